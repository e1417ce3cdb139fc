namespace Duskwarden;

/// <summary>
/// On a light that only serves the shadows' look: with shadows off ("ShadowType" 0) when its scene
/// starts, the light on the same object stays off for the whole scene.
/// </summary>
public sealed class LightScript : Behaviour
{
    protected override void Start()
    {
        if (Platform.Store.GetInt(SaveKey.ShadowType) != 0) return;
        if (GetComponent<Light>() is Light light) light.Enabled = false;
    }
}

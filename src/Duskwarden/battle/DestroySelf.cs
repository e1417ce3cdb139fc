namespace Duskwarden;

/// <summary>Hides its own object when its animation or button says so.</summary>
public sealed class DestroySelf : Behaviour
{
    public void OnDestroySelf() => GameObject.SetActive(false);
}

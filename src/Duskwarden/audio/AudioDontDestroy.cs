namespace Duskwarden;

/// <summary>
/// Keeps the music object alive across scene loads. Only the copy the sound controller made carries
/// the flag; any other object with this component removes itself, so one music object exists.
/// </summary>
public sealed class AudioDontDestroy : Behaviour
{
    /// <summary>The scene tag by which the music object is found again after a load.</summary>
    public const string MusicTag = "BGMObj";

    public bool notDestroyFlg;

    protected override void Start()
    {
        if (notDestroyFlg) GameObject.DontDestroyOnLoad(GameObject);
        else GameObject.Destroy(GameObject);
    }
}

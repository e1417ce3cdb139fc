namespace Duskwarden.Engine;

/// <summary>
/// Plays clips on its object: one main clip (<see cref="Play"/>, <see cref="Stop"/>,
/// <see cref="IsPlaying"/>, looping when <see cref="Loop"/>) and any number of overlapping one-shots.
/// <see cref="Volume"/> and <see cref="Mute"/> apply at once to everything it plays. Hiding or
/// destroying the object silences it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float volume = 1f;
    private bool mute;
    private int mainVoice;
    private AudioClip? clip;

    /// <summary>The main clip. Setting another one stops the main clip playing (a source plays one main clip).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            clip = value;
            if (mainVoice != 0 && GameObject.IsLive) GameObject.Host.Audio.Stop(mainVoice);
            mainVoice = 0;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> on the frame after the object is created.</summary>
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (GameObject.IsLive) GameObject.Host.Audio.Relevel(this);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (GameObject.IsLive) GameObject.Host.Audio.Relevel(this);
        }
    }

    /// <summary>The main clip is sounding (one-shots don't count).</summary>
    public bool IsPlaying => mainVoice != 0 && GameObject.IsLive && GameObject.Host.Audio.IsSounding(mainVoice);

    /// <summary>Seconds into the main clip.</summary>
    public float Time => mainVoice == 0 || !GameObject.IsLive ? 0f : GameObject.Host.Audio.Elapsed(mainVoice);

    protected override void Start()
    {
        if (PlayOnAwake && Clip != null && !IsPlaying) Play();
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning (restarting it if it plays).</summary>
    public void Play()
    {
        if (!CanSound()) return;
        if (Clip == null) { Log.WarningOnce($"audio-noclip:{Name}", $"audio source on '{Name}' has no clip to play"); return; }
        var audio = GameObject.Host.Audio;
        if (mainVoice != 0) audio.Stop(mainVoice);
        mainVoice = audio.Start(this, Clip, 1f, Loop, main: true);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever plays, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanSound()) return;
        GameObject.Host.Audio.Start(this, clip, Math.Clamp(volumeScale, 0f, 1f), loop: false, main: false);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (!GameObject.IsLive) return;
        GameObject.Host.Audio.StopAll(this);
        mainVoice = 0;
    }

    private bool CanSound()
    {
        if (IsDestroyed || !GameObject.IsLive) return false;
        if (!GameObject.ActiveInHierarchy) { Log.WarningOnce($"audio-hidden:{Name}", $"audio source on hidden '{Name}' can't play"); return false; }
        return true;
    }

    protected override void OnDisable() => Stop();
    protected override void OnDestroy() => Stop();

    protected override void OnCloned(Func<object?, object?> remap) => mainVoice = 0;
}

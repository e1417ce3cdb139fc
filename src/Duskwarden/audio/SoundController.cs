using System.Collections;

namespace Duskwarden;

/// <summary>
/// Plays every sound effect by number and owns the background music. The music plays on the source
/// of a persistent music object, so a track runs on unbroken from one scene into the next; changes
/// and stops fade out over game time.
/// </summary>
public sealed class SoundController : Behaviour
{
    /// <summary>The sound effects by number.</summary>
    public AudioClip[] audioSoce = [];
    /// <summary>The object carrying the scene's audio listener.</summary>
    public GameObject? Lisner;
    /// <summary>The town's sound on/off button.</summary>
    public Image? soundButton;
    public AudioListener? lisner;
    /// <summary>The music source of the persistent music object.</summary>
    public AudioSource? BGMObj;
    /// <summary>The persistent music object made when none exists.</summary>
    public GameObject? instanceBGMObj;
    /// <summary>The scene's sound-effect source.</summary>
    public AudioSource? audio;
    /// <summary>Fade rate in volume units per second of game time.</summary>
    public float fadeSpeed = 1f;
    public bool bgmChangeFlg;
    /// <summary>The track asked for last.</summary>
    public int bgmType = -1;
    public bool bgmStopFlg;
    /// <summary>The tracks: 0 field and town, 1 ordinary battle, 2 target or boss battle, 3 the extra dungeon's field.</summary>
    public AudioClip[] BGM = new AudioClip[4];
    /// <summary>Music volume 0..1.</summary>
    public float defaltVolum;
    /// <summary>Effect volume 0..1.</summary>
    public float defaltSEVolum;
    /// <summary>The sound button's pictures: [0] sound on, [1] sound off.</summary>
    public string[] buttonSprite = ["sound_on", "sound_off"];
    /// <summary>The effect played last while its repeat block lasts, else -1.</summary>
    public int lastPlayAudiNum = -1;
    public int lastPlayEffectAudiNum = -1;
    public float vol;

    /// <summary>The length of the block against one effect starting twice.</summary>
    public const float RepeatBlockSeconds = 0.05f;
    /// <summary>Real time of the last effect, for the block while game time stands still.</summary>
    private float lastPlayRealTime = float.NegativeInfinity;

    private bool IsHome => Scenes.ActiveSceneName == "Home";

    protected override void Start()
    {
        var store = Platform.Store;
        defaltVolum = store.GetFloat(SaveKey.BGMVol) / 100f;
        defaltSEVolum = store.GetFloat(SaveKey.SEVol) / 100f;

        if (EndingDue.Check())
        {
            var music = GameObject.FindWithTag(AudioDontDestroy.MusicTag);
            if (music != null) GameObject.Destroy(music);
            return;
        }
        if (!store.HasKey(SaveKey.GameDataInstance) || store.GetInt(SaveKey.RestrtGame) != 0) return;

        var existing = GameObject.FindWithTag(AudioDontDestroy.MusicTag);
        if (existing == null && instanceBGMObj != null)
        {
            existing = GameObject.Instantiate(instanceBGMObj);
            existing.GetComponent<AudioDontDestroy>()!.notDestroyFlg = true;
            vol = existing.GetComponent<AudioSource>()?.Volume ?? 0f;
        }
        BGMObj = existing?.GetComponent<AudioSource>();
        lisner = Lisner?.GetComponent<AudioListener>();
        audio = GetComponent<AudioSource>();

        string sound = store.GetString(SaveKey.Sound);
        if (!store.HasKey(SaveKey.Sound))
        {
            store.SetString(SaveKey.Sound, "On");
            SetSound(true);
        }
        else
        {
            SetSound(sound == "On");
        }
        if (IsHome && soundButton != null) soundButton.Sprite = buttonSprite[GlobalParam.audioFlg ? 0 : 1];

        // In the extra dungeon the field has a track of its own, for this scene only: the music asked
        // back after a fight (track 0) is the dungeon's too.
        if (!IsHome && GlobalParam.ExtraDungeonFlg && BGM.Length > 3) BGM[0] = BGM[3];
        var field = BGM[0];
        if (BGMObj != null)
        {
            if (!(BGMObj.IsPlaying && SameClip(BGMObj.Clip, field)))
            {
                BGMObj.Clip = field;
                BGMObj.Play();
            }
            BGMObj.Volume = defaltVolum;
        }
        if (audio != null) audio.Volume = defaltSEVolum;
    }

    /// <summary>Clips are known by name and number: each scene carries its own copies of the same sounds.</summary>
    private static bool SameClip(AudioClip? a, AudioClip? b) =>
        a != null && b != null && a.Number == b.Number && a.IsMusic == b.IsMusic && a.Name == b.Name;

    private void SetSound(bool on)
    {
        GlobalParam.audioFlg = on;
        if (audio != null) audio.Mute = !on;
        if (BGMObj != null) BGMObj.Mute = !on;
        if (lisner != null) lisner.Enabled = on;
    }

    /// <summary>
    /// Plays effect <paramref name="audioNum"/> once over whatever plays. The same effect cannot start
    /// twice within 0.05 s; other effects can.
    /// </summary>
    public void SoundPlay(int audioNum)
    {
        if (!GlobalParam.audioFlg || audio == null) return;
        if (audioNum == lastPlayAudiNum)
        {
            // While game time stands still (a paused tutorial page) the block would never run out:
            // there it lasts 0.05 s of real time instead.
            if (Time.TimeScale > 0f || Time.UnscaledTime - lastPlayRealTime < RepeatBlockSeconds) return;
        }
        if (audioNum < 0 || audioNum >= audioSoce.Length || audioSoce[audioNum] == null)
        {
            Log.Warning($"sound {audioNum} has no clip");
            return;
        }
        audio.PlayOneShot(audioSoce[audioNum]);
        lastPlayAudiNum = audioNum;
        lastPlayRealTime = Time.UnscaledTime;
        Invoke(nameof(SoundPlayFlgDown), RepeatBlockSeconds);
    }

    public void SoundPlayFlgDown() => lastPlayAudiNum = -1;

    /// <summary>
    /// Plays effect <paramref name="audioNum"/> once on the music source, so that it sounds on through
    /// a scene load (the departure to the field).
    /// </summary>
    public void PlayOnMusicSource(int audioNum)
    {
        if (BGMObj == null || audioNum < 0 || audioNum >= audioSoce.Length || audioSoce[audioNum] == null) return;
        BGMObj.PlayOneShot(audioSoce[audioNum]);
    }

    /// <summary>The town's sound button: sound on or off, saved.</summary>
    public void SoundSwich()
    {
        bool on = !GlobalParam.audioFlg;
        SetSound(on);
        Platform.Store.SetString(SaveKey.Sound, on ? "On" : "Off");
        if (soundButton != null) soundButton.Sprite = buttonSprite[on ? 0 : 1];
    }

    /// <summary>Fades the music out and brings in track <paramref name="_bgmType"/>; the track asked for already does nothing.</summary>
    public void CallBGMChange(int _bgmType)
    {
        if (_bgmType == bgmType) return;
        StartCoroutine(SoundUpData());
        bgmChangeFlg = true;
        bgmType = _bgmType;
    }

    /// <summary>Fades the music to silence.</summary>
    public void CallBGMStop()
    {
        StartCoroutine(SoundUpData());
        bgmStopFlg = true;
    }

    /// <summary>One step of a change: lower the volume, and at silence switch to the new track.</summary>
    public void BGMChange()
    {
        if (BGMObj == null) return;
        BGMObj.Volume -= FadeStep();
        if (BGMObj.Volume > 0f) return;
        if (bgmType >= 0 && bgmType < BGM.Length) BGMObj.Clip = BGM[bgmType];
        BGMObj.Volume = defaltVolum;
        BGMObj.Play();
        StopCoroutine(nameof(SoundUpData));
        bgmChangeFlg = false;
    }

    /// <summary>
    /// The fade routine. Every request starts another copy and each copy takes its own step, so
    /// overlapping requests fade faster; reaching silence stops them all.
    /// </summary>
    public IEnumerator SoundUpData()
    {
        while (true)
        {
            if (BGMObj == null)
            {
                // No music in this scene (no character yet, or an ending pending): nothing to fade.
                bgmStopFlg = bgmChangeFlg = false;
                StopCoroutine(nameof(SoundUpData));
                yield break;
            }
            if (bgmStopFlg)
            {
                BGMObj.Volume -= FadeStep();
                if (BGMObj.Volume <= 0f)
                {
                    bgmStopFlg = false;
                    StopCoroutine(nameof(SoundUpData));
                }
            }
            if (bgmChangeFlg) BGMChange();
            yield return new WaitForSeconds(0.01f);
        }
    }

    private float FadeStep() => Math.Clamp(Time.DeltaTime * fadeSpeed, 0f, 1f);
}

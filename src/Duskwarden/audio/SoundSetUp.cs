namespace Duskwarden;

/// <summary>
/// The sound controller a scene carries, with the clips it plays by number (what the game plays each
/// effect and track for) and the template of the persistent music object. A clip carries no length of
/// its own: it lasts as long as the sound the audio output makes for it. To add an effect, add its
/// name at its number here and its sound at the same number in the synthesiser's table.
/// </summary>
public static class SoundSetUp
{
    /// <summary>The sound effects by number.</summary>
    public static readonly IReadOnlyList<string> EffectNames =
    [
        "select", "decide", "cancel", "refusal", "equip", "top-rarity perk", "hammer", "reveal tick", "good news", "gold",
        "item used", "departure", "battle end", "evaded", "critical", "guard swipe", "death", "unused", "chest opened", "chest failed",
        "guard impact 0", "guard impact 1", "guard impact 2",
        "rage attack", "rage heal", "rage provoke", "rage defence", "rage attack stance",
        "just guard",
        "swing 0", "swing 1", "swing 2", "swing 3", "swing 4", "swing 5", "swing 6", "swing 7", "swing 8",
        "hit 0", "hit 1", "hit 2", "hit 3", "hit 4", "hit 5", "hit 6", "hit 7", "hit 8",
        "bleeding", "rage activation", "warning beep",
    ];

    /// <summary>The music tracks: 0 field and town, 1 battle, 2 target battle, 3 the extra dungeon.</summary>
    public static readonly IReadOnlyList<string> MusicNames = ["field", "battle", "target battle", "extra dungeon"];

    public static AudioClip[] Effects() => EffectNames.Select((name, n) => new AudioClip(name, number: n)).ToArray();

    public static AudioClip[] Music() => MusicNames.Select((name, n) => new AudioClip(name, number: n, isMusic: true)).ToArray();

    /// <summary>The scene's sound controller object: an effect source, the listener, the clips and the music object's template.</summary>
    public static SoundController Build()
    {
        var go = new GameObject("SoundController");
        go.AddComponent<AudioSource>();
        go.AddComponent<AudioListener>();
        var sound = go.AddComponent<SoundController>();
        sound.Lisner = go;
        sound.audioSoce = Effects();
        sound.BGM = Music();
        sound.instanceBGMObj = Template.Build(() =>
        {
            var music = new GameObject("BGMObj") { Tag = AudioDontDestroy.MusicTag };
            music.AddComponent<AudioSource>().Loop = true;
            music.AddComponent<AudioDontDestroy>();
            return music;
        });
        return sound;
    }
}

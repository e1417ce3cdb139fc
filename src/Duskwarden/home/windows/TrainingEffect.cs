namespace Duskwarden;

/// <summary>
/// The knight's training effect shared by the stat training and the perk draw: the black fade comes
/// up, a jingle plays under it, the fade goes back while the last sound rings, the knight calls the
/// end in the speech box, the fade panel goes, and the speech box after it. Waits are game seconds.
/// </summary>
public static class TrainingEffect
{
    /// <summary>The steps to yield from a routine, in order.</summary>
    /// <param name="jingle">Each sound with the wait before the next.</param>
    /// <param name="lineWait">From the knight's line to the fade panel going.</param>
    /// <param name="fadeWait">From the fade panel going to the speech box going.</param>
    public static IEnumerable<object?> Play(SettingManerger setting, IEnumerable<(int Sound, float Wait)> jingle, int lastSound,
        string line, float lineWait, float fadeWait)
    {
        var fade = setting.blackFeed;
        if (fade != null)
        {
            fade.GameObject.SetActive(true);
            fade.Restart();
        }
        yield return new WaitForSeconds(0.2f);
        foreach (var (sound, wait) in jingle)
        {
            setting.soundController?.SoundPlay(sound);
            yield return new WaitForSeconds(wait);
        }
        setting.soundController?.SoundPlay(lastSound);
        fade?.PlayBackwards();
        yield return new WaitForSeconds(0.7f);
        var talk = setting.talkControoler;
        if (talk != null)
        {
            talk.textWindow.SetActive(true);
            talk.name.Text = CharacterTextType.Texts[CharacterTextType.KNIGHTTRAIN].Speaker;
            talk.text.Text = line;
        }
        yield return new WaitForSeconds(lineWait);
        fade?.GameObject.SetActive(false);
        yield return new WaitForSeconds(fadeWait);
        talk?.textWindow.SetActive(false);
    }
}

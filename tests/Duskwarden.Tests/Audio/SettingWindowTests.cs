/*
 * Drives the settings window of a fully built town by tapping its buttons at their screen
 * positions, then checks three things together: what is shown, what is saved in the store and what
 * is in force in the display, lights and sound sources. Values are put in the store before the
 * town is entered, because the window takes them up at the town start. Open brings the window up
 * through the town's menu, and Chosen reads back which options are highlighted.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.Home;

namespace Duskwarden.Tests.Audio;

/// <summary>The town's settings window: what it loads at a town start, and each of its buttons.</summary>
public sealed class SettingWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case starts with its
    /// own town and store.
    /// </summary>
    private readonly HomeFixture x = new();

    public void Dispose() => x.Dispose();

    /// <summary>
    /// Looked up on each use and not kept in a field, since the language test has the town rebuilt
    /// between two reads.
    /// </summary>
    private SettingWindow Window => x.Home.settingWindow;

    private void Tap(Widget widget)
    {
        x.Host.Input.Tap(widget.ScreenRect.Center);
        x.Run(0.1f); // past the 0.05 s in which a sound does not start again
    }

    /// <summary>
    /// Finds the button by name under the window; a wrong name fails the test with a null
    /// reference.
    /// </summary>
    private void Tap(string buttonName) => Tap(Window.Transform.Find(buttonName)!.GameObject.GetComponent<Image>()!);

    private void Open()
    {
        x.EnterAndSettle();
        Tap(x.Home.menuButton.Transform.Find(HomeMenuSlot.Settings + "Button")!.GameObject.GetComponent<Image>()!);
        Assert.True(Window.GameObject.ActiveSelf);
    }

    /// <summary>The option buttons that show the chosen colour, by index.</summary>
    private int[] Chosen()
    {
        // A button counts only when its text and its frame both have the chosen colour, and the
        // marks must then name the same buttons, so a half-updated option fails here.
        var chosen = Enumerable.Range(0, 7).Where(i => Window.buttonText[i]!.Color == x.Setting.ButtonColor[1] && Window.buttonFlame[i]!.Color == x.Setting.ButtonColor[1]).ToArray();
        Assert.Equal(chosen, Enumerable.Range(0, 7).Where(i => Window.chosenMark[i]!.GameObject.ActiveSelf));
        return chosen;
    }

    /// <summary>
    /// Options 0 and 1 are the frame rates, 2 to 4 the shadow types 0 to 2, and 5 and 6 the
    /// languages. Shadow type 1 therefore expects button 3, while type 3 matches no button and adds
    /// nothing to the list.
    /// </summary>
    [Theory]
    // "FPSFlg", "LangageFlg", "ShadowType" (null: absent) -> frame rate, language, chosen buttons.
    [InlineData(null, null, 1, 30, 0, new[] { 0, 3, 5 })]
    [InlineData(1, 1, 2, 60, 1, new[] { 1, 4, 6 })]
    [InlineData(2, 2, 0, 60, 1, new[] { 1, 2, 6 })] // any other non-zero value counts as set
    [InlineData(0, 0, 3, 30, 0, new[] { 0, 5 })] // an unknown shadow type leaves its buttons as built
    public void A_town_start_puts_the_saved_frame_rate_and_language_in_force_and_shows_the_choices(int? fps, int? language, int shadow, int frameRate, int langage, int[] chosen)
    {
        if (fps is int f) x.Store.SetInt(SaveKey.FPSFlg, f);
        if (language is int l) x.Store.SetInt(SaveKey.LangageFlg, l);
        x.Store.SetInt(SaveKey.ShadowType, shadow);
        // 45 and 1 are values no row expects, so the assertion below passes only if the town start
        // really set both.
        x.Host.Display.TargetFrameRate = 45;
        x.Host.Display.VSyncCount = 1;
        x.EnterAndSettle();
        Assert.Equal((frameRate, 0, langage), (Display.TargetFrameRate, Display.VSyncCount, GlobalParam.langage));
        Assert.Equal(chosen, Chosen());
        // No volume was saved, so these are the defaults: 80 for music and 100 for effects.
        Assert.Equal(["80", "100"], new[] { Window.bgmVol!.Text, Window.seVol!.Text });
    }

    [Fact]
    public void The_frame_rate_and_shadow_buttons_apply_save_and_colour_their_choice()
    {
        Open();
        Tap("Option1");
        Assert.Equal((60, 0, 1), (Display.TargetFrameRate, Display.VSyncCount, x.Store.GetInt(SaveKey.FPSFlg)));
        Tap("Option4");
        Assert.Equal(LightShadows.Soft, x.Setting.light[0]!.Shadows);
        Assert.Equal(2, x.Store.GetInt(SaveKey.ShadowType));
        Assert.Equal([1, 4, 5], Chosen());

        // Going back down checks that the earlier choices lose their highlight and that a saved 1
        // is overwritten with 0.
        Tap("Option0");
        Tap("Option2");
        Assert.Equal((30, 0), (Display.TargetFrameRate, x.Store.GetInt(SaveKey.FPSFlg)));
        Assert.Equal(LightShadows.None, x.Setting.light[0]!.Shadows);
        Tap("Option3");
        Assert.Equal(LightShadows.Hard, x.Setting.light[0]!.Shadows);
        Assert.Equal([0, 3, 5], Chosen());
    }

    /// <summary>
    /// Steps are held at the ends and not rounded to tens: 95 plus 10 stops at 100, while 95 minus
    /// 10 is 85. Four presses from 30 give 20, 10, 0 and 0 again.
    /// </summary>
    [Theory]
    // Saved volume, button pressed, times -> shown and saved volume.
    [InlineData(80f, "BGMMinus", 1, 70f)]
    [InlineData(0f, "BGMMinus", 1, 0f)]
    [InlineData(100f, "BGMPlus", 1, 100f)]
    [InlineData(95f, "BGMPlus", 1, 100f)]
    [InlineData(95f, "BGMMinus", 1, 85f)]
    [InlineData(30f, "BGMMinus", 4, 0f)]
    public void The_music_volume_moves_by_ten_within_0_and_100_clicking_each_time(float saved, string button, int presses, float expected)
    {
        x.Store.SetFloat(SaveKey.BGMVol, saved);
        Open();
        // Drops the sounds made while opening the window, so that only the presses below are
        // counted.
        x.Audio.Events.Clear();
        for (int i = 0; i < presses; i++) Tap(button);
        Assert.Equal(expected, x.Store.GetFloat(SaveKey.BGMVol));
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Window.bgmVol!.Text);
        Assert.Equal(expected / 100f, x.Setting.soundController!.BGMObj!.Volume, 4);
        // Sound 0 is expected once per press, even for a press at the limit that changes nothing.
        Assert.Equal(presses, x.Sounds().Count(n => n == 0));
    }

    /// <summary>
    /// Starts from the default of 100: two steps down give 80, which is 0.8 on the source, and one
    /// step up gives 90.
    /// </summary>
    [Fact]
    public void The_effect_volume_changes_the_effect_source()
    {
        Open();
        Tap("SEMinus");
        Tap("SEMinus");
        Assert.Equal(80f, x.Store.GetFloat(SaveKey.SEVol));
        Assert.Equal("80", Window.seVol!.Text);
        Assert.Equal(0.8f, x.Setting.soundController!.audio!.Volume, 4);
        Tap("SEPlus");
        Assert.Equal(90f, x.Store.GetFloat(SaveKey.SEVol));
    }

    [Theory]
    [InlineData("Option6", 1)]
    [InlineData("Option5", 0)] // the language in force reloads the town too
    public void A_language_button_saves_the_language_and_builds_the_town_anew_in_it(string button, int langage)
    {
        Open();
        Assert.True(x.Lock[0]);
        // Counted after Open, so the town's first load is not mistaken for the reload.
        int loads = x.Loads.Count;
        Tap(button);
        x.Host.Step(HomeFixture.Frame);
        Assert.Equal(loads + 1, x.Loads.Count);
        Assert.Equal("Home", x.Loads[^1]);
        Assert.Equal(langage, x.Store.GetInt(SaveKey.LangageFlg));
        Assert.Equal(langage, GlobalParam.langage);
        // The lock held by the open window must be gone in the new town, or the player would come
        // back to a blocked screen.
        Assert.False(x.Lock[0]);
        Assert.Equal([0, 3, 5 + langage], Chosen());
    }

    [Fact]
    public void The_makers_page_opens_in_the_browser_and_closing_gives_the_town_back()
    {
        // The fixture's WebPages records the addresses it is asked to open, so the test can
        // compare them.
        Open();
        Tap("GameWebButton");
        Assert.Equal(["https://duskwarden.example/games"], ((WebPages)Platform.WebPages).Opened);
        Tap("CloseButton");
        Assert.False(Window.GameObject.ActiveSelf);
        Assert.False(x.Lock[0]);
        Assert.True(x.Home.menuButton.ActiveSelf);
    }

    /// <summary>
    /// The button belongs to the town itself, so the settings window stays closed. Each tap must
    /// change the saved text, the sprite, the global flag and the mute of both sources together.
    /// </summary>
    [Fact]
    public void The_towns_sound_button_turns_all_sound_off_and_on_and_saves_it()
    {
        x.EnterAndSettle();
        var sound = x.Setting.soundController!;
        var button = GameObject.Find("SoundButton")!.GetComponent<Image>()!;
        Assert.Equal("sound_on", button.Sprite);
        Tap(button);
        Assert.Equal(("Off", "sound_off", false), (x.Store.GetString(SaveKey.Sound), button.Sprite, GlobalParam.audioFlg));
        Assert.True(sound.audio!.Mute && sound.BGMObj!.Mute);
        Tap(button);
        Assert.Equal(("On", "sound_on", true), (x.Store.GetString(SaveKey.Sound), button.Sprite, GlobalParam.audioFlg));
        Assert.False(sound.audio.Mute || sound.BGMObj.Mute);
    }
}

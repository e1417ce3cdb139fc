/*
 * Exercises the character window that follows the opening story: typing a name, choosing one of
 * six backgrounds and starting the game. The constructor loads the scene, taps Skip and lets the
 * window open, so each test begins there. Tests press widgets by their path, advance the fixture's
 * simulated clock, and compare what the labels show with what the store holds under SaveKey. The
 * screen keyboard and the window locks in GlobalParam are static state that the tests and the
 * scene share.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Story;

public sealed class CharacterCreationTests : IDisposable
{
    private readonly OpeningFixture f = new();

    public CharacterCreationTests()
    {
        f.Load();
        f.Tap(f.Find("OpningUI/Skip"));
        // The window opens two seconds after Skip; the extra 0.1 s is margin.
        f.Run(2.1f);
        Assert.True(f.CharacterWindowShown);
    }

    public void Dispose() => f.Dispose();

    private OpningControoler O => f.Opening;
    private Label NameLabel => O.stastuText[0];
    /// <summary>
    /// The texts in label order: name, background, then the five stats.
    /// </summary>
    private string[] Shown => O.stastuText.Select(l => l.Text).ToArray();
    private void Press(string path) => f.Tap(f.Find(path));

    /// <summary>Opens the name field, types <paramref name="text"/> in place of what it holds and presses Enter.</summary>
    private void TypeName(string text, bool submit = true)
    {
        Press("OpningUI/PlayerStatsWindow/Name");
        var keyboard = ScreenKeyboard.Current!;
        // One press for each UTF-16 unit held, counted once before the first press. Without this
        // the new text would be added to the old name.
        for (int i = keyboard.Text.Length; i > 0; i--) f.Host.Input.Backspace();
        f.Host.Input.TypeText(text);
        if (submit) f.Host.Input.Submit();
        // Six frames, so that the scene can act on the keyboard before the caller checks the
        // result.
        f.Run(0.1f);
    }

    [Fact]
    public void The_character_window_shows_the_saved_name_the_first_background_and_the_saved_stats()
    {
        Assert.Equal(["You", "老兵士", "10", "10", "10", "10", "10"], Shown);
        Press("OpningUI/PlayerStatsWindow/Name");
        Assert.Equal("You", ScreenKeyboard.Current!.Text);
        Assert.Equal(KeyboardType.NamePhonePad, ScreenKeyboard.Current.Type);
    }

    // UTF-16 units count, not characters: "𠮷" is a surrogate pair (two units).
    [Theory]
    [InlineData("", false)]
    [InlineData("アレクサンドラ", true)]
    [InlineData("ABCDEFGHIJKLMNOP", true)]
    [InlineData("ABCDEFGHIJKLMNOPQ", false)]
    [InlineData("ABCDEFGHIJKLMN𠮷", true)]
    [InlineData("ABCDEFGHIJKLMNO𠮷", false)]
    [InlineData("[ff0000]赤[-]", true)]
    [InlineData("<color=#ff0000>", true)]
    public void A_typed_name_is_taken_when_it_has_one_to_sixteen_units_and_is_shown_and_stored_as_typed(string typed, bool taken)
    {
        TypeName(typed);
        // Worked at the limit: fourteen letters and the pair make 16 units and are taken, fifteen
        // and the pair make 17 and are refused. A refused name leaves "You" on the label and in
        // the store.
        string expected = taken ? typed : "You";
        Assert.Equal(expected, NameLabel.Text);
        // PlainText equal to the typed text shows that colour tags in a name are kept as ordinary
        // characters and not read as markup.
        Assert.Equal(expected, NameLabel.PlainText);
        Assert.Equal(expected, f.Store.GetString(SaveKey.PlayerName));
        Assert.Null(O.keyboard);
        Assert.Null(ScreenKeyboard.Current);
        // The keyboard opens again on the name now held.
        Press("OpningUI/PlayerStatsWindow/Name");
        Assert.Equal(expected, ScreenKeyboard.Current!.Text);
    }

    [Fact]
    public void Cancel_keeps_the_name_and_a_pasted_name_is_taken_with_Decide()
    {
        TypeName("ルーク");
        // Left unsubmitted, so the keyboard is still open with the new text when Cancel is tapped.
        TypeName("破棄される名前", submit: false);
        f.Tap(f.Find("ScreenKeyboard/Cancel"));
        f.Run(0.05f);
        Assert.Equal("ルーク", NameLabel.Text);
        Assert.Equal("ルーク", f.Store.GetString(SaveKey.PlayerName));
        Assert.Null(O.keyboard);

        TypeName("灰の村のアリア", submit: false);
        f.Tap(f.Find("ScreenKeyboard/Done"));
        f.Run(0.05f);
        Assert.Equal("灰の村のアリア", f.Store.GetString(SaveKey.PlayerName));
    }

    /// <summary>
    /// Starts at background 0 of six. Six times Next comes round to 0, one Back goes to 5, and
    /// Back, Back, Next goes 5, 4, 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Next" }, 1)]
    [InlineData(new[] { "Next", "Next", "Next", "Next", "Next", "Next" }, 0)]
    [InlineData(new[] { "Back" }, 5)]
    [InlineData(new[] { "Back", "Back", "Next" }, 5)]
    public void Next_and_Back_step_through_the_backgrounds_and_wrap(string[] presses, int shown)
    {
        Press("OpningUI/PlayerStatsWindow/Sujyou");
        Assert.False(f.CharacterWindowShown);
        foreach (var p in presses) Press("OpningUI/SujyouWindow/" + p);
        Assert.Equal(shown, O.nowType);
        Assert.Equal(StoryData.SujyouNames[shown], O.sujyouText[0].Text);
        Assert.Equal(StoryData.SujyouTexts[shown], O.sujyouText[1].Text);
        // Exactly one of the six models is active, the one for the background shown. Their names
        // run from ch108 to ch113.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == shown).ToArray(), O.playerObj.Select(m => m.ActiveSelf).ToArray());
        Assert.Equal("ch" + (108 + shown), O.playerObj[shown].Name);
    }

    [Fact]
    public void Choosing_a_background_saves_its_model_and_stats_and_shows_them()
    {
        Press("OpningUI/PlayerStatsWindow/Sujyou");
        Press("OpningUI/SujyouWindow/Next");
        Press("OpningUI/SujyouWindow/Next");
        Press("OpningUI/SujyouWindow/Panel/Choose");
        Assert.True(f.CharacterWindowShown);
        Assert.False(O.sujyouWindow.ActiveSelf);
        Assert.All(O.playerObj, m => Assert.False(m.ActiveSelf));
        // Two presses of Next lead from background 0 to 2, and the stored model number is 108 + 2.
        Assert.Equal(110, f.Store.GetInt(SaveKey.PlayerObjID));
        Assert.Equal([5, 8, 9, 21, 7], Enumerable.Range(0, 5).Select(k => f.Store.GetInt(SaveKey.PlayerParam(k))).ToArray());
        Assert.Equal(["You", "道具屋の娘", "5", "8", "9", "21", "7"], Shown);
        Assert.Contains("opening decide", f.Audio.Started);
    }

    [Fact]
    public void Leaving_the_background_window_without_choosing_writes_nothing_and_keeps_the_window_as_it_was()
    {
        Press("OpningUI/PlayerStatsWindow/Sujyou");
        Press("OpningUI/SujyouWindow/Next");
        Press("OpningUI/SujyouWindow/Panel/Choose");
        // The first visit chose background 1, model 109. This one steps onwards and closes, so the
        // store and the labels must still hold the values of 109.
        Press("OpningUI/PlayerStatsWindow/Sujyou");
        Press("OpningUI/SujyouWindow/Next");
        Press("OpningUI/SujyouWindow/Panel/Close");
        Assert.True(f.CharacterWindowShown);
        Assert.Equal(109, f.Store.GetInt(SaveKey.PlayerObjID));
        Assert.Equal(["You", "元盗賊", "16", "12", "6", "8", "8"], Shown);
    }

    [Theory]
    [InlineData("OpningUI/PlayerStatsWindow/Name")]
    [InlineData("OpningUI/PlayerStatsWindow/Sujyou")]
    [InlineData("OpningUI/PlayerStatsWindow/Diside")]
    public void The_name_background_and_confirm_fields_do_nothing_while_the_top_lock_is_held(string field)
    {
        // Set by hand to stand for another window holding the lock. The sound count is taken
        // first, because a press that is ignored must not start a sound either.
        GlobalParam.windowOpenFlg[0] = true;
        int sounds = f.Audio.Started.Count();
        Press(field);
        Assert.Null(O.keyboard);
        Assert.True(f.CharacterWindowShown);
        Assert.Equal(sounds, f.Audio.Started.Count());
    }

    [Fact]
    public void Starting_without_choosing_a_background_confirms_the_first_one_and_loads_the_town_after_the_fade()
    {
        // Called directly with no background chosen, so the save must receive the first one: model
        // 108 and five stats of 10.
        O.StartGame();
        Assert.Equal(1, f.Store.GetInt(SaveKey.GameDataInstance));
        Assert.Equal(0, f.Store.GetInt(SaveKey.RestrtGame));
        Assert.Equal(108, f.Store.GetInt(SaveKey.PlayerObjID));
        Assert.All(Enumerable.Range(0, 5), k => Assert.Equal(10, f.Store.GetInt(SaveKey.PlayerParam(k))));
        Assert.Contains("opening start", f.Audio.Started);
        Assert.True(O.bloackEff.GameObject.ActiveSelf);

        // The fade catches every press up to the moment the Home scene loads.
        f.Run(1f);
        // The lock is held on purpose: the last assertion checks that it is free again once Home
        // has loaded.
        GlobalParam.windowOpenFlg[0] = true;
        Press("OpningUI/PlayerStatsWindow/Sujyou");
        Assert.False(O.sujyouWindow.ActiveSelf);
        // Together with the second above this is still short of the three-second fade; the 0.2 s
        // that follow carry it past the end.
        f.Run(1.9f);
        Assert.Equal(0, f.HomeLoads);
        f.Run(0.2f);
        Assert.Equal(1, f.HomeLoads);
        Assert.False(GlobalParam.windowOpenFlg[0]);
    }
}

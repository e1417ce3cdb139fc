/*
 * Checks the ending: its story pages, the window that reports what the clear unlocked, and the
 * button that returns to the town. Each test seeds a save through Cleared, loads the scene with
 * the ending flag set, and reaches the window by Skip or by turning the pages. In Japanese the
 * expected message is Thanks followed by the lines that apply to that save. The window itself
 * records a new best difficulty, while EndingFlg is written only when the button is pressed.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Story;

public sealed class EndingTests : IDisposable
{
    private readonly OpeningFixture f = new();

    public void Dispose() => f.Dispose();

    private const string Thanks = "ゲームクリアおめでとうございます！\n\nここまでこのゲームをプレイしてくださり\n本当にありがとうございました！";
    /// <summary>
    /// This and the two additions below each begin with a blank line, so they can be joined to the
    /// thanks, or to one another, as they stand.
    /// </summary>
    private const string Unlocks = "\n\n<color=#ffdd88>スペシャルダンジョン「王家の墓」が追加されました!\n\n難易度変更ができるようになりました</color>";
    private const string LevelCap = "\n\n<color=#ffdd88>レベル上限が10上がりました！</color>";
    private const string Devotion = "\n\nここまでDuskwardenを\nやり込んでくださり\n本当に、本当にありがとうございました!!";

    private string Message => f.Opening.endingWindow.Transform.Find("Message")!.GetComponent<Label>()!.Text;

    /// <summary>A save whose fifteenth target is beaten, at difficulty <paramref name="difficulty"/>.</summary>
    private void Cleared(int endingSeen, int difficulty, int bestCleared)
    {
        f.Store.SetInt(SaveKey.GameDataInstance, 1);
        f.Store.SetInt(SaveKey.CleaerCount, 15);
        // Both flags take the same value, 0 for a first clear and 1 for a replay. Showing the
        // window must bring EndingOkFlg to 0 in either case.
        f.Store.SetInt(SaveKey.EndingFlg, endingSeen);
        f.Store.SetInt(SaveKey.EndingOkFlg, endingSeen);
        f.Store.SetInt(SaveKey.DifficultLevel, difficulty);
        f.Store.SetInt(SaveKey.ClearDifficultNum, bestCleared);
    }

    /// <summary>
    /// Columns: case name, endingSeen, difficulty, best cleared so far, text added, best
    /// afterwards. On a replay only a difficulty above the best counts: 2 over 1 stores 2 and adds
    /// the level cap line, while 3 over 3 changes nothing. A first clear adds the unlock lines
    /// instead.
    /// </summary>
    public static TheoryData<string, int, int, int, string, int> Branches => new()
    {
        { "first clear", 0, 0, 0, Unlocks, 0 },
        { "replay not above the best", 1, 2, 3, "", 3 },
        { "replay at the best", 1, 3, 3, "", 3 },
        { "new best below 5", 1, 2, 1, LevelCap, 2 },
        { "new best at 5", 1, 5, 4, LevelCap + Devotion, 5 },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void The_ending_window_reports_what_the_clear_unlocked(string _, int endingSeen, int difficulty, int bestCleared, string added, int bestAfter)
    {
        Cleared(endingSeen, difficulty, bestCleared);
        f.Load(ending: true);
        f.Tap(f.Find("OpningUI/Skip"));
        f.Run(2.1f);
        Assert.True(f.EndingWindowShown);
        Assert.False(f.CharacterWindowShown);
        Assert.Equal(Thanks + added, Message);
        Assert.Equal(bestAfter, f.Store.GetInt(SaveKey.ClearDifficultNum));
        Assert.Equal(0, f.Store.GetInt(SaveKey.EndingOkFlg));
        Assert.Equal(endingSeen, f.Store.GetInt(SaveKey.EndingFlg)); // written only by the button
    }

    [Fact]
    public void English_mode_thanks_in_English_and_adds_the_unlock_lines_in_Japanese()
    {
        Cleared(0, 0, 0);
        // The value 1 selects English for the story page and the thanks; the unlock lines are
        // expected from the same Japanese constant as elsewhere.
        GlobalParam.langage = 1;
        f.Load(ending: true);
        f.RunTo(1.1f);
        Assert.Equal("The bandits who raided your village\n\nare all dead", f.StoryLabel.Text);
        f.Tap(f.Find("OpningUI/Skip"));
        f.Run(2.1f);
        Assert.Equal("Thank you for playing the game up to this point!\n\nAnd an extra dungeon has been added!" + Unlocks, Message);
    }

    [Fact]
    public void The_ending_story_ends_on_END_and_a_tap_after_it_opens_the_window()
    {
        Cleared(0, 0, 0);
        f.Load(ending: true);
        f.RunTo(1.1f);
        int pages = StoryData.EndingTextJP.RowCount;
        // Stops one short of the row count, because the last row is the "END" page checked after
        // the loop. The 2.8 s cover 1.5 s until the next page shows and 1.25 s until it accepts a
        // tap.
        for (int p = 0; p < pages - 1; p++)
        {
            Assert.Equal(StoryData.EndingTextJP[p, 0], f.StoryLabel.Text);
            f.TapStory();
            f.Run(2.8f);
        }
        Assert.Equal("END", f.StoryLabel.Text);
        f.TapStory();
        // The story ends 1.5 s after the last tap and the window follows 2 s later, at 3.5 s:
        // still closed after 3.4 s, open 0.2 s later.
        f.Run(3.4f);
        Assert.False(f.EndingWindowShown);
        f.Run(0.2f);
        Assert.True(f.EndingWindowShown);
    }

    [Fact]
    public void Skip_while_a_page_waits_to_follow_builds_the_window_once_and_a_new_best_keeps_its_level_cap_line()
    {
        Cleared(1, 2, 1);
        f.Load(ending: true);
        f.RunTo(1.1f);
        // This tap leaves the next page waiting when Skip comes. Were the window built a second
        // time, the best would already be 2, the clear would no longer be a new best, and the
        // level cap line would be lost from the message.
        f.TapStory();
        f.Tap(f.Find("OpningUI/Skip"));
        // Tapping on through where the pages would have gone.
        for (int p = 0; p < StoryData.EndingTextJP.RowCount + 1; p++)
        {
            f.Run(2.8f);
            f.TapStory();
        }
        f.Run(3f);
        Assert.Equal(Thanks + LevelCap, Message);
        Assert.Equal(2, f.Store.GetInt(SaveKey.ClearDifficultNum));
    }

    [Fact]
    public void The_button_marks_the_ending_as_seen_and_returns_to_the_town_after_the_fade()
    {
        Cleared(0, 0, 0);
        f.Load(ending: true);
        f.Tap(f.Find("OpningUI/Skip"));
        f.Run(2.1f);
        f.Tap(f.Find("OpningUI/EndingWindow/Button"));
        Assert.False(f.EndingWindowShown);
        Assert.True(f.Opening.bloackEff.GameObject.ActiveSelf);
        Assert.False(GlobalParam.endingFlg);
        Assert.Equal(1, f.Store.GetInt(SaveKey.EndingFlg));
        // Home loads about three seconds after the press, so the two runs stop on either side of
        // that moment.
        f.Run(2.9f);
        Assert.Equal(0, f.HomeLoads);
        f.Run(0.2f);
        Assert.Equal(1, f.HomeLoads);
    }
}

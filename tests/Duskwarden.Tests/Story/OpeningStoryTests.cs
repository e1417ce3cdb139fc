/*
 * Pins down the timing of the opening story on the simulated clock: when a page shows, when a tap
 * may turn it, and when the character window follows the last page or Skip. Each test loads the
 * scene through OpeningFixture and stops shortly before and after an expected moment, since time
 * moves in frames of 1/60 s. The story label and nowTextNum, which goes up by one with each
 * accepted tap, show whether a tap counted.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Story;

public sealed class OpeningStoryTests : IDisposable
{
    private readonly OpeningFixture f = new();

    public void Dispose() => f.Dispose();

    private static string Page(int row) => StoryData.OpningTextJP[row, 0];

    [Fact]
    public void The_first_page_fades_in_at_one_second_and_can_be_turned_at_once()
    {
        f.Load();
        // The two frames that TapStory runs end at about 0.98 s, still before the page shows, so
        // this tap must be ignored.
        f.RunTo(0.95f);
        Assert.False(f.StoryLabel.GameObject.ActiveSelf);
        f.TapStory();
        Assert.Equal(0, f.Opening.nowTextNum);

        f.RunTo(1.05f);
        Assert.True(f.StoryLabel.GameObject.ActiveSelf);
        Assert.Equal(Page(0), f.StoryLabel.Text);
        Assert.True(f.Opening.clickActive);
        f.TapStory();
        Assert.Equal(1, f.Opening.nowTextNum);
        // A tween running backwards is the page fading out; a tap during it must not turn a second
        // page.
        Assert.True(f.StoryLabel.GetComponent<Tween>()!.IsBackwards);
        f.TapStory(); // during the fade-out
        Assert.Equal(1, f.Opening.nowTextNum);
    }

    [Fact]
    public void A_later_page_shows_one_and_a_half_seconds_after_the_tap_and_turns_one_and_a_quarter_seconds_after_it_shows()
    {
        f.Load();
        f.RunTo(1.1f);
        f.TapStory();
        // Read after the two frames that TapStory runs, so slightly later than the press. The
        // margins of 0.05 s and more below absorb the difference.
        float tapped = Time.GameTime;
        f.Run(1.45f);
        Assert.Equal(Page(0), f.StoryLabel.Text);
        f.Run(0.1f);
        Assert.Equal(Page(1), f.StoryLabel.Text);
        float shown = tapped + 1.5f;
        f.RunTo(shown + 1.15f);
        f.TapStory();
        Assert.Equal(1, f.Opening.nowTextNum);
        f.RunTo(shown + 1.3f);
        f.TapStory();
        Assert.Equal(2, f.Opening.nowTextNum);
    }

    [Fact]
    public void Tapping_past_the_last_page_opens_the_character_window_once_two_seconds_after_the_story_ends()
    {
        f.Load();
        f.RunTo(1.1f);
        int pages = StoryData.OpningTextJP.RowCount;
        for (int p = 0; p < pages; p++)
        {
            Assert.Equal(Page(p), f.StoryLabel.Text);
            f.TapStory();
            f.Run(1.5f + 1.3f);
        }
        // The last tap was 2.8 s ago: the story ended 1.5 s after it, the window follows 2 s later.
        Assert.False(f.CharacterWindowShown);
        // Brings the time since the last tap to 3.6 s, just past the 1.5 + 2 s at which the window
        // opens.
        f.Run(0.8f);
        Assert.True(f.CharacterWindowShown);
        Assert.False(f.StoryLabel.GameObject.ActiveSelf);
        Assert.False(f.Opening.skipButton.ActiveSelf);
        // With the window open, a further tap and five more seconds must neither raise the page
        // number nor load Home.
        f.TapStory();
        f.Run(5f);
        Assert.Equal(pages, f.Opening.nowTextNum);
        Assert.Equal(0, f.HomeLoads);
    }

    // Skip at any moment: before the first page shows, on a page, or while a page waits to follow.
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.2f, false)]
    [InlineData(1.2f, true)]
    public void Skip_reaches_the_character_window_two_seconds_later_and_no_page_follows(float at, bool inTheWait)
    {
        f.Load();
        f.RunTo(at);
        // Turns the page just before Skip, so that a page is already due 1.5 s later and Skip has
        // to call it off.
        if (inTheWait) f.TapStory();
        var skip = f.Find("OpningUI/Skip");
        f.Tap(skip);
        float skipped = Time.GameTime;
        Assert.False(f.Opening.skipButton.ActiveSelf);
        Assert.False(f.StoryLabel.GameObject.ActiveSelf);
        Assert.Contains("opening click", f.Audio.Started);
        int shownAt = f.Opening.nowTextNum;
        // No page shows after Skip, and a tap turns none, until the window comes.
        while (Time.GameTime < skipped + 1.95f)
        {
            Assert.False(f.StoryLabel.GameObject.ActiveSelf);
            // The condition is one frame wide, so the tap happens once. At 1.6 s it falls after
            // the moment when a page left waiting would have shown.
            if (Time.GameTime >= skipped + 1.6f && Time.GameTime < skipped + 1.6f + OpeningFixture.Frame) f.TapStory();
            f.Host.Step(OpeningFixture.Frame);
        }
        Assert.False(f.CharacterWindowShown);
        f.RunTo(skipped + 2.05f);
        Assert.True(f.CharacterWindowShown);
        f.Run(6f);
        Assert.False(f.StoryLabel.GameObject.ActiveSelf);
        Assert.False(f.Opening.clickActive);
        Assert.Equal(shownAt, f.Opening.nowTextNum);
    }

    [Fact]
    public void English_mode_tells_the_English_story_of_fourteen_pages()
    {
        GlobalParam.langage = 1;
        f.Load();
        f.RunTo(1.1f);
        Assert.Equal("That day\n\na village vanished", f.StoryLabel.Text);
        // Fourteen taps use up the English pages. The last loop pass and the 0.8 s after it make
        // 3.6 s, enough for the window to open.
        for (int p = 0; p < 14; p++)
        {
            f.TapStory();
            f.Run(2.8f);
        }
        f.Run(0.8f);
        Assert.True(f.CharacterWindowShown);
    }

    [Fact]
    public void The_scene_start_frees_the_nested_locks_and_leaves_the_top_lock_as_it_was()
    {
        // All three locks are held before the load; only index 0 may still be held after the
        // scene's first frame.
        GlobalParam.windowOpenFlg[0] = true;
        GlobalParam.windowOpenFlg[1] = true;
        GlobalParam.windowOpenFlg[2] = true;
        f.Load();
        Assert.Equal([true, false, false], GlobalParam.windowOpenFlg);
    }
}

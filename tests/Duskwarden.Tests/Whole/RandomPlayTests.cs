using System.Numerics;
using Duskwarden.Engine;
using Duskwarden.Tests.Home;

namespace Duskwarden.Tests.Whole;

/// <summary>
/// Long sessions of a player pressing at random: mostly on whatever button is live on top, sometimes
/// anywhere (a hit circle, if one is there), sometimes a swipe. No script may throw, and outside a
/// running duel the screen never goes long without something to press.
/// </summary>
public sealed class RandomPlayTests
{
    // The longest wait seen without a live button is the result screen's (about 5 s); a soft lock never ends.
    private const int LongestWaitFrames = 20 * 60;

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void From_the_town_random_presses_never_throw_and_never_leave_the_player_without_a_button(int seed, bool savedCharacter)
    {
        using var f = new HomeFixture(savedCharacter);
        f.Host.Scenes.LoadNow(HomeScene.Name);
        var scenes = Play(f, new System.Random(seed), minutes: 10, anywhere: 3, swipes: 2);
        Assert.Contains("Battle", scenes);
    }

    // At level 60 seed 106 reaches rage skills and a second opponent; at the start's level 137 reaches an
    // escape and the next opponent.
    [Theory]
    [InlineData(106, 1, 60)]
    [InlineData(137, 2, -1)]
    public void On_an_expedition_random_presses_never_throw_and_never_leave_the_player_without_a_button(int seed, int mission, int level)
    {
        using var f = new HomeFixture();
        f.Host.Scenes.LoadNow(HomeScene.Name);
        f.Host.Step(HomeFixture.Frame);
        if (level >= 0) f.Store.SetInt(SaveKey.PlayerLevel, level);
        ExpeditionStart.Begin(mission);
        var steps = new HashSet<GlobalParam.STEP>();
        Play(f, new System.Random(seed), minutes: 5, anywhere: 8, swipes: 4, steps);
        Assert.Contains(GlobalParam.STEP.BATTLEEND, steps);
        Assert.Contains(GlobalParam.STEP.NEXTBATTLESTNBUY, steps);
    }

    /// <summary>
    /// Plays for <paramref name="minutes"/> of 60 frames a second, pressing whenever no press is queued: in 6 of
    /// 100 frames a live button, in <paramref name="anywhere"/> a random point, in <paramref name="swipes"/> a swipe.
    /// Returns the scenes met.
    /// </summary>
    private static HashSet<string> Play(HomeFixture f, System.Random rnd, int minutes, int anywhere, int swipes, HashSet<GlobalParam.STEP>? steps = null)
    {
        int wait = 0, longestWait = 0;
        string longestAt = "";
        var scenes = new HashSet<string>();
        for (int frame = 0; frame < minutes * 3600; frame++)
        {
            if (f.Host.Input.QueuedFrames == 0) Press(f, rnd, anywhere, swipes);
            f.Host.Step(HomeFixture.Frame);
            scenes.Add(Scenes.ActiveSceneName);
            steps?.Add(GlobalParam.nowStep);
            bool live = GameObject.FindObjectsOfType<Button>().Any(b => b.CanClick);
            wait = live || GlobalParam.nowStep == GlobalParam.STEP.BATTLE ? 0 : wait + 1;
            if (wait > longestWait) (longestWait, longestAt) = (wait, $"{Scenes.ActiveSceneName} {GlobalParam.nowStep} at frame {frame}");
        }
        Assert.True(longestWait < LongestWaitFrames, $"nothing to press for {longestWait} frames ({longestAt})");
        Assert.DoesNotContain(f.Log, line => line.Contains("xception"));
        return scenes;
    }

    private static void Press(HomeFixture f, System.Random rnd, int anywhere, int swipes)
    {
        int r = rnd.Next(100);
        var point = new Vector2(rnd.Next(-375, 375), rnd.Next(-667, 667));
        if (r < 6)
        {
            var onTop = new List<Vector2>();
            foreach (var b in GameObject.FindObjectsOfType<Button>())
            {
                if (!b.CanClick || b.GetComponent<Widget>() is not { } w) continue;
                var centre = w.ScreenBounds.Center;
                Button? hit = null;
                for (var t = f.Host.Ui.HitTest(centre)?.Transform; t != null && hit == null; t = t.Parent)
                    hit = t.GameObject.GetComponent<Button>();
                if (hit == b) onTop.Add(centre);
            }
            if (onTop.Count > 0) f.Host.Input.Tap(onTop[rnd.Next(onTop.Count)]);
        }
        else if (r < 6 + anywhere) f.Host.Input.Tap(point);
        else if (r < 6 + anywhere + swipes) f.Host.Input.Swipe(point, point + new Vector2(rnd.Next(-300, 300), rnd.Next(-300, 300)), 6);
    }
}

using System.Numerics;
using Duskwarden.Engine;
using Duskwarden.Tests.Home;

namespace Duskwarden.Tests.Whole;

/// <summary>
/// A long session of a player pressing at random, from a fresh install and from a saved character:
/// mostly on whatever button is live on top, sometimes anywhere, sometimes a swipe. No script may throw,
/// and outside a running duel the screen never goes long without something to press.
/// </summary>
public sealed class RandomPlayTests
{
    private const int Minutes = 10;
    // The longest wait seen without a live button is the result screen's (about 5 s); a soft lock never ends.
    private const int LongestWaitFrames = 20 * 60;

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Random_presses_never_throw_and_never_leave_the_player_without_a_button(int seed, bool savedCharacter)
    {
        using var f = new HomeFixture(savedCharacter);
        var rnd = new System.Random(seed);
        f.Host.Scenes.LoadNow(HomeScene.Name);
        int wait = 0, longestWait = 0;
        string longestAt = "";
        var scenes = new HashSet<string>();
        for (int frame = 0; frame < Minutes * 3600; frame++)
        {
            if (f.Host.Input.QueuedFrames == 0) Press(f, rnd);
            f.Host.Step(HomeFixture.Frame);
            scenes.Add(Scenes.ActiveSceneName);
            bool live = GameObject.FindObjectsOfType<Button>().Any(b => b.CanClick);
            wait = live || GlobalParam.nowStep == GlobalParam.STEP.BATTLE ? 0 : wait + 1;
            if (wait > longestWait) (longestWait, longestAt) = (wait, $"{Scenes.ActiveSceneName} {GlobalParam.nowStep} at frame {frame}");
        }
        Assert.True(longestWait < LongestWaitFrames, $"nothing to press for {longestWait} frames ({longestAt})");
        Assert.Contains("Battle", scenes);
        Assert.DoesNotContain(f.Log, line => line.Contains("xception"));
    }

    private static void Press(HomeFixture f, System.Random rnd)
    {
        int r = rnd.Next(100);
        var anywhere = new Vector2(rnd.Next(-375, 375), rnd.Next(-667, 667));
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
        else if (r < 9) f.Host.Input.Tap(anywhere);
        else if (r < 11) f.Host.Input.Swipe(anywhere, anywhere + new Vector2(rnd.Next(-300, 300), rnd.Next(-300, 300)), 6);
    }
}

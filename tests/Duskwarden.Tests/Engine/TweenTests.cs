/*
 * Checks tweens by running a host for a stretch of time and comparing the animated value with what
 * linear motion predicts. Setup builds the host, one object and a one-second tween; each test then
 * adjusts the tween, starts it and calls RunFor. Comparisons carry a tolerance where time is cut
 * into frames, and are exact where the value should rest on an end.
 */
using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

public class TweenTests
{
    private static (EngineHost host, GameObject go, Tween tween) Setup(TweenKind kind = TweenKind.Position)
    {
        var host = EngineFixture.NewHost();
        var go = new GameObject("plate");
        var t = kind == TweenKind.Position
            ? Tween.AddMove(go, Vector3.Zero, new Vector3(100, 0, 0), 1f)
            : Tween.AddFade(go, 0f, 1f, 1f);
        // Linear easing makes values predictable: 0.5 s of a 1 s move over 100 units gives 50.
        t.Ease = Ease.Linear;
        return (host, go, t);
    }

    [Fact]
    public void Forward_then_backward_from_midway_returns_to_the_start_in_the_time_it_took()
    {
        var (host, go, t) = Setup();
        int completes = 0, rewinds = 0;
        t.OnComplete = () => completes++;
        t.OnRewind = () => rewinds++;
        t.Restart();
        host.RunFor(0.5f);
        Assert.Equal(50f, go.Transform.LocalPosition.X, 0.5f);
        t.PlayBackwards();
        host.RunFor(0.25f);
        Assert.Equal(25f, go.Transform.LocalPosition.X, 0.5f);
        // Only 0.25 s of the way back is left, so 0.5 s overshoots and the value must stop at
        // exactly 0.
        host.RunFor(0.5f);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        Assert.False(t.IsPlaying);
        Assert.Equal((0, 1), (completes, rewinds));

        t.PlayForward();
        host.RunFor(1.2f);
        Assert.Equal(100f, go.Transform.LocalPosition.X);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Restart_jumps_to_the_start_and_waits_its_delay()
    {
        var (host, go, t) = Setup();
        t.Delay = 0.5f;
        t.Restart();
        // Two seconds cover the 0.5 s delay and the 1 s move.
        host.RunFor(2f);
        Assert.Equal(100f, go.Transform.LocalPosition.X);
        t.Restart();
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        host.RunFor(0.5f);
        Assert.Equal(0f, go.Transform.LocalPosition.X, 0.5f);
        // The delay has just run out, so this half second is the first half of the move.
        host.RunFor(0.5f);
        Assert.Equal(50f, go.Transform.LocalPosition.X, 2f);
    }

    [Fact]
    public void An_end_value_set_at_run_time_starts_from_where_the_object_stands()
    {
        var (host, go, t) = Setup();
        t.FromCurrent = true;
        go.Transform.LocalPosition = new Vector3(10, 20, 30);
        t.SetEndValue(new Vector3(10, 20, 130));
        t.Rebuild();
        t.PlayForward();
        host.RunFor(0.5f);
        // Half way from Z 30 to Z 130 is 80; starting from the zero vector given in Setup would
        // give 65 and also move X and Y.
        Assert.Equal(new Vector3(10, 20, 80), Round(go.Transform.LocalPosition));
        Assert.Equal(1f, t.Duration);
    }

    [Fact]
    public void Game_time_tweens_freeze_at_time_scale_zero_and_unscaled_ones_go_on()
    {
        var (host, go, t) = Setup();
        var other = new GameObject("fx");
        var u = Tween.AddScale(other, Vector3.One, new Vector3(2, 2, 2), 1f);
        u.Ease = Ease.Linear;
        u.IgnoreTimeScale = true;
        t.Restart();
        u.Restart();
        host.TimeScale = 0f;
        host.RunFor(0.5f);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        Assert.Equal(1.5f, other.Transform.LocalScale.X, 0.02f);
    }

    [Fact]
    public void A_fade_drives_the_alpha_of_the_widget_only()
    {
        var (host, go, t) = Setup(TweenKind.Alpha);
        var img = go.AddComponent<Image>();
        img.Color = new Color(0.2f, 0.4f, 0.6f, 0f);
        t.Restart();
        host.RunFor(0.5f);
        Assert.Equal(0.5f, img.Color.A, 0.02f);
        Assert.Equal(0.4f, img.Color.G);
    }

    [Fact]
    public void A_ping_pong_tween_turns_back_at_each_end()
    {
        var (host, go, t) = Setup();
        t.Loop = TweenLoop.PingPong;
        t.Restart();
        // One second reaches 100, and the next half second comes back to 50.
        host.RunFor(1.5f);
        Assert.Equal(50f, go.Transform.LocalPosition.X, 1f);
        Assert.True(t.IsPlaying);
        Assert.True(t.IsBackwards);
    }

    /// <summary>
    /// Vector3 equality has no tolerance, so frame-step error is rounded off to one decimal first.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 1), MathF.Round(v.Y, 1), MathF.Round(v.Z, 1));
}

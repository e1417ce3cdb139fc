/*
 * Drives the host's input by script (taps, swipes and raw pointer state) and checks what
 * behaviours see through the static Input. A small Reader counts presses in Update and collects
 * swipe reports from an event. Each test steps once before sending input, so that the readers have
 * started, and then runs enough frames for the gesture to play out.
 */
using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

public class InputTests
{
    private sealed class Reader : Behaviour
    {
        public int Downs;
        public readonly List<SwipeReport> Swipes = new();
        /// <summary>
        /// The subscription follows the enabled state, so hiding the object is what cuts a reader
        /// off from swipes.
        /// </summary>
        protected override void OnEnable() => Input.SwipeInProgress += OnSwipe;
        protected override void OnDisable() => Input.SwipeInProgress -= OnSwipe;
        protected override void Update() { if (Input.PointerDownThisFrame) Downs++; }
        private void OnSwipe(SwipeReport r) => Swipes.Add(r);
    }

    [Fact]
    public void Every_reader_sees_the_press_in_its_frame_only()
    {
        var host = EngineFixture.NewHost();
        var a = new GameObject("a").AddComponent<Reader>();
        var b = new GameObject("b").AddComponent<Reader>();
        host.Step(EngineFixture.Frame);
        host.Input.Tap(100, 200);
        host.RunFor(0.1f);
        Assert.Equal(1, a.Downs);
        Assert.Equal(1, b.Downs);
        Assert.Equal(new Vector2(100, 200), host.Input.PointerPosition);
    }

    [Fact]
    public void A_swipe_reports_several_times_from_the_same_start_with_y_up()
    {
        var host = EngineFixture.NewHost();
        var r = new GameObject("r").AddComponent<Reader>();
        host.Step(EngineFixture.Frame);
        host.Input.Swipe(new Vector2(375, 800), new Vector2(375, 400), frames: 4);
        host.RunFor(0.2f);

        // One report per frame of the gesture, each measured from the first touch and not from the
        // previous report.
        Assert.Equal(4, r.Swipes.Count);
        Assert.All(r.Swipes, s => Assert.Equal(new Vector2(375, 800), s.Start));
        Assert.Equal(new Vector2(375, 400), r.Swipes[^1].End);
        // A downward swipe: the end point's y is smaller.
        Assert.All(r.Swipes, s => Assert.True(s.End.Y < s.Start.Y));
        // The whole gesture counts as a single press, however many reports it makes.
        Assert.Equal(1, r.Downs);
    }

    [Fact]
    public void A_hidden_reader_gets_no_swipes_and_small_moves_are_not_swipes()
    {
        var host = EngineFixture.NewHost();
        var r = new GameObject("r").AddComponent<Reader>();
        host.Step(EngineFixture.Frame);
        // A move of 5 pixels stays under the swipe threshold; the later one of 290 would count if
        // the reader were active.
        host.Input.Swipe(new Vector2(10, 10), new Vector2(15, 10), frames: 2);
        host.RunFor(0.1f);
        Assert.Empty(r.Swipes);

        r.GameObject.SetActive(false);
        host.Input.Swipe(new Vector2(10, 10), new Vector2(300, 10), frames: 2);
        host.RunFor(0.1f);
        Assert.Empty(r.Swipes);
    }

    [Fact]
    public void Live_pointer_state_from_the_desktop_gives_one_press()
    {
        var host = EngineFixture.NewHost();
        var r = new GameObject("r").AddComponent<Reader>();
        host.Step(EngineFixture.Frame);
        host.Input.SetPointer(true, Screen.FromTopLeft(100, 100));
        // The pointer is held for about six frames, yet only the change from up to down counts as
        // a press.
        host.RunFor(0.1f);
        host.Input.SetPointer(false, Screen.FromTopLeft(100, 100));
        host.Step(EngineFixture.Frame);
        Assert.Equal(1, r.Downs);
        // FromTopLeft flips y on a screen 1334 high: 1334 - 100 = 1234.
        Assert.Equal(new Vector2(100, 1234), host.Input.PointerPosition);
    }
}

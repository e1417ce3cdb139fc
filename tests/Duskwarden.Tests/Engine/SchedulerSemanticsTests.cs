/*
 * Runs a table of named scenarios against the frame loop and compares what a TraceScript recorded
 * with an expected string. The theory passes only the name, then looks up the scenario and its
 * expected trace. Set-up registers two scenes, loads the first, adds the script and steps once, so
 * each scenario begins with a started script and an empty trace. Afterwards the trace lines are
 * shortened and joined with spaces, which makes order, and where wanted the frame number, part of
 * the comparison.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

/// <summary>The frame loop's scheduling rules, one scenario per row: each builds a small scene, steps it and compares the trace.</summary>
public class SchedulerSemanticsTests
{
    private delegate void Scenario(EngineHost host, TraceScript s, List<string> trace);

    private static readonly Dictionary<string, (Scenario Run, string Expected)> Cases = new()
    {
        ["same-time calls run in scheduling order, earlier times first"] = ((h, s, t) =>
        {
            s.Invoke("B", 0.5f);
            s.Invoke("A", 0.5f);
            s.Invoke("C", 0.25f);
            h.RunFor(1f);
        }, "C B A"),

        ["a call cancels a call queued for the same pass"] = ((h, s, t) =>
        {
            // Both calls fall due in the same pass and CancelB, queued first, runs first; B must
            // be gone although it was already due.
            s.Invoke("CancelB", 0.5f);
            s.Invoke("B", 0.5f);
            h.RunFor(1f);
        }, "CancelB"),

        ["several pending calls of one name all fire; cancel by name ends them all"] = ((h, s, t) =>
        {
            s.Invoke("A", 0.1f);
            s.Invoke("A", 0.2f);
            s.Invoke("B", 0.1f);
            s.Invoke("B", 0.2f);
            // 0.15 s lies between the two due times, so one A and one B have fired. Cancelling
            // then removes the second B, while the second A stays pending.
            h.RunFor(0.15f);
            s.CancelInvoke("B");
            t.Add($"invokingB={s.IsInvoking("B")} invokingA={s.IsInvoking("A")}");
            h.RunFor(1f);
        }, "A B invokingB=False invokingA=True A"),

        ["time scale 0 freezes delays while updates go on"] = ((h, s, t) =>
        {
            int updates = 0;
            s.OnUpdate = _ => updates++;
            h.TimeScale = 0f;
            s.Invoke("A", 0.1f);
            // One second at 60 frames gives 60 updates, but game time stands still and A stays
            // pending until the scale is 1 again.
            h.RunFor(1f);
            t.Add($"updates={updates}");
            h.TimeScale = 1f;
            h.RunFor(0.2f);
        }, "updates=60 A"),

        ["slow motion stretches a delay in real time"] = ((h, s, t) =>
        {
            h.TimeScale = 0.1f;
            s.Invoke("A", 0.05f);
            // 0.05 s of game time at a scale of 0.1 takes 0.5 s of real time; at 0.45 s only 0.045
            // s has passed.
            h.RunFor(0.45f);
            t.Add("0.45s");
            h.RunFor(0.1f);
        }, "0.45s A"),

        ["a call still fires on a hidden object"] = ((h, s, t) =>
        {
            s.Invoke("A", 0.1f);
            s.GameObject.SetActive(false);
            h.RunFor(0.5f);
        }, "A"),

        ["hiding the object stops its routines for good"] = ((h, s, t) =>
        {
            s.StartCoroutine(s.Ticker());
            h.Step(EngineFixture.Frame);
            s.GameObject.SetActive(false);
            h.Step(EngineFixture.Frame);
            // Showing the object again does not resume the routine: no third tick appears and the
            // running count is 0.
            s.GameObject.SetActive(true);
            h.Step(EngineFixture.Frame);
            t.Add($"running={s.RunningCoroutines("Ticker")}");
        }, "tick tick running=0"),

        ["a delay of 0 runs on a later pass, never inside the pass that scheduled it"] = ((h, s, t) =>
        {
            s.Invoke("ScheduleBNow", 0.1f);
            h.RunFor(0.2f);
        }, "ScheduleBNow@6 B@7"),

        ["delayed calls scheduled before a routine's wait of the same length run first"] = ((h, s, t) =>
        {
            // The call and the wait fall due at the same moment, so the order in which they were
            // scheduled decides.
            s.StartCoroutine(s.InvokeThenWait());
            h.RunFor(0.5f);
        }, "A resumed"),

        ["a routine that stops itself finishes its current step"] = ((h, s, t) =>
        {
            // Stopping takes effect at the next yield; the code up to there still runs and leaves
            // its trace.
            s.StartCoroutine(s.StopsItself());
            h.RunFor(0.2f);
        }, "step1 rest-of-step2"),

        ["stopping a routine by name ends every copy"] = ((h, s, t) =>
        {
            s.StartCoroutine("Waits", 0.2f);
            s.StartCoroutine("Waits", 0.3f);
            // Started from an enumerator and not by name, yet StopCoroutine by name must end this
            // one too.
            s.StartCoroutine(s.Waits(0.4f));
            h.RunFor(0.1f);
            s.StopCoroutine("Waits");
            h.RunFor(1f);
            t.Add($"running={s.RunningCoroutines("Waits")}");
        }, "running=0"),

        ["end-of-frame waits run while time scale is 0"] = ((h, s, t) =>
        {
            h.TimeScale = 0f;
            s.StartCoroutine(s.EndOfFrame());
            // This wait counts game time, so at scale 0 it never ends and must add nothing to the
            // trace.
            s.StartCoroutine(s.Waits(0.1f));
            h.RunFor(0.5f);
        }, "end-of-frame@1"),

        ["an unknown method name does nothing"] = ((h, s, t) =>
        {
            s.Invoke("DellTorejyar", 0.1f);
            // The name is rejected when scheduling, so nothing is pending even before the delay
            // has passed.
            t.Add($"invoking={s.IsInvoking("DellTorejyar")}");
            h.RunFor(0.5f);
        }, "invoking=False"),

        ["Start runs on the frame after creation, before that frame's Update"] = ((h, s, t) =>
        {
            TraceScript? made = null;
            s.OnUpdate = me =>
            {
                // Creates the object only in the first Update. Made during frame 1, it gets both
                // its Start and its first Update in frame 2.
                if (made != null) return;
                var go = new GameObject("made");
                made = go.AddComponent<TraceScript>();
                me.Trace.Add($"{Time.FrameCount}:created");
                made.Trace = me.Trace;
                made.OnUpdate = m => m.Trace.Add($"{Time.FrameCount}:made.Update");
            };
            h.Step(EngineFixture.Frame);
            h.Step(EngineFixture.Frame);
        }, "created@1 made.Start@2 made.Update@2"),

        ["a scene load drops every object but those kept alive"] = ((h, s, t) =>
        {
            var keep = new GameObject("keep");
            GameObject.DontDestroyOnLoad(keep);
            // The child was never marked itself; it survives through its root, and is missing from
            // the root list because it is not a root.
            var child = new GameObject("keep-child", keep.Transform);
            var drop = new GameObject("drop");
            // The load happens at the end of the next Step. It destroys the script's own object as
            // well, which is where s.OnDestroy in the trace comes from.
            h.Scenes.Load("Two");
            h.Step(EngineFixture.Frame);
            t.Add(string.Join(",", h.RootObjects.Select(o => o.Name)));
            t.Add($"child={GameObject.Exists(child)} drop={GameObject.Exists(drop)} scene={h.Scenes.ActiveSceneName}");
        }, "s.OnDestroy keep,two child=True drop=False scene=Two"),

        ["code after a load request still runs; the load comes last in the frame"] = ((h, s, t) =>
        {
            s.StartCoroutine(s.EndOfFrame());
            // With a delay of 0 the call runs within the step below. The trace then shows the rest
            // of that method and the end-of-frame wait before the old scene is torn down.
            s.Invoke("LoadTwo", 0f);
            h.Step(EngineFixture.Frame);
        }, "LoadTwo after-load-request end-of-frame s.OnDestroy"),
    };

    /// <summary>
    /// Hands out only the keys, so each row is listed under its scenario's name and the delegate
    /// stays in the table.
    /// </summary>
    public static IEnumerable<object[]> CaseNames => Cases.Keys.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Scenario_gives_the_expected_trace(string name)
    {
        var (run, expected) = Cases[name];
        var host = EngineFixture.NewHost();
        host.Scenes.Register("One", () => { });
        host.Scenes.Register("Two", () => new GameObject("two"));
        host.Scenes.LoadNow("One");
        var go = new GameObject("s");
        var script = go.AddComponent<TraceScript>();
        host.Step(EngineFixture.Frame); // Start of the script
        // Drops the lines from set-up, such as Start, so that the expected strings hold only what
        // the scenario causes.
        script.Trace.Clear();
        var trace = script.Trace;
        var frameBase = host.FrameCount;

        run(host, script, trace);

        // Lines from the script read "frame:name.event"; show them as "event" (own) or "name.event",
        // with "@n" (frames after the set-up) only where the case asks for frame numbers.
        bool wantFrames = expected.Contains('@');
        var shown = trace.Select(line =>
        {
            int colon = line.IndexOf(':');
            // Lines the scenarios add themselves, such as "updates=60", have no frame number in
            // front and pass unchanged.
            if (colon < 0 || !int.TryParse(line[..colon], out int f)) return line;
            var ev = line[(colon + 1)..];
            // With a frame base of 1, "7:s.B" becomes "B", or "B@6" when frames are wanted.
            // OnDestroy keeps its prefix because the expected strings spell it out.
            if (ev.StartsWith("s.") && !ev.StartsWith("s.OnDestroy")) ev = ev[2..];
            return wantFrames ? $"{ev}@{f - frameBase}" : ev;
        });
        Assert.Equal(expected, string.Join(" ", shown));
    }
}

/*
 * Writes engine callbacks and calls of its own methods into a list of strings, so that a test can
 * compare both their order and the frame each came in. The coroutines note the points where they
 * resume, and the methods that load a scene, schedule or cancel note themselves before they act.
 */
using System.Collections;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

/// <summary>A script that writes what happens to it into a shared trace, as "frame:event".</summary>
internal sealed class TraceScript : Behaviour
{
    /// <summary>
    /// Each instance starts with its own list; giving several scripts one list interleaves their
    /// events in call order.
    /// </summary>
    public List<string> Trace = new();
    public Action<TraceScript>? OnUpdate;

    private void Note(string what) => Trace.Add($"{Time.FrameCount}:{Name}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void Start() => Note("Start");
    protected override void Update()
    {
        if (OnUpdate != null) OnUpdate(this);
    }
    protected override void OnDestroy() => Note("OnDestroy");

    public void A() => Note("A");
    public void B() => Note("B");
    public void C() => Note("C");
    public void CancelB() { Note("CancelB"); CancelInvoke("B"); }
    public void ScheduleBNow() { Note("ScheduleBNow"); Invoke("B", 0f); }
    public void LoadTwo() { Note("LoadTwo"); Scenes.Load("Two"); Note("after-load-request"); }

    public IEnumerator Ticker()
    {
        while (true)
        {
            Note("tick");
            yield return null;
        }
    }

    public IEnumerator InvokeThenWait()
    {
        // Both delays are equal, so the trace shows which of the two comes first.
        Invoke("A", 0.1f);
        yield return new WaitForSeconds(0.1f);
        Note("resumed");
    }

    public IEnumerator StopsItself()
    {
        Note("step1");
        yield return null;
        // The iterator body runs on to its next yield even after this call, so "rest-of-step2" is
        // still noted.
        StopCoroutine("StopsItself");
        Note("rest-of-step2");
        yield return null;
        Note("never");
    }

    public IEnumerator Waits(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Note($"waited{seconds}");
    }

    public IEnumerator EndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Note("end-of-frame");
    }
}

using System.Collections;

namespace Duskwarden.Engine;

/// <summary>
/// The base of every script: lifecycle hooks the engine calls, delayed calls by method name and
/// resumable routines.
/// <para>Lifecycle: <see cref="Awake"/> when the object first becomes active (at once for an object
/// built active), <see cref="OnEnable"/> each time it becomes active and enabled, <see cref="Start"/>
/// on the next frame after creation (before the first <see cref="Update"/>), <see cref="Update"/> once a
/// frame while active and enabled, <see cref="OnDisable"/> and <see cref="OnDestroy"/> on the way out.</para>
/// <para>Delayed calls (<see cref="Invoke"/>) count game time and still fire while the object is
/// hidden or the script disabled; routines stop when the object is hidden or destroyed.</para>
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool awoken, started, startQueued;
    internal List<ScheduledCall> pendingCalls = new();
    internal List<Coroutine> routines = new();

    /// <summary>A copy made by Instantiate starts with no schedule and no lifecycle history of its own.</summary>
    internal void ResetRuntimeState()
    {
        pendingCalls = new();
        routines = new();
        awoken = started = startQueued = false;
    }

    /// <summary>A disabled script gets no Update; its delayed calls still fire.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || !GameObject.IsLive || !GameObject.ActiveInHierarchy) return;
            if (value) GameObject.Host.RunEnable(this);
            else GameObject.Host.RunDisable(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Once, when the object is first active (at creation for an object made active).</summary>
    protected virtual void Awake() { }
    /// <summary>Each time the script becomes active and enabled.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Once, on the frame after creation, before the first Update.</summary>
    protected virtual void Start() { }
    /// <summary>Once a frame while active and enabled.</summary>
    protected virtual void Update() { }
    /// <summary>Each time the script stops being active and enabled (hidden, disabled, destroyed).</summary>
    protected virtual void OnDisable() { }
    /// <summary>When the script or its object is destroyed (only for scripts that were awake).</summary>
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    // ----- delayed calls by name -----

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> of this script after
    /// <paramref name="delaySeconds"/> of game time. Several calls of one name may be pending. A delay of
    /// 0 runs on the next pass of the scheduler, never inside this call. An unknown name does nothing
    /// (one warning in the log).
    /// </summary>
    public void Invoke(string methodName, float delaySeconds)
    {
        if (Live($"Invoke('{methodName}')")) GameObject.Host.Scheduler.Invoke(this, methodName, delaySeconds);
    }

    /// <summary>Cancels every pending call of this script.</summary>
    public void CancelInvoke()
    {
        if (GameObject.IsLive) GameObject.Host.Scheduler.CancelInvoke(this, null);
    }

    /// <summary>Cancels every pending call of <paramref name="methodName"/> on this script.</summary>
    public void CancelInvoke(string methodName)
    {
        if (GameObject.IsLive) GameObject.Host.Scheduler.CancelInvoke(this, methodName);
    }

    // Templates and destroyed objects have no scheduler: the request is logged and dropped.
    private bool Live(string what)
    {
        if (GameObject.IsLive && !IsDestroyed) return true;
        Log.Warning($"{what} on {GetType().Name} of '{GameObject.Name}' ignored: {(GameObject.IsTemplate ? "a template" : "destroyed")}");
        return false;
    }

    public bool IsInvoking(string methodName)
    {
        foreach (var c in pendingCalls) if (c.MethodName == methodName) return true;
        return false;
    }

    public bool IsInvoking() => pendingCalls.Count > 0;

    // ----- resumable routines -----

    /// <summary>
    /// Starts a routine: its first step runs now, up to its first <c>yield return</c>. Yield
    /// <c>null</c> to continue next frame, <see cref="WaitForSeconds"/> for game seconds,
    /// <see cref="WaitForEndOfFrame"/> for the end of this frame. The routine's name (for
    /// <see cref="StopCoroutine(string)"/>) is the name of the iterator method that made it.
    /// Refused (with a warning) while the object is hidden.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator routine) =>
        Live("StartCoroutine") ? GameObject.Host.Scheduler.Start(this, routine, null) : null;

    /// <summary>Starts the routine method <paramref name="methodName"/> (no parameters, or one given as <paramref name="argument"/>).</summary>
    public Coroutine? StartCoroutine(string methodName, object? argument = null) =>
        Live($"StartCoroutine('{methodName}')") ? GameObject.Host.Scheduler.StartByName(this, methodName, argument) : null;

    /// <summary>Stops every running copy of the routine named <paramref name="methodName"/>. A routine stopping itself finishes its current step.</summary>
    public void StopCoroutine(string methodName)
    {
        for (int i = routines.Count - 1; i >= 0; i--)
            if (i < routines.Count && routines[i].Name == methodName) routines[i].Stop();
    }

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines()
    {
        for (int i = routines.Count - 1; i >= 0; i--)
            if (i < routines.Count) routines[i].Stop();
    }

    /// <summary>How many copies of the named routine are running (diagnostics and tests).</summary>
    public int RunningCoroutines(string methodName)
    {
        int n = 0;
        foreach (var r in routines) if (r.Name == methodName && r.IsRunning) n++;
        return n;
    }
}

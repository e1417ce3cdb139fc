namespace Duskwarden.Engine;

/// <summary>
/// The handlers of a widget event. A handler added with a target script and a method name is copied
/// along with templates (the copy calls the copied script); a lambda is called as it is.
/// </summary>
public sealed class UiEvent
{
    private List<Action> actions = new();
    private List<(Behaviour Target, string Method)> calls = new();

    public void AddListener(Action action) => actions.Add(action);
    public void RemoveListener(Action action) => actions.Remove(action);

    /// <summary>Calls <paramref name="methodName"/> (no parameters) on <paramref name="target"/>.</summary>
    public void AddListener(Behaviour target, string methodName) => calls.Add((target, methodName));

    public void RemoveAllListeners()
    {
        actions.Clear();
        calls.Clear();
    }

    public int ListenerCount => actions.Count + calls.Count;

    internal void Invoke(EngineHost host)
    {
        foreach (var (target, method) in calls.ToArray())
            if (!target.IsDestroyed) host.Scheduler.CallByName(target, method, null, warnIfMissing: true);
        foreach (var a in actions.ToArray())
        {
            try { a(); }
            catch (Exception ex) { host.ReportScriptError("widget handler", ex); }
        }
    }

    internal UiEvent CopyFor(Func<object?, object?> remap)
    {
        var e = new UiEvent { actions = new List<Action>(actions) };
        foreach (var (t, m) in calls) e.calls.Add(((Behaviour)(remap(t) ?? t), m));
        return e;
    }
}

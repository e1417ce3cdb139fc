namespace Duskwarden.Engine;

/// <summary>The handlers of a widget event that carries a value (a slider's value, a text field's text).</summary>
public sealed class UiEvent<T>
{
    private List<Action<T>> actions = new();
    private List<(Behaviour Target, string Method)> calls = new();

    public void AddListener(Action<T> action) => actions.Add(action);
    public void RemoveListener(Action<T> action) => actions.Remove(action);

    /// <summary>Calls <paramref name="methodName"/> with the value on <paramref name="target"/>.</summary>
    public void AddListener(Behaviour target, string methodName) => calls.Add((target, methodName));

    public void RemoveAllListeners()
    {
        actions.Clear();
        calls.Clear();
    }

    internal void Invoke(EngineHost host, T value)
    {
        foreach (var (target, method) in calls.ToArray())
            if (!target.IsDestroyed) host.Scheduler.CallByName(target, method, value, warnIfMissing: true);
        foreach (var a in actions.ToArray())
        {
            try { a(value); }
            catch (Exception ex) { host.ReportScriptError("widget handler", ex); }
        }
    }

    internal UiEvent<T> CopyFor(Func<object?, object?> remap)
    {
        var e = new UiEvent<T> { actions = new List<Action<T>>(actions) };
        foreach (var (t, m) in calls) e.calls.Add(((Behaviour)(remap(t) ?? t), m));
        return e;
    }
}

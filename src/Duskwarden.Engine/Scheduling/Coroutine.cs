using System.Collections;

namespace Duskwarden.Engine;

/// <summary>A running routine of a script (see <see cref="Behaviour.StartCoroutine(IEnumerator)"/>).</summary>
public sealed class Coroutine
{
    private readonly IEnumerator body;
    internal RoutineResume? pending;

    internal Coroutine(Behaviour owner, string name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        this.body = body;
    }

    public Behaviour Owner { get; }

    /// <summary>The routine's name: the name of the iterator method that made it.</summary>
    public string Name { get; }

    /// <summary>False once the routine ended or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine. Called from inside its own step, the rest of that step still runs.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (pending != null) { pending.Cancelled = true; pending = null; }
        Owner.routines.Remove(this);
    }

    /// <summary>Runs one step (up to the next yield) and reports what it yielded.</summary>
    internal bool MoveNext(out object? yielded)
    {
        yielded = null;
        if (!body.MoveNext()) return false;
        yielded = body.Current;
        return true;
    }
}

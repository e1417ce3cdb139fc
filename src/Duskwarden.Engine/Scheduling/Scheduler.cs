/*
 * Runs script methods after a delay and steps coroutines across frames. Invoke and Resume put
 * entries into one priority queue, and RunDue first collects the due entries into a batch, then
 * runs them through the host or through Step. Step advances a routine to its next yield and, by
 * what was yielded, queues it again or parks it in a separate list that RunEndOfFrame drains.
 * Cancelling only flags an entry, which is dropped when its turn comes. Methods are found by name
 * through reflection, with the results cached for all schedulers.
 */
using System.Collections;
using System.Reflection;

namespace Duskwarden.Engine;

/// <summary>
/// Delayed calls by method name and routine continuations, in one queue ordered by due game time and
/// then by the order they were scheduled. Each frame's pass runs what is due at the start of the pass;
/// whatever a call schedules (even with a delay of 0) waits for a later pass.
/// </summary>
public sealed class Scheduler
{
    private readonly EngineHost host;
    private readonly PriorityQueue<TimerEntry, (double, long)> queue = new();
    private readonly List<TimerEntry> batch = new();
    /// <summary>
    /// Entries that are due but may not run before a later frame; RunDue puts them back into the
    /// queue.
    /// </summary>
    private readonly List<TimerEntry> deferred = new();
    private List<Coroutine> endOfFrame = new();
    private List<Coroutine> endOfFrameSpare = new();
    /// <summary>
    /// Shared by calls and routine continuations, so entries with equal due times run in the order
    /// they were scheduled.
    /// </summary>
    private long nextSeq;

    private static readonly Dictionary<(Type, string), MethodInfo?> plainMethods = new();
    private static readonly Dictionary<(Type, string), MethodInfo?> oneArgMethods = new();
    private static readonly Dictionary<(Type, string), MethodInfo?> routineMethods = new();

    internal Scheduler(EngineHost host) => this.host = host;

    /// <summary>Entries waiting in the queue (cancelled ones may linger until their time).</summary>
    public int PendingCount => queue.Count;

    // ----- delayed calls -----

    internal void Invoke(Behaviour owner, string methodName, float delaySeconds)
    {
        // Being hidden does not stop a delayed call from being scheduled, whereas Start also
        // requires the object to be active.
        if (!owner.GameObject.IsLive || owner.IsDestroyed)
        {
            Log.Warning($"Invoke('{methodName}') on {owner} ignored: the object is not in the scene");
            return;
        }
        var method = FindPlain(owner.GetType(), methodName);
        if (method == null)
        {
            Log.WarningOnce($"invoke:{owner.GetType().FullName}.{methodName}",
                $"Invoke: {owner.GetType().Name} has no parameterless method '{methodName}'; the call does nothing");
            return;
        }
        // NaN and negative delays become 0, so the call is due at the current game time.
        if (float.IsNaN(delaySeconds) || delaySeconds < 0f) delaySeconds = 0f;
        var call = new ScheduledCall
        {
            Owner = owner, MethodName = methodName, Method = method,
            Due = host.GameTimeExact + delaySeconds, Seq = nextSeq++, EligibleFrame = 0,
        };
        owner.pendingCalls.Add(call);
        queue.Enqueue(call, (call.Due, call.Seq));
    }

    /// <summary>
    /// A null name cancels all of the owner's pending calls. The queue can't remove from its
    /// middle, so entries are flagged there and only leave the owner's list; going backwards keeps
    /// the remaining indexes valid.
    /// </summary>
    internal void CancelInvoke(Behaviour owner, string? methodName)
    {
        var list = owner.pendingCalls;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (methodName != null && list[i].MethodName != methodName) continue;
            list[i].Cancelled = true;
            list.RemoveAt(i);
        }
    }

    /// <summary>Calls a method by name now (messages); false when the script has no such method.</summary>
    internal bool CallByName(Behaviour target, string methodName, object? argument, bool warnIfMissing)
    {
        // Without an argument a parameterless method wins, and a one-parameter method is the
        // fallback, receiving null if its parameter is not a value type. With an argument the
        // one-parameter method wins, and the fallback drops the argument. Nothing is converted: an
        // int 3 does not fit a float parameter.
        MethodInfo? m = argument == null ? FindPlain(target.GetType(), methodName) : null;
        object?[]? args = null;
        if (m == null)
        {
            var one = FindOneArg(target.GetType(), methodName);
            if (one != null && (argument == null ? !one.GetParameters()[0].ParameterType.IsValueType
                                                 : one.GetParameters()[0].ParameterType.IsInstanceOfType(argument)))
            {
                m = one;
                args = new[] { argument };
            }
            else if (argument != null) m = FindPlain(target.GetType(), methodName);
        }
        if (m == null)
        {
            if (warnIfMissing) Log.WarningOnce($"call:{target.GetType().FullName}.{methodName}", $"{target.GetType().Name} has no method '{methodName}'");
            return false;
        }
        host.RunScript(target, m, args);
        return true;
    }

    // ----- routines -----

    internal Coroutine? Start(Behaviour owner, IEnumerator body, string? name)
    {
        if (!owner.GameObject.IsLive || owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"routine {name ?? RoutineName(body)} not started: {owner.GameObject.Name} is hidden or not in the scene");
            return null;
        }
        var c = new Coroutine(owner, name ?? RoutineName(body), body);
        owner.routines.Add(c);
        // The first step runs right here, before the caller gets the routine, so the returned
        // routine may already have ended.
        Step(c);
        return c;
    }

    internal Coroutine? StartByName(Behaviour owner, string methodName, object? argument)
    {
        // Whether an argument is given selects the overload: null looks only for a parameterless
        // routine, anything else only for one with a single parameter.
        var m = FindRoutine(owner.GetType(), methodName, argument != null);
        if (m == null)
        {
            Log.WarningOnce($"routine:{owner.GetType().FullName}.{methodName}",
                $"StartCoroutine: {owner.GetType().Name} has no routine method '{methodName}'");
            return null;
        }
        object?[]? args = null;
        if (m.GetParameters().Length == 1)
        {
            // Unlike CallByName, this converts simple values: an int 3 reaches a float parameter
            // as 3f.
            try { args = new[] { ConvertArgument(argument, m.GetParameters()[0].ParameterType) }; }
            catch (Exception)
            {
                Log.Error($"StartCoroutine('{methodName}'): argument {argument} does not fit {m.GetParameters()[0].ParameterType.Name}");
                return null;
            }
        }
        IEnumerator body;
        try { body = (IEnumerator)m.Invoke(owner, args)!; }
        catch (TargetInvocationException ex) { host.ReportScriptError($"{owner.GetType().Name}.{methodName}", ex.InnerException ?? ex); return null; }
        return Start(owner, body, methodName);
    }

    private static object? ConvertArgument(object? argument, Type target)
    {
        if (argument == null || target.IsInstanceOfType(argument)) return argument;
        return Convert.ChangeType(argument, target, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The name of the method that made an iterator ("DoMissAction" from its generated type name).</summary>
    internal static string RoutineName(IEnumerator body)
    {
        // For example "<DoMissAction>d__5" gives "DoMissAction", and "<<Outer>g__Local|0_0>d"
        // gives "Local". A hand-written iterator class keeps its type name.
        var n = body.GetType().Name;
        int open = n.IndexOf('<'), close = n.IndexOf('>');
        if (open == 0 && close > 1)
        {
            var inner = n.Substring(1, close - 1);
            // Local functions carry their enclosing method first: "<Outer>g__Local|0_0".
            int g = n.IndexOf(">g__", StringComparison.Ordinal);
            if (g >= 0)
            {
                int bar = n.IndexOf('|', g);
                if (bar > g + 4) return n.Substring(g + 4, bar - g - 4);
            }
            return inner.TrimStart('<');
        }
        return n;
    }

    private void Step(Coroutine c)
    {
        // Routines parked for the end of the frame have no queue entry to cancel, so this check is
        // what drops them once stopped.
        if (!c.IsRunning) return;
        bool more;
        object? yielded;
        try { more = c.MoveNext(out yielded); }
        catch (Exception ex)
        {
            // A routine that throws is ended for good, and the exception goes to the host instead
            // of breaking off the pass.
            c.Stop();
            host.ReportScriptError($"routine {c.Owner.GetType().Name}.{c.Name}", ex);
            return;
        }
        if (!c.IsRunning) return; // stopped itself (or its object was hidden) during the step
        if (!more) { c.Stop(); return; }
        switch (yielded)
        {
            case WaitForEndOfFrame:
                endOfFrame.Add(c);
                break;
            case WaitForSeconds w:
                Resume(c, host.GameTimeExact + Math.Max(0f, w.Seconds));
                break;
            default:
                // null (or anything else): the next frame.
                Resume(c, host.GameTimeExact);
                break;
        }
    }

    /// <summary>
    /// EligibleFrame holds the routine back until the next frame even though its due time may
    /// already be reached. A plain yield is due at the current time, so it resumes next frame even
    /// if game time stands still. Keeping the entry in pending lets Coroutine.Stop cancel it.
    /// </summary>
    private void Resume(Coroutine c, double due)
    {
        var r = new RoutineResume { Routine = c, Due = due, Seq = nextSeq++, EligibleFrame = host.FrameCount + 1 };
        c.pending = r;
        queue.Enqueue(r, (r.Due, r.Seq));
    }

    // ----- the frame's passes -----

    /// <summary>Runs every call and continuation due now, in (due time, scheduling order).</summary>
    internal void RunDue()
    {
        double now = host.GameTimeExact;
        int frame = host.FrameCount;
        batch.Clear();
        deferred.Clear();
        // The batch is complete before anything runs, so entries scheduled by the running code
        // can't join this pass.
        while (queue.TryPeek(out var e, out var pr) && pr.Item1 <= now)
        {
            queue.Dequeue();
            if (e.Cancelled) continue;
            if (e.EligibleFrame > frame) { deferred.Add(e); continue; }
            batch.Add(e);
        }
        // Put back only after the loop, which would otherwise keep finding them at the front. Due
        // and Seq are unchanged, so they keep their place.
        foreach (var d in deferred) queue.Enqueue(d, (d.Due, d.Seq));
        for (int i = 0; i < batch.Count; i++)
        {
            var e = batch[i];
            // Checked again because an earlier entry of this batch may have cancelled this one.
            if (e.Cancelled) continue;
            e.Cancelled = true; // spent
            if (e is ScheduledCall call)
            {
                call.Owner.pendingCalls.Remove(call);
                if (call.Owner.IsDestroyed) continue;
                host.RunScript(call.Owner, call.Method, null);
            }
            else if (e is RoutineResume r)
            {
                // Cleared before stepping, since the step may set a new pending entry.
                if (r.Routine.pending == r) r.Routine.pending = null;
                Step(r.Routine);
            }
        }
        batch.Clear();
    }

    /// <summary>Resumes the routines waiting for the end of this frame; waits yielded now are for the next frame's end.</summary>
    internal void RunEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        // Swapping the lists makes new waits land in the other, empty list, so this loop doesn't
        // run them. The drained list becomes the next spare.
        var run = endOfFrame;
        endOfFrame = endOfFrameSpare;
        for (int i = 0; i < run.Count; i++) Step(run[i]);
        run.Clear();
        endOfFrameSpare = run;
    }

    // ----- method lookup -----

    private static MethodInfo? FindPlain(Type type, string name) => Lookup(plainMethods, type, name, m => m.GetParameters().Length == 0);

    private static MethodInfo? FindOneArg(Type type, string name) => Lookup(oneArgMethods, type, name, m => m.GetParameters().Length == 1);

    /// <summary>
    /// The suffix keeps both overloads of a name apart in the cache, so the bare name is passed
    /// separately for matching.
    /// </summary>
    private static MethodInfo? FindRoutine(Type type, string name, bool withArgument) =>
        Lookup(routineMethods, type, name + (withArgument ? "/1" : "/0"),
            m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType) && m.GetParameters().Length == (withArgument ? 1 : 0), name);

    /// <summary>
    /// Misses are cached as null too, so the type is searched only once per key.
    /// </summary>
    private static MethodInfo? Lookup(Dictionary<(Type, string), MethodInfo?> cache, Type type, string key, Func<MethodInfo, bool> fits, string? methodName = null)
    {
        if (cache.TryGetValue((type, key), out var m)) return m;
        methodName ??= key;
        m = null;
        // Walks from the script's own type up to its bases, so the most derived match wins. Taking
        // each level's declared methods also reaches private methods of base classes, which a
        // search on the derived type would leave out.
        for (var t = type; t != null && m == null; t = t.BaseType)
            foreach (var candidate in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (candidate.Name == methodName && !candidate.IsGenericMethodDefinition && fits(candidate)) { m = candidate; break; }
        cache[(type, key)] = m;
        return m;
    }
}

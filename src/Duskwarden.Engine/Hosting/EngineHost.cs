using System.Reflection;

namespace Duskwarden.Engine;

/// <summary>
/// Owns the scene's objects and runs the frame loop. One host is current at a time
/// (<see cref="Platform.Host"/>); creating a host makes it current and installs headless defaults
/// of every platform service, which a desktop program then replaces.
/// <para>Order of one <see cref="Step"/>:
/// 1. time: real dt capped at <see cref="MaxDeltaTime"/>, game dt = real dt x time scale;
/// 2. input sampled (pointer state, swipe reports, typed text);
/// 3. pending Start calls (a script's Start runs on the frame after it was created);
/// 4. Update of active scripts in creation order;
/// 5. UI: clicks, drags, swipes and typed text dispatched;
/// 6. due delayed calls and routine continuations, in (due time, scheduling order);
/// 7. tweens, animators, particles, bodies, sound and timed destroys advanced;
/// 8. the render hook (the desktop draws here);
/// 9. routines waiting for the end of the frame;
/// 10. a requested scene load, last (code after a load request still runs).</para>
/// </summary>
public sealed class EngineHost
{
    private readonly List<GameObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<IFrameEffect> effects = new();
    private readonly List<(double Due, object Target)> timedDestroys = new();
    private bool needsCompaction;
    private float timeScale = 1f;

    /// <summary>
    /// Creates a host and makes it current. Given services replace those in <see cref="Platform"/>;
    /// omitted ones stay as they are. Ads, share, games service, web pages, screen capture and audio
    /// output are reset to their headless defaults.
    /// </summary>
    public EngineHost(IKeyValueStore? store = null, IDeviceClock? clock = null, EngineRandom? random = null)
    {
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Render = new RenderSettings();
        Platform.Install(this, store, clock, random);
        EngineStartScene.Register(Scenes);
    }

    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }

    /// <summary>Frame rate asked for and the view's size in device pixels.</summary>
    public DisplaySettings Display { get; } = new();

    /// <summary>Sky and ambient light of the loaded scene.</summary>
    public RenderSettings Render { get; }

    /// <summary>Called once a frame after the effects phase; the desktop renderer draws here.</summary>
    public Action<EngineHost>? RenderHook { get; set; }

    /// <summary>The longest real frame time taken into one step (a stall doesn't jump the game ahead). 0.1 s.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    /// <summary>When true, an exception in a script is thrown out of <see cref="Step"/> after it is logged (tests use this).</summary>
    public bool RethrowScriptErrors { get; set; }

    /// <summary>The part of the frame being run.</summary>
    public FramePhase Phase { get; private set; }

    // ----- time -----

    internal double GameTimeExact { get; private set; }
    internal double UnscaledTimeExact { get; private set; }
    public float GameTime => (float)GameTimeExact;
    public float UnscaledTime => (float)UnscaledTimeExact;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Game time runs at this rate (0 freezes delayed calls, timed waits and game-time effects). Clamped to [0, 100].</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value)) { Log.Warning("time scale NaN ignored"); return; }
            timeScale = Math.Clamp(value, 0f, 100f);
        }
    }

    // ----- the frame -----

    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> seconds of real time (see the class summary for the order).</summary>
    public void Step(float realDeltaTime)
    {
        if (Phase != FramePhase.Idle) throw new InvalidOperationException("Step called from inside a frame");
        try
        {
            if (float.IsNaN(realDeltaTime) || realDeltaTime < 0f) realDeltaTime = 0f;
            float real = Math.Min(realDeltaTime, MaxDeltaTime);
            UnscaledDeltaTime = real;
            DeltaTime = real * timeScale;
            UnscaledTimeExact += real;
            GameTimeExact += DeltaTime;
            FrameCount++;

            Phase = FramePhase.Input;
            Input.Sample();

            Phase = FramePhase.Start;
            RunStarts();

            Phase = FramePhase.Update;
            int n = behaviours.Count;
            for (int i = 0; i < n; i++)
            {
                var b = behaviours[i];
                if (!b.started || b.IsDestroyed || !b.Enabled || !b.GameObject.ActiveInHierarchy) continue;
                try { b.CallUpdate(); }
                catch (Exception ex) { ReportScriptError($"{b.GetType().Name}.Update on '{b.Name}'", ex); }
            }

            Phase = FramePhase.Ui;
            Ui.Dispatch();

            Phase = FramePhase.Scheduled;
            Scheduler.RunDue();

            Phase = FramePhase.Effects;
            for (int i = 0; i < effects.Count; i++)
            {
                var e = effects[i];
                if (((Component)e).IsDestroyed) continue;
                try { e.Advance(DeltaTime, UnscaledDeltaTime); }
                catch (Exception ex) { ReportScriptError($"{e.GetType().Name} on '{((Component)e).Name}'", ex); }
            }
            Audio.Advance();
            RunTimedDestroys();

            Phase = FramePhase.Render;
            RenderHook?.Invoke(this);

            Phase = FramePhase.EndOfFrame;
            Scheduler.RunEndOfFrame();

            Phase = FramePhase.SceneLoad;
            Scenes.PerformPendingLoad();

            if (needsCompaction) Compact();
        }
        finally
        {
            Phase = FramePhase.Idle;
        }
    }

    /// <summary>Steps frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / frameSeconds));
        for (int i = 0; i < frames; i++) Step(frameSeconds);
    }

    private void RunStarts()
    {
        int n = pendingStarts.Count;
        for (int i = 0; i < n; i++)
        {
            var b = pendingStarts[i];
            b.startQueued = false;
            if (b.IsDestroyed || b.started || !b.IsActiveAndEnabled) continue;
            b.started = true;
            try { b.CallStart(); }
            catch (Exception ex) { ReportScriptError($"{b.GetType().Name}.Start on '{b.Name}'", ex); }
        }
        pendingStarts.RemoveRange(0, n);
    }

    private void RunTimedDestroys()
    {
        if (timedDestroys.Count == 0) return;
        var due = new List<object>();
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
            if (timedDestroys[i].Due <= GameTimeExact) { due.Add(timedDestroys[i].Target); timedDestroys.RemoveAt(i); }
        due.Reverse();
        foreach (var t in due)
        {
            if (t is GameObject g) DestroyNow(g);
            else if (t is Component c && !c.IsDestroyed) DestroyComponentNow(c);
        }
    }

    private void Compact()
    {
        objects.RemoveAll(o => o.IsDestroyed);
        behaviours.RemoveAll(b => b.IsDestroyed);
        effects.RemoveAll(e => ((Component)e).IsDestroyed);
        needsCompaction = false;
    }

    // ----- errors -----

    internal void RunScript(Behaviour target, MethodInfo method, object?[]? args)
    {
        try { method.Invoke(target, args); }
        catch (TargetInvocationException ex) { ReportScriptError($"{target.GetType().Name}.{method.Name} on '{target.Name}'", ex.InnerException ?? ex); }
    }

    internal void ReportScriptError(string where, Exception ex)
    {
        Log.Error($"{where} failed: {ex}");
        if (RethrowScriptErrors) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex).Throw();
    }

    // ----- object registry and lifecycle -----

    internal void RegisterObject(GameObject go) => objects.Add(go);

    internal void RegisterBehaviour(Behaviour b, bool runLifecycle)
    {
        behaviours.Add(b);
        if (b is IFrameEffect fe) effects.Add(fe);
        if (runLifecycle && b.GameObject.ActiveInHierarchy) Activate(b);
    }

    /// <summary>Lifecycle for a freshly copied tree: every script registered, then Awake/OnEnable on the active ones.</summary>
    internal void OnTreeCreated(GameObject root)
    {
        var scripts = root.GetComponentsInChildren<Behaviour>(includeInactive: true);
        foreach (var b in scripts) RegisterBehaviour(b, runLifecycle: false);
        foreach (var b in scripts)
            if (!b.IsDestroyed && b.GameObject.ActiveInHierarchy) Activate(b);
    }

    private void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            try { b.CallAwake(); }
            catch (Exception ex) { ReportScriptError($"{b.GetType().Name}.Awake on '{b.Name}'", ex); }
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        if (b.Enabled) RunEnable(b);
    }

    internal void RunEnable(Behaviour b)
    {
        if (!b.awoken) { Activate(b); return; }
        try { b.CallOnEnable(); }
        catch (Exception ex) { ReportScriptError($"{b.GetType().Name}.OnEnable on '{b.Name}'", ex); }
        if (!b.started && !b.startQueued && !b.IsDestroyed) { b.startQueued = true; pendingStarts.Add(b); }
    }

    internal void RunDisable(Behaviour b)
    {
        try { b.CallOnDisable(); }
        catch (Exception ex) { ReportScriptError($"{b.GetType().Name}.OnDisable on '{b.Name}'", ex); }
    }

    /// <summary>After an active flag or a parent changed: run enable or disable hooks where the hierarchy state flipped.</summary>
    internal void OnHierarchyActiveMaybeChanged(GameObject go, bool wasActive)
    {
        bool now = go.ActiveInHierarchy;
        if (now == wasActive || go.IsDestroyed) return;
        if (now) ActivateTree(go);
        else DeactivateTree(go, root: true);
    }

    private void ActivateTree(GameObject go)
    {
        if (!go.ActiveSelf) return;
        foreach (var c in go.components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed && go.ActiveInHierarchy) Activate(b);
        foreach (var child in go.Transform.children.ToArray()) ActivateTree(child.GameObject);
    }

    // The root of the change may itself have just been switched off; below it, objects already off stay untouched.
    private void DeactivateTree(GameObject go, bool root)
    {
        if (!root && !go.ActiveSelf) return;
        foreach (var c in go.components.ToArray())
            if (c is Behaviour b && !b.IsDestroyed)
            {
                b.StopAllCoroutines();
                if (b.awoken && b.Enabled) RunDisable(b);
            }
        foreach (var child in go.Transform.children.ToArray()) DeactivateTree(child.GameObject, root: false);
    }

    internal void DestroyLater(object target, float delay) => timedDestroys.Add((GameTimeExact + delay, target));

    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        bool active = go.ActiveInHierarchy;
        var all = go.GetComponentsInChildren<Component>(includeInactive: true);
        if (active) DeactivateTree(go, root: true);
        foreach (var c in all)
        {
            if (c is Behaviour b)
            {
                b.StopAllCoroutines();
                Scheduler.CancelInvoke(b, null);
                if (b.awoken)
                {
                    try { b.CallOnDestroy(); }
                    catch (Exception ex) { ReportScriptError($"{b.GetType().Name}.OnDestroy on '{b.Name}'", ex); }
                }
            }
            c.IsDestroyed = true;
        }
        MarkDestroyed(go);
        go.Transform.DetachForDestroy();
        Ui.OnObjectDestroyed(go);
        needsCompaction = true;
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var child in go.Transform.children) MarkDestroyed(child.GameObject);
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            b.StopAllCoroutines();
            Scheduler.CancelInvoke(b, null);
            if (b.awoken && b.Enabled && b.GameObject.ActiveInHierarchy) RunDisable(b);
            if (b.awoken)
            {
                try { b.CallOnDestroy(); }
                catch (Exception ex) { ReportScriptError($"{b.GetType().Name}.OnDestroy on '{b.Name}'", ex); }
            }
        }
        c.IsDestroyed = true;
        c.GameObject.components.Remove(c);
        needsCompaction = true;
    }

    /// <summary>Destroys every top-level object that is not kept alive (a scene load).</summary>
    internal void DestroySceneObjects()
    {
        foreach (var go in objects.ToArray())
            if (!go.IsDestroyed && go.Transform.Parent == null && !go.keepAlive) DestroyNow(go);
        timedDestroys.RemoveAll(t => t.Target is GameObject g ? g.IsDestroyed : ((Component)t.Target).IsDestroyed);
        Compact();
    }

    // ----- finding -----

    /// <summary>Every live object in creation order (including hidden ones).</summary>
    public IEnumerable<GameObject> AllObjects
    {
        get
        {
            for (int i = 0; i < objects.Count; i++)
                if (!objects[i].IsDestroyed) yield return objects[i];
        }
    }

    /// <summary>Live top-level objects in creation order.</summary>
    public IEnumerable<GameObject> RootObjects
    {
        get
        {
            for (int i = 0; i < objects.Count; i++)
                if (!objects[i].IsDestroyed && objects[i].Transform.Parent == null) yield return objects[i];
        }
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    internal GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) list.Add(o);
        return list.ToArray();
    }

    internal T? FindComponent<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal List<T> FindComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            foreach (var c in o.components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }
}

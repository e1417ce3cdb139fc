namespace Duskwarden.Engine;

/// <summary>
/// Plays the states of its <see cref="Controller"/> on its object: named boolean parameters drive the
/// transitions; <see cref="Play"/> starts a named state from its start (or a given time) and
/// <see cref="CrossFadeInFixedTime"/> blends into it. A state name the controller doesn't have does
/// nothing (one warning). A hidden animator stands still.
/// </summary>
public sealed class Animator : Behaviour, IFrameEffect
{
    private AnimatorController? controller;
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private AnimationState? current;
    private float time;
    private float fadeLeft;

    /// <summary>The controller; assigning one resets the parameters to its defaults and enters its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            bools = value == null ? new(StringComparer.Ordinal) : new(value.Parameters, StringComparer.Ordinal);
            current = null;
            time = 0f;
            fadeLeft = 0f;
            if (value?.DefaultState != null) Enter(value.GetState(value.DefaultState), 0f, 0f);
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.GameTime;

    /// <summary>Playback rate (1 normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing now, or null.</summary>
    public string? CurrentStateName => current?.Name;

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => time;

    /// <summary>Time in the current state as a fraction of its length (above 1 once a state that doesn't loop has ended and holds).</summary>
    public float NormalizedTime => current == null ? 0f : time / current.Length;

    /// <summary>A blend into the current state is still running.</summary>
    public bool IsInTransition => fadeLeft > 0f;

    public bool IsPlaying(string stateName) => current?.Name == stateName;

    public void SetBool(string parameter, bool value)
    {
        if (controller != null && !controller.Parameters.ContainsKey(parameter))
            Log.WarningOnce($"anim-param:{controller.Name}.{parameter}", $"animator controller '{controller.Name}' has no parameter '{parameter}'");
        bools[parameter] = value;
        TakeTransition(atEnd: false);
    }

    public bool GetBool(string parameter) => bools.TryGetValue(parameter, out var v) && v;

    /// <summary>Starts <paramref name="stateName"/> from its start, or <paramref name="startSeconds"/> into it.</summary>
    public void Play(string stateName, float startSeconds = 0f) => Enter(Find(stateName), startSeconds, 0f);

    /// <summary>Starts <paramref name="stateName"/> at a fraction of its length.</summary>
    public void PlayNormalized(string stateName, float normalizedTime)
    {
        var s = Find(stateName);
        if (s != null) Enter(s, normalizedTime * s.Length, 0f);
    }

    /// <summary>Blends into <paramref name="stateName"/> from its start over <paramref name="transitionSeconds"/>.</summary>
    public void CrossFadeInFixedTime(string stateName, float transitionSeconds) => Enter(Find(stateName), 0f, transitionSeconds);

    private AnimationState? Find(string stateName)
    {
        var s = controller?.GetState(stateName);
        if (s == null)
            Log.WarningOnce($"anim-state:{controller?.Name}.{stateName}",
                $"animator on '{(IsDestroyed ? "?" : Name)}': state '{stateName}' not in {(controller == null ? "(no controller)" : $"'{controller.Name}'")}; nothing played");
        return s;
    }

    private void Enter(AnimationState? state, float startSeconds, float fade)
    {
        if (state == null) return;
        current = state;
        time = Math.Max(0f, startSeconds);
        fadeLeft = Math.Max(0f, fade);
        ApplyPose();
    }

    private void TakeTransition(bool atEnd)
    {
        if (controller == null || current == null) return;
        foreach (var t in controller.Transitions)
        {
            if (t.AtEnd != atEnd) continue;
            if (t.From != null && t.From != current.Name) continue;
            if (t.From == null && t.To == current.Name) continue;
            if (t.Parameter != null && GetBool(t.Parameter) != t.Value) continue;
            var to = controller.GetState(t.To);
            if (to == null) continue;
            Enter(to, 0f, t.Duration);
            return;
        }
        if (atEnd && current.Next != null)
        {
            var next = controller.GetState(current.Next);
            if (next != null) Enter(next, 0f, 0.1f);
        }
    }

    void IFrameEffect.Advance(float deltaTime, float unscaledDeltaTime)
    {
        if (current == null || !IsActiveAndEnabled) return;
        float dt = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : deltaTime) * Speed;
        if (dt <= 0f) return;
        var state = current;
        float before = time;
        time += dt;
        fadeLeft = Math.Max(0f, fadeLeft - dt);
        foreach (var (at, message) in state.Events)
        {
            float b = state.Loop ? before % state.Length : before;
            float a = state.Loop ? b + dt : time;
            if (at > b && at <= a) GameObject.SendMessage(message);
            if (current != state || IsDestroyed) return;
        }
        if (state.Loop) time %= state.Length;
        else if (time >= state.Length && before < state.Length)
        {
            TakeTransition(atEnd: true);
            if (current != state) return;
        }
        ApplyPose();
    }

    private void ApplyPose()
    {
        if (current?.Pose == null || IsDestroyed) return;
        try { current.Pose(GameObject, Math.Min(1f, time / current.Length)); }
        catch (Exception ex) { GameObject.Host.ReportScriptError($"pose '{current.Name}'", ex); }
    }

    protected override void OnCloned(Func<object?, object?> remap) => bools = new(bools, StringComparer.Ordinal);
}

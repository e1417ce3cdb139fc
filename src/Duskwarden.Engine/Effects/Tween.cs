using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// An authored movement, turn, scaling or fade on its own object, played forward (towards
/// <see cref="To"/>) or backward (towards <see cref="From"/>). Values are 4-vectors: x, y, z for
/// position, rotation (Euler degrees) and scale; r, g, b, a for colour; x alone for alpha. Colour and
/// alpha drive the object's first <see cref="IColorTarget"/> (a widget, shape or sprite), or every one
/// in its tree with <see cref="AffectChildren"/>. Tweens run in the effects phase, also while their
/// object is hidden, on game time unless <see cref="IgnoreTimeScale"/>.
/// </summary>
public sealed class Tween : Behaviour, IFrameEffect
{
    private float elapsed;
    private float delayLeft;
    private bool playing;
    private bool backwards;

    public TweenKind Kind { get; set; } = TweenKind.Position;
    public Vector4 From { get; set; }
    public Vector4 To { get; set; }

    /// <summary>Seconds from start to end.</summary>
    public float Duration { get; set; } = 0.3f;

    /// <summary>Seconds waited before a play from the start (<see cref="Restart"/>) begins to move.</summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;
    public TweenLoop Loop { get; set; } = TweenLoop.None;

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Plays from the start on the frame after the object is created.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Each play from the start first takes <see cref="From"/> from the object's current value.</summary>
    public bool FromCurrent { get; set; }

    /// <summary>Colour and alpha apply to every colour target in the object's tree.</summary>
    public bool AffectChildren { get; set; }

    /// <summary>Called when a forward play reaches the end.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Called when a backward play reaches the start.</summary>
    public Action? OnRewind { get; set; }

    public bool IsPlaying => playing;
    public bool IsBackwards => backwards;

    /// <summary>Progress 0 (start) .. 1 (end).</summary>
    public float Progress => Duration <= 0f ? (elapsed > 0f ? 1f : 0f) : Math.Clamp(elapsed / Duration, 0f, 1f);

    protected override void Start()
    {
        if (AutoPlay) Restart();
    }

    /// <summary>Plays towards the end from where it stands (already at the end: nothing happens).</summary>
    public void PlayForward()
    {
        backwards = false;
        playing = !(elapsed >= Duration && Loop == TweenLoop.None);
    }

    /// <summary>Plays back towards the start from where it stands (already at the start: nothing happens).</summary>
    public void PlayBackwards()
    {
        backwards = true;
        delayLeft = 0f;
        playing = elapsed > 0f;
    }

    /// <summary>Back to the start (the start value shown) and plays forward, after <see cref="Delay"/>.</summary>
    public void Restart()
    {
        if (FromCurrent) From = ReadCurrent();
        elapsed = 0f;
        delayLeft = Delay;
        backwards = false;
        playing = true;
        Apply();
        if (Duration <= 0f && delayLeft <= 0f) Advance(0f, 0f);
    }

    /// <summary>Takes the current value as the start (when <see cref="FromCurrent"/>) and stands at the start, not playing; call after changing <see cref="To"/>.</summary>
    public void Rebuild()
    {
        if (FromCurrent) From = ReadCurrent();
        elapsed = 0f;
        delayLeft = 0f;
        playing = false;
    }

    /// <summary>Stops where it is.</summary>
    public void Pause() => playing = false;

    /// <summary>Stops at the start and shows the start value.</summary>
    public void Rewind()
    {
        playing = false;
        elapsed = 0f;
        delayLeft = 0f;
        Apply();
    }

    /// <summary>Jumps to the end value and stops (runs <see cref="OnComplete"/>).</summary>
    public void Complete()
    {
        elapsed = Duration;
        backwards = false;
        Apply();
        Finish();
    }

    public void SetEndValue(Vector3 v) => To = new Vector4(v, 0f);
    public void SetEndValue(Color c) => To = new Vector4(c.R, c.G, c.B, c.A);
    public void SetStartValue(Vector3 v) => From = new Vector4(v, 0f);
    public void SetStartValue(Color c) => From = new Vector4(c.R, c.G, c.B, c.A);

    void IFrameEffect.Advance(float deltaTime, float unscaledDeltaTime) => Advance(deltaTime, unscaledDeltaTime);

    private void Advance(float deltaTime, float unscaledDeltaTime)
    {
        if (!playing) return;
        float step = IgnoreTimeScale ? unscaledDeltaTime : deltaTime;
        if (delayLeft > 0f)
        {
            delayLeft -= step;
            if (delayLeft > 0f) return;
            step = -delayLeft;
            delayLeft = 0f;
        }
        elapsed += backwards ? -step : step;
        if (!backwards && elapsed >= Duration)
        {
            switch (Loop)
            {
                case TweenLoop.Restart:
                    elapsed = Duration > 0f ? elapsed % Duration : 0f;
                    break;
                case TweenLoop.PingPong:
                    elapsed = Duration > 0f ? Math.Max(0f, 2f * Duration - elapsed) : 0f;
                    backwards = true;
                    break;
                default:
                    elapsed = Duration;
                    Apply();
                    Finish();
                    return;
            }
        }
        else if (backwards && elapsed <= 0f)
        {
            if (Loop == TweenLoop.PingPong)
            {
                elapsed = Math.Min(Duration, -elapsed);
                backwards = false;
            }
            else
            {
                elapsed = 0f;
                Apply();
                Finish();
                return;
            }
        }
        Apply();
    }

    private void Finish()
    {
        playing = false;
        var cb = backwards ? OnRewind : OnComplete;
        if (cb == null) return;
        try { cb(); }
        catch (Exception ex) { GameObject.Host.ReportScriptError($"tween callback on '{Name}'", ex); }
    }

    private void Apply()
    {
        if (IsDestroyed) return;
        float t = EaseCurves.Evaluate(Ease, Progress);
        var v = From + (To - From) * t;
        var tr = Transform;
        switch (Kind)
        {
            case TweenKind.Position: tr.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Rotation: tr.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Scale: tr.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Color:
                foreach (var target in ColorTargets()) target.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenKind.Alpha:
                foreach (var target in ColorTargets()) target.Color = target.Color.WithAlpha(v.X);
                break;
        }
    }

    private IEnumerable<IColorTarget> ColorTargets()
    {
        if (AffectChildren) return GameObject.GetComponentsInChildren<IColorTarget>(includeInactive: true);
        var own = GameObject.GetComponent<IColorTarget>();
        return own == null ? Array.Empty<IColorTarget>() : new[] { own };
    }

    private Vector4 ReadCurrent()
    {
        var tr = Transform;
        switch (Kind)
        {
            case TweenKind.Position: return new Vector4(tr.LocalPosition, 0f);
            case TweenKind.Rotation: return new Vector4(tr.LocalEulerAngles, 0f);
            case TweenKind.Scale: return new Vector4(tr.LocalScale, 0f);
            default:
                var c = GameObject.GetComponent<IColorTarget>()?.Color ?? Color.White;
                return Kind == TweenKind.Alpha ? new Vector4(c.A, 0, 0, 0) : new Vector4(c.R, c.G, c.B, c.A);
        }
    }

    // ----- making tweens in code -----

    private static Tween Add(GameObject go, TweenKind kind, Vector4 from, Vector4 to, float duration)
    {
        var t = go.AddComponent<Tween>();
        t.Kind = kind;
        t.From = from;
        t.To = to;
        t.Duration = duration;
        return t;
    }

    public static Tween AddMove(GameObject go, Vector3 from, Vector3 to, float duration) => Add(go, TweenKind.Position, new(from, 0), new(to, 0), duration);
    public static Tween AddRotate(GameObject go, Vector3 fromEuler, Vector3 toEuler, float duration) => Add(go, TweenKind.Rotation, new(fromEuler, 0), new(toEuler, 0), duration);
    public static Tween AddScale(GameObject go, Vector3 from, Vector3 to, float duration) => Add(go, TweenKind.Scale, new(from, 0), new(to, 0), duration);
    public static Tween AddColor(GameObject go, Color from, Color to, float duration) =>
        Add(go, TweenKind.Color, new(from.R, from.G, from.B, from.A), new(to.R, to.G, to.B, to.A), duration);
    public static Tween AddFade(GameObject go, float fromAlpha, float toAlpha, float duration) => Add(go, TweenKind.Alpha, new(fromAlpha, 0, 0, 0), new(toAlpha, 0, 0, 0), duration);
}

using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// Sparks, blood and dust: particles emitted from the object's position in a cone around its up axis,
/// moving, falling and fading over their lifetime. While playing it advances by game time each frame
/// (real time with <see cref="UseUnscaledTime"/>). <see cref="Simulate"/> advances it by a given time
/// and leaves it paused, so a script can step it itself (at real speed during slow motion).
/// </summary>
public sealed class ParticleEffect : Behaviour, IFrameEffect
{
    private List<Particle> particles = new();
    private Random rng = new(NextSeed());
    private float runTime;
    private float emitDebt;
    private bool playing;
    private bool paused;
    private bool burstDone;
    private bool everPlayed;
    private static int seedCounter = 17;

    private static int NextSeed() => Interlocked.Increment(ref seedCounter) * 7919;

    /// <summary>Seconds of emission per cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 20f;

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int Burst { get; set; }

    public float StartLifetime { get; set; } = 0.6f;
    public float StartSpeed { get; set; } = 2f;
    public float StartSize { get; set; } = 0.05f;
    public Color StartColor { get; set; } = new(1f, 0.85f, 0.4f);
    public Color EndColor { get; set; } = new(1f, 0.3f, 0.1f, 0f);

    /// <summary>Half-angle in degrees of the emission cone around the object's up axis (180: all round).</summary>
    public float SpreadAngle { get; set; } = 35f;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = 4f;

    public int MaxParticles { get; set; } = 300;
    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying => playing && !paused;
    public bool IsPaused => paused;
    public int ParticleCount => particles.Count;
    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Playing, or particles still alive (here or, with <paramref name="withChildren"/>, below).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if ((playing && (Looping || runTime < Duration)) || particles.Count > 0) return true;
        if (!withChildren) return false;
        foreach (var p in GameObject.GetComponentsInChildren<ParticleEffect>(includeInactive: false))
            if (p != this && p.IsAlive(false)) return true;
        return false;
    }

    protected override void Awake()
    {
        if (PlayOnAwake) Play(withChildren: false);
    }

    public void Play(bool withChildren = true)
    {
        foreach (var p in Targets(withChildren))
        {
            if (!p.playing || p.runTime >= p.Duration && !p.Looping) { p.runTime = 0f; p.burstDone = false; p.emitDebt = 0f; }
            p.playing = true;
            p.everPlayed = true;
            p.paused = false;
        }
    }

    /// <summary>Stops emitting; live particles finish unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var p in Targets(withChildren))
        {
            p.playing = false;
            p.paused = false;
            if (clear) p.particles.Clear();
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var p in Targets(withChildren)) p.particles.Clear();
    }

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && particles.Count < MaxParticles; i++) Spawn();
    }

    /// <summary>
    /// Advances by <paramref name="seconds"/> (children too with <paramref name="withChildren"/>), from the
    /// start when <paramref name="restart"/>, and leaves the effect paused: it then moves only by further calls.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = false)
    {
        foreach (var p in Targets(withChildren))
        {
            if (restart) { p.particles.Clear(); p.runTime = 0f; p.burstDone = false; p.emitDebt = 0f; p.playing = true; p.everPlayed = true; }
            else if (!p.everPlayed) { p.playing = true; p.everPlayed = true; p.runTime = 0f; p.burstDone = false; }
            p.paused = true;
            p.StepBy(seconds);
        }
    }

    private IEnumerable<ParticleEffect> Targets(bool withChildren) =>
        withChildren ? GameObject.GetComponentsInChildren<ParticleEffect>(includeInactive: true) : new[] { this };

    void IFrameEffect.Advance(float deltaTime, float unscaledDeltaTime)
    {
        if (paused || !IsActiveAndEnabled) return;
        StepBy(UseUnscaledTime ? unscaledDeltaTime : deltaTime);
    }

    private void StepBy(float dt)
    {
        if (dt <= 0f || float.IsNaN(dt)) return;
        if (playing)
        {
            if (!burstDone) { burstDone = true; Emit(Burst); }
            float emitTime = Looping ? dt : Math.Max(0f, Math.Min(dt, Duration - runTime));
            emitDebt += emitTime * EmissionRate;
            int n = (int)emitDebt;
            emitDebt -= n;
            Emit(n);
            runTime += dt;
            if (Looping && runTime >= Duration) { runTime %= Math.Max(Duration, 0.0001f); burstDone = false; }
            else if (!Looping && runTime >= Duration) playing = false;
        }
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { particles.RemoveAt(i); continue; }
            p.Velocity += new Vector3(0, -Gravity * dt, 0);
            p.Position += p.Velocity * dt;
            p.Color = Color.Lerp(StartColor, EndColor, p.Life01);
            particles[i] = p;
        }
    }

    private void Spawn()
    {
        // A direction inside the cone: tilt away from up by up to the spread angle, at a random heading.
        float tilt = (float)rng.NextDouble() * SpreadAngle * MathF.PI / 180f;
        float heading = (float)rng.NextDouble() * MathF.Tau;
        var local = new Vector3(MathF.Sin(tilt) * MathF.Cos(heading), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(heading));
        var dir = Vector3.Transform(local, Transform.Rotation);
        particles.Add(new Particle
        {
            Position = Transform.Position,
            Velocity = dir * StartSpeed * (0.6f + 0.4f * (float)rng.NextDouble()),
            Lifetime = StartLifetime * (0.75f + 0.25f * (float)rng.NextDouble()),
            Size = StartSize,
            Color = StartColor,
        });
    }

    protected override void OnCloned(Func<object?, object?> remap)
    {
        particles = new List<Particle>(particles);
        rng = new Random(NextSeed());
    }
}

namespace Duskwarden;

/// <summary>
/// Steps an effect's particles (its children's too) by real time each frame, so a spark plays at full
/// speed while the game is slowed to a tenth or stopped.
/// </summary>
public sealed class EffTimeScale : Behaviour
{
    public ParticleEffect? particle;

    // A pooled effect is switched on again for each use: it starts over each time.
    protected override void OnEnable() => (particle ??= GetComponent<ParticleEffect>())?.Simulate(0f, withChildren: true, restart: true);

    protected override void Update() => particle?.Simulate(Time.UnscaledDeltaTime, withChildren: true, restart: false);
}

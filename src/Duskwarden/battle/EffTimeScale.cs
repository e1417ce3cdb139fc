namespace Duskwarden;

/// <summary>
/// Keeps an effect's particles (its children's too) running on real time, so a spark plays at full
/// speed while the game is slowed to a tenth or stopped.
/// </summary>
public sealed class EffTimeScale : Behaviour
{
    public ParticleEffect? particle;

    protected override void Start()
    {
        particle = GetComponent<ParticleEffect>();
        foreach (var p in GetComponentsInChildren<ParticleEffect>(true)) p.UseUnscaledTime = true;
    }
}

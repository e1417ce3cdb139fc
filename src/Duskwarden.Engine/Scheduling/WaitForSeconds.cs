namespace Duskwarden.Engine;

/// <summary>Yielded by a routine: continue after this many seconds of game time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

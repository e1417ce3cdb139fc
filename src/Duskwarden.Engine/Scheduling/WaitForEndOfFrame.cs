namespace Duskwarden.Engine;

/// <summary>Yielded by a routine: continue at the end of this frame, after drawing (runs whatever the time scale).</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>One shared instance; the wait holds no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

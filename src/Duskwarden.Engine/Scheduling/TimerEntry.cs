namespace Duskwarden.Engine;

/// <summary>One pending item of the scheduler's queue, ordered by (due game time, scheduling order).</summary>
internal abstract class TimerEntry
{
    public double Due;
    public long Seq;
    /// <summary>The entry may not run before this frame (routine waits always last at least one frame).</summary>
    public int EligibleFrame;
    public bool Cancelled;
}

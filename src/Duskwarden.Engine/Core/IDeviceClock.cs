namespace Duskwarden.Engine;

/// <summary>The device's clock. Game code never reads DateTime.Now directly, so tests can fake time.</summary>
public interface IDeviceClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }
}

public sealed class SystemClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock whose time a test sets and moves.</summary>
public sealed class FakeClock : IDeviceClock
{
    public FakeClock(DateTime now) => Now = now;
    public DateTime Now { get; set; }
    public void Advance(TimeSpan span) => Now += span;
}

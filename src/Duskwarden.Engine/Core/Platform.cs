namespace Duskwarden.Engine;

/// <summary>
/// The one well-known place where game code reaches the platform's services. A host (the desktop
/// program, or a test) installs them before anything runs; rules never construct their own.
/// </summary>
public static class Platform
{
    public static IKeyValueStore Store { get; set; } = new MemoryStore();
    public static EngineRandom Random { get; set; } = new();
    public static IDeviceClock Clock { get; set; } = new SystemClock();
}

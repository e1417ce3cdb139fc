using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

/// <summary>A fresh headless host on an in-memory store, a fake clock and a seeded random.</summary>
internal static class EngineFixture
{
    public const float Frame = 1f / 60f;

    public static EngineHost NewHost(int seed = 1)
    {
        Log.Quiet = true;
        Log.ResetWarnedOnce();
        var host = new EngineHost(new MemoryStore(), new FakeClock(new DateTime(2026, 1, 1, 12, 0, 0)), new EngineRandom(seed))
        {
            RethrowScriptErrors = true,
        };
        return host;
    }

    /// <summary>Collects log lines of a level while alive.</summary>
    public sealed class LogCapture : IDisposable
    {
        private readonly Action<Log.Level, string> sink;
        public List<string> Lines { get; } = new();

        public LogCapture(Log.Level level = Log.Level.Warning)
        {
            sink = (l, m) => { if (l >= level) Lines.Add(m); };
            Log.AddSink(sink);
        }

        public void Dispose() => Log.RemoveSink(sink);
    }
}

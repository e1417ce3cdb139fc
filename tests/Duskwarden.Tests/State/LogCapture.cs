using Duskwarden.Engine;

namespace Duskwarden.Tests.State;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<Log.Level, string> sink;
    public List<string> Warnings { get; } = new();

    public LogCapture()
    {
        sink = (level, message) => { if (level != Log.Level.Info) Warnings.Add(message); };
        Log.AddSink(sink);
    }

    public void Dispose() => Log.RemoveSink(sink);
}

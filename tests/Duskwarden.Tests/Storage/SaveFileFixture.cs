using Duskwarden.Engine;

namespace Duskwarden.Tests.Storage;

/// <summary>A fresh temp folder for a save file, and every log line written while the test runs.</summary>
public abstract class SaveFileFixture : IDisposable
{
    private readonly Action<Log.Level, string> sink;

    protected SaveFileFixture()
    {
        sink = (l, m) => Logged.Add((l, m));
        Log.AddSink(sink);
    }

    protected TempFolder Temp { get; } = new();
    protected List<(Log.Level Level, string Message)> Logged { get; } = new();
    protected string SaveFile => Temp.File("save.db");

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Temp.Dispose();
        GC.SuppressFinalize(this);
    }
}

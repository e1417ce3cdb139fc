namespace Duskwarden.Engine;

/// <summary>The engine's diagnostic log. Lines go to every sink; tests attach one to read them.</summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    private static readonly List<Action<Level, string>> sinks = new() { (l, m) => Console.Error.WriteLine($"[{l}] {m}") };

    public static void AddSink(Action<Level, string> sink) => sinks.Add(sink);
    public static void RemoveSink(Action<Level, string> sink) => sinks.Remove(sink);

    /// <summary>Silences the default console sink (headless tests keep their output readable).</summary>
    public static bool Quiet { get; set; }

    public static void Info(string message) => Write(Level.Info, message);
    public static void Warning(string message) => Write(Level.Warning, message);
    public static void Error(string message) => Write(Level.Error, message);

    private static readonly HashSet<string> warnedOnce = new(StringComparer.Ordinal);

    /// <summary>Forgets which once-only warnings were written (tests that expect one call this first).</summary>
    public static void ResetWarnedOnce() => warnedOnce.Clear();

    /// <summary>A warning written only the first time its key is seen (for faults that repeat every frame).</summary>
    public static void WarningOnce(string key, string message)
    {
        if (warnedOnce.Add(key)) Write(Level.Warning, message);
    }

    private static void Write(Level level, string message)
    {
        for (int i = 0; i < sinks.Count; i++)
        {
            if (i == 0 && Quiet) continue;
            sinks[i](level, message);
        }
    }
}

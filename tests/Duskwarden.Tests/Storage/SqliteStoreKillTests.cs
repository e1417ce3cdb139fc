using System.Diagnostics;
using Duskwarden.Engine;
using Writer = Duskwarden.StoreWriter.Program;

namespace Duskwarden.Tests.Storage;

/// <summary>
/// Kills a child process (tests/Duskwarden.StoreWriter) in the middle of a long write loop, several
/// times over one save file, and checks that each kill lost at most the write it interrupted.
/// </summary>
public sealed class SqliteStoreKillTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AKillLosesAtMostTheWriteInFlightAndNeverDamagesTheFile()
    {
        string save = temp.File("save.db");
        var rng = new System.Random(7);
        int lastReported = 0;
        for (int kill = 0; kill < 4; kill++)
        {
            int reported = RunAndKill(save, afterRounds: 30 + rng.Next(120));
            Assert.True(reported > lastReported, "the writer went on from the saved counter");
            lastReported = reported;

            using var store = new SqliteStore(save);
            Assert.Null(store.MovedAsidePath);
            int counter = store.GetInt("counter");
            int a = store.GetInt("a");
            // Every reported round is in the file; at most the round in flight went further.
            Assert.InRange(counter, reported, reported + 1);
            Assert.InRange(a, counter - 1, counter);
            // The group is all or nothing.
            Assert.Equal(a, store.GetInt("b"));
            Assert.Equal(Writer.Payload(a), store.GetString("payload"));
            Assert.Equal(reported * 0.5f, store.GetFloat("f" + reported % 100));
        }
    }

    /// <summary>Starts the writer, kills it once it has reported <paramref name="afterRounds"/> more rounds, and returns the last round reported.</summary>
    private static int RunAndKill(string save, int afterRounds)
    {
        string writerDll = typeof(Writer).Assembly.Location;
        var start = new ProcessStartInfo(ChildProcess.DotnetHost(), ["exec", writerDll, save])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        int first = 0, last = 0;
        try
        {
            while (true)
            {
                string? line = child.StandardOutput.ReadLine();
                if (line == null)
                    throw new InvalidOperationException("the writer ended by itself: " + child.StandardError.ReadToEnd());
                last = int.Parse(line);
                if (first == 0) first = last;
                if (last - first >= afterRounds) break;
            }
            child.Kill(entireProcessTree: true);
            // Rounds the child printed after the last line we read were committed too; read them all.
            while (child.StandardOutput.ReadLine() is { } more) last = int.Parse(more);
            child.WaitForExit();
        }
        finally
        {
            if (!child.HasExited) child.Kill(entireProcessTree: true);
        }
        return last;
    }
}

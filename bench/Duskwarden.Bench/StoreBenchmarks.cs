/*
 * Times the SQLite store on real files in a temp folder of its own. The set-up makes two: one
 * stays open for both write benchmarks, the other is filled once and then only reopened and
 * counted. The clean-up closes the open store before deleting the folder.
 */
using BenchmarkDotNet.Attributes;
using Duskwarden.Engine;

namespace Duskwarden.Bench;

/// <summary>The saved-game file: what one write, one grouped write of 20 keys and a reopen cost.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string folder = "";
    private SqliteStore store = null!;
    private string reopenFile = "";
    /// <summary>
    /// Shared by both write benchmarks and raised after each write or group, so the next one stores
    /// different values.
    /// </summary>
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        folder = Path.Combine(Path.GetTempPath(), "duskwarden-bench-" + Guid.NewGuid().ToString("N"));
        store = new SqliteStore(Path.Combine(folder, "save.db"));
        reopenFile = Path.Combine(folder, "reopen.db");
        // Closed when the set-up returns, so the benchmark opens a finished file.
        using var big = new SqliteStore(reopenFile);
        using (big.BeginGroup())
            for (int i = 0; i < 1000; i++)
            {
                // Mixes the value types: 334 ints, 333 floats and 333 strings.
                if (i % 3 == 0) big.SetInt("Int" + i, i);
                else if (i % 3 == 1) big.SetFloat("Float" + i, i * 0.25f);
                else big.SetString("ItemData" + i, $"{i}:3:120:45:0:0:1:-1:-1:0:0:0:2:0:0:0:0:");
            }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void OneWrite() => store.SetInt("HaveGold", round++);

    [Benchmark]
    public void GroupedWriteOf20Keys()
    {
        using (store.BeginGroup())
            for (int i = 0; i < 20; i++) store.SetString("ItemData" + i, $"{round}:{i}:0:0:");
        // Raised after the group has ended, so its 20 values share one round number.
        round++;
    }

    [Benchmark]
    public int ReopenAStoreOf1000Keys()
    {
        using var reopened = new SqliteStore(reopenFile);
        return reopened.Keys.Count;
    }
}

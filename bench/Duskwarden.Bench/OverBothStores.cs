using BenchmarkDotNet.Attributes;
using Duskwarden.Engine;

namespace Duskwarden.Bench;

/// <summary>
/// A benchmark run over each store: "sqlite", a saved-game file in a fresh temp folder, and "memory".
/// The set-up opens it with <see cref="OpenStore"/>; the clean-up closes it and removes the folder.
/// </summary>
public abstract class OverBothStores
{
    private string folder = "";
    private IKeyValueStore? opened;

    [Params("sqlite", "memory")]
    public string Store { get; set; } = "sqlite";

    protected IKeyValueStore OpenStore()
    {
        if (Store == "sqlite")
        {
            folder = Path.Combine(Path.GetTempPath(), "duskwarden-bench-" + Guid.NewGuid().ToString("N"));
            opened = new SqliteStore(Path.Combine(folder, "save.db"));
        }
        else
        {
            opened = new MemoryStore();
        }
        return opened;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        opened?.Dispose();
        if (folder.Length > 0) Directory.Delete(folder, recursive: true);
    }
}

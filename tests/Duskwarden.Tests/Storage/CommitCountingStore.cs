using Duskwarden.Engine;

namespace Duskwarden.Tests.Storage;

/// <summary>
/// An in-memory store that counts its commits as the file store makes them: one per write outside a
/// group, one per outermost group that wrote something. <see cref="Commits"/> lists each commit's keys.
/// Given another store, it keeps its values there (a test puts it in front of the game's store).
/// </summary>
public sealed class CommitCountingStore(IKeyValueStore? inner = null) : IKeyValueStore
{
    private readonly IKeyValueStore values = inner ?? new MemoryStore();
    private readonly List<string> pending = new();
    private int depth;

    public List<string[]> Commits { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);
    public void SetInt(string key, int value) { values.SetInt(key, value); Wrote(key); }
    public void SetFloat(string key, float value) { values.SetFloat(key, value); Wrote(key); }
    public void SetString(string key, string value) { values.SetString(key, value); Wrote(key); }
    public bool HasKey(string key) => values.HasKey(key);
    public void DeleteKey(string key) { values.DeleteKey(key); Wrote(key); }
    public void DeleteAll() { values.DeleteAll(); Wrote("*"); }
    public IReadOnlyCollection<string> Keys => values.Keys;
    public string? WriteProblem => null;
    public void Dispose() { }

    public IDisposable BeginGroup()
    {
        depth++;
        return new Group(this);
    }

    private void Wrote(string key)
    {
        pending.Add(key);
        if (depth == 0) Flush();
    }

    private void Flush()
    {
        if (pending.Count == 0) return;
        Commits.Add(pending.ToArray());
        pending.Clear();
    }

    private sealed class Group(CommitCountingStore store) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            if (--store.depth == 0) store.Flush();
        }
    }
}

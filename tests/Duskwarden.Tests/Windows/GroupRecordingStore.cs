using Duskwarden.Engine;

namespace Duskwarden.Tests.Windows;

/// <summary>
/// A store in front of another that counts the groups opened and the writes made outside any group,
/// so a test can tell whether a step wrote its keys as one group.
/// </summary>
public sealed class GroupRecordingStore(IKeyValueStore inner) : IKeyValueStore
{
    private int depth;

    /// <summary>Outermost groups opened.</summary>
    public int Groups { get; private set; }
    /// <summary>Writes and deletions made while no group was open.</summary>
    public int LooseWrites { get; private set; }
    /// <summary>Writes and deletions made inside groups.</summary>
    public int GroupedWrites { get; private set; }

    private void Wrote()
    {
        if (depth > 0) GroupedWrites++;
        else LooseWrites++;
    }

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { Wrote(); inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Wrote(); inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Wrote(); inner.SetString(key, value); }
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) { Wrote(); inner.DeleteKey(key); }
    public void DeleteAll() { Wrote(); inner.DeleteAll(); }
    public IReadOnlyCollection<string> Keys => inner.Keys;

    public IDisposable BeginGroup()
    {
        if (depth++ == 0) Groups++;
        var group = inner.BeginGroup();
        return new End(this, group);
    }

    public void Dispose() { }

    private sealed class End(GroupRecordingStore owner, IDisposable group) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            group.Dispose();
            owner.depth--;
        }
    }
}

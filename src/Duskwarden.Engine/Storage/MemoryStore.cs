namespace Duskwarden.Engine;

/// <summary>
/// An in-memory store with the same semantics as the saved-game file; used by tests, and by a host
/// whose save cannot be opened at all (it then says why in <see cref="WriteProblem"/>).
/// </summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    /// <summary>Why nothing is kept, for a host that uses this store in place of a save it could not open; null for tests.</summary>
    public string? WriteProblem { get; init; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == StoredValue.Kind.Int ? (int)v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == StoredValue.Kind.Float ? (float)v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == StoredValue.Kind.String ? v.StringValue ?? "" : defaultValue;

    public void SetInt(string key, int value) => values[key] = StoredValue.Of(value);
    public void SetFloat(string key, float value) => values[key] = StoredValue.Of(value);
    public void SetString(string key, string value) => values[key] = StoredValue.Of(value ?? "");
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IReadOnlyCollection<string> Keys => values.Keys.ToArray();
    public IDisposable BeginGroup() => NoGroup.Instance;
    public void Dispose() { }

    private sealed class NoGroup : IDisposable
    {
        public static readonly NoGroup Instance = new();
        public void Dispose() { }
    }
}

namespace Duskwarden.Engine;

/// <summary>
/// The persistent key-value store that holds the whole saved game. Each key holds one value of one
/// type; an absent key (or one holding another type) reads as 0, 0.0 or the empty string.
/// Every write is committed at once unless it happens inside <see cref="BeginGroup"/>.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>All keys currently held (for diagnostics and tests).</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>Groups the writes made until the returned handle is disposed into one commit.</summary>
    IDisposable BeginGroup();

    /// <summary>
    /// Why writes do not reach the saved game (it was opened read-only, nothing could be opened, a write
    /// failed); null while every write has been kept. Values still change in memory for the session.
    /// </summary>
    string? WriteProblem { get; }
}

namespace Duskwarden.Engine;

/// <summary>
/// Scenes registered by name with a builder written in code. Loading replaces every object that is
/// not kept alive; the load happens at the very end of the frame that asked for it, so the code after
/// the request still runs.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineHost host;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private string? requested;

    internal SceneManager(EngineHost host) => this.host = host;

    /// <summary>The name of the loaded scene ("" before the first load).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The scene requested for the end of this frame, or null.</summary>
    public string? PendingLoad => requested;

    /// <summary>Raised after a scene was built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers (or replaces) the builder of a scene. The builder creates the scene's objects.</summary>
    public void Register(string name, Action build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public IReadOnlyCollection<string> Names => builders.Keys;

    /// <summary>
    /// Asks for <paramref name="name"/> to be loaded at the end of the current frame (or of the next one
    /// when called between frames). An unknown name is logged and changes nothing.
    /// </summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"scene '{name}' is not registered; nothing loaded (known: {string.Join(", ", builders.Keys)})");
            return;
        }
        requested = name;
    }

    /// <summary>Loads a scene at once; for hosts setting up before the first frame, not for game code.</summary>
    public void LoadNow(string name)
    {
        if (host.Phase != FramePhase.Idle) throw new InvalidOperationException("LoadNow is for use between frames; game code calls Load");
        Load(name);
        PerformPendingLoad();
    }

    internal void PerformPendingLoad()
    {
        if (requested == null) return;
        var name = requested;
        requested = null;
        host.DestroySceneObjects();
        ActiveSceneName = name;
        try { builders[name](); }
        catch (Exception ex) { host.ReportScriptError($"building scene '{name}'", ex); }
        SceneLoaded?.Invoke(name);
    }
}

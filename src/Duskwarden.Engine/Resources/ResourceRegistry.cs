namespace Duskwarden.Engine;

/// <summary>
/// Authored objects by resource path ("character/ch108", "item/0/item_0", "Area/Area2_3"). The game
/// registers a builder per path that makes the object's hierarchy (primitive shapes and named bones);
/// <see cref="Load"/> builds it once as a template and hands out that template, to be copied with
/// <see cref="GameObject.Instantiate(GameObject)"/>.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> loaded = new(StringComparer.Ordinal);
    private readonly List<Func<string, Func<GameObject>?>> resolvers = new();

    /// <summary>Registers (or replaces) the builder of one path. The builder runs in template mode.</summary>
    public void Register(string path, Func<GameObject> build)
    {
        builders[path] = build;
        loaded.Remove(path);
    }

    /// <summary>
    /// Registers a resolver for a family of paths (for example every "character/ch" number); it returns
    /// a builder for a path it knows, else null. Paths registered one by one come first.
    /// </summary>
    public void RegisterResolver(Func<string, Func<GameObject>?> resolve) => resolvers.Add(resolve);

    public bool Has(string path) => FindBuilder(path) != null;

    /// <summary>The template of <paramref name="path"/>, built on first use; null (with a log line) for an unknown path.</summary>
    public GameObject? Load(string path)
    {
        if (loaded.TryGetValue(path, out var t) && !t.IsDestroyed) return t;
        var build = FindBuilder(path);
        if (build == null)
        {
            Log.Error($"resource '{path}' is not registered");
            return null;
        }
        GameObject made;
        try { made = Template.Build(build); }
        catch (Exception ex)
        {
            Log.Error($"building resource '{path}' failed: {ex.Message}");
            return null;
        }
        loaded[path] = made;
        return made;
    }

    /// <summary>Forgets the built templates (they are rebuilt on the next load); copies already made are not touched.</summary>
    public void UnloadUnused() => loaded.Clear();

    /// <summary>Removes the builder of one path (and its built template).</summary>
    public void Unregister(string path)
    {
        builders.Remove(path);
        loaded.Remove(path);
    }

    /// <summary>Removes every builder and resolver. The registry is shared by the whole program: other parts' models go too.</summary>
    public void Clear()
    {
        builders.Clear();
        loaded.Clear();
        resolvers.Clear();
    }

    private Func<GameObject>? FindBuilder(string path)
    {
        if (builders.TryGetValue(path, out var b)) return b;
        foreach (var r in resolvers)
        {
            var found = r(path);
            if (found != null) return found;
        }
        return null;
    }
}

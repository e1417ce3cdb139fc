namespace Duskwarden.Engine;

/// <summary>
/// Authored objects for later copying (models, effects, list cells). Objects created inside
/// <see cref="Build"/> are templates: outside the scene, never updated, drawn or found, and their
/// scripts don't run. <see cref="GameObject.Instantiate(GameObject)"/> makes live copies.
/// </summary>
public static class Template
{
    private static int depth;

    internal static bool IsBuilding => depth > 0;

    /// <summary>Runs <paramref name="build"/> in template mode and returns the template it made.</summary>
    public static GameObject Build(Func<GameObject> build)
    {
        depth++;
        try { return build(); }
        finally { depth--; }
    }

    /// <summary>An empty template object to fill with components and children.</summary>
    public static GameObject Create(string name) => Build(() => new GameObject(name));
}

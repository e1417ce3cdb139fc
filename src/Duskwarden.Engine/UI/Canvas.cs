using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// The root of a widget tree. A screen canvas sits at the centre of the reference screen, so its
/// children's positions are pixels from the screen centre (y up); canvases draw in
/// <see cref="SortOrder"/> (higher on top), then in creation order. A world canvas
/// (<see cref="WorldSpace"/>) holds widgets placed in the 3D scene, such as flying damage numbers.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>Widgets under it live in world units in the 3D scene; they take no clicks.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Creates a screen canvas object at the top level.</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(Screen.Centre, 0f);
        var c = go.AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>Creates a world canvas object at the top level (its children are in world units).</summary>
    public static Canvas CreateWorld(string name)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.WorldSpace = true;
        return c;
    }
}

using System.Numerics;

namespace Duskwarden;

/// <summary>
/// What the Home scene's piece builders share: the registry, the town controller, the town's frame
/// (a root turned so that the player, standing at the world origin, faces the home view) and the
/// canvases by layer.
/// </summary>
public sealed class HomeSceneParts
{
    public required SettingManerger Setting { get; init; }
    public required HomeControoler Home { get; init; }
    /// <summary>The root of the town's scenery; children are placed in town coordinates (x right, z away from the home view).</summary>
    public required Transform Town { get; init; }
    /// <summary>Labels over the town: gold, the town text box, alerts.</summary>
    public required Transform Hud { get; init; }
    /// <summary>The hub menu and the characters' choice menus.</summary>
    public required Transform Menus { get; init; }
    /// <summary>Windows opened from the hub (map, lists, panels).</summary>
    public required Transform Windows { get; init; }
    /// <summary>Windows over every other: the login bonus, the review prompt.</summary>
    public required Transform Popups { get; init; }

    /// <summary>The turn of the town's frame about the vertical axis, in degrees.</summary>
    public const float TownYaw = 222f;

    /// <summary>A town position in world coordinates.</summary>
    public Vector3 World(Vector3 town) => Vector3.Transform(town, Town.Rotation) + Town.Position;

    /// <summary>A hidden object holding component <typeparamref name="T"/> under <paramref name="parent"/> (or at the top).</summary>
    public static T HiddenObject<T>(string name, Transform? parent = null) where T : Component, new()
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        go.SetActive(false);
        return go.AddComponent<T>();
    }
}

using System.Numerics;

namespace Duskwarden;

/// <summary>
/// Where the town's people stand, in town coordinates (x right, z away from the home view, metres).
/// The player stands at the origin facing the home view.
/// </summary>
public static class TownLayout
{
    public static readonly Vector3 Player = Vector3.Zero;
    public static readonly Vector3 Knight = new(-2.9f, 0, 3.6f);
    public static readonly Vector3 Merchant = new(-3.3f, 0, 8.4f);
    public static readonly Vector3 Blacksmith = new(3.1f, 0, 4.8f);
    public static readonly Vector3 Informant = new(3.4f, 0, 9.8f);
    public static readonly Vector3 Gatekeeper = new(1.5f, 0, 14.2f);
    /// <summary>The middle of the town gate.</summary>
    public static readonly Vector3 Gate = new(0, 0, 15.5f);
}

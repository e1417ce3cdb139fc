using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Battle;

/// <summary>
/// Held weapons and shields, as the duel builds them on its fighters, stay out of their holder's body
/// (the arms that hold them aside) in every pose of the animation sets, and short of the other fighter
/// in the poses held between blows. Every pose is sampled through its motion; the item's shapes are
/// filled with sample points and each point is tested against the body's solids.
/// </summary>
public class WeaponClearanceTests
{
    /// <summary>How far (metres) a held item keeps from its holder's body.</summary>
    private const float OwnMargin = 0.02f;

    /// <summary>Each motion is looked at this many times over its length.</summary>
    private const int Steps = 30;

    /// <summary>label, weapon kind, shield kind (-1 none): one of every model the item table can put in a hand.</summary>
    private static readonly (string Label, int Weapon, int Shield)[] Loadouts =
    [
        ("sword", 0, -1), ("axe", 1, -1), ("dagger", 2, -1), ("mace", 3, -1),
        ("great sword", 4, -1), ("great axe", 5, -1), ("hammer", 6, -1), ("spear", 7, -1),
        ("sword and shield", 0, 8), ("mace and shield", 3, 8), ("spear and shield", 7, 8),
    ];

    /// <summary>Body scales the duel gives its fighters: as built, the tallest and thinnest, the shortest and widest, and a big one at its largest.</summary>
    private static readonly Vector3 AsBuilt = Vector3.One, TallThin = new(0.9f, 1.125f, 0.9f), ShortWide = new(1.1f, 0.9f, 1.1f), BigLargest = new(1.375f, 1.406f, 1.375f);

    public static TheoryData<string, int, int, Vector3> OwnBodyCases() => Cases(AsBuilt, TallThin, ShortWide);
    public static TheoryData<string, int, int, Vector3> OtherFighterCases() => Cases(AsBuilt, BigLargest);

    private static TheoryData<string, int, int, Vector3> Cases(params Vector3[] scales)
    {
        var data = new TheoryData<string, int, int, Vector3>();
        foreach (var scale in scales)
            foreach (var (label, weapon, shield) in Loadouts)
                data.Add(label, weapon, shield, scale);
        return data;
    }

    [Theory]
    [MemberData(nameof(OwnBodyCases))]
    public void A_held_item_stays_out_of_its_holders_body_in_every_pose(string label, int weaponKind, int shieldKind, Vector3 bodyScale)
    {
        using var f = Duel(weaponKind, shieldKind, bodyScale);
        var model = f.Setting.playerObj!;
        var items = HeldShapes(model);
        var body = model.GetComponentsInChildren<Shape>().Where(s => !items.Contains(s) && !s.GameObject.Name.StartsWith("Arm_", StringComparison.Ordinal)).ToList();
        var controller = model.GetComponent<Animator>()!.Controller!;

        var intrusions = new List<string>();
        foreach (var state in controller.States)
            for (int step = 0; step <= Steps; step++)
            {
                float t = step / (float)Steps;
                state.Pose!(model, t);
                if (FirstIntrusion(items, body, OwnMargin) is string where)
                {
                    intrusions.Add($"{label} {bodyScale}, {controller.Name} {state.Name} at {t:0.000}: {where}");
                    break;
                }
            }
        Assert.True(intrusions.Count == 0, string.Join("\n", intrusions));
    }

    [Theory]
    [MemberData(nameof(OtherFighterCases))]
    public void Between_blows_a_held_item_stays_short_of_the_other_fighter(string label, int weaponKind, int shieldKind, Vector3 bodyScale)
    {
        using var f = Duel(weaponKind, shieldKind, bodyScale);
        var model = f.Setting.playerObj!;
        var other = f.Setting.NPCObj[0]!;
        var items = HeldShapes(model);
        var otherItems = HeldShapes(other);
        var otherBody = other.GetComponentsInChildren<Shape>().Where(s => !otherItems.Contains(s)).ToList();
        var controller = model.GetComponent<Animator>()!.Controller!;
        other.GetComponent<Animator>()!.Controller!.GetState("battle_Idle")!.Pose!(other, 0f);

        var intrusions = new List<string>();
        foreach (string name in (string[])["IDLE", "battle_Idle"])
            for (int step = 0; step <= Steps; step++)
            {
                float t = step / (float)Steps;
                controller.GetState(name)!.Pose!(model, t);
                if (FirstIntrusion(items, otherBody, 0f) is string where)
                {
                    intrusions.Add($"{label} {bodyScale}, {name} at {t:0.000}: {where}");
                    break;
                }
            }
        Assert.True(intrusions.Count == 0, string.Join("\n", intrusions));
    }

    /// <summary>
    /// The player of an expedition's first encounter, re-equipped through the battle's own equipment
    /// change with the first item of each kind and its body scaled as the duel scales its fighters,
    /// facing the opponent at the duel's stand points.
    /// </summary>
    private static Expedition.ExpeditionFixture Duel(int weaponKind, int shieldKind, Vector3 bodyScale)
    {
        var x = new Expedition.ExpeditionFixture();
        x.Random.Script(99); // an NPC, no chest
        x.StartExpedition(0);
        x.Run(0.5f); // the fighters turn to face each other
        GlobalParam.weaponObjID[0] = FirstOfKind(weaponKind);
        GlobalParam.shealdObjID[0] = shieldKind < 0 ? -1 : FirstOfKind(shieldKind);
        var player = x.Setting.playerObj!;
        x.Battle.ChangeItem(player);
        player.Transform.LocalScale = bodyScale;
        return x;
    }

    private static int FirstOfKind(int kind)
    {
        for (int id = 0; id < ItemData.ItemDatas.RowCount; id++)
            if (ItemData.ItemDatas[id, 16] == kind) return id;
        throw new InvalidOperationException("no item of kind " + kind);
    }

    private static List<Shape> HeldShapes(GameObject model) =>
        ((string[])["Hand_R", "Hand_L"])
            .SelectMany(bone => model.Transform.FindChildByRecursive(bone)!.Children)
            .SelectMany(item => item.GameObject.GetComponentsInChildren<Shape>())
            .ToList();

    /// <summary>"item part > body part" for the first sample point of an item inside a solid grown by <paramref name="margin"/>; null when none is.</summary>
    private static string? FirstIntrusion(List<Shape> items, List<Shape> solids, float margin)
    {
        var grown = solids.Select(s => (Shape: s, ToLocal: Invert(WorldMatrix(s)), Half: s.Size / 2f + new Vector3(margin) / Abs(s.Transform.LossyScale), Reach: Reach(s) + margin)).ToList();
        foreach (var item in items)
        {
            var toWorld = WorldMatrix(item);
            var centre = Vector3.Transform(Vector3.Zero, toWorld);
            // Only the solids within reach of this part can hold one of its points.
            var near = grown.Where(g => Vector3.Distance(centre, Vector3.Transform(Vector3.Zero, WorldMatrix(g.Shape))) <= Reach(item) + g.Reach).ToList();
            if (near.Count == 0) continue;
            foreach (var local in Samples(item))
            {
                var world = Vector3.Transform(local, toWorld);
                foreach (var (solid, toLocal, half, _) in near)
                    if (Contains(solid, Vector3.Transform(world, toLocal), half))
                        return $"{item.GameObject.Name} > {solid.GameObject.Name}";
            }
        }
        return null;
    }

    /// <summary>The radius of a sphere about the shape's centre that holds all of it.</summary>
    private static float Reach(Shape s) => (s.Size * Abs(s.Transform.LossyScale)).Length() / 2f;

    private static Matrix4x4 WorldMatrix(Shape s) =>
        Matrix4x4.CreateTranslation(s.Offset) * Matrix4x4.CreateScale(s.Transform.LossyScale)
        * Matrix4x4.CreateFromQuaternion(s.Transform.Rotation) * Matrix4x4.CreateTranslation(s.Transform.Position);

    private static Matrix4x4 Invert(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : throw new InvalidOperationException("flat shape");

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    private static readonly Dictionary<(ShapeKind, Vector3), Vector3[]> SampleCache = new();

    private static Vector3[] Samples(Shape s)
    {
        lock (SampleCache)
        {
            if (!SampleCache.TryGetValue((s.Kind, s.Size), out var points)) SampleCache[(s.Kind, s.Size)] = points = SamplePoints(s).ToArray();
            return points;
        }
    }

    /// <summary>Points filling a shape's volume every 3 cm or so, in the shape's own units around its centre.</summary>
    private static IEnumerable<Vector3> SamplePoints(Shape s)
    {
        static int Count(float size) => Math.Clamp((int)MathF.Ceiling(size / 0.03f), 2, 60);
        int nx = Count(s.Size.X), ny = Count(s.Size.Y), nz = Count(s.Size.Z);
        for (int i = 0; i <= nx; i++)
            for (int j = 0; j <= ny; j++)
                for (int k = 0; k <= nz; k++)
                {
                    var q = new Vector3(i / (float)nx - 0.5f, j / (float)ny - 0.5f, k / (float)nz - 0.5f) * s.Size;
                    if (Contains(s, q, s.Size / 2f * 1.0001f)) yield return q;
                }
    }

    /// <summary>Whether a point in a shape's own units lies inside the shape with half-extents <paramref name="half"/>.</summary>
    private static bool Contains(Shape s, Vector3 q, Vector3 half)
    {
        switch (s.Kind)
        {
            case ShapeKind.Box:
                return MathF.Abs(q.X) <= half.X && MathF.Abs(q.Y) <= half.Y && MathF.Abs(q.Z) <= half.Z;
            case ShapeKind.Sphere:
                return Sq(q.X / half.X) + Sq(q.Y / half.Y) + Sq(q.Z / half.Z) <= 1f;
            case ShapeKind.Cylinder:
                return MathF.Abs(q.Y) <= half.Y && Sq(q.X / half.X) + Sq(q.Z / half.Z) <= 1f;
            default:
                // A capsule: round ends of its diameter on a straight middle.
                float straight = Math.Max(0f, s.Size.Y - s.Size.X) / 2f;
                float beyond = Math.Max(0f, MathF.Abs(q.Y) - straight);
                return Sq(q.X / half.X) + Sq(beyond / half.X) + Sq(q.Z / half.Z) <= 1f;
        }
    }

    private static float Sq(float v) => v * v;
}

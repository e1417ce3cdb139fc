/*
 * Turns model path strings into factories that assemble a GameObject from primitive shapes.
 * Register hooks Resolve into Platform.Resources; Resolve only parses the path and returns a
 * closure, so nothing is built until that closure is invoked, and each invocation builds a new
 * object. Character, Item and Area are the three builders, and they can also be called directly.
 * Character and Area seed a local Random from their numbers and Item computes its tint from the
 * icon, so equal numbers give equal looks without any cached model. The only shared state is the
 * lazily filled set of valid character numbers.
 */
using System.Globalization;
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The authored models of the battle, built from primitive shapes: characters ("character/ch" + three
/// digits, with the bones "Root", "Hand_R" and "Hand_L" and an animator), held items ("item/" + kind +
/// "/item_" + icon) and the scenery of each area ("Area/Area" + tier + "_" + number).
/// </summary>
public static class BattleModels
{
    /// <summary>Registers the model families, once: the registry outlives hosts (unless something clears it).</summary>
    public static void Register()
    {
        // The probe path must be one that Resolve accepts, since finding it is what shows the
        // resolver is already registered. 108 is put in CharacterNumbers by hand, so it does not
        // depend on the NPC table.
        if (Platform.Resources.Has("character/ch108")) return;
        Platform.Resources.RegisterResolver(Resolve);
    }

    /// <summary>
    /// Prefixes are matched case-sensitively. A path with a known prefix but a malformed remainder
    /// falls through the later tests and ends as null, like an unknown path.
    /// </summary>
    private static Func<GameObject>? Resolve(string path)
    {
        // The prefix is 12 characters long, so length 15 forces exactly three digits:
        // "character/ch007" gives 7, while "character/ch7" is refused. NumberStyles.None also
        // rejects signs and spaces. The set lookup comes last, so the NPC table is read only for a
        // well-formed path.
        if (path.StartsWith("character/ch", StringComparison.Ordinal) && path.Length == 15
            && int.TryParse(path.AsSpan(12), NumberStyles.None, CultureInfo.InvariantCulture, out int ch) && CharacterNumbers.Value.Contains(ch))
            return () => Character(ch);
        if (path.StartsWith("item/", StringComparison.Ordinal))
        {
            var parts = path.Split('/');
            // "item/4/item_12" splits into three parts and gives kind 4, icon 12. Kind is not
            // range-checked here because Item has a default shape for unlisted kinds.
            if (parts.Length == 3 && int.TryParse(parts[1], out int kind) && parts[2].StartsWith("item_", StringComparison.Ordinal)
                && int.TryParse(parts[2].AsSpan(5), out int icon))
                return () => Item(kind, icon);
        }
        if (path.StartsWith("Area/Area", StringComparison.Ordinal))
        {
            // Skipping the 9 characters of the prefix leaves "3_2" of "Area/Area3_2", hence tier
            // 3, number 2.
            var parts = path[9..].Split('_');
            if (parts.Length == 2 && int.TryParse(parts[0], out int tier) && int.TryParse(parts[1], out int n))
                return () => Area(tier, n);
        }
        return null;
    }

    // ----- characters -----

    /// <summary>The model numbers the game uses: every archetype's, and the player's six backgrounds (108 + n).</summary>
    private static readonly Lazy<HashSet<int>> CharacterNumbers = new(() =>
    {
        // Range takes a start and a count, so this adds 108 to 113. Column 0 of each NPC row
        // supplies the rest, and numbers shared by several rows collapse in the set.
        var set = new HashSet<int>(Enumerable.Range(108, 6));
        var t = NPCData.NPCBaseDatas;
        for (int i = 0; i < t.RowCount; i++) set.Add(t[i, 0]);
        return set;
    });

    /// <summary>A humanoid whose clothes and size follow its model number (golems and orcs are bigger).</summary>
    public static GameObject Character(int number)
    {
        var root = new GameObject("ch" + number.ToString("D3", CultureInfo.InvariantCulture));
        // The draws below run in a fixed order: three for cloth, three for legs, three for hair.
        // Inserting or reordering a draw recolours existing characters from that point on.
        var rng = new System.Random(number * 7919 + 17);
        // 28 to 34 are enlarged; within them 28 to 33 get green skin and 34 grey.
        bool big = number is >= 28 and <= 34;
        Color skin = number is >= 28 and <= 33 ? new(0.35f, 0.55f, 0.3f) : number == 34 ? new(0.55f, 0.52f, 0.48f) : new(0.93f, 0.78f, 0.64f);
        Color cloth = Color.FromBytes(rng.Next(50, 200), rng.Next(40, 170), rng.Next(40, 170));
        Color legs = Color.FromBytes(rng.Next(30, 110), rng.Next(30, 90), rng.Next(30, 80));

        var bone = new GameObject("Root", root.Transform);
        var hips = new GameObject("Hips", bone.Transform);
        hips.Transform.LocalPosition = new Vector3(0, 0.95f, 0);
        var body = Shape.Create(hips.Transform, "Body", ShapeKind.Capsule, new Vector3(0, 0.35f, 0), new Vector3(0.44f, 0.78f, 0.3f), cloth);
        body.Transform.LocalScale = new Vector3(1, 1, 0.7f);
        var head = new GameObject("Head", hips.Transform);
        head.Transform.LocalPosition = new Vector3(0, 0.84f, 0);
        Shape.Create(head.Transform, "Face", ShapeKind.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.27f, 0.3f, 0.27f), skin);
        Shape.Create(head.Transform, "Hair", ShapeKind.Sphere, new Vector3(0, 0.17f, -0.03f), new Vector3(0.28f, 0.2f, 0.28f), Color.FromBytes(rng.Next(20, 120), rng.Next(15, 80), rng.Next(10, 60)));
        var armR = Limb(hips.Transform, "Arm_R", new Vector3(0.28f, 0.64f, 0), 0.12f, 0.6f, cloth, skin);
        var armL = Limb(hips.Transform, "Arm_L", new Vector3(-0.28f, 0.64f, 0), 0.12f, 0.6f, cloth, skin);
        var handR = new GameObject("Hand_R", armR).Transform;
        handR.LocalPosition = new Vector3(0, -0.62f, 0.02f);
        var handL = new GameObject("Hand_L", armL).Transform;
        handL.LocalPosition = new Vector3(0, -0.62f, 0.02f);
        // Hip height, pivot and leg length belong together: 0.95 + 0.02 - 0.92 puts the foot's
        // centre 0.05 above the model's origin. Change one and the feet float or sink.
        var legR = Limb(hips.Transform, "Leg_R", new Vector3(0.11f, 0.02f, 0), 0.16f, 0.92f, legs, legs);
        var legL = Limb(hips.Transform, "Leg_L", new Vector3(-0.11f, 0.02f, 0), 0.16f, 0.92f, legs, legs);
        // Scaling the root enlarges the whole hierarchy evenly about the origin at the feet, so
        // the proportions and bone offsets above hold for both sizes.
        if (big) root.Transform.LocalScale = new Vector3(1.25f);

        var rig = root.AddComponent<HumanRig>();
        rig.Root = bone.Transform;
        rig.Hips = hips.Transform;
        rig.Head = head.Transform;
        rig.ArmR = armR;
        rig.ArmL = armL;
        rig.LegR = legR;
        rig.LegL = legL;
        rig.HandR = handR;
        rig.HandL = handL;
        root.AddComponent<Animator>().Controller = HumanPoses.Controller(1);
        return root;
    }

    /// <summary>
    /// Returns the joint, not the shape. The capsule is centred half a length below it and the end
    /// sphere a full length below, so rotating the returned transform swings the limb from shoulder
    /// or hip.
    /// </summary>
    private static Transform Limb(Transform parent, string name, Vector3 pivot, float width, float length, Color upper, Color end)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = pivot;
        Shape.Create(go.Transform, name + "_Shape", ShapeKind.Capsule, new Vector3(0, -length / 2f, 0), new Vector3(width, length, width), upper);
        Shape.Create(go.Transform, name + "_End", ShapeKind.Sphere, new Vector3(0, -length, 0), new Vector3(width * 0.9f), end);
        return go.Transform;
    }

    // ----- held items -----

    /// <summary>A weapon or shield held along the hand's forward axis, in centimetres for unit-scale bones.</summary>
    public static GameObject Item(int kind, int icon)
    {
        // Weapons are built along +Y with the gripping point at the origin; the turn into the hand
        // is left to the holder, as in BattleScene.HoldRotations.
        var root = new GameObject($"item_{kind}_{icon}");
        var steel = new Color(0.78f, 0.8f, 0.85f);
        var wood = new Color(0.45f, 0.3f, 0.18f);
        // The remainder binds before the addition, so each channel is a base plus a bounded
        // offset. Icon 5 gives 120 + 65, 110 + 65 and 100 + 35. Kinds that use no tint look the
        // same for every icon.
        var tint = Color.FromBytes(120 + icon * 37 % 120, 110 + icon * 53 % 100, 100 + icon * 29 % 110);
        switch (kind)
        {
            case 0 or 4: // swords
                float blade = kind == 4 ? 1.1f : 0.75f;
                Shape.Create(root.Transform, "Grip", ShapeKind.Cylinder, new Vector3(0, 0, 0), new Vector3(0.04f, 0.18f, 0.04f), wood);
                Shape.Create(root.Transform, "Guard", ShapeKind.Box, new Vector3(0, 0.1f, 0), new Vector3(0.2f, 0.03f, 0.05f), tint);
                // Adding half the length keeps the blade's lower end at 0.12, just above the
                // guard, for both lengths; the longer one reaches 1.22.
                Shape.Create(root.Transform, "Blade", ShapeKind.Box, new Vector3(0, 0.12f + blade / 2, 0), new Vector3(0.07f, blade, 0.015f), steel);
                break;
            case 2: // dagger
                Shape.Create(root.Transform, "Grip", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.035f, 0.12f, 0.035f), wood);
                Shape.Create(root.Transform, "Blade", ShapeKind.Box, new Vector3(0, 0.24f, 0), new Vector3(0.05f, 0.34f, 0.012f), steel);
                break;
            case 1 or 5: // axes
                float haft = kind == 5 ? 1.2f : 0.7f;
                // Lowering the centre by 0.1 leaves that much haft below the hand, so kind 5 runs
                // from -0.1 to 1.1. The head, placed from the same length, follows any change to
                // it.
                Shape.Create(root.Transform, "Haft", ShapeKind.Cylinder, new Vector3(0, haft / 2 - 0.1f, 0), new Vector3(0.045f, haft, 0.045f), wood);
                Shape.Create(root.Transform, "Head", ShapeKind.Box, new Vector3(0.1f, haft - 0.2f, 0), new Vector3(0.22f, kind == 5 ? 0.32f : 0.2f, 0.03f), steel);
                break;
            case 3 or 6: // mace and hammer
                float shaft = kind == 6 ? 1.1f : 0.6f;
                Shape.Create(root.Transform, "Shaft", ShapeKind.Cylinder, new Vector3(0, shaft / 2 - 0.1f, 0), new Vector3(0.045f, shaft, 0.045f), wood);
                Shape.Create(root.Transform, "Head", kind == 6 ? ShapeKind.Box : ShapeKind.Sphere, new Vector3(0, shaft - 0.1f, 0),
                    kind == 6 ? new Vector3(0.32f, 0.18f, 0.18f) : new Vector3(0.16f), tint);
                break;
            case 7: // spear
                // The shaft spans -0.35 to 1.45 and the point starts at 1.43, a small overlap that
                // leaves no gap between them.
                Shape.Create(root.Transform, "Shaft", ShapeKind.Cylinder, new Vector3(0, 0.55f, 0), new Vector3(0.04f, 1.8f, 0.04f), wood);
                Shape.Create(root.Transform, "Point", ShapeKind.Box, new Vector3(0, 1.55f, 0), new Vector3(0.06f, 0.24f, 0.015f), steel);
                break;
            case 8: // shield
                // A cylinder's flat faces look along Y; the quarter turn makes them look along Z,
                // where the boss stands out from the board.
                Shape.Create(root.Transform, "Board", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.55f, 0.05f, 0.55f), tint).Transform.LocalEulerAngles = new Vector3(90, 0, 0);
                Shape.Create(root.Transform, "Boss", ShapeKind.Sphere, new Vector3(0, 0, 0.03f), new Vector3(0.12f), steel);
                break;
            default:
                Shape.Create(root.Transform, "Cloth", ShapeKind.Box, Vector3.Zero, new Vector3(0.3f, 0.4f, 0.05f), tint);
                break;
        }
        return root;
    }

    // ----- scenery -----

    /// <summary>A clearing of the area's tier: ground, and trees, rocks or pillars placed by the model number.</summary>
    public static GameObject Area(int tier, int number)
    {
        var root = new GameObject($"Area{tier}_{number}");
        // Every position and size below comes from this one sequence, so an added or removed draw
        // rearranges the scenery of existing areas.
        var rng = new System.Random(tier * 101 + number * 13 + 5);
        (Color ground, Color feature, Color trunk) = tier switch
        {
            0 => (new Color(0.36f, 0.52f, 0.27f), new Color(0.2f, 0.45f, 0.2f), new Color(0.4f, 0.28f, 0.16f)),
            1 => (new Color(0.55f, 0.5f, 0.33f), new Color(0.52f, 0.46f, 0.38f), new Color(0.42f, 0.33f, 0.22f)),
            2 => (new Color(0.3f, 0.38f, 0.3f), new Color(0.17f, 0.3f, 0.2f), new Color(0.3f, 0.22f, 0.14f)),
            3 => (new Color(0.75f, 0.78f, 0.82f), new Color(0.6f, 0.66f, 0.7f), new Color(0.45f, 0.4f, 0.36f)),
            4 => (new Color(0.4f, 0.3f, 0.28f), new Color(0.35f, 0.25f, 0.22f), new Color(0.25f, 0.2f, 0.18f)),
            _ => (new Color(0.22f, 0.21f, 0.24f), new Color(0.35f, 0.33f, 0.38f), new Color(0.3f, 0.28f, 0.3f)),
        };
        // Half the thickness below zero puts the ground's top surface at y = 0, the level on which
        // the features stand.
        var floor = Shape.Create(root.Transform, "Ground", ShapeKind.Box, new Vector3(0, -0.05f, 4), new Vector3(30, 0.1f, 30), ground);
        floor.CastShadows = false;
        int features = 10 + rng.Next(8);
        // Keep the duelling ground and the chest's spot behind it clear.
        var chest = TorejyarModel.Placement[0];
        for (int i = 0; i < features; i++)
        {
            float x = (float)(rng.NextDouble() * 16 - 8), z = (float)(rng.NextDouble() * 14 + 2);
            // Pushing outward by more than the zone's half-width always clears it: x = -1 becomes
            // -3.5, and x = 0 becomes 2.5. The next test does the same around the chest, with 2.2
            // against 1.8.
            if (MathF.Abs(x) < 2.2f && z < 4.5f) x += x < 0 ? -2.5f : 2.5f;
            else if (MathF.Abs(x - chest.X) < 1.8f && z < chest.Z + 1.5f) x += x < chest.X ? -2.2f : 2.2f;
            // From tier 5 up the short-circuit skips the draw and every feature is a pillar 3
            // high. Below that, about one in four is a rock 0.4 to 1 high and the others are
            // trees.
            if (tier >= 5 || rng.Next(4) == 0)
            {
                float h = tier >= 5 ? 3f : 0.4f + (float)rng.NextDouble() * 0.6f;
                Shape.Create(root.Transform, "Rock" + i, tier >= 5 ? ShapeKind.Box : ShapeKind.Sphere, new Vector3(x, h / 2, z),
                    tier >= 5 ? new Vector3(0.6f, h, 0.6f) : new Vector3(h * 1.4f, h, h * 1.2f), feature);
            }
            else
            {
                float h = 1.8f + (float)rng.NextDouble() * 2f;
                Shape.Create(root.Transform, "Trunk" + i, ShapeKind.Cylinder, new Vector3(x, h / 2, z), new Vector3(0.25f, h, 0.25f), trunk);
                // The crown's centre is 0.4 above the trunk's top but its half-height is 0.65, so
                // it sinks 0.25 over the trunk at any height.
                Shape.Create(root.Transform, "Crown" + i, ShapeKind.Sphere, new Vector3(x, h + 0.4f, z), new Vector3(1.5f, 1.3f, 1.5f), feature);
            }
        }
        return root;
    }
}

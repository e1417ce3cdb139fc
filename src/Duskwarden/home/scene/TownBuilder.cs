/*
 * Puts the home scene's backdrop together from coloured primitives, then sets five character
 * models among them. Build sets ambient light, sky and sun, calls one method per part of the town,
 * and places the people last. The yard, stall, smithy and tavern are laid out as offsets from
 * their owner's spot in TownLayout, so moving a person there moves the surroundings too; the
 * square, fountain, houses and trees use fixed coordinates. Nothing is kept here after the build
 * except the shared colours.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The town of primitives: a paved square inside the city wall, the knight's training yard, the
/// merchant's stall, the smithy, the tavern where the informant waits, the gate with its keeper,
/// houses and trees around; the sun and the sky.
/// </summary>
public static class TownBuilder
{
    /// <summary>
    /// These colours are shared by several parts of the town, so changing one repaints them all;
    /// colours used for a single prop are written where the prop is made.
    /// </summary>
    private static readonly Color Stone = new(0.62f, 0.6f, 0.56f);
    private static readonly Color Paving = new(0.72f, 0.68f, 0.6f);
    private static readonly Color Grass = new(0.4f, 0.55f, 0.3f);
    private static readonly Color Timber = new(0.45f, 0.3f, 0.18f);
    private static readonly Color Plaster = new(0.9f, 0.86f, 0.76f);
    private static readonly Color Roof = new(0.62f, 0.26f, 0.2f);
    private static readonly Color Wall = new(0.55f, 0.54f, 0.52f);

    public static void Build(HomeSceneParts scene)
    {
        Platform.Host.Render.AmbientLight = new Color(0.48f, 0.46f, 0.5f);
        var sky = new Material("TownSky", new Color(0.58f, 0.76f, 0.96f), new Color(0.96f, 0.9f, 0.78f));
        Platform.Host.Render.Skybox = sky;
        // All three entries are the same material, so choosing any index from 0 to 2 gives the
        // same sky.
        scene.Setting.skybox = [sky, sky, sky];
        var sunObj = new GameObject("Sun");
        sunObj.Transform.LocalEulerAngles = new Vector3(48, 20, 0);
        var sun = sunObj.AddComponent<Light>();
        sun.Color = new Color(1f, 0.96f, 0.88f);
        sun.Intensity = 1.1f;
        sun.Shadows = LightShadows.Soft;
        // Only the sun is put in the setting's list; the forge light made in Smithy is not added
        // to it.
        scene.Setting.light = [sun];

        var t = scene.Town;
        Ground(t);
        TrainingYard(t);
        Stall(t);
        Smithy(t);
        Tavern(t);
        CityWall(t);
        Houses(t);
        Trees(t);

        // The second vector is a point to look at, not a direction. The knight looks at a spot 1.5
        // in front of the player's position along z.
        Person(scene, "Knight", 77, TownLayout.Knight, TownLayout.Player + new Vector3(0, 0, 1.5f), weapon: (0, 3), shield: (8, 2));
        Person(scene, "Merchant", 24, TownLayout.Merchant, new Vector3(-1.2f, 0, 5.6f));
        Person(scene, "Blacksmith", 3, TownLayout.Blacksmith, new Vector3(1.4f, 0, 2.6f), weapon: (6, 1));
        Person(scene, "Informant", 15, TownLayout.Informant, new Vector3(1.6f, 0, 7.4f));
        Person(scene, "Gatekeeper", 45, TownLayout.Gatekeeper, new Vector3(0.6f, 0, 11.5f), weapon: (7, 2));
    }

    /// <summary>
    /// The position is the middle of the box, so something standing on the ground needs y at half
    /// its height. The shape is returned so that callers can switch off shadows or set a tilt that
    /// yaw alone can't give.
    /// </summary>
    private static Shape Box(Transform parent, string name, Vector3 at, Vector3 size, Color color, float yaw = 0f)
    {
        var s = Shape.Create(parent, name, ShapeKind.Box, at, size, color);
        if (yaw != 0f) s.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return s;
    }

    /// <summary>
    /// The three slabs overlap, so their tops are stepped by a centimetre: grass at -0.01, square
    /// at 0.01, road at 0.02. With equal tops the surfaces would flicker where they meet, as the
    /// road and square do from z 13 to 16.5.
    /// </summary>
    private static void Ground(Transform t)
    {
        var grass = Box(t, "Grass", new Vector3(0, -0.06f, 8), new Vector3(70, 0.1f, 70), Grass);
        grass.CastShadows = false;
        var square = Box(t, "Square", new Vector3(0, -0.02f, 7), new Vector3(14, 0.06f, 19), Paving);
        square.CastShadows = false;
        var road = Box(t, "Road", new Vector3(0, -0.01f, 18), new Vector3(3.4f, 0.06f, 10), Paving);
        road.CastShadows = false;
        // The fountain in the square.
        Shape.Create(t, "FountainBasin", ShapeKind.Cylinder, new Vector3(0, 0.22f, 7.2f), new Vector3(2.6f, 0.44f, 2.6f), Stone);
        // The water's top is at 0.45 and the basin's at 0.44, so the water shows as a thin disc
        // above the stone instead of being hidden inside it.
        Shape.Create(t, "FountainWater", ShapeKind.Cylinder, new Vector3(0, 0.4f, 7.2f), new Vector3(2.3f, 0.1f, 2.3f), new Color(0.35f, 0.6f, 0.85f));
        Shape.Create(t, "FountainPillar", ShapeKind.Cylinder, new Vector3(0, 0.9f, 7.2f), new Vector3(0.35f, 1.2f, 0.35f), Stone);
        Shape.Create(t, "FountainTop", ShapeKind.Sphere, new Vector3(0, 1.6f, 7.2f), new Vector3(0.5f), Stone);
    }

    private static void TrainingYard(Transform t)
    {
        var at = TownLayout.Knight;
        // The posts stand at z offsets -1.2, -0.3, 0.6 and 1.5; the rail below, 2.9 long around
        // 0.15, reaches from -1.3 to 1.6 and so passes just beyond both end posts.
        for (int i = 0; i < 4; i++)
            Box(t, "Fence" + i, at + new Vector3(-1.9f, 0.45f, -1.2f + i * 0.9f), new Vector3(0.12f, 0.9f, 0.12f), Timber);
        Box(t, "FenceRail", at + new Vector3(-1.9f, 0.7f, 0.15f), new Vector3(0.08f, 0.08f, 2.9f), Timber);
        // A training dummy: a post, a straw body and a crossbar.
        var dummy = at + new Vector3(-1.0f, 0, 1.3f);
        Shape.Create(t, "DummyPost", ShapeKind.Cylinder, dummy + new Vector3(0, 0.8f, 0), new Vector3(0.1f, 1.6f, 0.1f), Timber);
        Shape.Create(t, "DummyBody", ShapeKind.Capsule, dummy + new Vector3(0, 1.2f, 0), new Vector3(0.42f, 0.8f, 0.42f), new Color(0.85f, 0.75f, 0.45f));
        Box(t, "DummyArms", dummy + new Vector3(0, 1.35f, 0), new Vector3(1.1f, 0.08f, 0.08f), Timber);
        Shape.Create(t, "DummyHead", ShapeKind.Sphere, dummy + new Vector3(0, 1.78f, 0), new Vector3(0.32f), new Color(0.85f, 0.75f, 0.45f));
        // The knight's banner.
        Shape.Create(t, "BannerPole", ShapeKind.Cylinder, at + new Vector3(-1.6f, 1.4f, 2.2f), new Vector3(0.07f, 2.8f, 0.07f), Timber);
        // The cloth is centred 0.35 to the side of the pole and is 0.65 wide, so its near edge
        // falls at -1.575, inside the pole's thickness, and it appears attached.
        Box(t, "Banner", at + new Vector3(-1.25f, 2.3f, 2.2f), new Vector3(0.65f, 0.9f, 0.03f), new Color(0.2f, 0.3f, 0.7f));
    }

    private static void Stall(Transform t)
    {
        var at = TownLayout.Merchant;
        Box(t, "StallCounter", at + new Vector3(0.2f, 0.5f, -0.8f), new Vector3(2.4f, 1f, 0.8f), Timber);
        for (int i = 0; i < 4; i++)
        {
            // Parity picks the side and the half of the count picks front or back, which gives the
            // four corners: 0 and 1 at z -1.15, 2 and 3 at z 0.6.
            float x = i % 2 == 0 ? -0.95f : 1.35f;
            float z = i < 2 ? -1.15f : 0.6f;
            Box(t, "StallPost" + i, at + new Vector3(x, 1.2f, z), new Vector3(0.1f, 2.4f, 0.1f), Timber);
        }
        // Strips 0.5 wide at steps of 0.5 meet edge to edge from x -1.05 to 1.45, just past the
        // posts on both sides. Width and step must change together, or gaps or overlaps appear.
        // Even strips are red, so both outer ones are.
        for (int i = 0; i < 5; i++)
            Box(t, "Awning" + i, at + new Vector3(-0.8f + i * 0.5f, 2.45f, -0.3f), new Vector3(0.5f, 0.08f, 2.1f),
                i % 2 == 0 ? new Color(0.85f, 0.2f, 0.18f) : new Color(0.95f, 0.92f, 0.85f));
        Box(t, "Crate0", at + new Vector3(1.8f, 0.3f, -0.4f), new Vector3(0.6f, 0.6f, 0.6f), new Color(0.6f, 0.45f, 0.25f), 15f);
        Box(t, "Crate1", at + new Vector3(1.75f, 0.85f, -0.35f), new Vector3(0.45f, 0.45f, 0.45f), new Color(0.62f, 0.48f, 0.28f), -10f);
        // The counter's top is at 1.0, so each piece of goods is centred about half its own height
        // above that.
        Shape.Create(t, "Goods0", ShapeKind.Sphere, at + new Vector3(-0.4f, 1.1f, -0.85f), new Vector3(0.22f), new Color(0.9f, 0.6f, 0.15f));
        Shape.Create(t, "Goods1", ShapeKind.Sphere, at + new Vector3(0.2f, 1.1f, -0.85f), new Vector3(0.22f), new Color(0.5f, 0.75f, 0.3f));
        Shape.Create(t, "Goods2", ShapeKind.Cylinder, at + new Vector3(0.8f, 1.15f, -0.85f), new Vector3(0.2f, 0.3f, 0.2f), new Color(0.55f, 0.35f, 0.6f));
    }

    private static void Smithy(Transform t)
    {
        var at = TownLayout.Blacksmith;
        Box(t, "Smithy", at + new Vector3(1.4f, 1.3f, 1.9f), new Vector3(3.2f, 2.6f, 2.6f), Stone);
        Box(t, "SmithyRoof", at + new Vector3(1.4f, 2.75f, 1.9f), new Vector3(3.5f, 0.3f, 2.9f), new Color(0.35f, 0.3f, 0.28f));
        Box(t, "Chimney", at + new Vector3(2.4f, 3.4f, 2.4f), new Vector3(0.6f, 1.6f, 0.6f), Wall);
        // The smithy's front face is at z offset 0.6 (1.9 less half of 2.6). This thin panel is
        // centred at 0.58 so that it sticks out of the wall and stays visible.
        Box(t, "ForgeGlow", at + new Vector3(0.6f, 0.7f, 0.58f), new Vector3(1.0f, 0.6f, 0.05f), new Color(1f, 0.45f, 0.1f));
        // The forge's warm light on the yard; it goes out with the shadows, as a light kept for the look.
        var forge = new GameObject("ForgeLight", t);
        // Half a metre in front of the smithy's front face, so the light falls on the yard and not
        // inside the solid box.
        forge.Transform.LocalPosition = at + new Vector3(0.6f, 0.8f, 0.1f);
        var glow = forge.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = new Color(1f, 0.55f, 0.2f);
        glow.Intensity = 0.9f;
        glow.Range = 3.5f;
        glow.Shadows = LightShadows.None;
        forge.AddComponent<LightScript>();
        // The anvil before the smithy.
        var anvil = at + new Vector3(-0.8f, 0, 0.2f);
        Box(t, "AnvilFoot", anvil + new Vector3(0, 0.25f, 0), new Vector3(0.35f, 0.5f, 0.3f), new Color(0.25f, 0.25f, 0.28f));
        Box(t, "AnvilTop", anvil + new Vector3(0, 0.6f, 0), new Vector3(0.75f, 0.2f, 0.32f), new Color(0.3f, 0.3f, 0.34f));
        Shape.Create(t, "WaterBarrel", ShapeKind.Cylinder, at + new Vector3(-0.5f, 0.35f, 1.2f), new Vector3(0.6f, 0.7f, 0.6f), Timber);
    }

    private static void Tavern(Transform t)
    {
        var at = TownLayout.Informant;
        Box(t, "Tavern", at + new Vector3(1.6f, 1.5f, 1.6f), new Vector3(3.6f, 3f, 3f), Plaster);
        Box(t, "TavernBeam", at + new Vector3(1.6f, 1.6f, 0.08f), new Vector3(3.7f, 0.15f, 0.06f), Timber);
        // Box can only turn about the vertical, so the roll is set on the returned shape. The two
        // slabs are mirrored around x 1.6, the tavern's middle, with opposite tilts, and their
        // inner ends meet over it as a ridge.
        Box(t, "TavernRoofL", at + new Vector3(0.75f, 3.4f, 1.6f), new Vector3(2.3f, 0.2f, 3.4f), Roof).Transform.LocalEulerAngles = new Vector3(0, 0, 32);
        Box(t, "TavernRoofR", at + new Vector3(2.45f, 3.4f, 1.6f), new Vector3(2.3f, 0.2f, 3.4f), Roof).Transform.LocalEulerAngles = new Vector3(0, 0, -32);
        Box(t, "TavernDoor", at + new Vector3(1.0f, 0.9f, 0.07f), new Vector3(0.9f, 1.8f, 0.05f), Timber);
        Box(t, "TavernSign", at + new Vector3(0.1f, 2.2f, -0.3f), new Vector3(0.7f, 0.45f, 0.05f), new Color(0.7f, 0.55f, 0.2f));
        Shape.Create(t, "Barrel", ShapeKind.Cylinder, at + new Vector3(-0.4f, 0.4f, 0.4f), new Vector3(0.6f, 0.8f, 0.6f), Timber);
    }

    private static void CityWall(Transform t)
    {
        // Only z follows TownLayout.Gate; the x positions below are fixed around 0, so changing
        // the gate's x would not move the wall.
        float z = TownLayout.Gate.Z + 0.6f;
        Box(t, "WallL", new Vector3(-10.5f, 2f, z), new Vector3(17f, 4f, 1f), Wall);
        Box(t, "WallR", new Vector3(10.5f, 2f, z), new Vector3(17f, 4f, 1f), Wall);
        // The towers' inner faces are at x -1.7 and 1.7. That leaves an opening of 3.4, the width
        // of both the arch above and the road through it, so these numbers belong together.
        Box(t, "TowerL", new Vector3(-2.6f, 3f, z), new Vector3(1.8f, 6f, 1.8f), Wall);
        Box(t, "TowerR", new Vector3(2.6f, 3f, z), new Vector3(1.8f, 6f, 1.8f), Wall);
        Box(t, "GateArch", new Vector3(0, 4.6f, z), new Vector3(3.4f, 1.4f, 1.2f), Wall);
        // The door's long side runs along z and is turned by 30 degrees, mirrored on the other
        // side, so the two leaves stand open behind the wall line.
        Box(t, "GateDoorL", new Vector3(-1.2f, 1.9f, z + 0.9f), new Vector3(0.2f, 3.8f, 1.6f), Timber, 30f);
        Box(t, "GateDoorR", new Vector3(1.2f, 1.9f, z + 0.9f), new Vector3(0.2f, 3.8f, 1.6f), Timber, -30f);
        for (int i = 0; i < 2; i++)
            Box(t, "TowerFlag" + i, new Vector3(i == 0 ? -2.6f : 2.6f, 6.6f, z), new Vector3(0.6f, 0.5f, 0.04f), new Color(0.75f, 0.15f, 0.15f));
    }

    private static void Houses(Transform t)
    {
        (Vector3 at, Vector3 size, float yaw)[] houses =
        [
            (new(-7.5f, 0, 3), new(3.5f, 3.2f, 4), 8),
            (new(-8, 0, 9.5f), new(4, 3.8f, 4.5f), -6),
            (new(7.5f, 0, 1.5f), new(3.2f, 3f, 3.6f), -10),
            (new(8.5f, 0, 10), new(4.2f, 4.2f, 4), 5),
            (new(-6, 0, 14), new(3, 2.8f, 2.6f), 0),
            (new(6.5f, 0, 13.8f), new(3.2f, 3f, 2.8f), 0),
        ];
        for (int i = 0; i < houses.Length; i++)
        {
            var (at, size, yaw) = houses[i];
            // House positions are given at ground level, so the body is raised by half its height:
            // the first, 3.2 high, is centred at 1.6.
            Box(t, "House" + i, at + new Vector3(0, size.Y / 2, 0), size, i % 2 == 0 ? Plaster : new Color(0.82f, 0.76f, 0.64f), yaw);
            // Adding -size.Y + 0.5 cancels the house's height and leaves a slab 0.5 thick, 0.4
            // wider and deeper than the walls. Centred 0.25 above the wall top, it rests on it:
            // the first house gets a roof of 3.9 by 0.5 by 4.4 at y 3.45. It needs the same yaw as
            // the body to stay aligned.
            Box(t, "HouseRoof" + i, at + new Vector3(0, size.Y + 0.25f, 0), size + new Vector3(0.4f, -size.Y + 0.5f, 0.4f), Roof, yaw);
        }
    }

    private static void Trees(Transform t)
    {
        Vector3[] trees = [new(-5.5f, 0, -1.5f), new(5.6f, 0, -1f), new(-11, 0, 6), new(11.5f, 0, 5.5f), new(-4.5f, 0, 16.5f), new(4.6f, 0, 12.5f)];
        for (int i = 0; i < trees.Length; i++)
        {
            // The remainder is taken before the product, so heights cycle through 2.2, 2.6 and
            // 3.0.
            float h = 2.2f + i % 3 * 0.4f;
            Shape.Create(t, "Trunk" + i, ShapeKind.Cylinder, trees[i] + new Vector3(0, h / 2, 0), new Vector3(0.28f, h, 0.28f), Timber);
            // The crown is 1.6 high and centred 0.5 above the trunk's end, so it starts 0.3 below
            // that end and hides it.
            Shape.Create(t, "Crown" + i, ShapeKind.Sphere, trees[i] + new Vector3(0, h + 0.5f, 0), new Vector3(1.8f, 1.6f, 1.8f), new Color(0.25f, 0.5f, 0.25f));
        }
    }

    /// <summary>A townsperson of model <paramref name="model"/> at <paramref name="at"/>, facing <paramref name="facing"/>, with held items (kind, icon).</summary>
    private static void Person(HomeSceneParts scene, string name, int model, Vector3 at, Vector3 facing,
        (int Kind, int Icon)? weapon = null, (int Kind, int Icon)? shield = null)
    {
        var template = Resources.Load(BattleControoler.CharacterPath(model));
        // A model that can't be loaded leaves this person out without a message, and the rest of
        // the town is still built.
        if (template == null) return;
        var person = GameObject.Instantiate(template, scene.Town);
        person.Name = name;
        person.Transform.LocalPosition = at;
        var look = facing - at;
        // Passing x before z measures the angle from the z axis towards x, which is the yaw the
        // model needs; height is ignored. The knight at (-2.9, 3.6) looking at (0, 1.5) has a
        // difference of (2.9, -2.1) and turns about 126 degrees. Equal points would give 0.
        person.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(look.X, look.Z) * 180f / MathF.PI, 0);
        // The right hand takes entry 0 of the battle scene's hold tables and the left hand entry
        // 3, so changing those entries there also changes how the townspeople hold their items.
        if (weapon is { } w) Hold(person, "Hand_R", w, BattleScene.HoldPositions[0], BattleScene.HoldRotations[0]);
        if (shield is { } s) Hold(person, "Hand_L", s, BattleScene.HoldPositions[3], BattleScene.HoldRotations[3]);
    }

    /// <summary>
    /// Hangs an item on the named bone, found anywhere below the person, so it follows the hand
    /// when the model moves. The pair becomes a resource path: (0, 3) loads "item/0/item_3".
    /// Without the bone or the item the hand stays empty and the person remains.
    /// </summary>
    private static void Hold(GameObject person, string bone, (int Kind, int Icon) item, Vector3 position, Vector3 rotation)
    {
        var hand = person.Transform.FindChildByRecursive(bone);
        var template = Resources.Load("item/" + item.Kind + "/item_" + item.Icon);
        if (hand == null || template == null) return;
        var held = GameObject.Instantiate(template, hand);
        // The table's positions are scaled to a hundredth before use, while the rotations are
        // taken as they are. Both are relative to the hand, so they are set after parenting.
        held.Transform.LocalPosition = position * 0.01f;
        held.Transform.LocalEulerAngles = rotation;
    }
}

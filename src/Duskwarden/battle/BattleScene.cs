using System.Numerics;

namespace Duskwarden;

/// <summary>
/// Builds the Battle scene: camera and lights, the registry found by the tag "Setting", the three battle
/// controllers, the hit circles, the HUD, the effect pools and their templates. The units and scenery
/// come from the scene's set-up (<see cref="SetUp"/>), which the scene start asks for.
/// </summary>
public static class BattleScene
{
    public const string Name = "Battle";

    /// <summary>
    /// Makes the set-up of each new Battle scene: an expedition's encounter (the rolls, the generators,
    /// the models). Tests and benchmarks put a duel with given numbers here.
    /// </summary>
    public static Func<IBattleSetUp> SetUp = () => new EncounterSetUp();

    /// <summary>
    /// Adds the expedition's parts (choice menu, speech box, sound, window openers) once the battle
    /// controller exists; null leaves the bare duel.
    /// </summary>
    public static Action<SettingManerger>? Furnish = ExpeditionScene.Furnish;

    public static void Register(SceneManager scenes)
    {
        BattleModels.Register();
        scenes.Register(Name, () => Build());
    }

    /// <summary>
    /// Hold positions (centimetres) by hold index: one-handed, two-handed, spear, shield. A shield is
    /// carried outside and in front of the forearm, clear of the body and legs.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> HoldPositions = [new(0, 0, 0), new(0, 0, 0), new(0, 0, 0), new(-10, 0, 12)];
    /// <summary>
    /// Hold rotations (Euler degrees) by the same index: a blade stands square to the fist; a spear is
    /// tipped up, so that at rest its point stays short of the opponent.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> HoldRotations = [new(90, 0, 0), new(90, 0, 0), new(45, 0, 0), new(0, 0, 0)];

    public static readonly Vector3 CameraPosition = new(0.1f, 1.7f, -4.9f);
    public static readonly Vector3 LookAt = new(0.05f, 1.05f, 0.45f);

    /// <summary>Builds the scene's objects and returns its registry.</summary>
    public static SettingManerger Build()
    {
        Platform.Host.Render.AmbientLight = new Color(0.42f, 0.4f, 0.45f);
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = CameraPosition;
        cam.Transform.LookAt(LookAt);
        cam.AddComponent<Camera>().FieldOfView = 50f;
        cam.AddComponent<CameraRect>();

        var registryObj = new GameObject("SettingManerger") { Tag = SettingManerger.SettingTag };
        var setting = registryObj.AddComponent<SettingManerger>();
        Sky(setting);

        var controllers = new GameObject("BattleControllers");
        var action = controllers.AddComponent<BattleActionControoler>();
        var view = controllers.AddComponent<BattleView>();
        setting.battleActionControoler = action;
        setting.battleView = view;
        action.setting = setting;
        view.setting = setting;

        var poolObj = new GameObject("PoolManerger");
        setting.Pool = poolObj.AddComponent<PoolManerger>();
        setting.Pool.setting = setting;

        StandPoints(setting);
        Circles(action, cam.Transform);
        var npcBars = BattleHud.Build(setting, view, action);
        BattleEffects.Build(setting, view);

        // The flow controller last: its scene start runs once everything it reaches is in place.
        var battle = controllers.AddComponent<BattleControoler>();
        battle.setting = setting;
        battle.NPCPatamBar = npcBars;
        setting.battleControoler = battle;
        battle.setUp = SetUp();
        battle.rageSkillEff = BattleEffects.RageSkillEffects();
        Furnish?.Invoke(setting);
        return setting;
    }

    private static void Sky(SettingManerger setting)
    {
        setting.skybox =
        [
            new Material("MorningSky", new Color(0.62f, 0.78f, 0.95f), new Color(0.95f, 0.85f, 0.7f)),
            new Material("DuskSky", new Color(0.55f, 0.3f, 0.25f), new Color(0.2f, 0.12f, 0.3f)),
            new Material("NightSky", new Color(0.05f, 0.07f, 0.16f), new Color(0.12f, 0.12f, 0.22f)),
        ];
        (Color color, float intensity, Vector3 angles)[] suns =
        [
            (new Color(1f, 0.96f, 0.88f), 1.1f, new Vector3(50, 30, 0)),
            (new Color(1f, 0.62f, 0.42f), 0.9f, new Vector3(20, -40, 0)),
            (new Color(0.55f, 0.62f, 0.9f), 0.55f, new Vector3(60, 20, 0)),
        ];
        setting.light = new Light?[3];
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("Light" + i);
            go.Transform.LocalEulerAngles = suns[i].angles;
            var l = go.AddComponent<Light>();
            l.Color = suns[i].color;
            l.Intensity = suns[i].intensity;
            l.Shadows = LightShadows.Soft;
            l.Enabled = i == 0;
            setting.light[i] = l;
        }
        Platform.Host.Render.Skybox = setting.skybox[0];
    }

    /// <summary>Chooses the sky and light of a time of day (0 morning, 1 dusk, 2 night and the extra dungeon).</summary>
    public static void ApplyTimeOfDay(SettingManerger setting, int time)
    {
        time = Math.Clamp(time, 0, 2);
        for (int i = 0; i < setting.light.Length; i++)
            if (setting.light[i] is { } l) l.Enabled = i == time;
        Platform.Host.Render.Skybox = setting.skybox[time];
    }

    private static void StandPoints(SettingManerger setting)
    {
        var root = new GameObject("EnemyDeadPos");
        Vector3[] places = [new(0.7f, 0, 1.2f), new(1.8f, 0, 2.6f), new(0.3f, 0, 3.1f), new(2.6f, 0, 1.6f)];
        for (int i = 0; i < 4; i++)
        {
            var p = new GameObject("Pos" + i, root.Transform);
            p.Transform.Position = places[i];
            p.Transform.LocalEulerAngles = new Vector3(0, 200 + 15 * i, 0);
            setting.enemyDeadPos[i] = p;
        }
        setting.itemPos = [.. HoldPositions];
        setting.itemRotate = [.. HoldRotations];
    }

    /// <summary>The hit circles: flat sprites a metre in front of the camera, sized by their scale.</summary>
    private static void Circles(BattleActionControoler action, Transform cam)
    {
        var target = new GameObject("TargetObj");
        target.Transform.Position = cam.Position + cam.Forward * 1.05f + cam.Up * 0.02f;
        target.Transform.Rotation = cam.Rotation;
        SpriteRenderer Circle(string name, string sprite, Color color, int order)
        {
            var go = new GameObject(name, target.Transform);
            var s = go.AddComponent<SpriteRenderer>();
            s.Sprite = sprite;
            s.Color = color;
            s.SortingOrder = order;
            return s;
        }
        Circle("TargetSprite", "circle", new Color(0.2f, 0.45f, 1f, 0.55f), 0);
        Circle("PlayerTargetMask", "circle", new Color(0, 0, 0, 0), 1);
        Circle("PlayerTargetSprite", "ring", Color.White, 2);
        action.targetObj = target;
        action.targetSprite = target.Transform.Find("TargetSprite")!.GameObject;
        action.playerTargetMask = target.Transform.Find("PlayerTargetMask")!.GameObject;
        action.playerTargetSprite = target.Transform.Find("PlayerTargetSprite")!.GameObject;
        action.defaltPlayerTargetColor = Color.White;
        action.missPlayerTargetColor = new Color(0.45f, 0.45f, 0.5f);
        action.rankColor = [new(0.6f, 0.6f, 0.6f), new(0.4f, 1f, 0.5f), new(0.35f, 0.85f, 1f), new(1f, 0.85f, 0.2f)];
        action.targetColor = [new(0.2f, 0.45f, 1f, 0.55f), new(0.35f, 0.3f, 0.95f, 0.55f), new(0.15f, 0.35f, 0.8f, 0.6f)];
        target.SetActive(false);
    }
}

using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The Home scene's controller, the town between expeditions. Its start-up (<c>.StartUp</c>) decides
/// whether the player belongs in the opening instead, applies a lost fight's penalty, loads the player
/// and schedules the login bonus (<c>.Login</c>); it moves the camera between the town's stops and owns
/// the opening and closing of every town window (<c>.Windows</c>), where the window lock is taken and
/// released. Every field is set by the scene's builder.
/// </summary>
public sealed partial class HomeControoler : Behaviour
{
    /// <summary>No operation uses it.</summary>
    public GameObject? parkDetealWindow;
    public ShowStatsu showStatsu = null!;
    /// <summary>The view is reached through <see cref="setting"/>.</summary>
    public BattleView? battleView;
    public SettingManerger setting = null!;
    public GameObject ParkWindowObj = null!;
    public ParkWindow parkWindow = null!;
    /// <summary>No operation uses it: the player model is <c>setting.playerObj</c>.</summary>
    public GameObject? PlayerObj;
    /// <summary>The main camera's tweens, taken at start-up: [0] its position, [1] its rotation.</summary>
    public Tween?[] cameraAnimation = new Tween?[2];
    /// <summary>The hub's main menu buttons.</summary>
    public GameObject menuButton = null!;
    /// <summary>The two ticket badges: [0] on the hub, [1] on the knight's special training.</summary>
    public GameObject?[] bage = new GameObject?[2];
    public Label?[] bageText = new Label?[2];
    public GameObject meinCamera = null!;
    /// <summary>The player model's position right after it was built.</summary>
    public Vector3 defaltPlayerObjPos;
    public SettingWindow settingWindow = null!;
    public GameObject rankingButton = null!;
    public ScialWindow scialWindow = null!;
    public GameObject loginBunasWindow = null!;
    /// <summary>The rewarded-video button inside the login-bonus window.</summary>
    public GameObject? showAdMuviewButton;
    public ParkGatyaWindow parkGatyaWindow = null!;
    public YesNoButtonControoler yesNoButtonControoler = null!;
    /// <summary>The camera stops, by <see cref="HomeCameraStop"/>.</summary>
    public GameObject?[] cameraPos = new GameObject?[HomeCameraStop.Count];
    public StatsuBuildWindow statsuBuildWindow = null!;
    /// <summary>The world map window, with its <see cref="MapControoler"/> and opening tween.</summary>
    public GameObject MapObj = null!;
    public RankerBoard rankerBoard = null!;
    public GameObject rankerBoarObj = null!;
    public DeveropConrooler deveropConrooler = null!;
    public HelpControoler helpControoler = null!;

    private static IKeyValueStore Store => Platform.Store;
    private static bool[] Lock => GlobalParam.windowOpenFlg;

    /// <summary>The player model is kept from rising above its standing height.</summary>
    protected override void Update()
    {
        var player = setting.playerObj;
        if (player == null || player.IsDestroyed) return;
        var p = player.Transform.Position;
        if (p.Y > defaltPlayerObjPos.Y + 0.005f) player.Transform.Position = p with { Y = defaltPlayerObjPos.Y };
    }

    /// <summary>Moves and turns the main camera to stop <paramref name="moveID"/> (a <see cref="HomeCameraStop"/>).</summary>
    public void CrieitTweeAnimation(int moveID)
    {
        if (moveID < 0 || moveID >= cameraPos.Length || cameraPos[moveID] is not GameObject stop) return;
        if (cameraAnimation[0] is Tween move)
        {
            move.SetEndValue(stop.Transform.Position);
            move.Rebuild();
            move.PlayForward();
        }
        if (cameraAnimation[1] is Tween turn)
        {
            // Each angle goes the short way round from where the camera stands.
            var from = turn.Transform.LocalEulerAngles;
            var to = stop.Transform.EulerAngles;
            turn.SetEndValue(new Vector3(Nearest(from.X, to.X), Nearest(from.Y, to.Y), Nearest(from.Z, to.Z)));
            turn.Rebuild();
            turn.PlayForward();
        }
    }

    /// <summary><paramref name="to"/> moved by whole turns to lie within half a turn of <paramref name="from"/>.</summary>
    private static float Nearest(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return from + d;
    }

    private void Sound(int number) => setting.soundController?.SoundPlay(number);

    private static void SetActive(GameObject? obj, bool value)
    {
        if (obj != null && !obj.IsDestroyed) obj.SetActive(value);
    }
}

/*
 * Calls the town's window openers and closers on a HomeFixture and checks the three lock levels,
 * the sounds and the camera target. The table-driven test joins two members by operation name:
 * Table gives the expected row and Operations the call to make, so a name used in Table needs a
 * key in Operations. The other tests play single scenarios in which simulated time, advanced with
 * x.Run, decides what has become visible. Entering the town with x.EnterAndSettle comes before the
 * first window call, and saved items are written before that. xUnit creates a new instance per
 * test case, so lock changes are made on a fresh fixture.
 */
namespace Duskwarden.Tests.Home;

/// <summary>
/// Every opener and closer of the town under the window lock: with its tested levels clear it changes
/// the lock as listed, plays its sound and moves the camera; with a tested level set it does nothing.
/// </summary>
public sealed class WindowLockTests : IDisposable
{
    private readonly HomeFixture x = new();

    public void Dispose() => x.Dispose();

    /// <summary>
    /// The keys repeat the first column of Table. Rows carry a name instead of a delegate, which
    /// keeps the case names readable; a row without a key here fails with KeyNotFoundException
    /// rather than being skipped.
    /// </summary>
    private static readonly Dictionary<string, Action<HomeControoler>> Operations = new()
    {
        ["OpenStatsuWindow"] = h => h.OpenStatsuWindow(),
        ["CloseStatsuWindow"] = h => h.CloseStatsuWindow(),
        ["OpenParkWindow"] = h => h.OpenParkWindow(1),
        ["CloseParkWindow"] = h => h.CloseParkWindow(),
        ["OpenGatyaWindow"] = h => h.OpenGatyaWindow(),
        ["CloseGatyaWindow"] = h => h.CloseGatyaWindow(),
        ["OpenYesNoWindow"] = h => h.OpenYesNoWindow(YesNoType.PARK_GACHA, -1, -1),
        ["CloseYesNoWindow"] = h => h.CloseYesNoWindow(),
        ["OpenShopWindow"] = h => h.OpenShopWindow(),
        ["CloseShopWindow"] = h => h.CloseShopWindow(),
        ["OpenStatsuBuildWindow"] = h => h.OpenStatsuBuildWindow(),
        ["CloseStatsuBuildWindow"] = h => h.CloseStatsuBuildWindow(),
        ["OpenItemGreadUoWindow"] = h => h.OpenItemGreadUoWindow(),
        ["OpenItemUpGreadWindowDo"] = h => h.OpenItemUpGreadWindowDo(),
        ["CloseItemGreadUoWindow"] = h => h.CloseItemGreadUoWindow(),
        ["OpenMapWindow"] = h => h.OpenMapWindow(),
        ["OpenMapWindowDo"] = h => h.OpenMapWindowDo(),
        ["CloseMapWindow"] = h => h.CloseMapWindow(),
        ["CloseMapWindowdo"] = h => h.CloseMapWindowdo(),
        ["OpenRankBattleWindow"] = h => h.OpenRankBattleWindow(),
        ["CloseRankBattleWindowdo"] = h => h.CloseRankBattleWindowdo(),
        ["OpenRankerBoard"] = h => h.OpenRankerBoard(),
        ["CloseRankerBoard"] = h => h.CloseRankerBoard(),
        ["OpenDevelopWindow"] = h => h.OpenDevelopWindow(),
        ["CloseDevelopWindow"] = h => h.CloseDevelopWindow(),
        ["OpenHelpWindow"] = h => h.OpenHelpWindow(),
        ["CloseHelpWindow"] = h => h.CloseHelpWindow(),
        ["OpenSettingWindow"] = h => h.OpenSettingWindow(),
        ["CloseSettingWindow"] = h => h.CloseSettingWindow(),
    };

    /// <summary>Operation, lock before ("100" = [0] set), lock after, the levels that block it, its sound (-1 none), its camera stop (-1 none).</summary>
    public static TheoryData<string, string, string, string, int, int> Table => new()
    {
        { "OpenStatsuWindow", "000", "100", "0", 0, HomeCameraStop.STATUS },
        { "CloseStatsuWindow", "100", "000", "1", 2, HomeCameraStop.HOME },
        { "OpenParkWindow", "100", "110", "1", 0, -1 },
        { "CloseParkWindow", "110", "100", "2", 2, -1 },
        { "OpenGatyaWindow", "000", "100", "0", -1, -1 },
        { "CloseGatyaWindow", "100", "000", "1", 2, -1 },
        { "OpenYesNoWindow", "000", "100", "0", 0, -1 },
        { "CloseYesNoWindow", "100", "000", "1", 2, -1 },
        { "OpenShopWindow", "000", "000", "0", 0, HomeCameraStop.MERCHANT },
        { "CloseShopWindow", "100", "000", "1", 2, HomeCameraStop.HOME },
        { "OpenStatsuBuildWindow", "000", "000", "0", 0, HomeCameraStop.KNIGHT },
        { "CloseStatsuBuildWindow", "100", "000", "1", 2, -1 },
        { "OpenItemGreadUoWindow", "000", "000", "0", 0, HomeCameraStop.BLACKSMITH },
        { "OpenItemUpGreadWindowDo", "111", "111", "", -1, -1 },
        { "CloseItemGreadUoWindow", "100", "100", "1", 2, -1 },
        { "OpenMapWindow", "000", "000", "0", 0, HomeCameraStop.WORLD_MAP },
        { "OpenMapWindowDo", "111", "111", "", -1, -1 },
        { "CloseMapWindow", "100", "100", "12", 2, -1 },
        { "CloseMapWindowdo", "100", "000", "", -1, HomeCameraStop.HOME },
        { "OpenRankBattleWindow", "000", "000", "0", 0, HomeCameraStop.INFORMANT },
        { "CloseRankBattleWindowdo", "100", "000", "", 2, HomeCameraStop.HOME },
        { "OpenRankerBoard", "111", "111", "", -1, -1 },
        { "CloseRankerBoard", "000", "000", "2", 2, -1 },
        { "OpenDevelopWindow", "000", "100", "0", 0, -1 },
        { "CloseDevelopWindow", "100", "100", "1", 2, -1 },
        { "OpenHelpWindow", "000", "100", "0", 0, -1 },
        { "CloseHelpWindow", "100", "000", "1", 2, -1 },
        { "OpenSettingWindow", "000", "100", "0", 0, -1 },
        { "CloseSettingWindow", "100", "000", "1", 2, -1 },
    };

    /// <summary>
    /// Reads the string from level 0 upwards, so "100" sets level 0 and clears levels 1 and 2.
    /// Three characters are required: a shorter string throws, and a character other than '1'
    /// clears its level.
    /// </summary>
    private void SetLock(string levels)
    {
        for (int i = 0; i < 3; i++) x.Lock[i] = levels[i] == '1';
    }

    /// <summary>
    /// Writes the lock in the format SetLock reads, so the strings of a table row can be compared
    /// directly and a failure shows the levels side by side.
    /// </summary>
    private string LockText => string.Concat(x.Lock.Select(l => l ? '1' : '0'));

    /// <summary>
    /// Runs the row twice over. The first call has the listed lock and must have the listed
    /// effects; then, for each digit in blockedBy, the call is repeated with that level set and
    /// must change nothing. OpenParkWindow, for example, turns "100" into "110", and since level 1
    /// blocks it, a repeat from "110" must leave "110". Rows with an empty blockedBy skip the
    /// second part.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Each_operation_keeps_to_its_row_of_the_lock_table(string op, string before, string after, string blockedBy, int sound, int stop)
    {
        x.EnterAndSettle();
        // Taken before the operation, because a row with stop -1 expects the camera target to
        // remain this one.
        var idleTarget = x.CameraTarget;
        SetLock(before);
        Operations[op](x.Home);
        Assert.Equal(after, LockText);
        // The whole list is compared, so an additional sound fails the row just as a missing one
        // does.
        Assert.Equal(sound < 0 ? [] : [sound], x.Sounds());
        Assert.Equal(stop < 0 ? idleTarget : x.Stop(stop), x.CameraTarget);

        foreach (char level in blockedBy)
        {
            // Lets delayed effects of the previous call run out, such as the map that opens a
            // second later, so that what is read next is a settled state.
            x.Run(1.1f);
            x.Audio.Events.Clear();
            // Read again because the first call may have moved the camera; the blocked call is
            // measured against where it points now.
            var target = x.CameraTarget;
            // Starts from the row's lock, not from the one the last call left, and adds a single
            // level. For CloseMapWindow, "100" with "12" is tried as "110" and then as "101".
            // Subtracting '0' turns the digit into an index.
            var blocked = before.ToCharArray();
            blocked[level - '0'] = '1';
            SetLock(new string(blocked));
            Operations[op](x.Home);
            Assert.Equal(new string(blocked), LockText);
            Assert.Empty(x.Sounds());
            Assert.Equal(target, x.CameraTarget);
        }
    }

    /// <summary>
    /// The settings window holds level 0, the level the status button tests, so the camera must not
    /// be sent to the status stop.
    /// </summary>
    [Fact]
    public void The_status_button_does_nothing_while_the_settings_window_is_open()
    {
        x.EnterAndSettle();
        x.Home.OpenSettingWindow();
        x.Home.OpenStatsuWindow();
        Assert.True(x.Home.settingWindow.GameObject.ActiveSelf);
        Assert.NotEqual(x.Stop(HomeCameraStop.STATUS), x.CameraTarget);
    }

    [Fact]
    public void The_camera_moves_to_the_stop_and_arrives()
    {
        x.EnterAndSettle();
        x.Home.OpenShopWindow();
        // Runs slightly past the length of the move, so the camera is compared at its end and not
        // on the way.
        x.Run(HomeCameraBuilder.MoveSeconds + 0.1f);
        var cam = x.Home.meinCamera.Transform;
        var stop = x.Home.cameraPos[HomeCameraStop.MERCHANT]!.Transform;
        Assert.True(System.Numerics.Vector3.Distance(stop.Position, cam.Position) < 1e-3f);
        // The dot product of two unit vectors nears 1 as their directions agree, so this checks
        // the view direction with a small tolerance for rounding.
        Assert.True(System.Numerics.Vector3.Dot(stop.Forward, cam.Forward) > 0.9999f);
    }

    [Fact]
    public void The_map_opens_a_second_after_the_gatekeeper_speaks_and_closes_a_second_after_his_goodbye()
    {
        x.EnterAndSettle();
        var view = x.Setting.battleView;
        x.Home.OpenMapWindow();
        Assert.False(x.Home.menuButton.ActiveSelf);
        Assert.Equal(CharacterTextType.Texts[CharacterTextType.GATEOPEN].Line, view.characterText[1]!.Text);
        // The two runs bracket the delay: still closed at 0.95 seconds, open at 1.05.
        x.Run(0.95f);
        Assert.False(x.Home.MapObj.ActiveSelf);
        x.Run(0.1f);
        Assert.True(x.Home.MapObj.ActiveSelf);
        Assert.False(view.charaTextObj!.ActiveSelf);

        x.Home.CloseMapWindow();
        // Closing hides the map at once; the menu button, the end of the speech and the camera's
        // way home wait for the second to pass.
        Assert.False(x.Home.MapObj.ActiveSelf);
        Assert.Equal(CharacterTextType.Texts[CharacterTextType.GATECLOSE].Line, view.characterText[1]!.Text);
        x.Run(1.05f);
        Assert.True(x.Home.menuButton.ActiveSelf);
        Assert.False(view.charaTextObj.ActiveSelf);
        Assert.Equal(x.Stop(HomeCameraStop.HOME), x.CameraTarget);
    }

    [Fact]
    public void The_status_panel_shows_the_held_weapon_and_shield_and_puts_them_away_on_closing()
    {
        // The shield goes into bag row 2, and the value 2 saved on the next line matches that row.
        // Both are written before entering, so the town starts with the shield already equipped.
        x.Game.PutInBag(2, Tests.State.NewGameFixture.Equipment(112, def: 6)); // a shield
        x.Store.SetInt(SaveKey.UnitItem(0, 2), 2);
        x.EnterAndSettle();
        // The same objects are checked after closing. An empty slot would throw in the checks
        // below, so weapon and shield must both exist.
        var held = x.Setting.battleControoler.nowQuipeItem;
        x.Home.OpenStatsuWindow();
        Assert.All(held, item => Assert.True(item!.ActiveSelf));
        Assert.False(x.Home.menuButton.ActiveSelf);
        x.Home.CloseStatsuWindow();
        Assert.All(held, item => Assert.False(item!.ActiveSelf));
        Assert.True(x.Home.menuButton.ActiveSelf);
        Assert.False(x.Lock[0]);
    }
}

using System.Globalization;

namespace Duskwarden;

/// <summary>The Home scene's start-up and a lost fight's penalty.</summary>
public sealed partial class HomeControoler
{
    /// <summary>The fourteen steps of a Home start, in order.</summary>
    protected override void Start()
    {
        settingWindow.LoadSetting();

        // No saved game yet, or a difficulty restart pending: the opening comes first. Only a new game
        // gets the defaults; a restart has prepared its own keys.
        if (!Store.HasKey(SaveKey.GameDataInstance) || Store.GetInt(SaveKey.RestrtGame) == 1)
        {
            if (Store.GetInt(SaveKey.RestrtGame) == 0) GetState.GameDataInstance();
            Scenes.Load(OpningScene.Name);
            return;
        }
        if (EndingDue.Check())
        {
            GlobalParam.endingFlg = true;
            Scenes.Load(OpningScene.Name);
            return;
        }

        foreach (var panel in setting.seanChangeEff)
        {
            if (panel == null) continue;
            panel.GameObject.SetActive(true);
            panel.PlayForward();
        }
        if (Store.GetInt(SaveKey.BattleLoseFlg) == 1) ApplyLostFightPenalty();
        setting.battleControoler.ApplyShadowSetting();

        GetState.GetTradRate();
        GetState.GetPlayerStatsu();
        GetState.GetUnitParam(false, -1, -1, Store.GetInt(SaveKey.PlayerLevel), true, -1, 0, false, null);
        GetState.GetItemData(-1, true, -1);
        GetState.GetItemBoxList();
        GetState.GetParkDataList();

        GlobalParam.battleCount = 0;
        GlobalParam.enemyNum = 0;
        GlobalParam.bloodFlg[0] = false;
        GlobalParam.bloodQuarCount[0] = 0;
        GlobalParam.ExtraDungeonFlg = false;
        GlobalParam.playerMaxLevel = GlobalParam.defaltPlayerMaxLevel + 10 * Store.GetInt(SaveKey.ClearDifficultNum);

        setting.battleControoler.PlayerObjBuild();
        setting.battleView.ShowGoldText();

        var tweens = meinCamera.GetComponents<Tween>();
        cameraAnimation = [tweens.FirstOrDefault(t => t.Kind == TweenKind.Position), tweens.FirstOrDefault(t => t.Kind == TweenKind.Rotation)];
        if (setting.playerObj != null) defaltPlayerObjPos = setting.playerObj.Transform.Position;

        if (TyutorealSeen.Flag(1) == 0)
        {
            Lock[0] = true;
            Invoke(nameof(CallTyutoreal1), 1f);
        }
        else
        {
            Invoke(nameof(CheckRoginBunas), 1f);
        }
        int tickets = Store.GetInt(SaveKey.ParkGatyaTcikets);
        if (tickets >= 1) ShowBadges(tickets);
        rankingButton.SetActive(Store.HasKey(SaveKey.ExtraDungeonCleaerCount));
    }

    /// <summary>The first tutorial page set (called by name).</summary>
    public void CallTyutoreal1() => setting.hooks.CallShowText(1);

    /// <summary>
    /// A lost fight costs random unequipped bag items (half the bag limit in draws, a slot may be drawn
    /// twice, a locked item is not spared) and 35 % to 84 % of the gold is kept. One store group: a
    /// cut-off start leaves the penalty either whole or still pending.
    /// </summary>
    public void ApplyLostFightPenalty()
    {
        int draws = GlobalParam.maxHaveItemNum / 2;
        int capacity = GetState.DevelopSlots(33, GetState.GetDevelopLevel(33));
        int[] equipped = [Store.GetInt(SaveKey.UnitItem(0, 0)), Store.GetInt(SaveKey.UnitItem(0, 1)), Store.GetInt(SaveKey.UnitItem(0, 2))];
        using var group = Store.BeginGroup();
        for (int i = 0; i < draws; i++)
        {
            int b = Platform.Random.Range(0, capacity);
            if (!Store.HasKey(SaveKey.ItemData(b)) || Array.IndexOf(equipped, b) >= 0) continue;
            Store.DeleteKey(SaveKey.ItemData(b));
            Store.DeleteKey(SaveKey.ProtectionItem(b));
            Log.Info(" -------------- Dell Index ----------------- " + b.ToString(CultureInfo.InvariantCulture));
        }
        int p = Platform.Random.Range(35, 85);
        Store.SetInt(SaveKey.HaveGold, KeptGold(p, Store.GetInt(SaveKey.HaveGold)));
        Store.SetInt(SaveKey.BattleLoseFlg, 0);
    }

    /// <summary>
    /// <paramref name="percent"/> % of <paramref name="gold"/>, rounded toward zero; the product is taken
    /// in 64 bits, so a large purse never overflows into a wrong or negative amount.
    /// </summary>
    public static int KeptGold(int percent, int gold) => (int)((long)percent * gold / 100);
}

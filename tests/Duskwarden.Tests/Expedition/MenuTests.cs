/*
 * Checks the choice menu of an expedition: the labels and hidden buttons of each menu row, the
 * action a press records, and the conditions that change what a button says or whether it appears.
 * The constructor scripts the encounter draw, starts an expedition and runs 1.5 seconds, so a test
 * begins with an NPC met and the static game state filled. Tests then set GlobalParam,
 * EnemyDataBuilder or the store, and only afterwards call ShowButton or a check method, because
 * the result depends on the values present at that call.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Xunit;

namespace Duskwarden.Tests.Expedition;

public sealed class MenuTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public MenuTests()
    {
        x.Random.Script(99); // an NPC, no chest
        x.StartExpedition(0);
        x.Run(1.5f);
    }

    public void Dispose() => x.Dispose();

    /// <summary>Every menu as it shows in a fresh game: labels in button order, "-" for a hidden button, and the action of each shown button.</summary>
    public static TheoryData<int, string[], int[]> Menus => new()
    {
        { 0, ["取引する", "別れる", "{npc}の\n所持品を見る", "襲う"], [0, 1, 2, 3] },
        { 1, ["さらに探索する", "-", "{npc}の\n所持品を奪う", "王都へ帰る"], [4, -1, 2, 5] },
        { 2, ["さらに探索する", "-", "-", "王都へ帰る"], [4, -1, -1, 5] },
        { 3, ["景気を聞く", "買いに来た", "売りに来た", "用はない"], [17, 6, 7, 8] },
        { 4, ["-", "野盗の情報", "闇アイテムを見る", "用はない"], [-1, 10, 22, 11] },
        { 5, ["王都へ帰る", "-", "-", "-"], [5, -1, -1, -1] },
        { 6, ["次の相手と戦う", "逃げる", "{npc}の\n所持品を奪う", "-"], [12, 13, 2, -1] },
        { 7, ["攻撃", "逃げる", "{npc}の\n所持品を見る", "-"], [14, 13, 2, -1] },
        { 8, ["-", "装備を強化する", "アイテムを開発する", "用はない"], [-1, 15, 16, 8] },
        // The stat reset waits for the ending (no reset made yet); the master key for a key in the bag.
        { 9, ["-", "通常訓練", "特殊訓練", "用はない"], [-1, 18, 19, 8] },
        { 10, ["さらに探索する", "-", "宝箱を開ける", "王都へ帰る"], [4, -1, 20, 5] },
        { 11, ["さらに探索する", "-", "宝箱を漁る", "王都へ帰る"], [4, -1, 2, 5] },
        // The defeat menu offers no rewarded video: only the way home.
        { 12, ["王都へ帰る", "-", "-", "-"], [5, -1, -1, -1] },
        { 13, ["次の階へ進む", "-", "所持品を奪う", "王都へ帰る"], [24, -1, 2, 5] },
        { 14, ["次の階へ進む", "-", "-", "王都へ帰る"], [24, -1, -1, 5] },
    };

    /// <summary>
    /// The row serves both as the menu type given to ShowButton and as the row of
    /// EventData.ButtonDatas, so the expected labels and the table are checked against the same
    /// index.
    /// </summary>
    [Theory]
    [MemberData(nameof(Menus))]
    public void Each_menu_shows_its_labels_and_each_button_runs_its_action(int row, string[] labels, int[] actions)
    {
        string npc = GlobalParam.NPCName!;
        x.Menu.ShowButton(row, EnemyDataBuilder.npcID);
        Assert.Equal(labels.Select(l => l.Replace("{npc}", npc)).ToArray(), x.Labels());
        // Column 8, after the four label and action pairs, is set just for rows 3, 4, 8 and 9.
        Assert.Equal(row == 3 || row == 4 || row == 8 || row == 9, EventData.ButtonDatas[row, 8] != "-1");
        for (int j = 0; j < 4; j++)
        {
            if (actions[j] < 0) continue;
            // A button's action sits in the odd column after its label: button 2 is read from
            // column 5. The table holds text, hence the culture-independent conversion.
            Assert.Equal(actions[j].ToString(System.Globalization.CultureInfo.InvariantCulture), EventData.ButtonDatas[row, 2 * j + 1]);
        }
        // Button 0 may be hidden. Row 4 starts with -1, so its first usable button is 1 and the
        // press must record action 10.
        int first = Array.FindIndex(actions, a => a >= 0);
        x.Menu.Button(first);
        Assert.Equal(actions[first], x.Menu.tmpActionID);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
    }

    [Fact]
    public void A_press_while_a_window_is_open_does_nothing()
    {
        x.Menu.ShowButton(ButtonMenuType.NPCMEET, EnemyDataBuilder.npcID);
        GlobalParam.windowOpenFlg[0] = true;
        x.Menu.Button(3);
        // No action is pending while tmpActionID is -1, so an ignored press has to leave it there
        // and keep the buttons up.
        Assert.Equal(-1, x.Menu.tmpActionID);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
    }

    /// <summary>
    /// With 1000 maximum HP, 340 left brings mercy and 350 does not. The last two rows keep the HP
    /// low and change one other condition each: a target's rank, or a step other than the duel.
    /// </summary>
    [Theory]
    [InlineData(0.34f, -1, GlobalParam.STEP.BATTLE, true)]
    [InlineData(0.35f, -1, GlobalParam.STEP.BATTLE, false)]
    [InlineData(0.2f, 3, GlobalParam.STEP.BATTLE, false)]
    [InlineData(0.2f, -1, GlobalParam.STEP.BATTLEEND, false)]
    public void The_flee_button_becomes_mercy_only_for_a_nearly_beaten_ordinary_opponent_in_the_duel(float hpShare, int target, GlobalParam.STEP step, bool mercy)
    {
        GlobalParam.maxHP[1] = 1000;
        GlobalParam.nowHP[1] = (int)(1000 * hpShare);
        GlobalParam.rankerBattleRank = target;
        GlobalParam.nowStep = step;
        x.Menu.ShowButton(ButtonMenuType.BATTLECOMMAND, EnemyDataBuilder.npcID);
        Assert.Equal(mercy ? "見逃す" : "逃げる", x.Labels()[1]);
    }

    [Fact]
    public void The_chest_menu_offers_the_master_key_only_with_one_in_the_bag()
    {
        // The key goes into the bag first and the item data is read again before the menu is
        // built. Without a key the chest rows of Menus hide this same button.
        x.Game.PutInBag(5, NewGameFixture.NormalItem(43));
        GetState.GetItemData(-1, true, -1);
        x.Menu.ShowButton(ButtonMenuType.CHESTFOUND, -1);
        Assert.Equal("万能鍵で\n宝箱を開ける", x.Labels()[1]);
    }

    /// <summary>
    /// The limit is inclusive: 72 hours are 4320 minutes, so a stamp 4319 minutes old is refused
    /// and one exactly 4320 minutes old is accepted.
    /// </summary>
    [Theory]
    [InlineData(-72 * 60 + 1, false)] // 71 h 59 min ago
    [InlineData(-72 * 60, true)]
    [InlineData(-100 * 60, true)]
    public void The_stat_reset_is_offered_seventy_two_hours_after_the_last_one(int minutes, bool offered)
    {
        // The stamp is counted back from the fixture's clock, so the boundary does not shift with
        // the real time.
        x.Store.SetString(SaveKey.ParamResetTime, TickStamp.Format(x.Game.Clock.Now.AddMinutes(minutes)));
        Assert.Equal(offered, x.Menu.CheckResetParamTime());
        x.Menu.ShowButton(ButtonMenuType.KNIGHT, 1);
        Assert.Equal(offered, x.Menu.choiceButton[0].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Before_any_reset_the_stat_reset_waits_for_the_ending(int endingSeen, bool offered)
    {
        // No reset stamp is stored here, which leaves the ending flag to decide.
        x.Store.SetInt(SaveKey.EndingFlg, endingSeen);
        Assert.Equal(offered, x.Menu.CheckResetParamTime());
    }

    [Fact]
    public void A_damaged_reset_stamp_counts_as_none()
    {
        // The text is no valid stamp and the ending has not been seen, so the answer is the same
        // as for a game without any reset.
        x.Store.SetString(SaveKey.ParamResetTime, "yesterday");
        Assert.False(x.Menu.CheckResetParamTime());
    }

    [Theory]
    // player level, NPC level, draw, leaves: with the player at least the NPC's level the threshold is -10.
    [InlineData(10, 10, 0, true)]
    [InlineData(10, 10, 99, true)]
    // A weaker player gets no help: the threshold is 3 + 20 - 8 = 15, so 84 of the 100 draws succeed.
    [InlineData(5, 10, 15, false)]
    [InlineData(5, 10, 16, true)]
    public void The_leave_roll_favours_a_stronger_luckier_player(int playerLevel, int npcLevel, int draw, bool leaves)
    {
        x.Store.SetInt(SaveKey.PlayerLevel, playerLevel);
        EnemyDataBuilder.tmpNPCLevel = npcLevel;
        // The 20 in the threshold comes from column 17 of the NPC table, so the first NPC with
        // that value is looked up instead of fixing an id.
        EnemyDataBuilder.npcID = Enumerable.Range(0, NPCData.NPCBaseDatas.RowCount).First(id => NPCData.NPCBaseDatas[id, 17] == 20);
        GlobalParam.battleCount = 3;
        GlobalParam.baseParameta[0, 3] = 8;
        // The draw must exceed the threshold: 15 against 15 fails and 16 succeeds. The 3 is
        // battleCount and the 8 is baseParameta[0, 3].
        x.Random.Script(draw);
        Assert.Equal(leaves, x.Menu.GetLeaveSuccssess());
    }
}

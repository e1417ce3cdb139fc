/*
 * Checks the speech bubble of an expedition: single lines that vanish after a time, and longer
 * texts turned page by page with taps. The constructor meets an NPC and then hides the bubble, so
 * each test starts from an empty screen. ShowTalk picks a line by type, NPC and parameter, while
 * ShowMaltipleText opens a group of lines that Click or a tap moves through. The last page closes
 * the window and, for a challenge, hands over to the fight by setting the next step.
 */
using Duskwarden.Engine;
using Xunit;

namespace Duskwarden.Tests.Expedition;

public sealed class TalkTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public TalkTests()
    {
        x.Random.Script(99);
        x.StartExpedition(0);
        x.Run(1.5f);
        x.Talk.HideText();
    }

    public void Dispose() => x.Dispose();

    private TalkControoler Talk => x.Talk;
    private bool Shown => Talk.textWindow.ActiveSelf;

    /// <summary>
    /// Column 15 of an NPC's base data is its row in the talk tables.
    /// </summary>
    private static int Row(int npc) => NPCData.NPCBaseDatas[npc, 15];

    [Fact]
    public void A_second_bubble_replaces_the_first_and_its_own_timer_hides_it()
    {
        // A bubble of this type lasts 3 seconds. The second appears at 2 s, so it must still stand
        // at 4 s, when the first timer has run out, and be gone at 5.1 s.
        Talk.ShowTalk(TalkType.SITUATION, 0, NPCTalkLine.PLAYER_ATTACKS);
        x.Run(2f);
        Talk.ShowTalk(TalkType.SITUATION, 0, NPCTalkLine.TRADE_ACCEPTED);
        Assert.Equal("いいだろう", Talk.text.Text);
        Assert.Equal(GlobalParam.NPCName, Talk.name.Text);
        x.Run(2f); // 4 s after the first: it would be gone by the first timer
        Assert.True(Shown);
        x.Run(1.1f);
        Assert.False(Shown);
    }

    /// <summary>
    /// Each time is tested 0.1 s to either side: a bubble of 1 s is visible after 0.9 s and hidden
    /// after 1.1 s.
    /// </summary>
    [Theory]
    [InlineData(TalkType.NPC_ATTACK, 1f)]
    [InlineData(TalkType.NPC_HURT, 1f)]
    [InlineData(TalkType.NPC_LOSES, 3f)]
    [InlineData(TalkType.NPC_WINS, 3f)]
    [InlineData(TalkType.FLOOR_BOSS, 3f)]
    public void Each_bubble_type_stays_for_its_time(int type, float seconds)
    {
        Talk.ShowTalk(type, 0, -1);
        x.Run(seconds - 0.1f);
        Assert.True(Shown);
        x.Run(0.2f);
        Assert.False(Shown);
    }

    [Fact]
    public void The_random_tables_pick_any_of_their_four_lines()
    {
        // Draw 3 is the last index of a table of four lines.
        x.Random.Script(3);
        Talk.ShowTalk(TalkType.NPC_WINS, 0, -1);
        Assert.Equal("あんたは弱かった\nただそれだけさ", Talk.text.Text);
    }

    [Fact]
    public void The_floor_boss_line_ignores_the_parameter()
    {
        Talk.ShowTalk(TalkType.FLOOR_BOSS, 140, 7);
        Assert.Equal(EventData.NPCTalkDatas0Jp[Row(140), NPCTalkLine.PICKS_FIGHT], Talk.text.Text);
    }

    [Fact]
    public void The_rage_shout_follows_the_type_of_the_opponents_rage_skill()
    {
        // The shout depends on column 0 of the skill, so any skill of type 2 will do and the first
        // one is taken. Slot 1 of rageSkillID belongs to the opponent.
        int skill = Enumerable.Range(0, ParkData.RageSkillDatas.RowCount).First(s => ParkData.RageSkillDatas[s, 0] == 2);
        GlobalParam.rageSkillID[1] = skill;
        Talk.ShowTalk(TalkType.NPC_RAGE, 0, -1);
        Assert.Equal("無し", Talk.text.Text);
    }

    [Fact]
    public void An_unknown_type_shows_nothing()
    {
        Talk.ShowTalk(7, 0, 0);
        Assert.False(Shown);
    }

    [Fact]
    public void English_mode_reuses_the_table_last_in_use()
    {
        GlobalParam.langage = 1;
        Talk.ShowTalk(TalkType.SITUATION, 0, 0); // no table yet in this scene
        Assert.False(Shown);
        GlobalParam.langage = 0;
        Talk.ShowTalk(TalkType.NPC_HURT, 0, -1);
        GlobalParam.langage = 1;
        Talk.ShowTalk(TalkType.SITUATION, 0, 0);
        Assert.Equal("クゥッ！", Talk.text.Text);
        GlobalParam.langage = 0;
    }

    /// <summary>
    /// Input.Tap only queues the press; the frames run afterwards deliver it.
    /// </summary>
    private void Tap()
    {
        x.Host.Input.Tap(375, 900);
        x.Run(0.05f);
    }

    [Fact]
    public void A_challenge_is_tapped_through_page_by_page_and_then_the_fight_begins()
    {
        var lines = TextGroupGrid.Lines(EventData.RankerBattleStartText, 14);
        EnemyDataBuilder.npcID = 108;
        GlobalParam.NPCName = "マルティン";
        GlobalParam.nextStep = GlobalParam.STEP.NONE;
        Talk.ShowMaltipleText(14, MultipleTextType.RANKER_BATTLE_START);
        Assert.Equal(lines[0], Talk.text.Text);
        Assert.Equal("マルティン", Talk.name.Text);
        // A tap right after opening is ignored, so the one that opened the text cannot skip its
        // first page. After another 0.2 s taps count.
        Tap(); // too early: swallowed
        Assert.Equal(lines[0], Talk.text.Text);
        x.Run(0.2f);
        // Page 0 is already on show, so lines.Count - 1 taps reach the last page and one more
        // closes the window.
        for (int page = 1; page < lines.Count; page++)
        {
            Tap();
            Assert.Equal(lines[page], Talk.text.Text);
        }
        Assert.True(Shown);
        // Calling Click directly lets the test read nextStep before a frame can act on it.
        Talk.Click(); // the last tap, without a frame after it
        Assert.False(Shown);
        Assert.True(GlobalParam.NPCSwichFlg);
        Assert.Equal(GlobalParam.STEP.BATTLESTANDBY, GlobalParam.nextStep);
    }

    [Theory]
    [InlineData(114)]
    [InlineData(117)]
    public void Two_targets_fight_in_person_without_sending_a_guard(int npc)
    {
        EnemyDataBuilder.npcID = npc;
        GlobalParam.NPCSwichFlg = false;
        Talk.ShowMaltipleText(16, MultipleTextType.RANKER_BATTLE_START);
        int pages = TextGroupGrid.Lines(EventData.RankerBattleStartText, 16).Count;
        x.Run(0.25f);
        // One tap for each page: all but the last turn a page, and the last closes the window. The
        // switch flag was cleared beforehand, so it must still be false.
        for (int i = 0; i < pages; i++) Tap();
        Assert.False(Shown);
        Assert.False(GlobalParam.NPCSwichFlg);
    }

    [Fact]
    public void A_profile_shows_its_group_only_and_a_missing_group_leaves_the_box_as_it_was()
    {
        Talk.ShowMaltipleText(3, MultipleTextType.RANKER_INFO);
        // Group 3 covers rows 25 to 30. Five taps lead from the first row to the last, and the
        // sixth closes the box.
        Assert.Equal(EventData.RankerInfoText[25, 0], Talk.text.Text);
        x.Run(0.25f);
        for (int i = 0; i < 5; i++) Tap();
        Assert.Equal(EventData.RankerInfoText[30, 0], Talk.text.Text);
        Tap();
        Assert.False(Shown);

        Talk.text.Text = "前の言葉";
        // Group 15 has no profile lines: the window opens, but the old text stays and tapping is
        // not enabled.
        Talk.ShowMaltipleText(15, MultipleTextType.RANKER_INFO);
        Assert.True(Shown);
        Assert.Equal("前の言葉", Talk.text.Text);
        Assert.False(Talk.clickActive);
    }

    /// <summary>
    /// Phases 0 to 4 have a comment. The values just outside, -1 and 5, must leave the text alone
    /// instead of indexing past the table.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(-1, false)]
    public void The_merchants_comment_follows_the_market_phase(int phase, bool written)
    {
        x.Store.SetInt(SaveKey.PriceLateStietion, phase);
        Talk.text.Text = "前の言葉";
        Talk.SeelInfoText();
        Assert.Equal(written ? TalkControoler.MarketComments[phase] : "前の言葉", Talk.text.Text);
    }

    [Fact]
    public void A_page_turn_clicks()
    {
        Talk.ShowMaltipleText(14, MultipleTextType.RANKER_BATTLE_START);
        x.Run(0.25f);
        // The sound may have played earlier in the scene, so only the increase is compared.
        int before = x.Audio.Started.Count(n => n == "select");
        Tap();
        Assert.Equal(before + 1, x.Audio.Started.Count(n => n == "select"));
    }
}

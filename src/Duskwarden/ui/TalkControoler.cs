namespace Duskwarden;

/// <summary>
/// The speech box of the Home and Battle scenes: one-line bubbles of the NPC now faced, hidden again
/// after 1 or 3 s, and the multi-page texts (a target's profile, a target's challenge) tapped through
/// page by page. Other windows borrow the box and its label for short lines of their own.
/// </summary>
public sealed class TalkControoler : Behaviour
{
    public GameObject textWindow = null!;
    public Label text = null!;
    public SettingManerger setting = null!;
    public Label name = null!;

    /// <summary>A tap advances the multi-page text.</summary>
    public bool clickActive;
    /// <summary>The NPC of a bubble, or the group of a multi-page text.</summary>
    public int nowID;
    /// <summary>The table now in use.</summary>
    public TextGrid? tmpStr;
    /// <summary>Raised by the box's animation hook; nothing reads it.</summary>
    public bool textFinishFlg;
    /// <summary>The <see cref="MultipleTextType"/> of the multi-page text.</summary>
    public int type;
    /// <summary>The row of the multi-page text now shown.</summary>
    public int nowTextNum;

    /// <summary>The merchant's comment on the market, by price phase.</summary>
    public static readonly IReadOnlyList<string> MarketComments =
    [
        "今は全体的に安定してるな。どの商品もそれなりの値段で取引されているよ",
        "今は他国で起こっている戦争のせいで装備品や金属なんかの価値が高騰してるね",
        "今は大規模な飢饉によって食料品がやたら高騰してるよ",
        "今は好景気だ！全ての商品が高値で取引されているよ！",
        "今は不景気さ。今は何かを売るのはやめたほうがいいよ",
    ];

    /// <summary>A one-line bubble of NPC <paramref name="id"/> for talk type <paramref name="talkType"/>.</summary>
    public void ShowTalk(int talkType, int id, int subParam)
    {
        clickActive = false;
        nowID = id;
        if (talkType < TalkType.SITUATION || talkType > TalkType.FLOOR_BOSS) return;
        // English mode has no talk tables: the bubble reuses whatever table was last in use.
        if (GlobalParam.langage == 0) tmpStr = TalkTable(talkType);
        if (tmpStr == null) return;
        int row = TalkRow(id);
        if (row < 0 || row >= tmpStr.RowCount)
        {
            Log.Warning($"talk: NPC {id} has no talk row {row}; no bubble shown");
            return;
        }
        int column = talkType switch
        {
            TalkType.SITUATION => subParam,
            TalkType.NPC_RAGE => RageType(GlobalParam.rageSkillID[1]),
            TalkType.FLOOR_BOSS => NPCTalkLine.PICKS_FIGHT,
            _ => Platform.Random.Range(0, tmpStr.ColumnCount(row)),
        };
        if (column < 0 || column >= tmpStr.ColumnCount(row))
        {
            Log.Warning($"talk: line {column} of talk row {row} does not exist; no bubble shown");
            return;
        }
        Show(tmpStr[row, column], GlobalParam.NPCName ?? "");
        CancelInvoke(nameof(HideText));
        Invoke(nameof(HideText), HideAfter(talkType));
    }

    /// <summary>The table each talk type reads.</summary>
    public static TextGrid TalkTable(int talkType) => talkType switch
    {
        TalkType.NPC_ATTACK => EventData.NPCTalkDatas1Jp,
        TalkType.NPC_HURT => EventData.NPCTalkDatas2Jp,
        TalkType.NPC_LOSES => EventData.NPCTalkDatas3Jp,
        TalkType.NPC_WINS => EventData.NPCTalkDatas4Jp,
        TalkType.NPC_RAGE => EventData.NPCTalkDatas5Jp,
        _ => EventData.NPCTalkDatas0Jp,
    };

    /// <summary>Seconds a bubble stays: short cries in the duel go after 1 s, the rest after 3 s.</summary>
    public static float HideAfter(int talkType) =>
        talkType is TalkType.NPC_ATTACK or TalkType.NPC_HURT or TalkType.NPC_RAGE ? 1f : 3f;

    private static int TalkRow(int npcID) =>
        npcID >= 0 && npcID < NPCData.NPCBaseDatas.RowCount ? NPCData.NPCBaseDatas[npcID, 15] : -1;

    private static int RageType(int rageSkillID) =>
        rageSkillID >= 0 && rageSkillID < ParkData.RageSkillDatas.RowCount ? ParkData.RageSkillDatas[rageSkillID, 0] : -1;

    /// <summary>Shows line <paramref name="num"/> of row <paramref name="id"/> of the table now in use.</summary>
    public void ShowSingleText(int id, int num)
    {
        if (tmpStr == null || id < 0 || id >= tmpStr.RowCount || num < 0 || num >= tmpStr.ColumnCount(id)) return;
        Show(tmpStr[id, num], GlobalParam.NPCName ?? "");
    }

    public void HideText() => textWindow.SetActive(false);

    /// <summary>Starts the multi-page text of group <paramref name="id"/>.</summary>
    public void ShowMaltipleText(int id, int _type)
    {
        type = _type;
        nowID = id;
        if (_type == MultipleTextType.RANKER_BATTLE_START)
        {
            tmpStr = EventData.RankerBattleStartText;
            name.Text = GlobalParam.NPCName ?? "";
        }
        else if (_type == MultipleTextType.RANKER_INFO)
        {
            tmpStr = EventData.RankerInfoText;
        }
        textWindow.SetActive(true);
        if (tmpStr == null) return;
        int first = TextGroupGrid.FirstRow(tmpStr, nowID);
        if (first < 0) return;
        clickActive = false;
        Invoke(nameof(ClickActiveFlgOn), 0.2f);
        ShowText(first);
    }

    /// <summary>Lets taps advance the text; the short delay swallows the tap that opened it.</summary>
    public void ClickActiveFlgOn() => clickActive = true;

    private void ShowText(int row)
    {
        nowTextNum = row;
        if (tmpStr != null && TextGroupGrid.InGroup(tmpStr, row, nowID)) text.Text = tmpStr[row, TextGroupGrid.LineColumn];
        else EndTalk();
    }

    protected override void Update()
    {
        if (clickActive && Input.PointerDownThisFrame) Click();
    }

    /// <summary>One tap on a multi-page text: the next page.</summary>
    public void Click()
    {
        ShowText(nowTextNum + 1);
        setting.soundController?.SoundPlay(0);
    }

    private void EndTalk()
    {
        textWindow.SetActive(false);
        clickActive = false;
        if (type == MultipleTextType.RANKER_INFO)
        {
            setting.homeControoler?.OpenRankerBoard();
        }
        else if (type == MultipleTextType.RANKER_BATTLE_START)
        {
            // These two face the player themselves; every other target sends a guard in first.
            if (EnemyDataBuilder.npcID != 114 && EnemyDataBuilder.npcID != 117) GlobalParam.NPCSwichFlg = true;
            GlobalParam.nextStep = GlobalParam.STEP.BATTLESTANDBY;
        }
    }

    /// <summary>The merchant's comment on the market phase now in force.</summary>
    public void SeelInfoText()
    {
        int phase = Platform.Store.GetInt(SaveKey.PriceLateStietion);
        if (phase >= 0 && phase < MarketComments.Count) text.Text = MarketComments[phase];
    }

    /// <summary>Animation hook of the box.</summary>
    public void TextFinish() => textFinishFlg = true;

    private void Show(string line, string speaker)
    {
        textWindow.SetActive(true);
        text.Text = line;
        name.Text = speaker;
    }
}

namespace Duskwarden;

/// <summary>
/// The four-button choice menu of the Battle and Home scenes. A menu is a row of
/// <see cref="EventData.ButtonDatas"/>: four labels, the action each button runs, and whether the town
/// NPC's caption comes with it. Pressing a button runs its action (<see cref="DoButtonEvent"/>).
/// </summary>
public sealed partial class ButtonContooler : Behaviour
{
    /// <summary>The four buttons, each with a text label among its children.</summary>
    public Button[] choiceButton = [];
    public SettingManerger setting = null!;
    /// <summary>The <see cref="ButtonMenuType"/> shown last.</summary>
    public int buttonType;
    /// <summary>The menu root, with its opening tween.</summary>
    public GameObject buttonObj = null!;
    /// <summary>The screenshot-share button of the defeat menu.</summary>
    public GameObject? battleTweetButton;
    /// <summary>The step when an escape was pressed.</summary>
    public GlobalParam.STEP tmpStep;
    /// <summary>The menu's parameter: the opponent's archetype in battle, a caption line at home, else -1.</summary>
    public int subParam = -1;
    /// <summary>The last action run.</summary>
    public int tmpActionID = -1;
    /// <summary>The merchant's stock was built in this scene.</summary>
    public bool ShoninItemBuildFlg;
    /// <summary>The trade roll for this scene's NPC was made, and its answer.</summary>
    public bool toreadCheackFlg, toreadFlg;
    /// <summary>[0] the opened lid's local position, [1] its local rotation.</summary>
    public System.Numerics.Vector3[] torajyarObjOpenVec = [System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero];

    /// <summary>The master key among normal items.</summary>
    public const int MasterKeyItem = 43;
    /// <summary>The rows whose third button names whose belongings it shows.</summary>
    private static readonly int[] BelongingsRows = [ButtonMenuType.NPCMEET, ButtonMenuType.ALLBEATEN, ButtonMenuType.OPPONENTLEFT, ButtonMenuType.BATTLECOMMAND];

    private bool IsHome => Scenes.ActiveSceneName == "Home";

    /// <summary>Shows menu <paramref name="_type"/> with its parameter.</summary>
    public void ShowButton(int _type, int _subParam)
    {
        if (_type < 0 || _type >= EventData.ButtonDatas.RowCount)
        {
            Log.Warning($"choice menu {_type} does not exist; nothing shown");
            return;
        }
        StopCoroutine(nameof(DoButtonEvent));
        subParam = _subParam;
        buttonType = _type;
        buttonObj.SetActive(true);
        buttonObj.GetComponent<Tween>()?.Restart();
        SetLabelColor(1, ButtonColor(0));

        if (IsHome)
        {
            SetActive(setting.homeControoler?.bage[1], false);
            setting.gemGetText?.SetActive(false);
        }
        else
        {
            setting.itemButton?.SetActive(true);
        }

        var row = EventData.ButtonDatas.Row(_type);
        for (int j = 0; j < 4 && j < choiceButton.Length; j++)
        {
            string label = row[2 * j];
            if (label == "-1")
            {
                choiceButton[j].GameObject.SetActive(false);
                continue;
            }
            choiceButton[j].GameObject.SetActive(true);
            SetLabel(j, j == 2 && Array.IndexOf(BelongingsRows, _type) >= 0 ? GlobalParam.NPCName + "の\n" + label : label);
        }

        var caption = setting.battleView.charaTextObj;
        if (caption != null)
        {
            if (row[8] == "-1") caption.SetActive(false);
            else setting.battleView.ShowCharacterText(subParam);
        }

        // The screenshot share belongs to the defeat menu alone: once a video or a share has undone the
        // loss, or a video failed and only the way home remains, it is not offered.
        if (_type != ButtonMenuType.DEFEAT) battleTweetButton?.SetActive(false);

        switch (_type)
        {
            case ButtonMenuType.INFORMANT:
                if (setting.videoAdsButton?.CheckShowAdButtonEnable() == true) setting.gemGetText?.SetActive(true);
                break;
            case ButtonMenuType.BATTLECOMMAND:
                if (GlobalParam.nowRage[0] >= GlobalParam.maxRage[0])
                {
                    setting.DoRageButton?.SetActive(true);
                    if (TyutorealSeen.Flag(4) == 0) setting.hooks.CallShowText(4);
                }
                if (IsMercyChance())
                {
                    SetLabel(1, "見逃す");
                    SetLabelColor(1, ButtonColor(2));
                }
                break;
            case ButtonMenuType.KNIGHT:
                ShowTicketBadge();
                if (choiceButton.Length > 0) choiceButton[0].GameObject.SetActive(CheckResetParamTime());
                break;
            case ButtonMenuType.CHESTFOUND:
                if (choiceButton.Length > 1) choiceButton[1].GameObject.SetActive(HasMasterKey());
                break;
            case ButtonMenuType.DEFEAT:
                if (choiceButton.Length > 3 && setting.videoAdsButton?.CheckGameOverAdButton() != true) choiceButton[3].GameObject.SetActive(false);
                battleTweetButton?.SetActive(setting.videoAdsButton?.CheckShowBattleAdButtonEnable() == true);
                setting.itemButton?.SetActive(false);
                break;
        }
    }

    /// <summary>The special-training ticket count on the knight's menu, when there is a ticket.</summary>
    private void ShowTicketBadge()
    {
        var home = setting.homeControoler;
        int tickets = Platform.Store.GetInt(SaveKey.ParkGatyaTcikets);
        if (home == null || tickets <= 0) return;
        SetActive(home.bage[1], true);
        if (home.bageText[1] is Label count) count.Text = tickets.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void SetActive(GameObject? obj, bool value)
    {
        if (obj != null && !obj.IsDestroyed) obj.SetActive(value);
    }

    /// <summary>The menu shown again after a refused trade (called by name).</summary>
    public void ShowButton() => ShowButton(tmpActionID, subParam);

    /// <summary>
    /// The battle command's flee button spares instead while the opponent is below 35 % of its HP, no
    /// target is in the encounter and the duel is on.
    /// </summary>
    public static bool IsMercyChance() =>
        GlobalParam.nowHP[1] < GlobalParam.maxHP[1] * 0.35f
        && GlobalParam.rankerBattleRank == -1
        && GlobalParam.nowStep == GlobalParam.STEP.BATTLE;

    /// <summary>A button was pressed (0 to 3).</summary>
    public void Button(int buttonID)
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        if (buttonID < 0 || buttonID > 3) return;
        string cell = EventData.ButtonDatas[buttonType, 2 * buttonID + 1];
        if (!int.TryParse(cell, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int action)) return;
        StartCoroutine(DoButtonEvent(action));
        buttonObj.SetActive(false);
        setting.soundController?.SoundPlay(1);
    }

    /// <summary>Hides the menu and, where the scene has one, the town-NPC text box.</summary>
    public void CloseUiButton()
    {
        buttonObj.SetActive(false);
        setting.battleView.charaTextObj?.SetActive(false);
    }

    /// <summary>Shows the menu root again as it was.</summary>
    public void ShowMenu() => buttonObj.SetActive(true);

    /// <summary>
    /// The stat reset is offered 72 hours after the last one; before any reset, only once the ending
    /// has been seen.
    /// </summary>
    public bool CheckResetParamTime()
    {
        // A damaged stamp reads as absent, as everywhere else in the save.
        long? since = TickStamp.TicksSince(SaveKey.ParamResetTime);
        if (since != null) return since.Value >= TickStamp.Ticks72Hours;
        return Platform.Store.GetInt(SaveKey.EndingFlg) == 1;
    }

    /// <summary>The leave roll against the NPC met: easier for a stronger, luckier player.</summary>
    public bool GetLeaveSuccssess()
    {
        int p = Platform.Store.GetInt(SaveKey.PlayerLevel);
        int n = EnemyDataBuilder.tmpNPCLevel;
        int a = p >= n ? 5 * (n - 5 - p) : 0;
        int threshold = a + GlobalParam.battleCount + NPCData.NPCBaseDatas[EnemyDataBuilder.npcID, 17] - GlobalParam.baseParameta[0, 3];
        return Platform.Random.Range(0, 100) > threshold;
    }

    private static bool HasMasterKey()
    {
        foreach (var item in GetState.haveItemDataList)
            if (IsMasterKey(item)) return true;
        return false;
    }

    private static bool IsMasterKey(ItemDataList item) => item.ID == -1 && item.ATK == MasterKeyItem;

    private Color ButtonColor(int i) =>
        setting.ButtonColor != null && i < setting.ButtonColor.Length ? setting.ButtonColor[i] : Color.White;

    private Label? LabelOf(int j) => j < choiceButton.Length ? choiceButton[j].GetComponentInChildren<Label>(true) : null;

    private void SetLabel(int j, string text)
    {
        var label = LabelOf(j);
        if (label != null) label.Text = text;
    }

    private void SetLabelColor(int j, Color color)
    {
        var label = LabelOf(j);
        if (label != null) label.Color = color;
    }
}

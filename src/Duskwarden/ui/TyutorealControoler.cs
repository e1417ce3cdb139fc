namespace Duskwarden;

/// <summary>
/// The tutorial pages of the Home and Battle scenes: six short sets, each shown the first time its
/// situation comes up. The player pages with Next and Back; leaving the set at either end closes it,
/// counts it as seen ("TrainingTyutorealFlg" + set), puts back the battle-flow step it interrupted
/// and resumes what it stood in for. The guard and combo sets open on a frozen fight and thaw it
/// through a short slow motion when they close. The window lock taken on opening is released 1 s
/// after closing (the combo set: 0.1 s).
/// </summary>
public sealed class TyutorealControoler : Behaviour
{
    public Label TextLabel = null!;
    /// <summary>The panel with the page and the Next and Back buttons.</summary>
    public GameObject textWindow = null!;
    /// <summary>Pointing hands of the scene; nothing moves them.</summary>
    public GameObject?[] tyutorealHand = [];
    public TextGrid TyutorealTextJP = StoryData.TyutorealTextJP;
    /// <summary>Read by the Japanese table's row numbers in English mode.</summary>
    public TextGrid TyutorealTextEN = StoryData.TyutorealTextEN;
    /// <summary>The battle-flow step current when the set opened.</summary>
    public GlobalParam.STEP tmpStep;
    /// <summary>A set is open.</summary>
    public bool tyutorealFlg;
    public SoundController? soundController;
    public SettingManerger setting = null!;
    /// <summary>False on opening, true 0.2 s later; nothing reads it.</summary>
    public bool clickActive;
    /// <summary>The open set (<see cref="TutorialTopic"/>).</summary>
    public int nowID;
    /// <summary>The row shown.</summary>
    public int nowTextNum;
    /// <summary>The captions of the Next [0] and Back [1] buttons.</summary>
    public Label?[] buttonLabel = [];

    /// <summary>Opens set <paramref name="num"/>; while a set is open only the window lock is taken again.</summary>
    public void CallShowText(int num)
    {
        GlobalParam.windowOpenFlg[0] = true;
        if (tyutorealFlg) return;
        tyutorealFlg = true;
        nowID = num;
        tmpStep = GlobalParam.nowStep;
        clickActive = false;
        Invoke(nameof(ClickActiveFlgOn), 0.2f);
        if (num == TutorialTopic.DEFENCE) GlobalParam.counterActionFlg = false;
        textWindow.SetActive(true);
        SetCaptions();
        int first = TextGroupGrid.FirstRow(TyutorealTextJP, nowID);
        if (first < 0) Log.Warning($"tutorial set {num} has no page; the panel stays empty");
        else ShowText(first);
        if (num == TutorialTopic.RAGE_SKILL) setting.buttonContooler?.buttonObj.SetActive(false);
    }

    public void CallTyutoreal1() => CallShowText(TutorialTopic.CAPITAL_AND_GOAL);
    public void CallTyutoreal3() => CallShowText(TutorialTopic.DEFENCE);
    public void CallTyutoreal5() => CallShowText(TutorialTopic.ROBBING);

    public void ClickActiveFlgOn() => clickActive = true;

    /// <summary>Shows row <paramref name="r"/> when it belongs to the open set; otherwise the set closes.</summary>
    public void ShowText(int r)
    {
        nowTextNum = r;
        if (!TextGroupGrid.InGroup(TyutorealTextJP, r, nowID))
        {
            CloseTyutorealList();
            return;
        }
        TextLabel.Text = PageText(r);
    }

    /// <summary>The text of row <paramref name="r"/> in the language in use.</summary>
    public string PageText(int r)
    {
        if (GlobalParam.langage == 0) return TyutorealTextJP[r, TextGroupGrid.LineColumn];
        if (r < TyutorealTextEN.RowCount) return TyutorealTextEN[r, TextGroupGrid.LineColumn];
        Log.Warning($"the English tutorial table has no row {r}; the Japanese page is shown");
        return TyutorealTextJP[r, TextGroupGrid.LineColumn];
    }

    public void NextButton() => Turn(+1);

    public void BackButton() => Turn(-1);

    private void Turn(int by)
    {
        if (!tyutorealFlg) return;
        ShowText(nowTextNum + by);
        Sound(0);
    }

    /// <summary>Closes the open set: counts it as seen, runs its own step and puts the battle-flow step back.</summary>
    public void CloseTyutorealList()
    {
        Sound(0);
        tyutorealFlg = false;
        var store = Platform.Store;
        string seen = SaveKey.TrainingTyutorealFlg(nowID);
        store.SetInt(seen, store.GetInt(seen) + 1);
        switch (nowID)
        {
            case TutorialTopic.ATTACK:
                setting.battleActionControoler?.StartAttackButton();
                break;
            case TutorialTopic.DEFENCE:
                GlobalParam.counterActionFlg = true;
                Time.TimeScale = 0.1f;
                Invoke(nameof(CloseTyutoreal3), 0.05f);
                break;
            case TutorialTopic.RAGE_SKILL:
                setting.buttonContooler?.ShowMenu();
                break;
            case TutorialTopic.ROBBING:
                ShowEncounter();
                break;
            case TutorialTopic.COMBO_ATTACK:
                Time.TimeScale = 0.1f;
                Invoke(nameof(CloseTyutoreal6), 0.1f);
                break;
        }
        GlobalParam.nowStep = tmpStep;
        Invoke(nameof(Off), 1f);
        textWindow.SetActive(false);
    }

    /// <summary>What the robbing set stood in for: the encounter's alert and menu.</summary>
    private void ShowEncounter()
    {
        if (GlobalParam.eventID == 1)
        {
            Platform.Store.SetInt(SaveKey.BattleLoseFlg, 0);
            setting.battleView?.ShowArrart(ArrartType.CHESTFOUND);
            setting.hooks.ShowButton(ButtonMenuType.CHESTFOUND, -1);
        }
        else
        {
            setting.battleView?.ShowArrart(ArrartType.NPCMEET);
            setting.hooks.ShowButton(ButtonMenuType.NPCMEET, EnemyDataBuilder.npcID);
        }
    }

    public void CloseTyutoreal3() => Time.TimeScale = 1f;

    public void CloseTyutoreal6()
    {
        GlobalParam.windowOpenFlg[0] = false;
        Time.TimeScale = 1f;
    }

    public void Off() => GlobalParam.windowOpenFlg[0] = false;

    /// <summary>The panel's animation hook; it does nothing.</summary>
    public void TyutorealTextFinish() { }

    private void SetCaptions()
    {
        bool jp = GlobalParam.langage == 0;
        if (buttonLabel.Length > 0 && buttonLabel[0] != null) buttonLabel[0]!.Text = jp ? "次へ" : "Next";
        if (buttonLabel.Length > 1 && buttonLabel[1] != null) buttonLabel[1]!.Text = jp ? "戻る" : "Back";
    }

    private void Sound(int n) => soundController?.SoundPlay(n);
}

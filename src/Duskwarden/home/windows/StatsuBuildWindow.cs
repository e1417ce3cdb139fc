using System.Collections;
using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The knight's training window. In normal mode each "+" buys one point of a base parameter for gold,
/// and every point bought is one player level; in reset mode (once per 72 hours) points are taken back
/// down to the background's starting values for a refund of what they cost. Pending choices live
/// only here until the commit writes gold, level and parameters together and plays the training effect.
/// The controller keeps its own object, so hiding the panel never ends the effect it runs.
/// </summary>
public sealed class StatsuBuildWindow : Behaviour
{
    /// <summary>The five base parameters now.</summary>
    public Label?[] beforeStatsuText = new Label?[5];
    /// <summary>The five base parameters after the pending change (hidden where nothing changes).</summary>
    public Label?[] afterStatsuText = new Label?[5];
    /// <summary>0..2 attack, defence, HP now; 3..5 the same after the change.</summary>
    public Label?[] battleStatsuText = new Label?[6];
    public SettingManerger setting = null!;
    /// <summary>0 the level now, 1 the level after the change.</summary>
    public Label?[] levelText = new Label?[2];
    /// <summary>The pending cost, or in reset mode the refund.</summary>
    public Label? needLevelUpGoldText;
    public Button? doButton;
    /// <summary>Pending level change: +1 per point added, -1 per point removed.</summary>
    public int addLevel;
    /// <summary>Pending change per base parameter.</summary>
    public int[] addParam = new int[5];
    /// <summary>Always 0, the player.</summary>
    public int unitIndex;
    public Button?[] plassButton = new Button?[5];
    public Button?[] muinusButton = new Button?[5];
    public bool resetFlg;
    /// <summary>The starting base parameters of each background (row = "PlayerObjID" - 108).</summary>
    public IntGrid sujyouParam = StoryData.SujyouParam;
    /// <summary>Pending cost in normal mode, refund in reset mode.</summary>
    public int needTotalGold;
    /// <summary>The visible panel.</summary>
    public GameObject? stastuWindow;

    /// <summary>What the knight says when the training ends.</summary>
    public const string TrainingEndLine = "そこまで！訓練終了だ！";

    private const int MaxParam = 100;

    private static IKeyValueStore Store => Platform.Store;
    private static int Level => Store.GetInt(SaveKey.PlayerLevel);
    private static int Saved(int k) => Store.GetInt(SaveKey.PlayerParam(k));

    /// <summary>Normal training (choice-menu action 18): the knight asks, and the window opens after 1 s.</summary>
    public void OpenStasuBuildWindow() => Open(false);

    /// <summary>The stat reset, after its confirmation: the same window in reset mode.</summary>
    public void OpenResetStasuBuildWindow() => Open(true);

    private void Open(bool reset)
    {
        resetFlg = reset;
        setting.battleView.ShowCharacterText(CharacterTextType.KNIGHTTRAIN);
        Invoke(nameof(ShowStatsuWidow_Start), 1f);
    }

    public void ShowStatsuWidow_Start()
    {
        stastuWindow?.SetActive(true);
        setting.battleView.charaTextObj?.SetActive(false);
        ShowStatsuWidow(0);
    }

    /// <summary>The background row of the saved character model; an unknown model uses row 0.</summary>
    public int Background()
    {
        int id = Store.GetInt(SaveKey.PlayerObjID);
        int row = id - OpningControoler.FirstModelID;
        if (row >= 0 && row < sujyouParam.RowCount) return row;
        Log.WarningOnce("PlayerObjID " + id.ToString(CultureInfo.InvariantCulture),
            $"Saved character model {id.ToString(CultureInfo.InvariantCulture)} is not one of 108..113; the training uses the first background's starting values.");
        return 0;
    }

    /// <summary>The gold to raise a parameter of value <paramref name="paramNum"/> at the pending level.</summary>
    public int GetNeedLevelUpGold(int paramNum) => GetState.GetLevelUpNeedGold(Level + addLevel, paramNum);

    /// <summary>True when base parameter <paramref name="num"/> with its pending change is at (or below) its starting value.</summary>
    public bool CheckDefaltParam(int num) => sujyouParam[Background(), num] >= Saved(num) + addParam[num];

    public void AddParamButton(int num)
    {
        if (!IsParam(num)) return;
        // The test comes before the increment: at the cap one more point is still taken.
        if (GlobalParam.playerMaxLevel < Level + addLevel && needTotalGold >= 0)
        {
            setting.battleView.ShowArrart(ArrartType.LEVELMAX);
            return;
        }
        if (Saved(num) + addParam[num] >= MaxParam)
        {
            setting.battleView.ShowArrart(ArrartType.ABILITYMAX);
            return;
        }
        Sound(0);
        addParam[num] += 1;
        addLevel += 1;
        int c = GetNeedLevelUpGold(Saved(num) + addParam[num]);
        if (resetFlg) needTotalGold -= c;
        else needTotalGold += c;
        ShowStatsuWidow(unitIndex);
    }

    public void MusinusParamButton(int num)
    {
        if (!IsParam(num)) return;
        if (!(addParam[num] > 0 || (resetFlg && !CheckDefaltParam(num)))) return;
        Sound(2);
        // The point comes back for what adding it at this pending level and value costs.
        int c = GetNeedLevelUpGold(Saved(num) + addParam[num]);
        if (resetFlg) needTotalGold += c;
        else needTotalGold -= c;
        needTotalGold = GetState.CheckIntNum(needTotalGold);
        addParam[num] -= 1;
        addLevel -= 1;
        ShowStatsuWidow(unitIndex);
    }

    /// <summary>Redraws the panel: values now and after, the enabled buttons, the cost.</summary>
    public void ShowStatsuWidow(int _unitIndex)
    {
        int u = _unitIndex;
        int level = Level;
        stastuWindow?.SetActive(true);
        GetState.GetUnitParam(false, -1, -1, level, true, -1, u, false, null);

        int gold = GlobalParam.haveGold;
        for (int k = 0; k < 5; k++)
        {
            int now = GlobalParam.baseParameta[u, k];
            SetText(beforeStatsuText[k], now.ToString(CultureInfo.InvariantCulture));
            var after = afterStatsuText[k];
            if (after != null)
            {
                after.Text = (now + addParam[k]).ToString(CultureInfo.InvariantCulture);
                after.GameObject.SetActive(addParam[k] > 0 || (resetFlg && addParam[k] != 0));
            }
            bool plus = resetFlg ? addParam[k] < 0 : gold >= needTotalGold && addLevel >= 0;
            bool minus = addParam[k] > 0 || (resetFlg && !CheckDefaltParam(k));
            Paint(plassButton[k], plus, setting.ButtonTextColor);
            Paint(muinusButton[k], minus, setting.ButtonTextColor);
        }

        SetText(levelText[0], level.ToString(CultureInfo.InvariantCulture));
        if (levelText[1] is { } levelAfter)
        {
            levelAfter.Text = (level + addLevel).ToString(CultureInfo.InvariantCulture);
            levelAfter.GameObject.SetActive(addLevel > 0 || resetFlg);
        }

        int[] now3 = BattleNumbers(level, u);
        GetState.GetUnitParam(false, -1, -1, level + addLevel, true, -1, u, false, addParam);
        int[] after3 = BattleNumbers(level + addLevel, u);
        for (int i = 0; i < 3; i++)
        {
            SetText(battleStatsuText[i], now3[i].ToString(CultureInfo.InvariantCulture));
            if (battleStatsuText[i + 3] is { } label)
            {
                label.Text = after3[i].ToString(CultureInfo.InvariantCulture);
                label.Color = after3[i] > now3[i] ? setting.upColor : setting.normalColor;
            }
        }

        Paint(doButton, (gold >= needTotalGold && addLevel > 0) || resetFlg, setting.ButtonColor);
        setting.battleView.ShowGoldText();
        SetText(needLevelUpGoldText, (resetFlg && needTotalGold > 0 ? "+" : "")
            + needTotalGold.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Attack, defence and HP of the unit as the last parameter rebuild left it, at <paramref name="level"/>.</summary>
    public static int[] BattleNumbers(int level, int u) =>
    [
        GetState.GetUnitATK(level, -1, u, GlobalParam.baseParameta[u, 0]),
        GetState.GetUnitDEF(level, -1, u, GlobalParam.baseParameta[u, 4]),
        GetState.GetUnitHP(level, -1, u, GlobalParam.baseParameta[u, 1]),
    ];

    /// <summary>Commits the pending change: gold, level and parameters in one write, then the training effect.</summary>
    public void DoAddParam()
    {
        int level = Level;
        using (Store.BeginGroup())
        {
            int gold = resetFlg && needTotalGold > 0 ? GlobalParam.haveGold + needTotalGold : GlobalParam.haveGold - needTotalGold;
            GlobalParam.haveGold = GetState.CheckIntNum(gold);
            Store.SetInt(SaveKey.HaveGold, GlobalParam.haveGold);
            Store.SetInt(SaveKey.PlayerLevel, level + addLevel);
            for (int k = 0; k < 5; k++)
            {
                if (addParam[k] > 0 || resetFlg) Store.SetInt(SaveKey.PlayerParam(k), Saved(k) + addParam[k]);
                addParam[k] = 0;
            }
            // A reset restarts the 72-hour wait even when nothing was changed.
            if (resetFlg) TickStamp.Write(SaveKey.ParamResetTime);
        }
        setting.battleView.ShowGoldText();
        needTotalGold = 0;
        addLevel = 0;
        stastuWindow?.SetActive(false);
        StartCoroutine(LevelUpEff());
    }

    /// <summary>
    /// Drops the pending choices. The redraw left the preview's parameters in the shared state (Luck
    /// sets the town's prices), so the player is rebuilt from the saved values.
    /// </summary>
    public void ResetData()
    {
        needTotalGold = 0;
        addLevel = 0;
        Array.Clear(addParam);
        GetState.GetUnitParam(false, -1, -1, Level, true, -1, unitIndex, false, null);
    }

    /// <summary>The training effect: the fade, the jingle, the knight's last word, and the knight's menu again.</summary>
    public IEnumerator LevelUpEff()
    {
        foreach (var step in TrainingEffect.Play(setting, Jingle, 21, TrainingEndLine, 0.3f, 1f)) yield return step;
        setting.buttonContooler?.ShowButton(ButtonMenuType.KNIGHT, 1);
    }

    /// <summary>The training jingle: sound, then the wait before the next.</summary>
    private static readonly (int Sound, float Wait)[] Jingle =
        [(32, 0.1f), (21, 0.3f), (33, 0.1f), (20, 0.3f), (34, 0.1f), (21, 0.3f), (36, 0.15f), (22, 0.15f)];

    private void Sound(int n) => setting.soundController?.SoundPlay(n);

    private static bool IsParam(int num)
    {
        if (num >= 0 && num < 5) return true;
        Log.Warning($"Base parameter {num.ToString(CultureInfo.InvariantCulture)} does not exist; the training button does nothing.");
        return false;
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>
    /// Enables or disables a button: its frame takes <see cref="SettingManerger.ButtonColor"/> [0] or [1], its
    /// label entry [0] or [1] of <paramref name="labelColors"/>.
    /// </summary>
    private void Paint(Button? button, bool enabled, Color[] labelColors)
    {
        if (button == null) return;
        button.Interactable = enabled;
        int i = enabled ? 0 : 1;
        if (button.GetComponent<Image>() is { } frame && i < setting.ButtonColor.Length) frame.Color = setting.ButtonColor[i];
        if (button.GetComponentInChildren<Label>(true) is { } label && i < labelColors.Length) label.Color = labelColors[i];
    }
}

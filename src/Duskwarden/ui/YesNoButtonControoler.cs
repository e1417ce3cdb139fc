using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The game's two-button confirmation dialog, one per scene. An opener shows the dialog's object and
/// asks <see cref="ShowYesNoWindow"/> for a <see cref="YesNoType"/> with two parameters; the dialog
/// writes that question's message and waits for YES (<see cref="Button1"/>) or NO
/// (<see cref="Button2"/>), which run the question's answers (<c>.Answers</c>). It also carries out
/// the difficulty restart (<c>.Restart</c>). The messages are Japanese in both language modes.
/// </summary>
public sealed partial class YesNoButtonControoler : Behaviour
{
    /// <summary>The label of the plain message.</summary>
    public Label text = null!;
    /// <summary>[0] the plain message box, [1] the speech box (absent in some scenes).</summary>
    public GameObject?[] textObj = new GameObject?[2];
    /// <summary>The speech box's labels: [0] speaker, [1] speech.</summary>
    public Label?[] characterText = new Label?[2];
    /// <summary>The button captions: [0] YES, [1] NO.</summary>
    public Label?[] buttonLabel = new Label?[2];
    /// <summary>The scene registry; absent in the opening.</summary>
    public SettingManerger? setting;
    /// <summary>The Home scene controller (Home only).</summary>
    public HomeControoler? homeControoler;
    /// <summary>A third button, shown by the item-box menu only.</summary>
    public GameObject? closeButton;
    /// <summary>The backdrop behind the two expedition questions.</summary>
    public GameObject? backWindw;
    /// <summary>The <see cref="YesNoType"/> now shown.</summary>
    public int type;
    public int param1, param2;
    /// <summary>The opening's controller (opening only).</summary>
    public OpningControoler? opningControoler;

    public const string KnightName = "騎士アルバート";
    private const string RestartWarning =
        "<color=#ff0000>難易度を変更すると開発したアイテムやパーク、所持金はそのままで、所持品、アイテムBOXおよびレベルが初期状態に戻りゲームを最初から始められます</color>";

    /// <summary>Prepares question <paramref name="_type"/>; the opener shows the dialog (types 3 and 9 show it themselves).</summary>
    public void ShowYesNoWindow(int _type, int _param1, int _param2)
    {
        type = _type;
        param1 = _param1;
        param2 = _param2;
        SetActive(textObj[0], true);
        SetActive(textObj[1], false);
        SetActive(closeButton, false);
        SetActive(backWindw, false);
        SetCaptions("YES", "NO");

        var store = Platform.Store;
        switch (type)
        {
            case YesNoType.PARK_GACHA:
                int tickets = store.GetInt(SaveKey.ParkGatyaTcikets);
                SetText(tickets >= 1
                    ? "パークガチャチケットを使って\nパークガチャをしますか？" + "\n\n[ffdd88]パークガチャチケット:" + N(tickets) + "[-]"
                    : "成長ポイントを[ffdd88]" + N(GetState.GetGatyaPoint()) + "[-]使って\nパークガチャをしますか？"
                      + "\n\n[ffdd88]成長ポイント:" + N(store.GetInt(SaveKey.GrowPoints)) + "[-]");
                break;
            case YesNoType.EXPLORE_AREA:
                SetText(ExploreAreaMessage(param1));
                SetActive(backWindw, true);
                break;
            case YesNoType.SPECIAL_TRAINING:
                ShowSpeech("特別訓練チケットがあれば\nパークが覚えられる訓練をしてやる。\nどうだ、やるか？\n\n<color=#ffdd88>特別訓練チケット:"
                    + N(store.GetInt(SaveKey.ParkGatyaTcikets)) + "枚</color>");
                break;
            case YesNoType.DISCARD_CHECKED:
                SetText("チェックしたアイテムを全て捨てますか？");
                HideItemWindow();
                break;
            case YesNoType.ITEM_BOX_MENU:
                SetText("アイテムBOXは\nアイテムを保管することができます\n\n保管したアイテムは戦闘で敗北しても\n奪われることはありません");
                SetCaptions("アイテムを入れる", "アイテムを出す");
                SetActive(closeButton, true);
                break;
            case YesNoType.UPGRADE_ITEM:
                SetText(UpgradeMessage(param1, param2));
                HideItemWindow();
                break;
            case YesNoType.START_GAME:
                SetText("ゲームを開始しますか？");
                break;
            case YesNoType.EXPLORE_ROYAL_TOMB:
                SetText("<color=#ffdd88>王家の墓</color>へ\n探索に向かいますか？" + "\n\n推奨レベル:100以上");
                SetActive(backWindw, true);
                break;
            case YesNoType.RESET_STATS:
                ShowSpeech("もう一度鍛え直したいんだな？\n一度鍛え直したら3日間はこの訓練はできないがいいか？");
                break;
            case YesNoType.CHANGE_DIFFICULTY:
                SetText("難易度を<color=#ffdd88>" + GetDifficutlString() + "</color>に変更しますか？\n\n" + RestartWarning);
                break;
            case YesNoType.CHANGE_DIFFICULTY_CONFIRM:
                SetText("本当に難易度を変更して良いですか？\n\n" + RestartWarning);
                break;
            default:
                SetText("");
                break;
        }
    }

    /// <summary>The name of difficulty <see cref="param1"/>; empty outside 0..5.</summary>
    public string GetDifficutlString() =>
        param1 >= 0 && param1 < ChangeDifficutlPlate.Labels.Count ? ChangeDifficutlPlate.Labels[param1] : "";

    /// <summary>Hides the dialog and its speech box.</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        SetActive(textObj[1], false);
    }

    private static string ExploreAreaMessage(int m)
    {
        if (!ExpeditionStart.IsMission(m))
        {
            Log.Warning($"confirmation: mission {m} does not exist; no area named");
            return "";
        }
        var area = MissionData.AreaSeanDatas;
        string message = "<color=#ffdd88>" + Entry(MissionData.TimeText, area[m, 7]) + "の" + Entry(MissionData.AreaNameJp, area[m, 6])
            + "</color>へ\n探索に向かいますか？";
        return Platform.Store.GetInt(SaveKey.DifficultLevel) < 1
            ? message + "\n\n推奨レベル:" + N(area[m, 2] + 1)
            : message + "\n\n難易度: " + N(m + 1);
    }

    private static string UpgradeMessage(int stoneID, int bagRow)
    {
        var bag = GetState.haveItemDataList;
        if (bagRow < 0 || bagRow >= bag.Count)
        {
            Log.Warning($"confirmation: bag row {bagRow} does not exist; no item named");
            return "";
        }
        var entry = bag[bagRow];
        string plus = entry.kyoukaCount != 0 ? "+" + N(entry.kyoukaCount) : "";
        return "<color=#ffdd88>" + Entry(ItemData.NormalItemNameJp, stoneID) + "</color>を消費して\n<color=#ffdd88>"
            + Entry(ItemData.ItemNameJp, entry.ID) + plus + "</color>を強化しますか？";
    }

    private static string Entry(IReadOnlyList<string> names, int i) => i >= 0 && i < names.Count ? names[i] : "";

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The knight speaks in the speech box, which shows the dialog itself.</summary>
    private void ShowSpeech(string speech)
    {
        SetActive(textObj[0], false);
        SetActive(textObj[1], true);
        GameObject.SetActive(true);
        SetSpeech(speech);
    }

    private void SetSpeech(string speech)
    {
        if (characterText[0] is Label speaker) speaker.Text = KnightName;
        if (characterText.Length > 1 && characterText[1] is Label line) line.Text = speech;
    }

    private void SetText(string message) => text.Text = message;

    private void SetCaptions(string yes, string no)
    {
        if (buttonLabel[0] is Label y) y.Text = yes;
        if (buttonLabel.Length > 1 && buttonLabel[1] is Label n) n.Text = no;
    }

    private void HideItemWindow()
    {
        if (setting != null) ItemWindowView.Hide(setting);
    }

    private static void SetActive(GameObject? obj, bool value)
    {
        if (obj != null && !obj.IsDestroyed) obj.SetActive(value);
    }
}

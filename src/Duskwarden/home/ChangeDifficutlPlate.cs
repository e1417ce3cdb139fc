namespace Duskwarden;

/// <summary>
/// One difficulty of the list. The difficulty being played is highlighted and cannot be chosen; a
/// cleared one is marked; beyond the one after the highest cleared, a plate is greyed and disabled.
/// </summary>
public sealed class ChangeDifficutlPlate : Behaviour
{
    /// <summary>The difficulty names, 0..5; the same in both language modes.</summary>
    public static readonly IReadOnlyList<string> Labels = ["初期難易度", "難しい", "暗黒時代", "修羅", "地獄", "世界の終わり"];

    public int difficultNum;
    public Label text = null!;
    public ChangeDifficutlWindow? changeDifficutlWindow;
    public GameObject clearMark = null!;
    /// <summary>The plate's frame; the plate's button sits on it.</summary>
    public Image flame = null!;

    public void ShowPlate()
    {
        var store = Platform.Store;
        int cleared = store.GetInt(SaveKey.ClearDifficultNum);
        int playing = store.GetInt(SaveKey.DifficultLevel);
        var registry = changeDifficutlWindow?.setting;
        text.Text = difficultNum >= 0 && difficultNum < Labels.Count ? Labels[difficultNum] : "";
        if (difficultNum == playing) Draw(registry, textColor: 2, frameColor: 1, enabled: false);
        else Draw(registry, textColor: 0, frameColor: 0, enabled: true);
        if (cleared >= difficultNum)
        {
            clearMark.SetActive(true);
            return;
        }
        clearMark.SetActive(false);
        if (difficultNum > cleared + 1) Draw(registry, textColor: 1, frameColor: 1, enabled: false);
    }

    /// <summary>Asks the first of the two restart confirmations for this difficulty.</summary>
    public void Button()
    {
        GlobalParam.windowOpenFlg[2] = true;
        var registry = changeDifficutlWindow?.setting;
        changeDifficutlWindow?.GameObject.SetActive(false);
        var dialog = registry?.yesNoButtonControoler;
        if (dialog == null) return;
        dialog.GameObject.SetActive(true);
        dialog.ShowYesNoWindow(YesNoType.CHANGE_DIFFICULTY, difficultNum, -1);
    }

    private void Draw(SettingManerger? registry, int textColor, int frameColor, bool enabled)
    {
        if (registry != null)
        {
            text.Color = Pick(registry.ButtonTextColor, textColor);
            flame.Color = Pick(registry.ButtonColor, frameColor);
        }
        if (flame.GetComponent<Button>() is Button button) button.Interactable = enabled;
    }

    private static Color Pick(Color[] colors, int i) => i < colors.Length ? colors[i] : Color.White;
}

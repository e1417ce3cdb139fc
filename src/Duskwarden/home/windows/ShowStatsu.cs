using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The status panel: the player's name, level, five base parameters, attack, defence and HP, the three
/// equipped items and the three perk slots; pressing a slot opens the perk list for it. The panel is
/// Japanese in both language modes. It sits on the panel's own object, which its openers show and hide.
/// </summary>
public sealed class ShowStatsu : Behaviour
{
    /// <summary>Base parameters 0..4.</summary>
    public Label?[] statsuText = new Label?[5];
    /// <summary>Attack, defence, HP.</summary>
    public Label?[] battleStatsuText = new Label?[3];
    /// <summary>Weapon, armour, shield.</summary>
    public Label?[] qpuipeText = new Label?[3];
    /// <summary>The perk slots' icons.</summary>
    public Image?[] patkIcon = new Image?[3];
    /// <summary>The perk slots' frames.</summary>
    public Image?[] parkFlam = new Image?[3];
    public SettingManerger setting = null!;
    /// <summary>The icon of an empty perk slot.</summary>
    public string? noneParkSprite;
    public Label? levelText;
    /// <summary>The player's name, shown literally.</summary>
    public Label? name;

    /// <summary>What an empty equipment slot reads.</summary>
    public const string NoneText = "なし";

    private const int EquipSlots = 3;

    /// <summary>Fills and shows the panel for unit <paramref name="unitIndex"/> (the player, 0).</summary>
    public void ShowStatsuWidow(int unitIndex)
    {
        var store = Platform.Store;
        int u = unitIndex;
        int level = store.GetInt(SaveKey.PlayerLevel);
        if (name != null)
        {
            name.Markup = false;
            name.Text = store.GetString(SaveKey.PlayerName);
        }
        GameObject.SetActive(true);
        GetState.GetUnitParam(false, -1, -1, level, true, -1, u, false, null);

        for (int k = 0; k < 5; k++) SetText(statsuText[k], Number(GlobalParam.baseParameta[u, k]));
        SetText(levelText, "レベル " + Number(level));
        int[] battle = StatsuBuildWindow.BattleNumbers(level, u);
        for (int i = 0; i < battleStatsuText.Length && i < battle.Length; i++) SetText(battleStatsuText[i], Number(battle[i]));

        for (int s = 0; s < EquipSlots; s++) ShowEquipment(u, s);
        for (int i = 0; i < GlobalParam.maxParkNum && i < patkIcon.Length; i++) ShowParkSlot(i);
    }

    /// <summary>Perk slot buttons 0..2: the perk list for that slot.</summary>
    public void ParkButton(int num) => setting.homeControoler?.OpenParkWindow(num);

    private void ShowEquipment(int u, int s)
    {
        var label = s < qpuipeText.Length ? qpuipeText[s] : null;
        var store = Platform.Store;
        string reference = SaveKey.UnitItem(u, s);
        // An absent reference is an empty slot, as the parameter rebuild reads it: as 0 it would show bag slot 0.
        int slot = store.HasKey(reference) ? store.GetInt(reference) : -1;
        if (slot == -1)
        {
            ShowNone(label);
            return;
        }
        string key = SaveKey.ItemData(slot);
        int[] r = ItemDataRecord.Parse(store.GetString(key), key);
        if (r[0] == -1)
        {
            // A normal item cannot be worn: the slot is repaired to empty.
            ShowNone(label);
            store.SetInt(reference, -1);
            return;
        }
        if (!ItemDataRecord.IsEquipmentID(r[0]))
        {
            Log.Warning($"Equipment record {key} names item {Number(r[0])}, which does not exist; the slot shows as empty.");
            ShowNone(label);
            return;
        }
        if (label == null) return;
        label.Text = "Lv." + Number(r[5]) + " " + ItemData.ItemNameJp[r[0]] + (r[15] > 0 ? "+" + Number(r[15]) : "");
        label.Color = ParkText.RarityColor(setting, ItemDataRecord.ClampRarity(r[12], slot));
    }

    private void ShowNone(Label? label)
    {
        if (label == null) return;
        label.Text = NoneText;
        label.Color = ParkText.RarityColor(setting, 0);
    }

    private void ShowParkSlot(int i)
    {
        var icon = patkIcon[i];
        if (icon == null) return;
        icon.GameObject.SetActive(true);
        int dataIndex = GetState.GetEquipPark(i);
        if (dataIndex == -1)
        {
            // The frame keeps the colour it had.
            icon.Sprite = noneParkSprite;
            return;
        }
        var park = ParkDataList.FromRecord(dataIndex, GetState.GetParkData(dataIndex));
        icon.Sprite = ParkText.Icon(setting, park.parkID);
        if (i < parkFlam.Length && parkFlam[i] is { } frame) frame.Color = ParkText.RarityColor(setting, park.rearty);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}

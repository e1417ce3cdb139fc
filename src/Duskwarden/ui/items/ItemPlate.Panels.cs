using System.Numerics;

namespace Duskwarden;

// The stat panels: the row's numbers against what the player wears (or, in the upgrade list, the gains
// of the next upgrade), the weapon's rage skill, the abilities and the grades.
public sealed partial class ItemPlate
{
    /// <summary>The arrow's turn for a raised value and for a lowered one (degrees about the view axis).</summary>
    public const float UpAngle = -90f, DownAngle = 90f;

    private static int Level => ItemSlots.PlayerLevel;

    /// <summary>The player's attack from the unit values now in <see cref="GlobalParam"/>.</summary>
    private static int PlayerATK() => GetState.GetUnitATK(Level, -1, 0, GlobalParam.baseParameta[0, 0]);

    /// <summary>The player's defence from the unit values now in <see cref="GlobalParam"/>.</summary>
    private static int PlayerDEF() => GetState.GetUnitDEF(Level, -1, 0, GlobalParam.baseParameta[0, 4]);

    /// <summary>The opponent's lists preview from the temporary keys.</summary>
    private bool NPCList => !BagList && type != ItemWindowType.BOX_STORE;

    /// <summary>
    /// Puts the player's values with equipment slot <paramref name="kind"/> taken from this row into
    /// <see cref="GlobalParam"/>. A box item is previewed from its own record.
    /// </summary>
    private void Preview(int kind, ItemDataList row) =>
        GetState.GetUnitParam(true, kind, row.itemIndex, Level, true, -1, unitIndex, NPCList, null,
            type == ItemWindowType.BOX_STORE ? row.ToRecord() : null);

    /// <summary>The record the player wears in slot <paramref name="kind"/>, zeros for an empty slot.</summary>
    private int[] Worn(int kind)
    {
        string key = SaveKey.UnitItem(unitIndex, kind);
        int slot = Platform.Store.HasKey(key) ? Platform.Store.GetInt(key) : -1;
        return slot == -1 ? new int[ItemDataRecord.FieldCount] : GetState.ItemIndexData(Platform.Store.GetString(SaveKey.ItemData(slot)));
    }

    /// <summary>The weapon panel.</summary>
    public void SetWeaponState()
    {
        if (Row is not { } row) return;
        for (int i = 0; i <= 3; i++) ShowRow(i, true);
        ShowCell(4, true);
        ShowCell(5, true);
        ShowCell(10, true);
        foreach (var arrow in upDownObj) arrow?.GameObject.SetActive(false);
        SetCell(6, "威力");
        SetCell(7, "攻撃力");
        SetCell(8, "重量");
        SetCell(9, ": " + row.Weight);
        ShowRageSkill(row);

        if (type == ItemWindowType.UPGRADE)
        {
            Preview(0, row);
            int e = PlayerATK();
            int g = GetState.GetItemGreadNum(0, row.ATK, row.kyoukaCount + 1);
            GlobalParam.unitAbrty[unitIndex, AbirtyID.ATKADD] += g - row.ATK;
            int f = PlayerATK();
            SetCell(1, ": " + e);
            SetCell(0, ": " + row.ATK);
            Grades(row.ID);
            if (row.kyoukaCount + 1 > itemWindowControoler.MaxUpgrades)
            {
                Arrow(0, null);
                Arrow(1, null);
                ShowCell(4, false);
                ShowCell(5, false);
            }
            else
            {
                Gain(4, 0, g - row.ATK);
                Gain(5, 1, f - e);
            }
            Arrow(2, null);
            ShowCell(10, false);
        }
        else
        {
            ItemSlots.RebuildPlayer();
            int e = PlayerATK();
            Preview(0, row);
            int f = PlayerATK();
            SetCell(1, ": " + f);
            SetCell(0, ": " + row.ATK);
            Grades(row.ID);
            int[] worn = Worn(0);
            Compare(4, 0, row.ATK - worn[1], heavier: false);
            Compare(5, 1, f - e, heavier: false);
            Compare(10, 2, row.Weight - worn[3], heavier: true);
        }
        // The preview must not outlive the panel: prices follow Luck and healing is capped by the maximum HP.
        ItemSlots.RebuildPlayer();
    }

    /// <summary>The armour and shield panel (<paramref name="kind"/> 1 armour, 2 shield).</summary>
    public void SetArmerState(int kind)
    {
        if (Row is not { } row) return;
        for (int i = 0; i <= 2; i++) ShowRow(i, true);
        foreach (var arrow in upDownObj) arrow?.GameObject.SetActive(false);
        SetCell(0, ": " + row.DEF);
        SetCell(2, ": " + row.Weight);
        SetCell(6, "強度");
        SetCell(7, "防御力");
        SetCell(8, "重量");

        if (type == ItemWindowType.UPGRADE)
        {
            Preview(kind, row);
            int h = GlobalParam.DEF[0];
            int g = GetState.GetItemGreadNum(1, row.DEF, row.kyoukaCount + 1);
            GlobalParam.unitAbrty[unitIndex, AbirtyID.DEFADD] += g - row.DEF;
            int f = PlayerDEF();
            SetCell(1, ": " + h);
            if (row.kyoukaCount + 1 > itemWindowControoler.MaxUpgrades)
            {
                Arrow(0, null);
                SetCell(3, "");
                SetCell(4, "");
                SetCell(5, "");
            }
            else
            {
                Gain(4, 0, g - row.DEF);
                Gain(5, 1, f - h);
                SetCell(3, "");
            }
        }
        else
        {
            int[] worn = Worn(kind);
            ItemSlots.RebuildPlayer();
            int h = GlobalParam.DEF[0];
            Preview(kind, row);
            int f = GlobalParam.DEF[0];
            SetCell(1, ": " + f);
            Compare(4, 0, row.DEF - worn[2], heavier: false, emptyWhenEqual: true);
            Compare(5, 1, f - h, heavier: false, emptyWhenEqual: true);
            Compare(3, 2, row.Weight - worn[3], heavier: true, emptyWhenEqual: true);
        }
        ItemSlots.RebuildPlayer();
    }

    /// <summary>The normal-item panel: the description and the average price, or the gold carried.</summary>
    public void SetItemState()
    {
        if (Row is not { } row || normalItemText == null) return;
        normalItemText.Text = row.IsGoldEntry
            ? GlobalParam.NPCTmphaveGold + "ゴールド"
            : itemWindowControoler.GetNormalItemText(row.ATK, row.level) + "\n\n平均取引額:"
              + GetState.GetSellPrice(tmpHaveItemDataList, itemDataIndex, false) + "ゴールド";
    }

    /// <summary>The abilities: one line each, or "なし" when the item has none.</summary>
    public void ShowBunasText()
    {
        if (Row is not { } row || itemText == null) return;
        itemText.Text = "";
        bool any = false;
        if (row.SP1 != -1) any |= ShowAbrtyText(0, row.SP1, row.SP1Num);
        if (row.SP2 != -1) any |= ShowAbrtyText(1, row.SP2, row.SP2Num);
        if (row.SP3 != -1) any |= ShowAbrtyText(2, row.SP3, row.SP3Num);
        if (!any) itemText.Text += English ? "None" : "なし";
    }

    /// <summary>Appends the line of ability <paramref name="type"/> with its amount; <paramref name="i"/> is not read.</summary>
    public bool ShowAbrtyText(int i, int type, int koukaNum)
    {
        if (itemText != null) itemText.Text += AbirtyText.BuildAbirtyText(type, koukaNum) + "\n";
        return true;
    }

    /// <summary>Writes the grade letter of <paramref name="num"/> into cell <paramref name="num2"/>; other values leave it.</summary>
    public void HoseiText(int num, int num2)
    {
        if (GradeLetter(num) is { } letter) SetCell(num2, letter);
    }

    /// <summary>The grade letter of a scaling value: 0 "-", then D, C, B, A, S by twenties up to 100; null beyond.</summary>
    public static string? GradeLetter(int num) => num switch
    {
        0 => "-",
        >= 1 and <= 20 => "D",
        >= 21 and <= 40 => "C",
        >= 41 and <= 60 => "B",
        >= 61 and <= 80 => "A",
        >= 81 and <= 100 => "S",
        _ => null,
    };

    private void Grades(int itemID)
    {
        HoseiText(ItemData.ItemDatas[itemID, 11], 2);
        HoseiText(ItemData.ItemDatas[itemID, 12], 3);
    }

    private void ShowRageSkill(ItemDataList row)
    {
        int id = row.rageSkillID;
        var skills = ParkData.RageSkillDatas;
        bool known = id >= 0 && id < skills.RowCount;
        SetLabel(rageSkillText[0], known ? ItemSprites.At(ParkData.RageSkillName, id) : "");
        SetLabel(rageSkillText[1], known ? "Lv." + row.rageSkillLevel + " / " + skills[id, 5] : "");
        SetLabel(rageSkillText[2], known
            ? AbirtyText.BuildRageSkillText(skills[id, 0], GetState.GetRageSkillNum(id, row.rageSkillLevel, 0), skills[id, 4])
            : "");
    }

    /// <summary>A gain of the upgrade list: "+" and the number, with its arrow, both in the raised colour.</summary>
    private void Gain(int cell, int arrow, int d)
    {
        SetCell(cell, "+" + d, setting.upColor);
        ShowCell(cell, true);
        Arrow(arrow, UpAngle, setting.upColor);
    }

    /// <summary>
    /// A difference against what is worn: " +d" or " d" with its arrow; a raise is better unless the value
    /// is a weight (<paramref name="heavier"/>). Equal values hide the arrow and hide or empty the cell.
    /// </summary>
    private void Compare(int cell, int arrow, int d, bool heavier, bool emptyWhenEqual = false)
    {
        if (d == 0)
        {
            Arrow(arrow, null);
            if (emptyWhenEqual) SetCell(cell, "");
            else ShowCell(cell, false);
            return;
        }
        bool better = heavier ? d < 0 : d > 0;
        var color = better ? setting.upColor : setting.downColor;
        SetCell(cell, d > 0 ? " +" + d : " " + d, color);
        ShowCell(cell, true);
        Arrow(arrow, d > 0 ? UpAngle : DownAngle, color);
    }

    /// <summary>Shows arrow <paramref name="i"/> turned by <paramref name="angle"/>, or hides it for null.</summary>
    private void Arrow(int i, float? angle, Color color = default)
    {
        if (i >= upDownObj.Length || upDownObj[i] is not { } arrow) return;
        arrow.GameObject.SetActive(angle != null);
        if (angle is not float a) return;
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, a);
        arrow.Color = color;
    }

    private void ShowRow(int i, bool on)
    {
        if (i < koukaTextObj.Length) koukaTextObj[i]?.SetActive(on);
    }

    private void ShowCell(int i, bool on)
    {
        if (i < koukaNum.Length) koukaNum[i]?.GameObject.SetActive(on);
    }

    private void SetCell(int i, string text, Color? color = null)
    {
        if (i >= koukaNum.Length || koukaNum[i] is not { } cell) return;
        cell.Text = text;
        if (color is Color c) cell.Color = c;
    }

    private static void SetLabel(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}

using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The detail plate of one row of the item window: the name line, rarity, icon, the worn and lock
/// marks, a stat panel comparing the item with what the player wears, its abilities or description,
/// and one action button whose caption and effect follow the window type. The window holds three:
/// weapons, armour and shields, and normal items (the gold entry included).
/// </summary>
public sealed partial class ItemPlate : Behaviour
{
    public SettingManerger setting = null!;
    public Label itemNameLabel = null!;
    /// <summary>The abilities of equipment.</summary>
    public Label? itemText;
    /// <summary>0 the rarity frame, 1 the rarity background.</summary>
    public Image[] itemIconFlame = new Image[2];
    public Image itemIcon = null!;
    public GameObject equipMark = null!;
    /// <summary>The action button; its caption is <see cref="buttonLabel"/>.</summary>
    public GameObject buttonObj = null!;
    public Label buttonLabel = null!;
    public Label raretyLabel = null!;
    /// <summary>The cells of the stat panel.</summary>
    public Label?[] koukaNum = [];
    /// <summary>The <see cref="ItemWindowType"/> of the list.</summary>
    public int type;
    /// <summary>The equipment slot the opener passed (always -1).</summary>
    public int itemPos;
    /// <summary>The lock toggle: an image that is also a button.</summary>
    public GameObject itemRockMark = null!;
    /// <summary>The unit whose equipment is compared (always 0, the player).</summary>
    public int unitIndex;
    /// <summary>The row of the list shown.</summary>
    public int itemDataIndex;
    /// <summary>The rows of the stat panel.</summary>
    public GameObject?[] koukaTextObj = [];
    /// <summary>The arrows: 0 the item's stat, 1 the unit's, 2 the weight.</summary>
    public Image?[] upDownObj = new Image?[3];
    public itemWindowControoler ItemWindowControoler = null!;
    /// <summary>The list the row belongs to.</summary>
    public List<ItemDataList> tmpHaveItemDataList = new();
    /// <summary>The price of the row in the buy list.</summary>
    public int tmpBuyPrice;
    /// <summary>1 a normal item, 0 equipment.</summary>
    public int itemType;
    /// <summary>The weapon's rage skill: name, level, description.</summary>
    public Label?[] rageSkillText = new Label?[3];
    /// <summary>The row is worn.</summary>
    public bool equipeFlg;
    /// <summary>The lock toggle's sprites: 0 locked, 1 unlocked.</summary>
    public string[] protectioButtonSprite = ["lock", "unlock"];
    /// <summary>The description of a normal item.</summary>
    public Label? normalItemText;
    /// <summary>The plate's discard button, shown in discard mode in the action button's place.</summary>
    public GameObject? discardButton;

    private static bool English => GlobalParam.langage != 0;
    private static bool InBattle => Scenes.ActiveSceneName == "Battle";
    private ItemDataList? Row => itemDataIndex >= 0 && itemDataIndex < tmpHaveItemDataList.Count ? tmpHaveItemDataList[itemDataIndex] : null;
    private bool BagList => itemWindowControoler.IsBagList(type);

    /// <summary>Fills the plate for row <paramref name="_itemDataIndex"/> of the list of window type <paramref name="_type"/>.</summary>
    public void InstancePlate(int _itemDataIndex, bool newFlg, int _type, int _itemPos, int _unitIndex, int _itemType)
    {
        itemType = _itemType;
        type = _type;
        equipeFlg = false;
        ItemWindowControoler.itemArratLabelObj.SetActive(false);
        tmpHaveItemDataList = itemWindowControoler.ListOf(type);
        GameObject.SetActive(true);
        buttonObj.SetActive(true);
        equipMark.SetActive(false);
        itemDataIndex = _itemDataIndex;
        itemPos = _itemPos;
        unitIndex = _unitIndex;
        if (Row is not { } row)
        {
            Log.Warning($"item plate: row {itemDataIndex} is not in the list; the plate closes");
            GameObject.SetActive(false);
            return;
        }

        if (BagList)
        {
            if (ItemSlots.IsEquipped(row.itemIndex))
            {
                equipMark.SetActive(true);
                equipeFlg = true;
            }
            itemRockMark.SetActive(true);
        }
        else
        {
            itemRockMark.SetActive(false);
        }

        var plates = ItemWindowControoler.itemPlate;
        int kind = row.kindNum;
        if (itemType == 1)
        {
            Hide(plates[0]);
            Hide(plates[1]);
            SetItemState();
        }
        else
        {
            Hide(plates[2]);
            Hide(plates[kind == 0 ? 1 : 0]);
            if (kind == 0) SetWeaponState();
            else SetArmerState(kind);
        }

        if (row.IsGoldEntry)
        {
            itemNameLabel.Text = GlobalParam.NPCTmphaveGold + "ゴールド";
            // A stale rarity from the plate's last item would name the gold's.
            raretyLabel.Text = "";
        }
        else if (row.ID == -1)
        {
            ShowRarity(row.Rearty);
            itemNameLabel.Text = "Lv." + row.level + " " + ItemSprites.At(ItemData.NormalItemNameJp, row.ATK);
            DrawLock(row.itemIndex);
        }
        else
        {
            if (itemText != null) itemText.Text = "";
            string name = "Lv." + row.level + " " + ItemSprites.At(setting.reartyItemNameText, row.Rearty)
                + (row.ID > 171 ? "古の" : "") + ItemData.ItemNameJp[row.ID];
            if (row.kyoukaCount > 0) name += "+" + row.kyoukaCount;
            itemNameLabel.Text = name;
            DrawLock(row.itemIndex);
            ShowRarity(row.Rearty);
            itemIconFlame[1].Color = ItemSprites.At(setting.rarertyBGColor, row.Rearty);
            float scale = ItemIcon.RarityScale(row.Rearty);
            itemIconFlame[1].Transform.LocalScale = new Vector3(scale, scale, 1f);
            ShowBunasText();
        }

        if (row.IsGoldEntry) SetIcon(ItemSprites.GoldSprite(setting.itemAtlas), 80f);
        else if (row.ID == -1) SetIcon(ItemSprites.NormalSprite(setting.normalItemAtlas, row.ATK), 80f);
        else SetIcon(ItemSprites.EquipmentSprite(setting.itemAtlas, row.ID), ItemSprites.EquipmentSize);

        SetButton(row);
        if (GlobalParam.itemRemoveFlg) buttonObj.SetActive(false);
        discardButton?.SetActive(GlobalParam.itemRemoveFlg && type == ItemWindowType.BAG);
    }

    private static void Hide(ItemPlate? plate) => plate?.GameObject.SetActive(false);

    private void ShowRarity(int rarity)
    {
        raretyLabel.Text = ItemSprites.At(setting.reartyText, rarity);
        raretyLabel.Color = ItemSprites.At(setting.rarertyColor, rarity);
        itemIconFlame[0].Color = raretyLabel.Color;
    }

    private void DrawLock(int slot)
    {
        bool locked = ItemSlots.IsLocked(slot);
        if (itemRockMark.GetComponent<Image>() is { } image)
        {
            image.Color = ItemSprites.At(setting.ButtonColor, locked ? 0 : 1);
            image.Sprite = protectioButtonSprite[locked ? 0 : 1];
        }
    }

    private void SetIcon(string? sprite, float size)
    {
        itemIcon.Sprite = sprite;
        itemIcon.Size = new Vector2(size, size);
    }

    private void SetButton(ItemDataList row)
    {
        switch (type)
        {
            case ItemWindowType.BAG when itemType == 1:
                if (InBattle && !row.IsGoldEntry && ItemDataRecord.IsNormalItemID(row.ATK) && ItemData.NormalItemDatas[row.ATK, 4] == 1)
                    Enable(English ? "Use" : "使う");
                else buttonObj.SetActive(false);
                break;
            case ItemWindowType.BAG when equipeFlg:
                Enable(English ? "Remove" : "外す");
                break;
            case ItemWindowType.BAG:
                if (GetState.CheckQuiteEnable(itemDataIndex, unitIndex)) Enable(English ? "Equip" : "装備");
                else Disable(English ? "Can't Equip" : "装備\n不可");
                break;
            case ItemWindowType.BUY:
                SetBuyButton(row);
                break;
            case ItemWindowType.UPGRADE:
                if (row.kyoukaCount <= itemWindowControoler.MaxUpgrades - 1) Enable(English ? "Sale" : "強化");
                else Disable(English ? "Sale" : "これ以上強化できません");
                break;
            case ItemWindowType.BOX_BAG:
                Enable(English ? "Sale" : ItemWindowControoler.itemBoxType == ItemBoxMode.PUT_IN ? "入れる" : "入れ替える");
                break;
            case ItemWindowType.BOX_STORE:
                Enable(English ? "Sale" : ItemWindowControoler.itemBoxType == ItemBoxMode.TAKE_OUT ? " 出す" : "入れ替える");
                break;
            default:
                buttonObj.SetActive(false);
                break;
        }
    }

    private void SetBuyButton(ItemDataList row)
    {
        SetEnabled(false);
        // On the road the first three rows are what the opponent wears.
        bool notForSale = (InBattle && itemDataIndex <= 2) || row.IsGoldEntry
            || (row.ID == -1 && ItemDataRecord.IsNormalItemID(row.ATK) && ItemData.NormalItemDatas[row.ATK, 5] == 1);
        if (notForSale)
        {
            buttonLabel.Text = English ? "No sale" : "非売品";
            return;
        }
        tmpBuyPrice = GetState.GetBuyPrice(tmpHaveItemDataList, itemDataIndex);
        if (GlobalParam.haveGold < tmpBuyPrice)
        {
            buttonLabel.Text = English ? "Sale" : tmpBuyPrice + "\n資金不足";
        }
        else
        {
            buttonLabel.Text = English ? "Sale" : tmpBuyPrice + "G\n購入";
            SetEnabled(true);
        }
    }

    private void Enable(string caption)
    {
        buttonLabel.Text = caption;
        SetEnabled(true);
    }

    private void Disable(string caption)
    {
        buttonLabel.Text = caption;
        SetEnabled(false);
    }

    private void SetEnabled(bool enabled)
    {
        if (buttonObj.GetComponent<Button>() is { } button) button.Interactable = enabled;
        buttonLabel.Color = ItemSprites.At(setting.ButtonColor, enabled ? 0 : 1);
    }
}

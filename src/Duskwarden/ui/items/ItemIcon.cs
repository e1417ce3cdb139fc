using System.Numerics;

namespace Duskwarden;

/// <summary>
/// One cell of the item window's grid: the row's sprite in its rarity frame, the worn and check marks,
/// the price or lock caption and the highlight of the cell tapped last. A tap opens the row's detail
/// plate and marks or unmarks the row for the window's multi-row actions.
/// </summary>
public sealed class ItemIcon : Behaviour
{
    /// <summary>The row's ID; for a row with ID -1 its ATK (the normal item, or 10000 for the gold entry) once drawn.</summary>
    public int itemID;
    public itemWindowControoler ItemWindowControoler = null!;
    /// <summary>The row in the window's list.</summary>
    public int itemIndex;
    public GameObject checkIcon = null!;
    public Image icon = null!;
    /// <summary>0 the rarity frame, 1 the rarity background (hidden for normal items and gold).</summary>
    public Image[] iconFrame = new Image[2];
    public Image pickImage = null!;
    /// <summary>The worn mark.</summary>
    public GameObject quipeMark = null!;
    /// <summary>The sale price or the lock caption.</summary>
    public Label sellLabel = null!;
    /// <summary>The <see cref="ItemWindowType"/> of the window.</summary>
    public int type;
    /// <summary>1 a normal item or the gold entry, 0 equipment.</summary>
    public int itemType;
    /// <summary>The highlight colours: 0 normal, 1 highlighted.</summary>
    public Color[] pickColor = [Color.Clear, Color.White];

    /// <summary>The lock caption by language.</summary>
    public static string LockCaption => GlobalParam.langage == 0 ? "保護中" : "No sale";

    /// <summary>How much the rarity background grows by rarity 0..5; any other rarity keeps it at 1.</summary>
    public static float RarityScale(int rarity) => rarity is >= 0 and <= 5 ? 1f + 0.2f * rarity : 1f;

    private SettingManerger Setting => ItemWindowControoler.setting;
    private List<ItemDataList> List => ItemWindowControoler.tmpHaveItemDataList;
    private ItemDataList? Row => itemIndex >= 0 && itemIndex < List.Count ? List[itemIndex] : null;

    /// <summary>Draws the cell for window type <paramref name="_type"/>; <paramref name="_itemType"/> is 1 when the row's ID is -1.</summary>
    public void ShowItemIcon(int _type, int _itemType)
    {
        pickImage.Color = pickColor[0];
        if (Row is not { } row)
        {
            Log.Warning($"item cell: row {itemIndex} is not in the list; the cell stays empty");
            return;
        }
        if (itemID == -1)
        {
            itemID = row.ATK;
            iconFrame[1].GameObject.SetActive(false);
        }
        else
        {
            iconFrame[1].GameObject.SetActive(true);
        }
        type = _type;

        var s = Setting;
        if (itemID == ItemDataList.GoldEntryATK) SetSprite(icon, ItemSprites.GoldSprite(s.itemAtlas), 80f);
        else if (row.ID == -1) SetSprite(icon, ItemSprites.NormalSprite(s.normalItemAtlas, row.ATK), 80f);
        else SetSprite(icon, ItemSprites.EquipmentSprite(s.itemAtlas, row.ID), ItemSprites.EquipmentSize);

        iconFrame[0].Color = ItemSprites.At(s.rarertyColor, row.Rearty);
        iconFrame[1].Color = ItemSprites.At(s.rarertyBGColor, row.Rearty);
        icon.Color = ItemSprites.At(s.ButtonColor, 0);
        float scale = RarityScale(row.Rearty);
        iconFrame[1].Transform.LocalScale = new Vector3(scale, scale, 1f);

        itemType = _itemType;
        quipeMark.SetActive(itemType == 0 && itemWindowControoler.IsBagList(type) && ItemSlots.IsEquipped(row.itemIndex));

        if (type == ItemWindowType.UPGRADE && row.ID == -1)
        {
            if (GetComponent<Button>() is { } button) button.Interactable = false;
            if (GetComponent<Image>() is { } background) background.Color = ItemSprites.At(s.ButtonColor, 1);
            icon.Color = s.iconDisEnableColor;
            return;
        }
        if (type == ItemWindowType.SELL)
        {
            sellLabel.GameObject.SetActive(true);
            if (!ItemSlots.IsLocked(row.itemIndex)) ShowPrice();
            else ShowLock();
        }
        else if (GlobalParam.itemRemoveFlg)
        {
            if (ItemSlots.IsLocked(row.itemIndex)) ShowLock();
            else sellLabel.GameObject.SetActive(false);
        }
    }

    /// <summary>The caption shows the row's sale price at the market rate.</summary>
    public void ShowPrice()
    {
        sellLabel.GameObject.SetActive(true);
        sellLabel.Text = GetState.GetSellPrice(List, itemIndex, true) + "G";
        sellLabel.Color = Setting.normalColor;
    }

    /// <summary>The caption says the row is locked.</summary>
    public void ShowLock()
    {
        sellLabel.GameObject.SetActive(true);
        sellLabel.Text = LockCaption;
        sellLabel.Color = Setting.upColor;
    }

    private static void SetSprite(Image image, string? sprite, float size)
    {
        image.Sprite = sprite;
        image.Size = new Vector2(size, size);
    }

    /// <summary>A tap on the cell.</summary>
    public void Butto()
    {
        var window = ItemWindowControoler;
        if (Row is not { } row) return;
        window.setting.soundController?.SoundPlay(0);

        int plateIndex = itemType == 1 ? 2 : ItemData.ItemDatas[row.ID, 17] != 0 ? 1 : 0;
        window.itemPlate[plateIndex]?.InstancePlate(itemIndex, false, type, -1, 0, itemType);

        bool needsSlot = ItemSlots.TakesBagSlot(row);
        if (type == ItemWindowType.LOOT && itemWindowControoler.CanTake)
        {
            if (Marked)
            {
                Mark(false);
                if (needsSlot) GlobalParam.getCheckItemsCount -= 1;
            }
            else if (needsSlot && GlobalParam.getCheckItemsCount + GlobalParam.itemHaveNum >= GlobalParam.maxHaveItemNum)
            {
                window.setting.battleView?.ShowArrart(ArrartType.BAGFULL);
            }
            else
            {
                Mark(true);
                if (needsSlot) GlobalParam.getCheckItemsCount += 1;
            }
        }
        else if ((type == ItemWindowType.SELL && !quipeMark.ActiveSelf) || GlobalParam.itemRemoveFlg)
        {
            if (!ItemSlots.IsLocked(row.itemIndex)) Mark(!Marked);
        }

        if (window.pickIcon != this)
        {
            pickImage.Color = pickColor[1];
            if (window.pickIcon is { IsDestroyed: false } previous) previous.HidePickIcon();
            window.pickIcon = this;
        }
    }

    /// <summary>Removes the highlight.</summary>
    public void HidePickIcon() => pickImage.Color = pickColor[0];

    /// <summary>The row's mark.</summary>
    public bool Marked => itemWindowControoler.Marked(itemIndex);

    /// <summary>Sets the row's mark and shows the check mark with it.</summary>
    public void Mark(bool on)
    {
        itemWindowControoler.SetMark(itemIndex, on ? 1 : 0);
        checkIcon.SetActive(on);
    }
}

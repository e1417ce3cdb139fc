namespace Duskwarden;

/// <summary>
/// The item window: a title, a grid with one cell per row of one list (the bag, the item box, or the
/// current opponent's, chest's or merchant's items), and the detail plate of the cell tapped last. It
/// owns the per-row marks of the multi-row actions (take loot, sell, discard), check-all, discard
/// mode, the item-box swaps and the upgrade with its effect. Every change goes to the store at once.
/// </summary>
public sealed partial class itemWindowControoler : Behaviour
{
    /// <summary>The list shown: one of the store lists of <see cref="GetState"/> itself, not a copy.</summary>
    public List<ItemDataList> tmpHaveItemDataList = new();
    /// <summary>The template of one grid cell (carries an <see cref="ItemIcon"/>).</summary>
    public GameObject instancePlate = null!;
    /// <summary>Scene values that no operation reads.</summary>
    public float varticlMargin, horaizontalMargin;
    /// <summary>The parent of the cells; its layout places them.</summary>
    public GameObject gridObj = null!;
    /// <summary>The detail plates: 0 weapon, 1 armour and shield, 2 normal item.</summary>
    public ItemPlate[] itemPlate = new ItemPlate[3];
    public SettingManerger setting = null!;
    public Label titleText = null!;
    /// <summary>The cell tapped last (highlighted), or null.</summary>
    public ItemIcon? pickIcon;
    public GameObject allItemCheckButton = null!;
    /// <summary>The <see cref="ItemBoxMode"/> of the item-box visit.</summary>
    public int itemBoxType;
    /// <summary>Takes, sells or discards the marked rows; its caption is the label among its children.</summary>
    public GameObject ItemGetButton = null!;
    /// <summary>The hint banner of the two swap modes.</summary>
    public GameObject itemArratLabelObj = null!;
    /// <summary>The holder of the banner's label.</summary>
    public GameObject itemArratLabel = null!;
    /// <summary>The <see cref="ItemWindowType"/> shown.</summary>
    public int type;
    /// <summary>The bag row of the stone found by <see cref="CheckHaveItem"/>, -1 none.</summary>
    public int hitHaveItemIndex = -1;
    /// <summary>The box row of that stone, -1 none.</summary>
    public int hitItemBoxIndex = -1;
    public bool AllCheckFlg;
    /// <summary>The discard-mode toggle (bag only); its caption is the label among its children.</summary>
    public GameObject removeButtonObj = null!;

    public const string RemoveModeOff = "アイテムを捨てる";
    public const string RemoveModeOn = "戻る";
    public const string DiscardCaption = "チェックした\nアイテムを捨てる";
    public const string TakeCaption = "チェックした\nアイテムを奪う";
    public const string SellCaption = "チェックしたアイテムを売る";
    public const string BagFullHint = "これ以上アイテムを持てません。\n入れ替えるアイテムを選んでください";
    public const string BoxFullHint = "アイテムBOXがいっぱいです。\n入れ替えるアイテムを選んでください";

    private static bool InBattle => Scenes.ActiveSceneName == "Battle";

    /// <summary>Loot can be taken: after a win, or at a chest.</summary>
    internal static bool CanTake => GlobalParam.battleWinFlg || GlobalParam.eventID == 1;

    /// <summary>Fills the window for list <paramref name="_type"/> (an <see cref="ItemWindowType"/>).</summary>
    public void InstancePlate(int _type)
    {
        AllCheckFlg = false;
        if (!GlobalParam.itemRemoveFlg) SetCaption(removeButtonObj, RemoveModeOff);
        if (GlobalParam.itemRemoveFlg) SetCaption(ItemGetButton, DiscardCaption);
        else if (CanTake && InBattle) SetCaption(ItemGetButton, TakeCaption);

        type = _type;
        DellListPlate();
        foreach (var plate in itemPlate) plate?.GameObject.SetActive(false);
        removeButtonObj.SetActive(false);
        allItemCheckButton.SetActive(false);
        itemArratLabelObj.SetActive(false);
        GlobalParam.getCheckItemsCount = 0;

        tmpHaveItemDataList = ListOf(type);
        titleText.Text = TitleOf(type);
        GlobalParam.getCheckItems = new int[tmpHaveItemDataList.Count];

        if (type == ItemWindowType.BAG) removeButtonObj.SetActive(true);
        if (type is ItemWindowType.BOX_BAG or ItemWindowType.BOX_STORE)
        {
            if (itemBoxType == ItemBoxMode.SWAP_BAG_FULL) ShowHint(BagFullHint);
            else if (itemBoxType == ItemBoxMode.SWAP_BOX_FULL) ShowHint(BoxFullHint);
        }

        for (int r = 0; r < tmpHaveItemDataList.Count; r++)
        {
            var cell = GameObject.Instantiate(instancePlate, gridObj.Transform);
            cell.Transform.LocalScale = System.Numerics.Vector3.One;
            var icon = cell.GetComponent<ItemIcon>()!;
            icon.ItemWindowControoler = this;
            icon.itemID = tmpHaveItemDataList[r].ID;
            icon.itemIndex = r;
            icon.ShowItemIcon(type, tmpHaveItemDataList[r].ID == -1 ? 1 : 0);
        }
        gridObj.GetComponent<GridLayout>()?.Arrange();

        bool lootTaking = type == ItemWindowType.LOOT && CanTake;
        ItemGetButton.SetActive(lootTaking || type == ItemWindowType.SELL);
        allItemCheckButton.SetActive(lootTaking || type == ItemWindowType.SELL);
        if (type == ItemWindowType.SELL) SetCaption(ItemGetButton, SellCaption);
    }

    /// <summary>The store list a window type shows.</summary>
    public static List<ItemDataList> ListOf(int type) => type switch
    {
        ItemWindowType.BAG or ItemWindowType.SELL or ItemWindowType.UPGRADE or ItemWindowType.BOX_BAG => GetState.haveItemDataList,
        ItemWindowType.BOX_STORE => GetState.haveItemBoxDataList,
        _ => GetState.NPCHaveItemDataList,
    };

    /// <summary>True for the window types that show the bag.</summary>
    public static bool IsBagList(int type) =>
        type is ItemWindowType.BAG or ItemWindowType.SELL or ItemWindowType.UPGRADE or ItemWindowType.BOX_BAG;

    private static string TitleOf(int type)
    {
        if (IsBagList(type)) return "あなたの持ち物 (" + GlobalParam.itemHaveNum + " / " + GlobalParam.maxHaveItemNum + ")";
        if (type == ItemWindowType.BOX_STORE)
            return "アイテムBOX (" + GetState.haveItemBoxDataList.Count + " / " + GlobalParam.itemBoxMaxNum + ")";
        return GlobalParam.eventID == 1 && InBattle ? "宝箱" : GlobalParam.NPCName + "の持ち物";
    }

    private void ShowHint(string text)
    {
        itemArratLabelObj.SetActive(true);
        var label = itemArratLabel.GetComponentInChildren<Label>(true) ?? itemArratLabel.GetComponent<Label>();
        if (label != null) label.Text = text;
    }

    /// <summary>Destroys every cell of the grid.</summary>
    public void DellListPlate()
    {
        foreach (var child in gridObj.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        pickIcon = null;
    }

    /// <summary>The cells now in the grid, in creation order.</summary>
    public IEnumerable<ItemIcon> Cells() =>
        gridObj.Transform.Children.Select(c => c.GameObject.GetComponent<ItemIcon>()).OfType<ItemIcon>().Where(c => !c.IsDestroyed);

    private static void SetCaption(GameObject button, string text)
    {
        var label = button.GetComponentInChildren<Label>(true);
        if (label != null) label.Text = text;
    }

    private void Sound(int n) => setting.soundController?.SoundPlay(n);

    /// <summary>True when row <paramref name="row"/> of the list shown is marked.</summary>
    internal static bool Marked(int row) =>
        GlobalParam.getCheckItems is { } marks && row >= 0 && row < marks.Length && marks[row] == 1;

    /// <summary>Marks (1) or unmarks (0) row <paramref name="row"/>; a row outside the marks is left.</summary>
    internal static void SetMark(int row, int value)
    {
        if (GlobalParam.getCheckItems is { } marks && row >= 0 && row < marks.Length) marks[row] = value;
    }

    // ----- check-all -----

    /// <summary>The check-all button.</summary>
    public void AllItemCheck()
    {
        Sound(0);
        if (InBattle)
        {
            AllItemGet();
            return;
        }
        AllCheckFlg = !AllCheckFlg;
        foreach (var cell in Cells())
        {
            int r = cell.itemIndex;
            if (r < 0 || r >= tmpHaveItemDataList.Count) continue;
            bool free = !ItemSlots.IsLocked(tmpHaveItemDataList[r].itemIndex) && !cell.quipeMark.ActiveSelf;
            if (!free) continue;
            if (AllCheckFlg && !Marked(r))
            {
                SetMark(r, 1);
                cell.checkIcon.SetActive(true);
            }
            else if (!AllCheckFlg && Marked(r))
            {
                SetMark(r, 0);
                cell.checkIcon.SetActive(false);
            }
        }
    }

    /// <summary>
    /// The check-all toggle of a loot list: marks the gold and ticket rows and as many other rows, in
    /// order, as the bag has room for; a second press unmarks them all.
    /// </summary>
    public void AllItemGet()
    {
        bool changed = false;
        AllCheckFlg = !AllCheckFlg;
        for (int r = 0; r < tmpHaveItemDataList.Count; r++)
        {
            bool needsSlot = ItemSlots.TakesBagSlot(tmpHaveItemDataList[r]);
            if (AllCheckFlg && !Marked(r))
            {
                if (!needsSlot)
                {
                    SetMark(r, 1);
                    changed = true;
                }
                else if (GlobalParam.getCheckItemsCount + GlobalParam.itemHaveNum < GlobalParam.maxHaveItemNum)
                {
                    SetMark(r, 1);
                    GlobalParam.getCheckItemsCount += 1;
                    changed = true;
                }
            }
            else if (!AllCheckFlg && Marked(r))
            {
                SetMark(r, 0);
                if (needsSlot) GlobalParam.getCheckItemsCount -= 1;
                changed = true;
            }
        }
        if (!changed) return;
        foreach (var cell in Cells()) cell.checkIcon.SetActive(Marked(cell.itemIndex));
    }

    // ----- the action button and discard mode -----

    /// <summary>The window's action button: discard, take or sell the marked rows.</summary>
    public void ItemWindowActionButton()
    {
        if (GlobalParam.itemRemoveFlg)
        {
            Sound(1);
            ItemRemoveDo();
        }
        else if (CanTake && InBattle)
        {
            GetItems();
            Sound(1);
        }
        else if (type == ItemWindowType.SELL)
        {
            SellItems();
            Sound(9);
        }
    }

    /// <summary>The discard-mode toggle.</summary>
    public void RemoveModeButton()
    {
        Sound(0);
        if (!GlobalParam.itemRemoveFlg)
        {
            GlobalParam.itemRemoveFlg = true;
            SetCaption(removeButtonObj, RemoveModeOn);
            InstancePlate(type);
            ItemGetButton.SetActive(true);
        }
        else
        {
            GlobalParam.itemRemoveFlg = false;
            SetCaption(removeButtonObj, RemoveModeOff);
            ItemGetButton.SetActive(false);
            InstancePlate(type);
        }
    }

    /// <summary>Asks whether to discard every marked row.</summary>
    public void ItemRemoveDo()
    {
        var dialog = setting.yesNoButtonControoler;
        dialog?.GameObject.SetActive(true);
        dialog?.ShowYesNoWindow(YesNoType.DISCARD_CHECKED, -1, -1);
    }
}

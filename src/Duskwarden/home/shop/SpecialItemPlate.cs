using System.Collections;
using System.Globalization;

namespace Duskwarden;

/// <summary>
/// One offer of the jewel shop: the item's name, description and icon, its price on the buy button, and
/// for a time-sale offer the countdown to the sale's end. Buying spends jewels only.
/// </summary>
public sealed class SpecialItemPlate : Behaviour
{
    /// <summary>The normal item offered.</summary>
    public int itemID;
    /// <summary>[0] name, [1] description.</summary>
    public Label[] text = new Label[2];
    /// <summary>The buy button.</summary>
    public Button button = null!;
    public SettingManerger setting = null!;
    /// <summary>The price, on the buy button.</summary>
    public Label saleLabel = null!;
    /// <summary>The price in jewels.</summary>
    public int salePoint;
    /// <summary>The countdown to the sale's end.</summary>
    public Label timeSaleLabel = null!;
    /// <summary>The buy button's frame.</summary>
    public Image buttomFlame = null!;
    public Image iconSprite = null!;

    private static IKeyValueStore Store => Platform.Store;

    public void ShowPlate()
    {
        if (GlobalParam.langage == 0)
        {
            text[0].Text = ItemData.NormalItemNameJp[itemID];
            text[1].Text = itemWindowControoler.GetNormalItemText(itemID, GetState.GetNormaltemLevel_Home());
        }
        ShowSprite(itemID);

        saleLabel.Text = salePoint.ToString(CultureInfo.InvariantCulture) + "pt";
        bool affordable = Store.GetInt(SaveKey.SpecialPoints) >= salePoint;
        button.Interactable = affordable;
        int colour = affordable ? 0 : 1;
        buttomFlame.Color = setting.ButtonColor[colour];
        saleLabel.Color = setting.ButtonTextColor[colour];

        StopCoroutine(nameof(CheckTimeSaleCrutin));
        if (itemID == AdMoviewWindow.TicketItemID)
        {
            timeSaleLabel.GameObject.SetActive(false);
            return;
        }
        timeSaleLabel.GameObject.SetActive(true);
        ShowTimeLeft();
        if (GameObject.ActiveInHierarchy) StartCoroutine(nameof(CheckTimeSaleCrutin));
    }

    /// <summary>The item's icon from the registry's normal-item atlas.</summary>
    public void ShowSprite(int itemID)
    {
        var atlas = setting.normalItemAtlas;
        int index = ItemData.NormalItemDatas[itemID, 0];
        if (atlas != null && index >= 0 && index < atlas.sprite.Length) iconSprite.Sprite = atlas.sprite[index];
        iconSprite.Size = new(80, 80);
    }

    /// <summary>Once a second while shown: the time left, or the plate goes when the sale is over.</summary>
    public IEnumerator CheckTimeSaleCrutin()
    {
        while (ShowTimeLeft()) yield return new WaitForSeconds(1f);
    }

    /// <summary>Shows the time left of the sale; hides the plate and returns false once it is over.</summary>
    private bool ShowTimeLeft()
    {
        if (TimeLeftText(DateTextStamp.SpanSince(SaveKey.ItemSaleTime)) is not string left)
        {
            GameObject.SetActive(false);
            return false;
        }
        timeSaleLabel.Text = (GlobalParam.langage == 1 ? "Time Sell\n" : "販売終了まで\n") + left;
        return true;
    }

    /// <summary>
    /// "mm:ss" until an hour after the sale's stamp (59:59 one second after it, 00:01 one second
    /// before the hour), or null when the sale is over or has no readable stamp.
    /// </summary>
    public static string? TimeLeftText(TimeSpan? age)
    {
        if (age is not TimeSpan a || a >= AdMoviewWindow.SaleLength) return null;
        long left = (long)AdMoviewWindow.SaleLength.TotalSeconds - (long)Math.Floor(a.TotalSeconds);
        return (left / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (left % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Buys the offer for jewels: the ticket goes to the tickets, an item to the bag, else the box.</summary>
    public void ByuButton()
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        int points = Store.GetInt(SaveKey.SpecialPoints);
        if (points < salePoint) return;
        var view = setting.battleView;
        using (Store.BeginGroup())
        {
            if (itemID == AdMoviewWindow.TicketItemID)
            {
                Store.SetInt(SaveKey.ParkGatyaTcikets, Store.GetInt(SaveKey.ParkGatyaTcikets) + 1);
            }
            else if (!StoreBoughtItem(itemID))
            {
                view.ShowArrart(ArrartType.BAGFULL);
                return;
            }
            Store.SetInt(SaveKey.SpecialPoints, points - salePoint);
            view.arrartParam = itemID;
            view.ShowArrart(ArrartType.ITEMGOT);
            if (itemID == AdMoviewWindow.TicketItemID) ShowTicketBadge(Store.GetInt(SaveKey.ParkGatyaTcikets));
            else MarkSold(itemID);
        }
        setting.adMoviewWindow?.OpenWindow();
    }

    /// <summary>
    /// Stores a bought normal item in the first free bag slot, else the first free box slot; false
    /// (nothing written) when neither has room.
    /// </summary>
    private static bool StoreBoughtItem(int itemID)
    {
        int[] record = ItemDataRecord.NormalItem(itemID);
        if (GlobalParam.itemHaveNum < GlobalParam.maxHaveItemNum)
        {
            int slot = GetState.SetGetItemData(record, -1, false);
            if (slot != -1)
            {
                GetState.SetItemList(slot, record);
                return true;
            }
        }
        int boxSlot = GetState.GetItemBoxIndex();
        if (boxSlot == -1) return false;
        GetState.SetGetItemData(record, boxSlot, true);
        GetState.GetItemBoxList();
        return true;
    }

    /// <summary>The town's first ticket badge shows the new count.</summary>
    private void ShowTicketBadge(int tickets)
    {
        if (setting.homeControoler is not HomeControoler home) return;
        home.bage[0]?.SetActive(true);
        if (home.bageText[0] is Label count) count.Text = tickets.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first sale slot offering the item is sold.</summary>
    private static void MarkSold(int itemID)
    {
        for (int k = 0; k < AdMoviewWindow.SaleSlots; k++)
        {
            if (Store.GetInt(SaveKey.SaleItemID(k)) != itemID) continue;
            Store.SetInt(SaveKey.SaleItemID(k), 0);
            return;
        }
    }
}

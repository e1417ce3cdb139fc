using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The informant's jewel shop: the special-training ticket, always on sale, and up to three time-sale
/// offers that stand for an hour from their draw. Everything is paid in jewels ("SpecialPoints"), the
/// game's own currency; the jewel label counts towards the saved value frame by frame.
/// </summary>
public sealed partial class AdMoviewWindow : Behaviour
{
    /// <summary>The jewel count shown; it counts towards the saved count.</summary>
    public int tmpSPPoint;
    /// <summary>Offers shown.</summary>
    public int instanceCount;
    public SettingManerger setting = null!;
    /// <summary>The share button; shown at the first opening unless the last share is under 72 hours old.</summary>
    public GameObject? shearButton;
    public Label SPLabel = null!;
    /// <summary>No operation uses it.</summary>
    public float margin = 0.285f;
    /// <summary>[0] the ticket, [1..3] the sale offers.</summary>
    public SpecialItemPlate[] spItemPlate = new SpecialItemPlate[4];
    /// <summary>The window's close button.</summary>
    public Button? closeButton;

    /// <summary>Normal item 44, the special-training ticket, and its price.</summary>
    public const int TicketItemID = 44;
    public const int TicketPrice = 50;

    private bool shownBefore;

    private static IKeyValueStore Store => Platform.Store;

    /// <summary>Shows the shop with the ticket and the current sale (a new one when the last has run out).</summary>
    public void OpenWindow()
    {
        if (!shownBefore)
        {
            shownBefore = true;
            tmpSPPoint = Store.GetInt(SaveKey.SpecialPoints);
            shearButton?.SetActive(ShearButtonEnable());
        }
        GameObject.SetActive(true);
        setting.talkControoler?.textWindow.SetActive(false);
        instanceCount = 0;
        ShowPoints();
        foreach (var plate in spItemPlate) plate.GameObject.SetActive(false);
        InstancePlate(TicketItemID, TicketPrice, 0);
        CheckSaleItem();
    }

    /// <summary>True unless the last share from the shop is less than 72 hours old.</summary>
    public static bool ShearButtonEnable() =>
        TickStamp.TicksSince(SaveKey.GetShearButtonTime) is not long since || since >= TickStamp.Ticks72Hours;

    /// <summary>Shows offer <paramref name="itemID"/> at <paramref name="salePoint"/> jewels on plate <paramref name="num"/>.</summary>
    public void InstancePlate(int itemID, int salePoint, int num)
    {
        var plate = spItemPlate[num];
        plate.GameObject.SetActive(true);
        plate.itemID = itemID;
        plate.salePoint = salePoint;
        plate.setting = setting;
        plate.ShowPlate();
        instanceCount += 1;
    }

    /// <summary>A finished rewarded video: 100 jewels.</summary>
    public void GetReword()
    {
        Store.SetInt(SaveKey.SpecialPoints, Store.GetInt(SaveKey.SpecialPoints) + 100);
        setting.battleView.ShowArrart(ArrartType.JEWEL100);
    }

    /// <summary>The close button: back to the informant's menu.</summary>
    public void CloseWindow()
    {
        GameObject.SetActive(false);
        setting.homeControoler?.OpenRankBattleWindow();
    }

    protected override void Update()
    {
        if (Store.GetInt(SaveKey.SpecialPoints) != tmpSPPoint) Counter();
    }

    /// <summary>Moves the shown count towards the saved one: by 5 while the gap exceeds 9, then by 1.</summary>
    public void Counter()
    {
        int gap = Store.GetInt(SaveKey.SpecialPoints) - tmpSPPoint;
        int step = Math.Abs(gap) > 9 ? 5 : 1;
        tmpSPPoint += Math.Sign(gap) * step;
        ShowPoints();
    }

    private void ShowPoints() => SPLabel.Text = tmpSPPoint.ToString(CultureInfo.InvariantCulture);
}

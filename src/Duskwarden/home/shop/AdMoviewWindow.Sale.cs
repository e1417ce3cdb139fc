using System.Globalization;

namespace Duskwarden;

public sealed partial class AdMoviewWindow
{
    /// <summary>How long a sale stands from its draw.</summary>
    public static readonly TimeSpan SaleLength = TimeSpan.FromHours(1);

    /// <summary>The sale slots of a shop.</summary>
    public const int SaleSlots = 3;

    /// <summary>The price of an extra-dungeon ingot.</summary>
    public const int IngotPrice = 150;

    /// <summary>
    /// Shows the current sale while it is under an hour old (the whole time since its draw, days
    /// included), else draws a new one.
    /// </summary>
    public void CheckSaleItem()
    {
        if (DateTextStamp.SpanSince(SaveKey.ItemSaleTime) is not TimeSpan age || age >= SaleLength)
        {
            GetSaleItemID();
            return;
        }
        for (int k = 0; k < SaleSlots; k++)
        {
            int itemID = Store.GetInt(SaveKey.SaleItemID(k));
            if (itemID == 0) continue;
            int price = Store.GetInt(SaveKey.SaleItemPoint(k));
            if (!ItemDataRecord.IsNormalItemID(itemID) || price < 0)
            {
                Log.Warning($"Sale slot {k.ToString(CultureInfo.InvariantCulture)} holds item {itemID.ToString(CultureInfo.InvariantCulture)} at {price.ToString(CultureInfo.InvariantCulture)} jewels, which is no offer; not shown.");
                continue;
            }
            InstancePlate(itemID, price, k + 1);
        }
    }

    /// <summary>Draws a new sale: three independent offers, stamped now.</summary>
    public void GetSaleItemID()
    {
        using var group = Store.BeginGroup();
        DateTextStamp.Write(SaveKey.ItemSaleTime);
        for (int k = 0; k < SaleSlots; k++) Store.SetInt(SaveKey.SaleItemID(k), 0);
        for (int k = 0; k < SaleSlots; k++)
        {
            if (TryIngotOffer(k)) continue;
            TableOffer(k);
        }
    }

    /// <summary>
    /// After the extra dungeon has been entered: a one-in-five chance of an ingot whose minimum drop
    /// level the floors cleared reach, at 150 jewels.
    /// </summary>
    private bool TryIngotOffer(int k)
    {
        if (!Store.HasKey(SaveKey.ExtraDungeonCleaerCount)) return false;
        if (Platform.Random.Range(0, 1000) >= 200) return false;
        int material = Platform.Random.Range(46, 60);
        int reach = (int)(0.65f * Store.GetInt(SaveKey.ExtraDungeonCleaerCount)) + 120;
        if (reach < MissionData.ItemMaterialList[material - 29, 1]) return false;
        Offer(k, material, IngotPrice);
        return true;
    }

    /// <summary>
    /// The weighted walk over the sale table: the first row whose running weight reaches the draw and
    /// whose clear requirement is met. A row passed over for its requirement still adds its weight.
    /// </summary>
    private void TableOffer(int k)
    {
        var table = ItemData.SaleItemData;
        int draw = Platform.Random.Range(0, 1000);
        int clears = Store.GetInt(SaveKey.CleaerCount);
        int sum = 0;
        for (int row = 0; row < table.RowCount; row++)
        {
            sum += table[row, 3];
            if (sum >= draw && table[row, 2] <= clears)
            {
                Offer(k, table[row, 0], table[row, 1]);
                return;
            }
        }
        Log.Warning($"Sale draw {draw.ToString(CultureInfo.InvariantCulture)} found no offer; slot {k.ToString(CultureInfo.InvariantCulture)} stays empty.");
    }

    private void Offer(int k, int itemID, int price)
    {
        InstancePlate(itemID, price, k + 1);
        Store.SetInt(SaveKey.SaleItemID(k), itemID);
        Store.SetInt(SaveKey.SaleItemPoint(k), price);
    }
}

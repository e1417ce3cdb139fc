namespace Duskwarden;

public static partial class GetState
{
    private const int MarketGroupCount = 5;
    private const int MarketPhaseCount = 5;

    // Per phase and market group: the rate at a phase's first visit, and how far it drifts per visit.
    private static readonly float[][] SellBase =
    [
        [1f, 1f, 1f, 1f, 1f],
        [1.5f, 0.8f, 1.5f, 0.7f, 0.5f],
        [0.75f, 1.6f, 0.75f, 0.75f, 0.75f],
        [1.25f, 1.1f, 1.35f, 1.5f, 1.65f],
        [0.7f, 0.7f, 0.65f, 0.6f, 0.55f],
    ];
    private static readonly float[][] SellStep =
    [
        [0.01f, 0.01f, 0.01f, 0.01f, 0.01f],
        [0.05f, -0.025f, 0.05f, -0.07f, -0.05f],
        [-0.035f, 0.05f, -0.035f, -0.035f, -0.035f],
        [0.025f, 0.01f, 0.035f, 0.05f, 0.065f],
        [-0.03f, -0.03f, -0.035f, -0.04f, -0.045f],
    ];
    private static readonly float[][] BuyBase =
    [
        [1.25f, 1.25f, 1.25f, 1.25f, 1.25f],
        [1.65f, 1.3f, 1.6f, 0.85f, 0.7f],
        [1f, 1.75f, 0.85f, 0.85f, 0.85f],
        [1.35f, 1.2f, 1.45f, 1.65f, 1.75f],
        [1.1f, 1.1f, 1.2f, 1.3f, 1.45f],
    ];
    private static readonly float[][] BuyStep =
    [
        [0.015f, 0.015f, 0.015f, 0.015f, 0.015f],
        [0.055f, 0.025f, 0.055f, -0.01f, -0.01f],
        [0.01f, 0.065f, -0.01f, -0.01f, -0.01f],
        [0.035f, 0.02f, 0.045f, 0.065f, 0.075f],
        [0.01f, 0.01f, 0.02f, 0.03f, 0.04f],
    ];

    /// <summary>
    /// One market visit (each Home start): maybe a new price phase, then the buy and sell rates in
    /// force, and one more step of drift for the next visit.
    /// </summary>
    public static void GetTradRate()
    {
        ChangeTradRateCheck();
        SetTradRates(advance: true);
    }

    /// <summary>
    /// The buy and sell rates of the saved phase and drift, without a market visit: no draw, nothing
    /// written. A development start that skips the town prices its trades with these.
    /// </summary>
    public static void ReadTradRate() => SetTradRates(advance: false);

    private static void SetTradRates(bool advance)
    {
        var store = Platform.Store;
        int p = store.GetInt(SaveKey.PriceLateStietion);
        if (p < 0 || p >= MarketPhaseCount)
        {
            // Without a phase no rate would be set and every normal item would cost and sell for 0.
            Log.Warning($"the saved market phase {p} is not one of 0 to {MarketPhaseCount - 1}; it reads as phase 0");
            p = 0;
        }
        for (int k = 0; k < MarketGroupCount; k++)
        {
            string sellKey = SaveKey.itemSellPriceRateAdd(k);
            float sellDrift = store.GetFloat(sellKey);
            GlobalParam.itemSellPriceRate[k] = SellBase[p][k] + sellDrift;
            if (advance) store.SetFloat(sellKey, sellDrift + SellStep[p][k]);

            string buyKey = SaveKey.itemBuyPriceRate(k);
            float buyDrift = store.GetFloat(buyKey);
            GlobalParam.itemBuyPriceRate[k] = BuyBase[p][k] + buyDrift;
            if (advance) store.SetFloat(buyKey, buyDrift + BuyStep[p][k]);
        }
    }

    /// <summary>
    /// The phase step: the longer the phase has lasted, the likelier a switch to another phase,
    /// which starts with no drift.
    /// </summary>
    public static void ChangeTradRateCheck()
    {
        var store = Platform.Store;
        int a = Platform.Random.Range(0, 100);
        int t = store.GetInt(SaveKey.PriceLateStietionTime);
        bool change = t switch
        {
            0 => a == 0,
            1 => a < 5,
            2 => a < 15,
            3 => a < 30,
            4 => a < 50,
            5 => a < 75,
            6 => a < 85,
            7 => a < 95,
            8 => a <= 97,
            _ => true,
        };
        if (!change)
        {
            store.SetInt(SaveKey.PriceLateStietionTime, t + 1);
            return;
        }
        using var group = store.BeginGroup();
        store.SetInt(SaveKey.PriceLateStietionTime, 0);
        for (int k = 0; k < MarketGroupCount; k++)
        {
            store.SetFloat(SaveKey.itemSellPriceRateAdd(k), 0f);
            store.SetFloat(SaveKey.itemBuyPriceRate(k), 0f);
        }
        int current = store.GetInt(SaveKey.PriceLateStietion);
        int next;
        do next = Platform.Random.Range(0, MarketPhaseCount);
        while (next == current);
        store.SetInt(SaveKey.PriceLateStietion, next);
    }

    /// <summary>What the player pays for entry <paramref name="listIndex"/>.</summary>
    public static int GetBuyPrice(List<ItemDataList> itemData, int listIndex)
    {
        var item = itemData[listIndex];
        if (!HasPrice(item)) return 0;
        float k = GetSellGoldKeisuu();
        int price;
        if (item.ID == -1)
        {
            var normal = ItemData.NormalItemDatas;
            int n = item.ATK;
            int b = normal[n, 7];
            price = (int)((b + (int)((float)(b * item.level) * k)) * GlobalParam.itemBuyPriceRate[normal[n, 8]]);
        }
        else
        {
            int b = ItemData.ItemDatas[item.ID, 15];
            b += (int)((float)(b * item.level) * k);
            b += (int)((float)(b * item.kyoukaCount) * 0.5f);
            b += (int)((float)(item.Rearty * b * item.Rearty / 2) * GlobalParam.itemBuyPriceRate[0]);
            price = b;
        }

        int luck = GlobalParam.baseParameta[0, 3];
        int discount = (int)((float)(price * luck) / 200f);
        if (InBattleScene())
            price -= discount + (price - discount) * 15 / 100; // a merchant met on the road takes 15 % less
        else
            price -= discount;
        return CheckIntNum(price);
    }

    /// <summary>
    /// What the player receives for entry <paramref name="listIndex"/>; without
    /// <paramref name="rateAddFlg"/> the market rates are left out (the average shown on a plate).
    /// </summary>
    public static int GetSellPrice(List<ItemDataList> itemData, int listIndex, bool rateAddFlg)
    {
        var item = itemData[listIndex];
        if (!HasPrice(item)) return 0;
        float k = GetSellGoldKeisuu();
        int a;
        if (item.ID == -1)
        {
            var normal = ItemData.NormalItemDatas;
            int n = item.ATK;
            int b = normal[n, 7];
            a = b + (int)((float)(b * item.level) * k);
            int category = normal[n, 10];
            if (category == 4 || category == 5) a = (int)(a * 0.4f);
            if (rateAddFlg) a = (int)(a * GlobalParam.itemSellPriceRate[normal[n, 8]]);
        }
        else
        {
            int b = ItemData.ItemDatas[item.ID, 15];
            int s = b + (int)((float)(b * item.level) * k);
            int u = s + (int)((float)(s * item.kyoukaCount) * 0.25f);
            if (rateAddFlg) u += (int)((float)(u * item.Rearty * item.Rearty / 2) * GlobalParam.itemSellPriceRate[0]);
            a = (int)(u * 0.5f);
        }
        a += a * GlobalParam.baseParameta[0, 3] / 100;
        return CheckIntNum(a);
    }

    /// <summary>The level factor of prices: it shrinks as the extra dungeon is cleared, down to 0.7.</summary>
    public static float GetSellGoldKeisuu() =>
        Math.Max(0.7f, 1f - 0.002f * Platform.Store.GetInt(SaveKey.ExtraDungeonCleaerCount));

    /// <summary>The overflow guard of gold sums and prices: a negative value, which only an overflow gives, becomes int.MaxValue.</summary>
    public static int CheckIntNum(int num) => num < 0 ? int.MaxValue : num;

    /// <summary>Growth points a perk draw costs without a ticket.</summary>
    public static int GetGatyaPoint() => 100;

    /// <summary>The level of a normal item made in the Home scene (merchant stock, jewel shop).</summary>
    public static int GetNormaltemLevel_Home()
    {
        var store = Platform.Store;
        int playerLevel = store.GetInt(SaveKey.PlayerLevel);
        if (store.GetInt(SaveKey.DifficultLevel) > 0) return (int)(playerLevel * 1.5f);
        if (store.HasKey(SaveKey.ExtraDungeonCleaerCount)) return store.GetInt(SaveKey.ExtraDungeonCleaerCount) + 60;
        var areas = MissionData.AreaSeanDatas;
        int row = Math.Clamp(playerLevel / 5, 0, Math.Min(14, areas.RowCount - 1));
        int v = areas[row, 3] + 2 * store.GetInt(SaveKey.CleaerCount);
        v += (int)Platform.Random.Range(-0.1f * v, 0.1f * v);
        return Math.Max(v, 0);
    }

    // Prices on the road differ from those in town.
    private static bool InBattleScene() => Scenes.ActiveSceneName == "Battle";

    /// <summary>Only items the tables know have a price; the gold entry has none.</summary>
    private static bool HasPrice(ItemDataList item) =>
        item.ID == -1 ? item.ATK != ItemDataList.GoldEntryATK && ItemDataRecord.IsNormalItemID(item.ATK)
                      : ItemDataRecord.IsEquipmentID(item.ID);
}

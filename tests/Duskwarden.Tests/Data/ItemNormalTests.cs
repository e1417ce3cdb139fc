/*
 * Pins the sixty normal items and the twenty sale offers of the shop. One test holds the values of
 * each item, and another checks the rules that tie use effect, description category, healing and
 * battle use together. For the sale, the offer rows and their total weight are fixed first;
 * SaleWalk then repeats the weighted pick on the same table for chosen rolls and for the whole
 * range. A change to an offer's weight, position or unlock count can therefore move the expected
 * landing points as well as break its own row.
 */
namespace Duskwarden.Tests.Data;

public class ItemNormalTests
{
    private static IntGrid Normal => ItemData.NormalItemDatas;

    // ID, name, use effect, HP healed (-1: not read), usable in battle, price, price group, rarity, description category
    [Theory]
    [InlineData(0, "薬草", 0, 35, 1, 30, 0, 0, 0)]
    [InlineData(1, "ポーション", 0, 75, 1, 75, 0, 1, 0)]
    [InlineData(2, "ハイポーション", 0, 160, 1, 175, 0, 2, 0)]
    [InlineData(3, "パン", 0, 4, 1, 5, 1, 0, 0)]
    [InlineData(4, "ぶどう", 0, 6, 1, 10, 1, 0, 0)]
    [InlineData(5, "りんご", 0, 8, 1, 15, 1, 0, 0)]
    [InlineData(6, "魚の切り身", 0, 10, 1, 20, 1, 0, 0)]
    [InlineData(7, "サケ", 0, 20, 1, 60, 1, 1, 0)]
    [InlineData(8, "七面鳥", 0, 21, 1, 70, 1, 1, 0)]
    [InlineData(9, "鶏", 0, 22, 1, 80, 1, 1, 0)]
    [InlineData(10, "鹿肉", 0, 23, 1, 90, 1, 1, 0)]
    [InlineData(11, "コメ", 0, 12, 1, 25, 1, 0, 0)]
    [InlineData(12, "小麦", 0, 14, 1, 30, 1, 0, 0)]
    [InlineData(13, "ぶどう酒", 0, 16, 1, 35, 1, 0, 0)]
    [InlineData(14, "まき", 5, -1, 0, 45, 3, 0, 1)]
    [InlineData(15, "材木", 5, -1, 0, 350, 3, 3, 4)]
    [InlineData(16, "獣皮", 5, -1, 0, 370, 3, 3, 4)]
    [InlineData(17, "棉", 5, -1, 0, 90, 3, 1, 1)]
    [InlineData(18, "ハーブ", 5, -1, 0, 105, 3, 1, 1)]
    [InlineData(19, "塩", 5, -1, 0, 120, 3, 1, 1)]
    [InlineData(20, "象牙", 5, -1, 0, 135, 3, 1, 1)]
    [InlineData(21, "粘土", 5, -1, 0, 150, 3, 2, 1)]
    [InlineData(22, "石炭", 5, -1, 0, 170, 3, 2, 1)]
    [InlineData(23, "銅鉱石", 5, -1, 0, 190, 3, 2, 1)]
    [InlineData(24, "銀鉱石", 5, -1, 0, 210, 3, 2, 1)]
    [InlineData(25, "金鉱石", 5, -1, 0, 230, 3, 2, 1)]
    [InlineData(26, "琥珀", 5, -1, 0, 300, 4, 3, 4)]
    [InlineData(27, "トルマリン", 5, -1, 0, 400, 4, 3, 4)]
    [InlineData(28, "サファイア", 5, -1, 0, 500, 4, 3, 4)]
    [InlineData(29, "エメラルド", 5, -1, 0, 600, 4, 3, 4)]
    [InlineData(30, "イエローダイア", 5, -1, 0, 700, 4, 3, 4)]
    [InlineData(31, "銅のインゴット", 5, -1, 0, 270, 2, 3, 4)]
    [InlineData(32, "鉄のインゴット", 5, -1, 0, 340, 2, 3, 4)]
    [InlineData(33, "銀のインゴット", 5, -1, 0, 420, 2, 3, 4)]
    [InlineData(34, "金のインゴット", 5, -1, 0, 520, 4, 3, 4)]
    [InlineData(35, "白銀のインゴット", 5, -1, 0, 660, 4, 3, 4)]
    [InlineData(36, "強化石の欠片", 6, -1, 0, 200, 0, 2, 5)]
    [InlineData(37, "強化石の塊", 6, -1, 0, 400, 0, 3, 5)]
    [InlineData(38, "強化石の原盤", 6, -1, 0, 800, 0, 4, 5)]
    [InlineData(39, "銅の金床", 5, -1, 0, 280, 2, 3, 4)]
    [InlineData(40, "翡翠の金床", 5, -1, 0, 440, 2, 3, 4)]
    [InlineData(41, "黄金の金床", 5, -1, 0, 560, 2, 3, 4)]
    [InlineData(42, "ミスリルの金床", 5, -1, 0, 700, 2, 3, 4)]
    [InlineData(43, "万能鍵", 5, -1, 0, 80, 3, 2, 3)]
    [InlineData(44, "特別訓練チケット", 7, -1, 0, 200, 0, 2, 6)]
    [InlineData(45, "止血剤", 1, -1, 1, 60, 0, 1, 2)]
    [InlineData(46, "ルビー", 5, -1, 0, 715, 4, 3, 4)]
    [InlineData(47, "翡翠", 5, -1, 0, 730, 4, 3, 4)]
    [InlineData(48, "ガーネット", 5, -1, 0, 745, 4, 3, 4)]
    [InlineData(49, "レッドベリル", 5, -1, 0, 760, 4, 3, 4)]
    [InlineData(50, "ブルーダイア", 5, -1, 0, 775, 4, 3, 4)]
    [InlineData(51, "黒鉄のインゴット", 5, -1, 0, 685, 2, 3, 4)]
    [InlineData(52, "蒼鉄のインゴット", 5, -1, 0, 700, 2, 3, 4)]
    [InlineData(53, "緑鉄のインゴット", 5, -1, 0, 715, 2, 3, 4)]
    [InlineData(54, "紅鉄のインゴット", 5, -1, 0, 730, 4, 3, 4)]
    [InlineData(55, "ミスリルのインゴット", 5, -1, 0, 745, 4, 3, 4)]
    [InlineData(56, "黒鉄の金床", 5, -1, 0, 725, 2, 3, 4)]
    [InlineData(57, "白銀の金床", 5, -1, 0, 750, 2, 3, 4)]
    [InlineData(58, "紅鉄の金床", 5, -1, 0, 775, 2, 3, 4)]
    [InlineData(59, "クリスタルの金床", 5, -1, 0, 800, 2, 3, 4)]
    public void Normal_items_hold_their_values(int id, string name, int use, int hp, int battle, int price, int group, int rarity, int category)
    {
        Assert.Equal(name, ItemData.NormalItemNameJp[id]);
        Assert.Equal(id, Normal[id, 0]);
        Assert.Equal(use, Normal[id, 1]);
        // A case with -1 leaves the HP cell unchecked, as for item 45, whose effect is 1 and not
        // healing. Columns 3 and 6 are not compared at all, so a change there passes this test.
        if (hp >= 0) Assert.Equal(hp, Normal[id, 2]);
        Assert.Equal(battle, Normal[id, 4]);
        // Column 5 is 0 for each listed item, so it has no parameter.
        Assert.Equal(0, Normal[id, 5]);
        Assert.Equal(price, Normal[id, 7]);
        Assert.Equal(group, Normal[id, 8]);
        Assert.Equal(rarity, Normal[id, 9]);
        Assert.Equal(category, Normal[id, 10]);
    }

    [Fact]
    public void Use_effects_and_description_categories_agree()
    {
        // Walks the rows the table really has, so an item without a case in the list above must
        // still obey these rules.
        for (int id = 0; id < Normal.RowCount; id++)
        {
            int use = Normal[id, 1], category = Normal[id, 10];
            // Effects 2, 3 and 4 are not accepted; an item with a new effect needs its number
            // added here.
            Assert.Contains(use, new[] { 0, 1, 5, 6, 7 });
            Assert.InRange(Normal[id, 8], 0, 4);
            Assert.InRange(Normal[id, 9], 0, 4);
            // Only what heals HP is a healing description, and every healing item restores something.
            Assert.Equal(use == 0, category == 0);
            if (use == 0) Assert.True(Normal[id, 2] > 0, $"item {id} heals nothing");
            // Only consumables can be used mid-fight.
            Assert.Equal(use is 0 or 1, Normal[id, 4] == 1);
        }
    }

    /// <summary>
    /// The full list expects the same two columns for these ids, so changing the role of one of
    /// them means editing both tests.
    /// </summary>
    [Theory]
    [InlineData(36, 6, 5)]
    [InlineData(37, 6, 5)]
    [InlineData(38, 6, 5)]
    [InlineData(43, 5, 3)]
    [InlineData(44, 7, 6)]
    [InlineData(45, 1, 2)]
    public void Items_with_a_fixed_role_keep_their_effect_and_category(int id, int use, int category)
    {
        Assert.Equal(use, Normal[id, 1]);
        Assert.Equal(category, Normal[id, 10]);
    }

    // offer, normal item, its name, jewels, targets cleared first, weight per mille
    [Theory]
    [InlineData(0, 15, "材木", 75, -1, 59)]
    [InlineData(1, 16, "獣皮", 75, -1, 59)]
    [InlineData(2, 26, "琥珀", 75, -1, 59)]
    [InlineData(3, 27, "トルマリン", 85, 2, 54)]
    [InlineData(4, 28, "サファイア", 95, 5, 49)]
    [InlineData(5, 29, "エメラルド", 105, 8, 45)]
    [InlineData(6, 30, "イエローダイア", 120, 11, 40)]
    [InlineData(7, 31, "銅のインゴット", 75, -1, 59)]
    [InlineData(8, 32, "鉄のインゴット", 85, 2, 54)]
    [InlineData(9, 33, "銀のインゴット", 95, 5, 49)]
    [InlineData(10, 34, "金のインゴット", 105, 8, 45)]
    [InlineData(11, 35, "白銀のインゴット", 120, 11, 40)]
    [InlineData(12, 36, "強化石の欠片", 75, -1, 59)]
    [InlineData(13, 37, "強化石の塊", 125, 5, 47)]
    [InlineData(14, 38, "強化石の原盤", 180, 10, 35)]
    [InlineData(15, 39, "銅の金床", 75, -1, 59)]
    [InlineData(16, 40, "翡翠の金床", 100, 4, 49)]
    [InlineData(17, 41, "黄金の金床", 125, 8, 40)]
    [InlineData(18, 42, "ミスリルの金床", 150, 12, 42)]
    [InlineData(19, 43, "万能鍵", 25, -1, 59)]
    public void Sale_offers_hold_their_values(int offer, int item, string name, int jewels, int minCleared, int weight)
    {
        // Compares the whole row in column order. Offers 0 and 1 sell items 15 and 16; from offer
        // 2 on, the item id is the offer number plus 24, so offer 2 sells 26 and offer 19 sells
        // 43.
        Assert.Equal(new[] { item, jewels, minCleared, weight }, ItemData.SaleItemData.Row(offer).ToArray());
        Assert.Equal(name, ItemData.NormalItemNameJp[item]);
    }

    [Fact]
    public void Sale_weights_add_up_to_1002_and_offer_items_15_to_43()
    {
        // The total must reach 999, the highest roll tried below, or a walk could run past the
        // last offer. The first 19 offers add up to 943, so the last one brings the sum to 1002.
        Assert.Equal(1002, ItemTableCases.Column(ItemData.SaleItemData, 3).Sum());
        // The bounds are inclusive and wider than the offers: items 17 to 25 lie inside them but
        // are not on sale.
        Assert.All(ItemTableCases.Column(ItemData.SaleItemData, 0), id => Assert.InRange(id, 15, 43));
    }

    // The shop walks the offers until the running weight reaches the roll; an offer still locked by the
    // cleared count is passed over, its weight staying in the sum.
    private static int SaleWalk(int roll, int cleared)
    {
        var sale = ItemData.SaleItemData;
        int sum = 0;
        // Weights add up in table order, so reordering the offers changes which rolls reach them.
        for (int row = 0; row < sale.RowCount; row++)
        {
            sum += sale[row, 3];
            // Both conditions must hold on the same row. With nothing cleared, roll 178 is reached
            // by the sum 231 at offer 3, but offers 3 to 6 are locked, so the walk ends at offer 7
            // with the sum 424. Offer 7 then takes rolls 178 to 424. An unlock count of -1 is met
            // from the start.
            if (sum >= roll && sale[row, 2] <= cleared) return row;
        }
        // Reached when no unlocked offer has a running weight as high as the roll, for example for
        // a roll above 1002.
        return -1;
    }

    /// <summary>
    /// Rolls 59 and 60 stand on either side of the first boundary: a roll equal to the running
    /// weight stays with that offer. Roll 200 is tried twice, because two cleared targets unlock
    /// offer 3 and stop the walk there instead of at offer 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(59, 0, 0)]
    [InlineData(60, 0, 1)]
    [InlineData(177, 0, 2)]
    [InlineData(178, 0, 7)]
    [InlineData(200, 0, 7)]
    [InlineData(200, 2, 3)]
    [InlineData(999, 0, 19)]
    [InlineData(999, 15, 19)]
    public void Sale_walk_ends_where_the_running_weight_first_reaches_the_roll(int roll, int cleared, int offer) =>
        Assert.Equal(offer, SaleWalk(roll, cleared));

    [Fact]
    public void Every_roll_of_the_sale_walk_lands_on_an_offer_whatever_was_cleared()
    {
        // The highest unlock count is 12, so 15 includes the state with all offers open. Offer 19
        // needs no cleared target and lifts the sum above 999, which is why a walk always finds an
        // offer.
        for (int cleared = 0; cleared <= 15; cleared++)
            for (int roll = 0; roll < 1000; roll++)
                Assert.NotEqual(-1, SaleWalk(roll, cleared));
    }
}

/*
 * Tests the window's buying and selling lists, with prices worked out by hand for a player with
 * Luck 10. There is no scene in the constructor: OpenShop starts either the road or the town and
 * OpenSell the town, then both fix the market rates, fill the stock or the bag and open the list.
 * A purchase runs through a cell tap and the plate's button, a sale through marks and one common
 * button. Gold is set after opening, as captions are worked out when a row is tapped.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Duskwarden.Tests.Storage;
using Xunit;

namespace Duskwarden.Tests.Windows;

/// <summary>Buying from a merchant on the road and in town, and selling in town.</summary>
public sealed class ShopWindowTests : IDisposable
{
    private readonly ItemWindowFixture f = new();

    private static readonly int[] Sword = NewGameFixture.Equipment(3, atk: 26, weight: 5);
    private static readonly int[] Armour = NewGameFixture.Equipment(127, def: 22, weight: 7);
    private static readonly int[] Shield = NewGameFixture.Equipment(112, def: 6, weight: 5);
    private static readonly int[] Potion = NewGameFixture.NormalItem(1);
    private static readonly int[] Ticket = NewGameFixture.NormalItem(ItemSlots.TicketItem);

    public void Dispose() => f.Dispose();

    /// <summary>Market rates of a first phase: buying at 1.25, selling at 1.5.</summary>
    private static void Market()
    {
        // Sets the five rates after the scene has started and before the window opens, so the
        // expected prices do not depend on the rates a new game begins with.
        for (int k = 0; k < 5; k++)
        {
            GlobalParam.itemBuyPriceRate[k] = 1.25f;
            GlobalParam.itemSellPriceRate[k] = 1.5f;
        }
    }

    private void OpenShop(bool town, params int[][] stock)
    {
        if (town) f.EnterTown();
        else f.StartBattle();
        Market();
        // The merchant's goods lie in the opponent's temporary slots, in town as well as on the
        // road, so the order of the stock is the order of the rows.
        f.Opponent(stock);
        f.Open(ItemWindowType.BUY);
    }

    /// <summary>
    /// The returned plate is the live widget and not a snapshot, so its caption changes with the
    /// next row tapped; the plate number must fit the item's kind.
    /// </summary>
    private ItemPlate Inspect(int row, int plate)
    {
        f.TapCell(row);
        return f.Plate(plate);
    }

    // Prices with Luck 10: a sword of price 10 and a level-0 potion (75 x 1.25 = 93); on the road a
    // merchant takes 15 % less of what is left after the Luck discount.
    [Theory]
    [InlineData(false, 0, 0, "非売品", false)] // the first three rows are what the opponent wears
    [InlineData(false, 2, 1, "非売品", false)]
    [InlineData(false, 3, 2, "非売品", false)] // the gold
    [InlineData(false, 4, 2, "76G\n購入", true)]  // 93 - 4 - 13
    [InlineData(false, 5, 0, "9G\n購入", true)]   // 10 - 0 - 1
    [InlineData(true, 0, 0, "10G\n購入", true)]   // in town every row is for sale
    [InlineData(true, 3, 2, "非売品", false)]
    [InlineData(true, 4, 2, "89G\n購入", true)]   // 93 - 4
    public void The_buy_button_gives_the_price_or_says_the_row_is_not_for_sale(bool town, int row, int plate, string caption, bool enabled)
    {
        // Rows 0 and 5 hold the same sword. On the road only row 5 is for sale, so the position in
        // the stock decides and not the item.
        OpenShop(town, Sword, Armour, Shield, NewGameFixture.GoldEntry(), Potion, Sword);
        // Far more than any price in the stock, so that a row cannot show the short-of-gold
        // caption instead.
        f.Gold(5000);
        var p = Inspect(row, plate);
        Assert.Equal(caption, p.buttonLabel.Text);
        Assert.Equal(enabled, f.Interactable(p.buttonObj));
    }

    [Fact]
    public void Buying_for_exactly_the_gold_held_leaves_none_and_the_price_can_be_looted_back()
    {
        OpenShop(false, Sword, Armour, Shield, Potion);
        GlobalParam.NPCTmphaveGold = 100;
        // Exactly the price, the smallest sum that still buys; the next test holds 75 and is
        // refused.
        f.Gold(76);
        var p = Inspect(3, 2);
        Assert.Equal("76G\n購入", p.buttonLabel.Text);
        var recording = new CommitCountingStore(f.Store);
        Platform.Store = recording;
        f.Tap(p.buttonObj);
        Platform.Store = f.Store;

        Assert.Equal(0, GlobalParam.haveGold);
        Assert.Equal(0, f.Store.GetInt(SaveKey.HaveGold));
        // The 76 paid is added to the merchant's 100, which is the amount a later looting would
        // yield.
        Assert.Equal(176, GlobalParam.NPCTmphaveGold);
        Assert.Equal(ItemDataRecord.Join(Potion), f.Store.GetString(SaveKey.ItemData(2)));
        Assert.False(f.Store.HasKey(SaveKey.TmpItemData(3)));
        Assert.Equal(3, GlobalParam.itemHaveNum);
        Assert.Equal(3, f.Cells().Length);
        Assert.Contains("gold", f.Sounds);
        // Payment, new bag record and removal from the stock go out in one commit, so the store is
        // not left with only part of the purchase.
        Assert.Single(recording.Commits);
    }

    [Fact]
    public void Short_of_gold_the_button_says_so_and_cannot_be_pressed()
    {
        OpenShop(false, Sword, Armour, Shield, Potion);
        f.Gold(75);
        var p = Inspect(3, 2);
        Assert.Equal("76\n資金不足", p.buttonLabel.Text);
        // The tap lands on a disabled button; the unchanged gold and the record still in stock
        // show that nothing ran.
        f.Tap(p.buttonObj);
        Assert.Equal(75, GlobalParam.haveGold);
        Assert.True(f.Store.HasKey(SaveKey.TmpItemData(3)));
    }

    [Fact]
    public void With_a_full_bag_an_item_is_refused_but_the_ticket_is_still_bought()
    {
        OpenShop(false, Sword, Armour, Shield, Potion, Ticket);
        for (int s = 2; s < 20; s++) f.Bag(s, NewGameFixture.NormalItem(0));
        // Without this the window would go by the old count of two items and see room in the bag.
        f.Reload();
        f.Gold(1000);
        // The button can be pressed, as there is gold enough; the full bag is noticed only on the
        // press, which raises the alert and takes no payment.
        f.Tap(Inspect(3, 2).buttonObj);
        Assert.Equal("これ以上アイテムを持てません", f.Alert);
        Assert.Equal(1000, GlobalParam.haveGold);

        // The ticket: 200 x 1.25 = 250, less 12 for Luck and 35 on the road.
        f.Tap(Inspect(4, 2).buttonObj);
        // The price is 250 - 12 - 35 = 203, and 1000 - 203 leaves 797.
        Assert.Equal(797, GlobalParam.haveGold);
        Assert.Equal(1, f.Store.GetInt(SaveKey.ParkGatyaTcikets));
        Assert.Equal(20, GlobalParam.itemHaveNum);
    }

    [Fact]
    public void A_previewed_lucky_weapon_does_not_lower_the_prices()
    {
        var lucky = NewGameFixture.Equipment(3, atk: 26, weight: 5);
        // Places 6 and 7 of the record are the first ability's ID and value, here Luck 100 on top
        // of the player's own 10.
        lucky[6] = AbirtyID.LUCK;
        lucky[7] = 100;
        OpenShop(false, Sword, Armour, Shield, lucky, Sword);
        f.Gold(5000);
        Inspect(3, 0); // the plate compares the player wearing it: Luck 110 while it is filled
        Assert.Equal("9G\n購入", Inspect(4, 0).buttonLabel.Text);
        // The player's Luck is back at 10 after the preview. Had the 110 stayed, the sword in row
        // 4 would be priced with a far larger discount than the one behind 9G.
        Assert.Equal(10, GlobalParam.baseParameta[0, 3]);
    }

    // ----- selling in town -----

    private void OpenSell()
    {
        f.EnterTown();
        Market();
        f.Bag(2, Potion);
        f.Bag(3, NewGameFixture.Equipment(3, atk: 26, weight: 5, rarity: 2));
        f.Bag(4, Armour);
        // Locks the armour in slot 4 through its store flag; the reload that follows carries flag
        // and items into the list before it opens.
        f.Store.SetInt(SaveKey.ProtectionItem(4), 1);
        f.Reload();
        f.Open(ItemWindowType.SELL);
    }

    // Sale prices with the rate and Luck 10: the potion 75 x 1.5 = 112, +11; the rarity-2 sword
    // 10 + 20 x 1.5 = 40, halved to 20, +2; the starters 5 each.
    [Fact]
    public void The_sell_list_shows_each_price_with_the_market_rate_and_the_lock_caption()
    {
        OpenSell();
        // Rows 0 and 1 are the worn starters, which show a price although they cannot be marked.
        // The locked armour shows its caption in place of one.
        Assert.Equal(["5G", "5G", "123G", "22G", "保護中"], f.Cells().Select(c => c.sellLabel.Text));
        Assert.Equal("チェックしたアイテムを売る", f.Caption(f.Window.ItemGetButton));
        Assert.True(f.Window.allItemCheckButton.ActiveSelf);
    }

    [Fact]
    public void Check_all_never_marks_worn_or_locked_rows_and_selling_adds_each_price()
    {
        OpenSell();
        f.Gold(1000);
        f.Tap(f.Window.allItemCheckButton);
        // The button toggles: the first press marks the potion and the sword, the second clears
        // them and the third marks them again for the sale.
        Assert.Equal([0, 0, 1, 1, 0], GlobalParam.getCheckItems!);
        f.Tap(f.Window.allItemCheckButton);
        Assert.Equal([0, 0, 0, 0, 0], GlobalParam.getCheckItems!);
        f.Tap(f.Window.allItemCheckButton);

        f.Tap(f.Window.ItemGetButton);
        // 1000 + 123 + 22 = 1145, the same amounts as the captions in the list.
        Assert.Equal(1145, GlobalParam.haveGold);
        Assert.Equal(1145, f.Store.GetInt(SaveKey.HaveGold));
        Assert.False(f.Store.HasKey(SaveKey.ItemData(2)));
        Assert.False(f.Store.HasKey(SaveKey.ItemData(3)));
        Assert.True(f.Store.HasKey(SaveKey.ItemData(4)));
        // The two worn starters and the locked armour are what remains.
        Assert.Equal(3, GlobalParam.itemHaveNum);
        Assert.Equal(3, f.Cells().Length);
        Assert.Contains("gold", f.Sounds);
    }

    [Fact]
    public void A_worn_row_opens_its_plate_but_is_never_marked_and_selling_nothing_only_sounds()
    {
        OpenSell();
        f.TapCell(0);
        Assert.True(f.Plate(0).GameObject.ActiveSelf);
        Assert.False(f.Plate(0).buttonObj.ActiveSelf);
        Assert.Equal(0, GlobalParam.getCheckItems![0]);
        // With no row marked the press removes nothing, yet it still plays the gold sound, so that
        // sound alone does not prove a sale.
        f.Tap(f.Window.ItemGetButton);
        Assert.Equal(5, f.Cells().Length);
        Assert.Contains("gold", f.Sounds);
    }

    [Fact]
    public void Locking_a_marked_row_in_the_sell_list_unmarks_it_and_unlocking_shows_its_price_again()
    {
        OpenSell();
        f.TapCell(2);
        Assert.Equal(1, GlobalParam.getCheckItems![2]);
        f.Tap(f.Plate(2).itemRockMark);
        // The lock has to clear the mark at once, because a row marked earlier would otherwise be
        // sold in spite of it.
        Assert.Equal(0, GlobalParam.getCheckItems![2]);
        Assert.Equal("保護中", f.Cells()[2].sellLabel.Text);
        Assert.Equal("lock", f.Plate(2).itemRockMark.GetComponent<Image>()!.Sprite);
        // Tapping a locked row still opens its plate but sets no mark, so the lock works against
        // later marking as well as an earlier one.
        f.TapCell(2);
        Assert.Equal(0, GlobalParam.getCheckItems![2]);

        f.Tap(f.Plate(2).itemRockMark);
        Assert.Equal("123G", f.Cells()[2].sellLabel.Text);
        Assert.Equal("unlock", f.Plate(2).itemRockMark.GetComponent<Image>()!.Sprite);
    }
}

/*
 * Tests the jewel shop with scripted random draws and a clock the tests move themselves.
 * OpenWindow draws three offers when no sale stands or the last one is over an hour old, saves
 * their items, prices and time in the store, and shows them on plates 1 to 3 beside the ticket on
 * plate 0. Sale slot k therefore appears on plate k + 1. Buying checks the jewels and the room
 * first, then stores the item, charges and redraws. Draws have to be scripted before the opening
 * that uses them, and ScriptedLeft shows how many were left unused.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Town;

/// <summary>The informant's jewel shop: the ticket, the time sales, buying for jewels, the jewel label and the share gate.</summary>
public sealed class JewelShopTests : IDisposable
{
    private readonly TownServicesFixture x = new();

    public void Dispose() => x.Dispose();

    private AdMoviewWindow Shop => x.Shop;

    /// <summary>The offers shown on the three sale plates, (item, price), a hidden plate left out.</summary>
    private (int Item, int Price)[] SaleShown() =>
        Shop.spItemPlate.Skip(1).Where(p => p.GameObject.ActiveSelf).Select(p => (p.itemID, p.salePoint)).ToArray();

    /// <summary>
    /// Reads the offers from the store, where an item number of 0 marks one that has been sold.
    /// </summary>
    private int[] SavedSale() => Enumerable.Range(0, 3).Select(k => x.Store.GetInt(SaveKey.SaleItemID(k))).ToArray();

    /// <summary>
    /// Changes the store alone; an open shop's label catches up over the following frames.
    /// </summary>
    private void Jewels(int n) => x.Store.SetInt(SaveKey.SpecialPoints, n);

    [Fact]
    public void The_first_opening_draws_a_sale_at_once_beside_the_ticket()
    {
        // One draw for each sale slot, in order: 0 gives item 15, 500 gives 36 and 999 gives 43.
        x.Random.Script(0, 500, 999);
        Shop.OpenWindow();
        var ticket = Shop.spItemPlate[0];
        Assert.True(ticket.GameObject.ActiveSelf);
        Assert.Equal((44, 50), (ticket.itemID, ticket.salePoint));
        Assert.Equal("特別訓練チケット", ticket.text[0].Text);
        Assert.Equal("50pt", ticket.saleLabel.Text);
        // The ticket is not part of the time sale, so it has no countdown.
        Assert.False(ticket.timeSaleLabel.GameObject.ActiveSelf);
        Assert.Equal([(15, 75), (36, 75), (43, 25)], SaleShown());
        Assert.Equal([15, 36, 43], SavedSale());
        // Prices are saved beside the items, so a later opening can show the same sale without
        // drawing again.
        Assert.Equal([75, 75, 25], Enumerable.Range(0, 3).Select(k => x.Store.GetInt(SaveKey.SaleItemPoint(k))));
        Assert.Equal(DateTextStamp.Format(NewGameFixture.DefaultNow), x.Store.GetString(SaveKey.ItemSaleTime));
        Assert.Equal(4, Shop.instanceCount);
        // Nothing is left of the script, so all three draws were used.
        Assert.Equal(0, x.Random.ScriptedLeft);
    }

    // targets cleared, the draw, the offer: a row passed over for its requirement still adds its weight
    [Theory]
    [InlineData(0, 0, 15, 75)]
    [InlineData(0, 59, 15, 75)]
    [InlineData(0, 60, 16, 75)]
    [InlineData(0, 200, 31, 75)] // lands on item 27, which needs 2 clears: the next eligible row
    [InlineData(2, 200, 27, 85)]
    [InlineData(12, 942, 42, 150)]
    [InlineData(11, 942, 43, 25)]
    [InlineData(0, 999, 43, 25)]
    public void The_sale_table_walk(int clears, int draw, int item, int price)
    {
        x.Store.SetInt(SaveKey.CleaerCount, clears);
        // The first draw is the one under test; the zeros serve slots 1 and 2. Draws 0 to 59
        // belong to item 15 and 60 starts item 16, so the first row weighs 60. Draw 200 falls in
        // item 27's share: with 2 clears it is offered, with none the walk goes on to 31. Draw 942
        // likewise needs 12 clears for item 42.
        x.Random.Script(draw, 0, 0);
        Shop.OpenWindow();
        Assert.Equal((item, price), SaleShown()[0]);
    }

    // floors cleared, then the draws of slot 0 (the ingot chance, the ingot, and the table draw when it falls through)
    [Theory]
    [InlineData(0, new double[] { 199, 46 }, 46, 150)]
    [InlineData(0, new double[] { 199, 56 }, 56, 150)]
    [InlineData(0, new double[] { 199, 47, 0 }, 15, 75)] // needs level 150: out of reach at 0 floors
    [InlineData(0, new double[] { 200, 0 }, 15, 75)] // no ingot this time
    [InlineData(46, new double[] { 199, 47, 0 }, 15, 75)] // 0.65 x 46 + 120 = 149
    [InlineData(47, new double[] { 199, 47 }, 47, 150)] // 0.65 x 47 + 120 = 150
    public void Extra_dungeon_ingots_join_the_sale_once_the_floors_reach_their_level(int floors, double[] draws, int item, int price)
    {
        // Writing the count, even as 0, is what brings in the ingot chance; the next test leaves
        // the key out and no such draw is made.
        x.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, floors);
        // A first draw of 199 grants an ingot and 200 does not. The second names the ingot, and
        // when its level is out of reach a third draw goes to the ordinary table. The reachable
        // level drops its fraction: 46 floors give 149.9, read as 149, and 47 give 150.55, read as
        // 150.
        x.Random.Script(draws);
        x.Random.Script(200, 0, 200, 0); // slots 1 and 2: no ingot, item 15
        Shop.OpenWindow();
        Assert.Equal((item, price), SaleShown()[0]);
        Assert.Equal(0, x.Random.ScriptedLeft);
    }

    [Fact]
    public void Without_the_extra_dungeon_no_ingot_chance_is_drawn()
    {
        // Just three draws are scripted, one for each slot; an ingot chance would use up one of
        // them and leave the last slot without its own.
        x.Random.Script(0, 0, 0);
        Shop.OpenWindow();
        Assert.Equal([15, 15, 15], SavedSale()); // the same item may be offered more than once
        Assert.Equal(0, x.Random.ScriptedLeft);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(59, false)]
    [InlineData(61, true)]
    [InlineData(24 * 60 + 30, true)] // a day and half an hour: the whole span counts, not its hours component
    public void A_sale_stands_for_an_hour_from_its_draw(int minutesLater, bool redrawn)
    {
        x.Random.Script(0, 500, 999);
        Shop.OpenWindow();
        Shop.CloseWindow();
        x.Clock.Advance(TimeSpan.FromMinutes(minutesLater));
        // Different draws from the first time: 60 gives item 16, so a new sale cannot be mistaken
        // for the old one.
        x.Random.Script(60, 60, 60);
        Shop.OpenWindow();
        Assert.Equal(redrawn ? [16, 16, 16] : [15, 36, 43], SavedSale());
        // Three draws left over prove that the standing sale was shown without touching the random
        // source.
        Assert.Equal(redrawn ? 0 : 3, x.Random.ScriptedLeft);
        // Discards the draws that a standing sale did not use.
        x.Random.ClearScript();
    }

    [Fact]
    public void Buying_an_offer_stores_it_in_the_bag_spends_the_jewels_and_sells_out_that_offer()
    {
        // Enough for one offer at 75, leaving exactly the 25 that the third offer costs.
        Jewels(100);
        x.Random.Script(0, 500, 999);
        Shop.OpenWindow();
        var amber = Shop.spItemPlate[1];
        Assert.True(amber.button.Interactable);
        Assert.True(TownServicesFixture.Click(amber.button));

        Assert.Equal(25, x.Store.GetInt(SaveKey.SpecialPoints));
        // Slots 0 and 1 hold the new game's items, so the purchase goes to slot 2. The second
        // field of the record is the item number, 15.
        Assert.Equal("-1:15:0:0:0:0:-1:-1:-1:-1:-1:-1:0:0:0:0:1:", x.Store.GetString(SaveKey.ItemData(2)));
        Assert.Contains(GetState.haveItemDataList, i => i.itemIndex == 2 && i.ATK == 15);
        Assert.Equal(3, GlobalParam.itemHaveNum);
        Assert.Equal("材木を手に入れた", x.View.arrartText!.Text);
        // The sold slot is set to 0 and not removed, so the other offers keep their slots and
        // plates.
        Assert.Equal([0, 36, 43], SavedSale());
        // The shop redraws: that offer is gone; 25 jewels pay for the third offer only.
        Assert.Equal([(36, 75), (43, 25)], SaleShown());
        Assert.False(Shop.spItemPlate[0].button.Interactable);
        Assert.False(Shop.spItemPlate[2].button.Interactable);
        // A price equal to the jewels in hand can be paid: 25 for 25.
        Assert.True(Shop.spItemPlate[3].button.Interactable);
        Assert.Equal(x.Setting.ButtonColor[1], Shop.spItemPlate[2].buttomFlame.Color);
        Assert.Equal(x.Setting.ButtonTextColor[0], Shop.spItemPlate[3].saleLabel.Color);
        Assert.Contains(9, x.Sounds); // the item-got alert's sound
    }

    [Fact]
    public void Buying_the_ticket_adds_a_ticket_and_the_ticket_stays_on_sale()
    {
        Jewels(120);
        x.Store.SetInt(SaveKey.ParkGatyaTcikets, 2);
        x.Random.Script(0, 0, 0);
        Shop.OpenWindow();
        // Calls the purchase directly; 120 jewels less the ticket's 50 leave 70.
        Shop.spItemPlate[0].ByuButton();
        Assert.Equal(3, x.Store.GetInt(SaveKey.ParkGatyaTcikets));
        Assert.Equal(70, x.Store.GetInt(SaveKey.SpecialPoints));
        Assert.Equal("特別訓練チケットを手に入れた", x.View.arrartText!.Text);
        Assert.Equal([15, 15, 15], SavedSale());
        Assert.True(Shop.spItemPlate[0].GameObject.ActiveSelf);
        Assert.Equal(2, GlobalParam.itemHaveNum); // nothing went into the bag
    }

    [Fact]
    public void A_full_bag_sends_the_purchase_to_the_box_and_a_full_box_refuses_it_without_charging()
    {
        Jewels(300);
        // Fills slots 2 to 19, which with the two starting items makes the bag's twenty.
        for (int i = 2; i < 20; i++) x.BagMaterial(i, 0);
        // Updates the in-memory count, so the shop sees the full bag. The next test leaves this
        // out on purpose.
        x.Game.LoadPlayer();
        x.Random.Script(0, 0, 0);
        Shop.OpenWindow();
        Shop.spItemPlate[1].ByuButton();
        Assert.Equal("-1:15:0:0:0:0:-1:-1:-1:-1:-1:-1:0:0:0:0:1:", x.Store.GetString(SaveKey.ItemBoxData(0)));
        Assert.Single(GetState.haveItemBoxDataList);
        Assert.Equal(225, x.Store.GetInt(SaveKey.SpecialPoints));

        // The purchase lies in box slot 0, so slots 1 to 9 complete the ten.
        for (int i = 1; i < 10; i++) x.BoxMaterial(i, 0);
        Shop.spItemPlate[2].ByuButton();
        Assert.Equal("これ以上アイテムを持てません", x.View.arrartText!.Text);
        // Still 300 - 75: the room is checked before any jewels are taken.
        Assert.Equal(225, x.Store.GetInt(SaveKey.SpecialPoints));
        Assert.Equal([0, 15, 15], SavedSale()); // the refused offer is still on sale
    }

    [Fact]
    public void A_bag_whose_count_is_behind_the_store_puts_the_purchase_in_the_box()
    {
        Jewels(100);
        for (int i = 2; i < 20; i++) x.BagMaterial(i, 0);
        GlobalParam.itemHaveNum = 5; // the in-memory count lags: every slot is taken in the store
        x.Random.Script(0, 0, 0);
        Shop.OpenWindow();
        Shop.spItemPlate[1].ByuButton();
        Assert.True(x.Store.HasKey(SaveKey.ItemBoxData(0)));
        // The search for a free bag slot fails here, and its negative result must not enter the
        // list as an item's slot.
        Assert.DoesNotContain(GetState.haveItemDataList, i => i.itemIndex < 0);
        Assert.Equal(25, x.Store.GetInt(SaveKey.SpecialPoints));
    }

    [Fact]
    public void No_purchase_without_the_jewels_or_while_a_top_window_is_open()
    {
        // One jewel short of the ticket's price.
        Jewels(49);
        x.Random.Script(0, 0, 0);
        Shop.OpenWindow();
        Assert.False(Shop.spItemPlate[0].button.Interactable);
        // Calling the handler goes past the disabled button, so the handler has to check the
        // jewels itself.
        Shop.spItemPlate[0].ByuButton();
        Assert.Equal(0, x.Store.GetInt(SaveKey.ParkGatyaTcikets));

        // Plenty of jewels now, so the open window is the sole reason for the refusal.
        Jewels(500);
        GlobalParam.windowOpenFlg[0] = true;
        Shop.spItemPlate[1].ByuButton();
        Assert.Equal(500, x.Store.GetInt(SaveKey.SpecialPoints));
        Assert.Equal(2, GlobalParam.itemHaveNum);
    }

    [Fact]
    public void The_jewel_label_counts_towards_the_saved_jewels_by_five_then_by_one()
    {
        Jewels(40);
        x.Random.Script(0, 0, 0);
        Shop.OpenWindow();
        // Opening shows the saved amount at once; the counting applies to changes made while the
        // shop is open.
        Assert.Equal("40", Shop.SPLabel.Text);
        Jewels(63);
        var shown = new List<string>();
        for (int f = 0; f < 12; f++)
        {
            x.Host.Step(TownServicesFixture.Frame);
            shown.Add(Shop.SPLabel.Text);
        }
        // The gap starts at 23. While it exceeds 9 the label moves by 5 a frame, to 45, 50 and 55;
        // the remaining 8 go one by one, and the twelfth frame stays at 63.
        Assert.Equal(["45", "50", "55", "56", "57", "58", "59", "60", "61", "62", "63", "63"], shown);

        Jewels(73); // a gap of 10 still exceeds 9
        x.Host.Step(TownServicesFixture.Frame);
        Assert.Equal("68", Shop.SPLabel.Text);
        Jewels(18); // after a purchase it counts down the same way
        x.Host.Step(TownServicesFixture.Frame);
        Assert.Equal("63", Shop.SPLabel.Text);
    }

    [Fact]
    public void A_finished_video_rewards_a_hundred_jewels()
    {
        Jewels(7);
        // Calls the reward handler directly with the shop closed, so the jewels must not depend on
        // an open window.
        Shop.GetReword();
        Assert.Equal(107, x.Store.GetInt(SaveKey.SpecialPoints));
        Assert.Equal("ジュエルを<color=#ffcc00>100個</color>手に入れた", x.View.arrartText!.Text);
    }

    /// <summary>
    /// The text is what remains of 3600 seconds: after 605 there are 2995 left, which is 49:55.
    /// From the full hour on the result is null, and there is no negative time.
    /// </summary>
    [Theory]
    [InlineData(1, "59:59")]
    [InlineData(605, "49:55")]
    [InlineData(3599, "00:01")]
    [InlineData(3600, null)]
    [InlineData(90000, null)]
    public void The_countdown_runs_to_an_hour_after_the_stamp(int secondsSince, string? text) =>
        Assert.Equal(text, SpecialItemPlate.TimeLeftText(TimeSpan.FromSeconds(secondsSince)));

    [Fact]
    public void A_sale_plate_counts_down_each_second_and_leaves_at_the_hour()
    {
        x.Random.Script(0, 0, 0);
        Shop.OpenWindow();
        var offer = Shop.spItemPlate[1];
        Assert.Equal("販売終了まで\n60:00", offer.timeSaleLabel.Text);
        x.Clock.Advance(TimeSpan.FromSeconds(605));
        // The clock and the frames move separately. The plate refreshes once a second, so just
        // over a second of frames has to run before it notices the new time.
        x.Run(1.05f);
        Assert.Equal("販売終了まで\n49:55", offer.timeSaleLabel.Text);
        // 605 + 2995 = 3600 seconds, exactly the hour at which the offer leaves.
        x.Clock.Advance(TimeSpan.FromSeconds(2995));
        x.Run(1.05f);
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.True(Shop.spItemPlate[0].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(71 * 60 + 59, false)]
    [InlineData(72 * 60, true)]
    [InlineData(-60, false)] // a stamp ahead of the clock keeps the button away
    public void The_share_button_comes_back_72_hours_after_the_last_share(int? minutesSince, bool shown)
    {
        // Null stands for a player who has not shared yet, and the key stays absent.
        if (minutesSince is int m)
            x.Store.SetString(SaveKey.GetShearButtonTime, TickStamp.Format(NewGameFixture.DefaultNow - TimeSpan.FromMinutes(m)));
        Assert.Equal(shown, AdMoviewWindow.ShearButtonEnable());
        var share = new GameObject("ShearButton");
        // Starts in the opposite state, so the assertion passes only if OpenWindow sets the
        // button.
        share.SetActive(!shown);
        Shop.shearButton = share;
        x.Random.Script(0, 0, 0);
        Shop.OpenWindow();
        Assert.Equal(shown, share.ActiveSelf);
    }

    [Fact]
    public void Each_plate_describes_its_item_at_the_towns_level()
    {
        x.Store.SetInt(SaveKey.PlayerLevel, 10); // at difficulty 1: level 15
        // A fresh stamp makes the sale count as standing, so the opening shows the slots written
        // below instead of drawing new ones.
        DateTextStamp.Write(SaveKey.ItemSaleTime);
        x.Store.SetInt(SaveKey.SaleItemID(0), 1); // a potion: 75 + 0.125 x 15 x 75 = 215
        x.Store.SetInt(SaveKey.SaleItemPoint(0), 40);
        x.Store.SetInt(SaveKey.SaleItemID(1), 26);
        x.Store.SetInt(SaveKey.SaleItemPoint(1), 75);
        Shop.OpenWindow();
        Assert.Equal("特別訓練が受けられるチケット", Shop.spItemPlate[0].text[1].Text);
        // The potion heals by the town's level: 75 + 140.625 = 215.625, shown without its
        // fraction.
        Assert.Equal("HPが<color=#ffee88>215</color>回復する", Shop.spItemPlate[1].text[1].Text);
        Assert.Equal("アイテムの開発で使用される素材", Shop.spItemPlate[2].text[1].Text);
        Assert.Equal("ポーション", Shop.spItemPlate[1].text[0].Text);
    }

    [Fact]
    public void A_damaged_sale_slot_is_left_out_with_a_log_line()
    {
        // Without a current stamp the opening would draw a new sale over the damaged slot.
        DateTextStamp.Write(SaveKey.ItemSaleTime);
        x.Store.SetInt(SaveKey.SaleItemID(0), 999);
        x.Store.SetInt(SaveKey.SaleItemPoint(0), 10);
        x.Store.SetInt(SaveKey.SaleItemID(1), 27);
        x.Store.SetInt(SaveKey.SaleItemPoint(1), 85);
        Shop.OpenWindow();
        // The bad slot is skipped and the valid one after it is still shown.
        Assert.Equal([(27, 85)], SaleShown());
        Assert.Contains(x.Warnings, w => w.Contains("Sale slot 0"));
    }

    [Fact]
    public void Closing_hides_the_shop_and_opening_hides_the_speech_box()
    {
        x.Talk.textWindow.SetActive(true);
        x.Random.Script(0, 0, 0);
        Shop.OpenWindow();
        Assert.False(x.Talk.textWindow.ActiveSelf);
        Assert.True(Shop.GameObject.ActiveSelf);
        TownServicesFixture.Click(Shop.closeButton!);
        Assert.False(Shop.GameObject.ActiveSelf);
    }
}

/*
 * Checks the market: how its phase and drift move from visit to visit, what items cost and sell
 * for, and which level home-made normal items get. Tests put state into the fixture's store,
 * script the random draws the call will consume, then call GetState and compare its result, the
 * store or GlobalParam's rate arrays. Scripted draws are used up in order, so their number and
 * order are part of what is pinned, and ScriptedLeft at 0 proves that none was left over. Price
 * tests write the static rate arrays directly and so bypass the phase logic.
 */
namespace Duskwarden.Tests.State;

public class MarketTests : IDisposable
{
    private readonly NewGameFixture game = new();
    public void Dispose() => game.Dispose();

    /// <summary>
    /// Absolute slack for rates reached through several single-precision steps, whose last digits
    /// depend on rounding. It stays far below 0.01, the smallest drift step checked here.
    /// </summary>
    private const float Tolerance = 1e-5f;

    private static List<ItemDataList> One(int[] record) => [ItemDataList.FromRecord(0, record)];

    /// <summary>
    /// Gives all groups one rate, so a price case need not know which group its item belongs to.
    /// The arrays are static and keep these values until something writes them again.
    /// </summary>
    private static void SetRates(float buy, float sell)
    {
        Array.Fill(GlobalParam.itemBuyPriceRate, buy);
        Array.Fill(GlobalParam.itemSellPriceRate, sell);
    }

    [Fact]
    public void A_fresh_saves_first_visit_stays_in_phase_zero_and_starts_drifting()
    {
        // With no earlier visits only draw 0 ends the phase, so 1 keeps phase zero.
        game.Random.Script(1);
        GetState.GetTradRate();

        Assert.Equal(0, game.Store.GetInt(SaveKey.PriceLateStietion));
        Assert.Equal(1, game.Store.GetInt(SaveKey.PriceLateStietionTime));
        for (int k = 0; k < 5; k++)
        {
            // The visit uses the bare base rates; the drift of 0.01 and 0.015 is only saved, and
            // first shows in the rates of the next visit.
            Assert.Equal(1f, GlobalParam.itemSellPriceRate[k]);
            Assert.Equal(1.25f, GlobalParam.itemBuyPriceRate[k]);
            Assert.Equal(0.01f, game.Store.GetFloat(SaveKey.itemSellPriceRateAdd(k)));
            Assert.Equal(0.015f, game.Store.GetFloat(SaveKey.itemBuyPriceRate(k)));
        }
    }

    /// <summary>
    /// Pairs of rows bracket the limit for a visit count: the phase ends when the draw is at or
    /// below it. At 4 visits, 49 ends the phase and 50 does not. At 9 or 25 visits, and for a
    /// damaged negative count, even 99 ends it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 4, true)]
    [InlineData(1, 5, false)]
    [InlineData(4, 49, true)]
    [InlineData(4, 50, false)]
    [InlineData(7, 94, true)]
    [InlineData(7, 95, false)]
    [InlineData(8, 97, true)]
    [InlineData(8, 98, false)]
    [InlineData(9, 99, true)]
    [InlineData(25, 99, true)]
    [InlineData(-1, 99, true)]
    public void The_longer_a_phase_lasts_the_likelier_it_ends(int visits, int draw, bool switches)
    {
        game.Store.SetInt(SaveKey.PriceLateStietionTime, visits);
        game.Store.SetFloat(SaveKey.itemSellPriceRateAdd(2), 0.3f);
        game.Store.SetFloat(SaveKey.itemBuyPriceRate(4), 0.4f);
        game.Random.Script(draw);
        // The draw for the new phase happens only on a switch. Scripting it in the other cases
        // would leave it unused and fail the ScriptedLeft check.
        if (switches) game.Random.Script(3);

        GetState.ChangeTradRateCheck();

        Assert.Equal(switches ? 3 : 0, game.Store.GetInt(SaveKey.PriceLateStietion));
        Assert.Equal(switches ? 0 : visits + 1, game.Store.GetInt(SaveKey.PriceLateStietionTime));
        // A new phase starts with no drift in either direction.
        Assert.Equal(switches ? 0f : 0.3f, game.Store.GetFloat(SaveKey.itemSellPriceRateAdd(2)));
        Assert.Equal(switches ? 0f : 0.4f, game.Store.GetFloat(SaveKey.itemBuyPriceRate(4)));
        Assert.Equal(0, game.Random.ScriptedLeft);
    }

    [Fact]
    public void A_switch_never_draws_the_phase_in_force()
    {
        game.Store.SetInt(SaveKey.PriceLateStietion, 2);
        // Draw 0 ends the phase. Both 2s name the phase in force and are drawn again, until 4 is
        // accepted.
        game.Random.Script(0, 2, 2, 4);
        GetState.ChangeTradRateCheck();
        Assert.Equal(4, game.Store.GetInt(SaveKey.PriceLateStietion));
        Assert.Equal(0, game.Random.ScriptedLeft);
    }

    [Fact]
    public void Phase_one_sells_group_three_at_seven_hundredths_on_its_ninth_later_visit()
    {
        game.Random.Script(0, 1);        // the switch
        GetState.GetTradRate();
        // The switch cleared the drift, so this visit shows phase one's bare base rates.
        Assert.Equal(0.7f, GlobalParam.itemSellPriceRate[3]);
        Assert.Equal(1.3f, GlobalParam.itemBuyPriceRate[1]);

        for (int visit = 1; visit <= 9; visit++)
        {
            // The count runs from 0 to 8 before these draws, and even at 8 the limit is 97, so 99
            // keeps the phase. One more visit, at count 9, would switch on 99 too.
            game.Random.Script(99);
            GetState.GetTradRate();
        }

        Assert.Equal(1, game.Store.GetInt(SaveKey.PriceLateStietion));
        Assert.Equal(9, game.Store.GetInt(SaveKey.PriceLateStietionTime));
        // Group three loses 0.07 per visit: 0.7 - 9 x 0.07 = 0.07. Buy group zero gains 0.055 per
        // visit and reaches 2.145.
        Assert.InRange(GlobalParam.itemSellPriceRate[3], 0.07f - Tolerance, 0.07f + Tolerance);
        Assert.InRange(GlobalParam.itemBuyPriceRate[0], 1.65f + 9 * 0.055f - Tolerance, 1.65f + 9 * 0.055f + Tolerance);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-2)]
    public void A_damaged_phase_is_logged_and_read_as_phase_zero(int phase)
    {
        using var log = new LogCapture();
        game.Store.SetInt(SaveKey.PriceLateStietion, phase);
        game.Store.SetFloat(SaveKey.itemBuyPriceRate(1), 0.1f);
        game.Random.Script(50);    // no switch on the phase's first visit
        GetState.GetTradRate();

        Assert.All(GlobalParam.itemSellPriceRate[..5], r => Assert.Equal(1f, r));
        Assert.Equal(1.35f, GlobalParam.itemBuyPriceRate[1]);   // 1.25 and the saved drift
        Assert.Equal(1.25f, GlobalParam.itemBuyPriceRate[0]);
        // Drift goes on with phase zero's step, from an absent key to 0.01, so a damaged phase
        // number does not stop the market.
        Assert.Equal(0.01f, game.Store.GetFloat(SaveKey.itemSellPriceRateAdd(0)));
        Assert.Contains(log.Warnings, w => w.Contains("market phase " + phase));
    }

    /// <summary>
    /// The price is cut to a whole number, not rounded: 116.99999 gives 116 and 37.5 gives 37.
    /// Changing the precision or order of the multiplications can therefore shift a price by one.
    /// Each level adds the base once more.
    /// </summary>
    [Theory]
    // normal item, level, buy rate of its group, price
    [InlineData(10, 0, 1.3f, 116)]   // 90 x 1.3 in single precision is 116.99999
    [InlineData(10, 0, 1.5f, 135)]
    [InlineData(0, 0, 1.25f, 37)]    // 30 x 1.25 = 37.5
    [InlineData(0, 10, 1f, 330)]     // 30 + 30 x 10
    public void Normal_items_cost_their_base_and_level_times_the_groups_rate(int item, int level, float rate, int price)
    {
        SetRates(rate, 1f);
        Assert.Equal(price, GetState.GetBuyPrice(One(NewGameFixture.NormalItem(item, level)), 0));
    }

    /// <summary>
    /// The base of 10 grows by 10 per level, so level 9 is worth 100. The buy rate acts on the
    /// rarity part alone: 800 x 1.25 = 1000, plus the plain 100. Ten luck take 5 % off, 1000 to
    /// 950.
    /// </summary>
    [Theory]
    // level, upgrades, rarity, buy rate, luck, scene, price
    [InlineData(0, 0, 0, 1f, 0, "Home", 10)]
    [InlineData(99, 0, 0, 1f, 0, "Home", 1000)]
    [InlineData(99, 0, 0, 1f, 10, "Home", 950)]
    [InlineData(99, 0, 0, 1f, 10, "Battle", 808)]  // 950 and 15 % off on the road
    [InlineData(9, 2, 0, 1f, 0, "Home", 200)]      // 100, + 2 x half
    [InlineData(9, 0, 4, 1.25f, 0, "Home", 1100)]  // 100 + 4 x 100 x 4 / 2 x 1.25
    [InlineData(9, 0, 3, 1f, 0, "Home", 550)]      // 3 x 100 x 3 / 2 = 450
    public void Equipment_prices_grow_with_level_upgrades_and_rarity(int level, int upgrades, int rarity, float rate,
        int luck, string scene, int price)
    {
        SetRates(rate, 1f);
        // Luck is read from the parameters in memory, not from the store, so it is set there.
        GlobalParam.baseParameta[0, 3] = luck;
        // The discount depends on the current scene, so the scene must be loaded before the price
        // is asked.
        game.EnterScene(scene);
        var item = NewGameFixture.Equipment(0, atk: 14, level: level, rarity: rarity, rageSkill: 16, kyouka: upgrades);
        Assert.Equal(price, GetState.GetBuyPrice(One(item), 0));
    }

    /// <summary>
    /// Without rates the group rate of 1.5 is ignored and the price stays 90. Ten luck add 10 %, 90
    /// to 99, twice the share they take off a purchase.
    /// </summary>
    [Theory]
    // normal item, level, sell rate, with rates, luck, price
    [InlineData(10, 0, 1.5f, true, 0, 135)]
    [InlineData(10, 0, 1.5f, false, 0, 90)]
    [InlineData(10, 0, 1f, true, 10, 99)]
    [InlineData(15, 0, 1f, true, 0, 140)]   // a crafting material sells at 40 %
    [InlineData(36, 0, 1f, false, 0, 80)]   // an upgrade stone as well: 200 x 0.4
    public void Normal_items_sell_at_their_base_and_level_times_the_rate(int item, int level, float rate, bool withRates,
        int luck, int price)
    {
        SetRates(1f, rate);
        GlobalParam.baseParameta[0, 3] = luck;
        Assert.Equal(price, GetState.GetSellPrice(One(NewGameFixture.NormalItem(item, level)), 0, withRates));
    }

    /// <summary>
    /// The halving covers the rarity part as well: (1000 + 8000) / 2 = 4500.
    /// </summary>
    [Theory]
    // level, upgrades, rarity, sell rate, with rates, luck, price
    [InlineData(99, 0, 0, 1f, true, 0, 500)]
    [InlineData(99, 4, 0, 1f, true, 0, 1000)]   // + a quarter per upgrade
    [InlineData(99, 0, 4, 1f, true, 0, 4500)]   // + 1000 x 4 x 4 / 2
    [InlineData(99, 0, 4, 1f, false, 0, 500)]   // without rates rarity is left out
    [InlineData(99, 0, 0, 1f, true, 10, 550)]
    [InlineData(99, 0, 0, 1.5f, true, 0, 500)]  // no group rate on rarity 0 equipment
    public void Equipment_sells_for_half_its_value_with_rarity_only_at_market_rates(int level, int upgrades, int rarity,
        float rate, bool withRates, int luck, int price)
    {
        SetRates(1f, rate);
        GlobalParam.baseParameta[0, 3] = luck;
        var item = NewGameFixture.Equipment(127, def: 22, level: level, rarity: rarity, kyouka: upgrades);
        Assert.Equal(price, GetState.GetSellPrice(One(item), 0, withRates));
    }

    /// <summary>
    /// The factor falls by 0.002 per clear, 1 - 100 x 0.002 = 0.8, and stops at 0.7 from 150 clears
    /// on.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(100, 0.8f)]
    [InlineData(150, 0.7f)]
    [InlineData(151, 0.7f)]
    [InlineData(100000, 0.7f)]
    public void The_level_factor_shrinks_as_the_extra_dungeon_is_cleared(int cleared, float factor)
    {
        game.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, cleared);
        Assert.InRange(GetState.GetSellGoldKeisuu(), factor - Tolerance, factor + Tolerance);
    }

    [Fact]
    public void A_higher_level_factor_lowers_level_prices()
    {
        SetRates(1f, 1f);
        game.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, 150);
        var item = NewGameFixture.Equipment(0, atk: 14, level: 100, rageSkill: 16);
        // The factor of 0.7 scales only the level part, 10 x 100 x 0.7 = 700; the base of 10 stays
        // whole.
        Assert.Equal(10 + 700, GetState.GetBuyPrice(One(item), 0));
    }

    /// <summary>
    /// A sum of two non-negative amounts that passes 32 bits wraps to a negative number, so a
    /// negative is taken as overflow; zero and positive values pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-1, int.MaxValue)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void An_overflowed_gold_sum_becomes_the_largest_amount(int num, int result) =>
        Assert.Equal(result, GetState.CheckIntNum(num));

    [Fact]
    public void An_overflowing_price_is_never_free()
    {
        SetRates(1f, 1f);
        // The level part alone is 3,000,000,000, beyond int.MaxValue, before upgrades and rarity
        // are added.
        var item = NewGameFixture.Equipment(0, atk: 14, level: 300_000_000, rarity: 4, rageSkill: 16, kyouka: 10);
        Assert.Equal(int.MaxValue, GetState.GetBuyPrice(One(item), 0));
        // For the sale only the sign is pinned, not the exact amount.
        Assert.True(GetState.GetSellPrice(One(item), 0, true) >= 0);
    }

    [Fact]
    public void The_gold_entry_has_no_price()
    {
        SetRates(1f, 1f);
        Assert.Equal(0, GetState.GetBuyPrice(One(NewGameFixture.GoldEntry()), 0));
        Assert.Equal(0, GetState.GetSellPrice(One(NewGameFixture.GoldEntry()), 0, true));
    }

    [Fact]
    public void A_perk_draw_costs_a_hundred_growth_points() => Assert.Equal(100, GetState.GetGatyaPoint());

    [Theory]
    [InlineData(1, false, 0, 15, 22)]      // a higher difficulty: 1.5 x the player's level
    [InlineData(1, true, 40, 15, 22)]
    [InlineData(0, true, 40, 15, 100)]     // after the extra dungeon: its count + 60
    [InlineData(0, true, 0, 15, 60)]
    public void Home_made_normal_items_follow_difficulty_or_the_extra_dungeon(int difficulty, bool extra, int cleared,
        int playerLevel, int level)
    {
        game.Store.SetInt(SaveKey.DifficultLevel, difficulty);
        // The key's presence, not its value, selects the extra-dungeon rule: a written count of 0
        // still gives 0 + 60. A difficulty above 0 takes precedence over it, giving 15 x 1.5 =
        // 22.5, cut to 22.
        if (extra) game.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, cleared);
        game.Store.SetInt(SaveKey.PlayerLevel, playerLevel);
        Assert.Equal(level, GetState.GetNormaltemLevel_Home());
        Assert.Equal(0, game.Random.ScriptedLeft);
    }

    // The area row is the player's level / 5 (at most the last mission); its base level, twice the
    // cleared targets, and a spread of up to a tenth either way.
    [Theory]
    [InlineData(0, 0, 0.0, 0)]
    [InlineData(12, 3, 0.0, 10)]    // row 2: 4 + 6
    [InlineData(12, 3, -1.0, 9)]
    [InlineData(500, 15, 2.5, 60)]  // row 14: 28 + 30, and 2 of the spread
    public void Otherwise_home_made_normal_items_follow_the_players_area(int playerLevel, int cleared, double spread, int level)
    {
        game.Store.SetInt(SaveKey.PlayerLevel, playerLevel);
        game.Store.SetInt(SaveKey.CleaerCount, cleared);
        // One draw supplies the spread, and its fraction is dropped: at row 14 with 15 cleared, 28
        // + 30 + 2.5 gives 60.
        game.Random.Script(spread);

        Assert.Equal(level, GetState.GetNormaltemLevel_Home());
        Assert.Equal(0, game.Random.ScriptedLeft);
    }
}

using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Home;

/// <summary>A lost fight's penalty at the next town start: random unequipped items and part of the gold.</summary>
public sealed class LostFightPenaltyTests : IDisposable
{
    private readonly HomeFixture x = new();

    public void Dispose() => x.Dispose();

    private void Lost(int gold)
    {
        x.Store.SetInt(SaveKey.BattleLoseFlg, 1);
        x.Store.SetInt(SaveKey.HaveGold, gold);
    }

    [Fact]
    public void Ten_draws_over_a_twenty_slot_bag_take_unequipped_items_locked_or_not_and_keep_35_percent_of_the_gold()
    {
        // Slots 0..2 are the equipped weapon, armour and shield; 3 is locked; 6 is empty.
        x.Game.PutInBag(2, NewGameFixture.Equipment(112, def: 6));
        x.Store.SetInt(SaveKey.UnitItem(0, 2), 2);
        foreach (int slot in new[] { 3, 4, 5, 7 }) x.Game.PutInBag(slot, NewGameFixture.NormalItem(1));
        x.Store.SetInt(SaveKey.ProtectionItem(3), 1);
        Lost(1000);
        x.Random.Script(0, 1, 2, 3, 4, 4, 6, 19, 7, 12, 35);
        x.Enter();

        int[] kept = Enumerable.Range(0, 20).Where(s => x.Store.HasKey(SaveKey.ItemData(s))).ToArray();
        Assert.Equal([0, 1, 2, 5], kept);
        Assert.False(x.Store.HasKey(SaveKey.ProtectionItem(3))); // the lock went with the item
        Assert.Equal(350, x.Store.GetInt(SaveKey.HaveGold));
        Assert.Equal(0, x.Store.GetInt(SaveKey.BattleLoseFlg));
        Assert.Equal([3, 4, 7], x.Log.Where(l => l.StartsWith(" -------------- Dell Index ----------------- ")).Select(l => int.Parse(l[45..])));
        Assert.Equal(4, GetState.haveItemDataList.Count); // the bag is loaded after the penalty
    }

    [Fact]
    public void The_draws_are_half_the_bag_limit_over_the_bag_with_its_upgrade()
    {
        // A 30-slot bag (bag upgrade level 10) and a bag limit of 30 left by the last computation: 15 draws
        // reaching slot 29, then the gold percentage. Fewer draws or a smaller bag would misread the script.
        x.Store.SetInt(SaveKey.DevelopPower(33), 10);
        GlobalParam.maxHaveItemNum = 30;
        x.Game.PutInBag(29, NewGameFixture.NormalItem(1));
        Lost(200);
        x.Random.Script(Enumerable.Repeat(29.0, 15).Append(84).ToArray());
        x.Enter();
        Assert.False(x.Store.HasKey(SaveKey.ItemData(29)));
        Assert.Equal(168, x.Store.GetInt(SaveKey.HaveGold));
    }

    [Fact]
    public void No_penalty_without_a_lost_fight()
    {
        x.Store.SetInt(SaveKey.HaveGold, 1000);
        x.Enter();
        Assert.Equal(1000, x.Store.GetInt(SaveKey.HaveGold));
        Assert.True(x.Store.HasKey(SaveKey.ItemData(0)));
    }

    [Theory]
    [InlineData(35, 1000, 350)]
    [InlineData(84, 999, 839)]
    [InlineData(84, 25_565_281, 21_474_836)]  // the last purse whose product fits 32 bits
    [InlineData(84, 25_565_282, 21_474_836)]
    [InlineData(35, int.MaxValue, 751_619_276)]
    [InlineData(84, 2_000_000_000, 1_680_000_000)]
    [InlineData(50, 0, 0)]
    public void The_kept_gold_is_taken_in_64_bits_and_rounded_down(int percent, int gold, int kept) =>
        Assert.Equal(kept, HomeControoler.KeptGold(percent, gold));

    [Fact]
    public void A_large_purse_keeps_its_share_through_the_start()
    {
        Lost(2_000_000_000);
        x.Random.Script(Enumerable.Repeat(19.0, 10).Append(84).ToArray());
        x.Enter();
        Assert.Equal(1_680_000_000, x.Store.GetInt(SaveKey.HaveGold));
        Assert.Equal(1_680_000_000, GlobalParam.haveGold);
    }
}

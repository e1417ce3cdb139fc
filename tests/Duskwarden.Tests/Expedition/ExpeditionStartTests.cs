/*
 * Covers ExpeditionStart.Begin, which readies the save and the state of the run and then requests
 * the Battle scene. Battle is registered with an empty builder, so the start is tested without an
 * encounter. Tests that need a saved character call GetState.GameDataInstance first and then set
 * the saved flag, which makes Begin keep the save.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Xunit;

namespace Duskwarden.Tests.Expedition;

public sealed class ExpeditionStartTests : IDisposable
{
    private readonly NewGameFixture game = NewGameFixture.Empty();

    public ExpeditionStartTests() => game.Host.Scenes.Register("Battle", static () => { });

    public void Dispose() => game.Dispose();

    [Fact]
    public void With_no_saved_character_a_new_game_is_written_and_the_expedition_set_out()
    {
        // Leftovers of an earlier run; Begin has to reset all three, or the new expedition would
        // start at the eighth encounter with a target already present.
        GlobalParam.battleCount = 7;
        GlobalParam.rankerBattleRank = 3;
        GlobalParam.ExtraDungeonFlg = true;
        Assert.True(ExpeditionStart.Begin(4));
        Assert.Equal(1, game.Store.GetInt(SaveKey.GameDataInstance));
        Assert.Equal(108, game.Store.GetInt(SaveKey.PlayerObjID));
        Assert.Equal((4, 0, -1, false), (GlobalParam.missionID, GlobalParam.battleCount, GlobalParam.rankerBattleRank, GlobalParam.ExtraDungeonFlg));
        Assert.Equal(249, GlobalParam.playerMaxLevel);
        // Begin only requests the load, so a frame has to be stepped before the active scene
        // changes.
        game.Host.Step(1f / 60f);
        Assert.Equal("Battle", Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_saved_character_is_kept()
    {
        GetState.GameDataInstance();
        game.Store.SetInt(SaveKey.GameDataInstance, 1);
        game.Store.SetString(SaveKey.PlayerName, "Aki");
        game.Store.SetInt(SaveKey.HaveGold, 500);
        Assert.True(ExpeditionStart.Begin(0));
        // A new game written over the save would replace the name and the gold, so these two show
        // that none was.
        Assert.Equal("Aki", game.Store.GetString(SaveKey.PlayerName));
        Assert.Equal(500, game.Store.GetInt(SaveKey.HaveGold));
    }

    [Fact]
    public void Trades_on_a_development_start_are_priced_at_the_saved_market_without_a_market_visit()
    {
        GetState.GameDataInstance();
        game.Store.SetInt(SaveKey.GameDataInstance, 1);
        game.Store.SetInt(SaveKey.PriceLateStietion, 0);
        game.Store.SetFloat(SaveKey.itemSellPriceRateAdd(2), 0.03f);
        game.Store.SetInt(SaveKey.PriceLateStietionTime, 4);
        Assert.True(ExpeditionStart.Begin(0));
        // Phase 0: sell 1.0 and buy 1.25 before drift; group 2 has drifted 0.03 on the sell side.
        Assert.Equal(1.03f, GlobalParam.itemSellPriceRate[2], 5);
        // Group 0 has no saved drift and therefore shows the bare rates of the phase.
        Assert.Equal(1f, GlobalParam.itemSellPriceRate[0], 5);
        Assert.Equal(1.25f, GlobalParam.itemBuyPriceRate[0], 5);
        // No visit: the phase clock and the drift stay as saved.
        Assert.Equal(4, game.Store.GetInt(SaveKey.PriceLateStietionTime));
        Assert.Equal(0.03f, game.Store.GetFloat(SaveKey.itemSellPriceRateAdd(2)), 5);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(15)]
    public void A_mission_that_does_not_exist_is_refused(int mission)
    {
        Assert.False(ExpeditionStart.Begin(mission));
        // The refusal has to come before anything is written or requested, so the store gains no
        // new game and no load is waiting.
        Assert.False(game.Store.HasKey(SaveKey.GameDataInstance));
        Assert.Null(game.Host.Scenes.PendingLoad);
    }
}

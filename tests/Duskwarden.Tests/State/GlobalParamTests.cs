/*
 * Pins the values GlobalParam holds right after ResetForTests and the integers behind selected
 * STEP members. The first test resets the static state itself rather than through a fixture, so
 * values left behind by earlier tests cannot reach its checks.
 */
namespace Duskwarden.Tests.State;

public class GlobalParamTests
{
    [Fact]
    public void A_fresh_run_starts_idle_with_no_level_cap_and_no_target()
    {
        GlobalParam.ResetForTests();

        Assert.Equal(GlobalParam.STEP.TITLE, GlobalParam.nowStep);
        Assert.Equal(GlobalParam.STEP.TITLE, GlobalParam.nextStep);
        Assert.Equal(0, GlobalParam.playerMaxLevel);
        Assert.Equal(-1, GlobalParam.rankerBattleRank);
        Assert.All(GlobalParam.windowOpenFlg, Assert.False);
        Assert.Equal(20, GlobalParam.maxHaveItemNum);
        Assert.Equal(40, GlobalParam.maxHaveParkNum);
        Assert.Equal(249, GlobalParam.defaltPlayerMaxLevel);
        Assert.Equal(45, GlobalParam.unitAbrty.GetLength(1));
        Assert.Equal(6, GlobalParam.itemBuyPriceRate.Length);
    }

    /// <summary>
    /// NONE is -1 so that TITLE can start at 0; NUM, at 9, is one past DOESCAPE at 8.
    /// </summary>
    [Theory]
    [InlineData(GlobalParam.STEP.NONE, -1)]
    [InlineData(GlobalParam.STEP.TITLE, 0)]
    [InlineData(GlobalParam.STEP.BATTLE, 2)]
    [InlineData(GlobalParam.STEP.DORAGE, 6)]
    [InlineData(GlobalParam.STEP.DOESCAPE, 8)]
    [InlineData(GlobalParam.STEP.NUM, 9)]
    public void Steps_keep_their_numbers(GlobalParam.STEP step, int value) => Assert.Equal(value, (int)step);
}

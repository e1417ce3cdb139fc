/*
 * Checks perk generation by scripting its draws in a fixed order: perk, rarity, raised amount,
 * side-effect row, side-effect amount and whether the side effect is kept. The result holds the
 * rarity, the perk, the raised ability and its amount, then the side-effect ability and its
 * amount. The perk and rarity draws are first tested alone, then whole perks are generated from
 * scripts, and a long unscripted run checks the rules that must hold for any draw.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Generation;

public class ParkDataGenerateTests : GenerationFixture
{
    /// <summary>
    /// A perk owns as many draws as its weight, and rows of weight 0 are passed over: perk 5 takes
    /// 0 to 74, and 75 goes straight to perk 12. The weights add up to 2965, so 2964 is the last
    /// draw.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(74, 5)]
    [InlineData(75, 12)]
    [InlineData(174, 12)]
    [InlineData(175, 13)]
    [InlineData(2864, 41)]
    [InlineData(2865, 42)]
    [InlineData(2964, 42)]
    public void PerkDrawTakesTheFirstRowWhoseRunningWeightExceedsTheDraw(int draw, int perk)
    {
        Script(draw);
        Assert.Equal(perk, ParkDataGenerate.GetParkID());
        Assert.Equal(2965, ParkDataGenerate.maxPar);
        AssertAllDrawsUsed();
    }

    /// <summary>
    /// The bands are 55, 25, 12, 6 and 2 draws wide, from rarity 0 up to rarity 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(54, 0)]
    [InlineData(55, 1)]
    [InlineData(79, 1)]
    [InlineData(80, 2)]
    [InlineData(91, 2)]
    [InlineData(92, 3)]
    [InlineData(97, 3)]
    [InlineData(98, 4)]
    [InlineData(99, 4)]
    public void RarityBands(int draw, int rarity)
    {
        Script(draw);
        Assert.Equal(rarity, ParkDataGenerate.GetRearty());
    }

    // Draws: perk, rarity, raised-amount roll, side-effect row(s), side-effect roll, keep-or-drop.
    // Perk 12 (+8, step 4); side row 0 lowers ability 6 (-2, step -1), row 10 raises 19 (+2, step 2).
    [Theory]
    [InlineData(new double[] { 75, 0, 0, 0, -4, 50 }, new[] { 0, 12, 12, 8, 6, -6 })]
    [InlineData(new double[] { 75, 0, 3, 0, -1, 50 }, new[] { 0, 12, 12, 11, 6, -3 })]
    [InlineData(new double[] { 75, 99, 16, 0, 50 }, new[] { 4, 12, 12, 24, 6, -2 })]
    [InlineData(new double[] { 75, 99, 19, 0, 50 }, new[] { 4, 12, 12, 27, 6, -2 })]
    [InlineData(new double[] { 75, 0, 0, 10, 0, 50 }, new[] { 0, 12, 12, 8, 19, 2 })]
    [InlineData(new double[] { 75, 0, 0, 10, 7, 50 }, new[] { 0, 12, 12, 8, 19, 9 })]
    [InlineData(new double[] { 75, 0, 0, 0, -4, 4 }, new[] { 0, 12, 12, 8, -1, 0 })]
    [InlineData(new double[] { 75, 0, 0, 0, -4, 5 }, new[] { 0, 12, 12, 8, 6, -6 })]
    public void PerkAmountsFollowRarityAndStep(double[] draws, int[] expected)
    {
        // For perk 12 the raised roll grows with rarity: 8 + 3 = 11 tops rarity 0, and 8 + 19 = 27
        // tops rarity 4. At rarity 4 the side effect keeps its base of -2 without a roll, so those
        // rows have one draw fewer. A last draw below 5 drops the side effect, leaving -1 and 0.
        Script(draws);
        Assert.Equal(expected, ParkDataGenerate.ParkGenerate());
        AssertAllDrawsUsed();
    }

    [Theory]
    // Perk 19 (-12, step -10). Rarity 0 with a negative step is exactly one below the base.
    [InlineData(0, -1, -13)]
    // Rarity 1: the roll is [(r + 1) s, r s) = [-20, -10).
    [InlineData(55, -20, -32)]
    [InlineData(55, -11, -23)]
    public void NegativeStepPerks(int rarityDraw, int roll, int amount)
    {
        // Scripts queue up, so the side-effect roll, whose range depends on rarity, can follow in
        // a second call. The amount is base plus roll: -12 - 20 = -32.
        Script(FirstDrawFor(19), rarityDraw, roll, 0);
        if (rarityDraw == 0) Script(-4); else Script(-3);
        Script(50);
        var result = ParkDataGenerate.ParkGenerate();
        Assert.Equal(19, result[1]);
        Assert.Equal(amount, result[3]);
        AssertAllDrawsUsed();
    }

    /// <summary>
    /// With a negative step, rarity 0 accepts only the roll -1, so scripting -2 falls outside the
    /// range and throws.
    /// </summary>
    [Fact]
    public void NegativeStepAtRarityZeroNeverReachesBelowBaseMinusOne()
    {
        Script(FirstDrawFor(19), 0, -2);
        Assert.Throws<InvalidOperationException>(() => ParkDataGenerate.ParkGenerate());
    }

    [Fact]
    public void SideEffectRowIsDrawnAgainWhileItLowersTheRaisedAbility()
    {
        Assert.Equal(13, ParkData.NegtiveParkDatas[4, 0]);
        // Row 4 affects ability 13, the one this perk raises, so it is refused twice before row 0
        // is taken. The later draws follow only after a row is accepted.
        Script(FirstDrawFor(13), 0, 0, 4, 4, 0, -4, 50);
        var result = ParkDataGenerate.ParkGenerate();
        Assert.Equal(13, result[2]);
        Assert.Equal(6, result[4]);
        AssertAllDrawsUsed();
    }

    [Fact]
    public void ManyDrawsNeverLowerTheRaisedAbilityAndSometimesHaveNoSideEffect()
    {
        int none = 0;
        for (int i = 0; i < 4000; i++)
        {
            var p = ParkDataGenerate.ParkGenerate();
            Assert.NotEqual(p[2], p[4]);
            Assert.InRange(p[0], 0, 4);
            Assert.True(ParkData.ParkGetPar[p[1], 1] > 0);
            if (p[4] == -1) { none++; Assert.Equal(0, p[5]); }
        }
        // Five keep-or-drop draws in a hundred drop the side effect, so about 200 of 4000 perks
        // should have none; the wide bounds leave room for chance.
        Assert.InRange(none, 120, 300);
    }

    /// <summary>The lowest gacha draw that lands on <paramref name="perk"/>.</summary>
    private static int FirstDrawFor(int perk)
    {
        // Adds the weights of the rows before the perk, giving 75 for perk 12 and 175 for perk 13.
        // The perk itself must have a weight above 0, or the draw lands on a later row.
        int sum = 0;
        for (int row = 0; row < perk; row++) sum += ParkData.ParkGetPar[row, 1];
        return sum;
    }
}

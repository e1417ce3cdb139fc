/*
 * Pins the exact text, colour tags included, that AbirtyText builds for abilities and rage skills.
 * Japanese is what a reset GlobalParam gives, and the English tests switch the static langage
 * field to 1 before they call the builder. Because that field outlives a test, the state is reset
 * both before and after.
 */
using System.Globalization;

namespace Duskwarden.Tests.Windows;

public sealed class AbirtyTextTests : IDisposable
{
    /// <summary>
    /// Clears a language that an earlier test elsewhere may have left behind.
    /// </summary>
    public AbirtyTextTests() => GlobalParam.ResetForTests();

    /// <summary>
    /// Keeps the English setting made here from reaching tests that run later.
    /// </summary>
    public void Dispose() => GlobalParam.ResetForTests();

    /// <summary>
    /// Scale and sign depend on the id. Ids 16 and 41 count tenths of a percent, so 25 reads +2.5%,
    /// while 19 takes whole percents. A zero has no plus sign, and neither do the sentences of 36
    /// and 37. Ids outside the table, here -1 and 43, give an empty string.
    /// </summary>
    [Theory]
    [InlineData(16, 25f, "クリティカル発生率 <color=#ffee88>+2.5%</color>")]
    [InlineData(41, 5f, "攻撃成功時に敵を出血させる確率 <color=#ffee88>+0.5%</color>")]
    [InlineData(19, -10f, "重量によるヒットサークルへの影響 <color=#ffee88>-10%</color>")]
    [InlineData(36, 30f, "敵ガード時に通常ダメージの<color=#ffee88>30%</color>のダメージを与える")]
    [InlineData(37, 12f, "ガード成功時に<color=#ffee88>12%</color>の確率で攻撃を回避する")]
    [InlineData(40, -5f, "攻撃がEXCELLENTで成功するとダメージが<color=#ffee88>-5%</color>増加")]
    [InlineData(0, 0f, "筋力 <color=#ffee88>0</color>")]
    [InlineData(7, 12f, "攻撃力 <color=#ffee88>+12</color>")]
    [InlineData(32, 1.5f, "攻撃成功時 <color=#ffee88>+1.5%</color>の確率でヒットサークルが拡大する")]
    [InlineData(35, 8f, "戦闘終了後、HPが<color=#ffee88>+8%</color>回復する")]
    [InlineData(42, -20f, "ダメージを受けた時に出血する確率 <color=#ffee88>-20%</color>")]
    [InlineData(-1, 5f, "")]
    [InlineData(43, 5f, "")]
    public void An_ability_reads_its_name_then_its_signed_amount(int id, float amount, string expected) =>
        Assert.Equal(expected, AbirtyText.BuildAbirtyText(id, amount));

    /// <summary>
    /// Type 0 turns a percentage into a factor, 150 / 100 = 1.5, and reads sub as the number of
    /// hits. Types 3 and 4 read sub as turns, and an unknown type gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(0, 150f, 2, "通常攻撃の<color=#ffee88>1.5倍</color>のダメージを2回与える")]
    [InlineData(1, 30f, 0, "HPを<color=#ffee88>30%</color>回復する")]
    [InlineData(2, 45f, 0, "敵のレイジパワーを<color=#ffee88>45%</color>減少させる")]
    [InlineData(3, 25f, 3, "3ターンの間、自分の防御力を<color=#ffee88>25%</color>上昇する")]
    [InlineData(4, 12.5f, 2, "2ターンの間、自分の攻撃力を<color=#ffee88>12.5%</color>上昇する")]
    [InlineData(5, 10f, 1, "")]
    [InlineData(-1, 10f, 1, "")]
    public void A_rage_skill_reads_as_a_sentence_of_its_type(int type, float power, int sub, string expected) =>
        Assert.Equal(expected, AbirtyText.BuildRageSkillText(type, power, sub));

    [Fact]
    public void Amounts_are_written_the_same_in_a_culture_with_a_decimal_comma()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German writes 2,5 for 2.5, so a builder that formatted with the current culture
            // would fail here.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("クリティカル発生率 <color=#ffee88>+2.5%</color>", AbirtyText.BuildAbirtyText(16, 25));
            Assert.Equal("通常攻撃の<color=#ffee88>1.5倍</color>のダメージを2回与える", AbirtyText.BuildRageSkillText(0, 150, 2));
        }
        finally
        {
            // Restored even when an assert throws, so that later tests do not run with the German
            // culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Id 17 is the last with an English text, as ids count from 0; 18 and 36 come back empty and
    /// do not fall back to Japanese.
    /// </summary>
    [Theory]
    [InlineData(16, 25f, "Critical chance <color=#ffee88>+2.5%</color>")]
    [InlineData(4, -3f, "Intellect <color=#ffee88>-3</color>")]
    [InlineData(17, 10f, "Escape chance <color=#ffee88>+10%</color>")]
    [InlineData(18, 10f, "")]
    [InlineData(36, 30f, "")]
    public void English_mode_describes_the_first_eighteen_abilities_only(int id, float amount, string expected)
    {
        GlobalParam.langage = 1;
        Assert.Equal(expected, AbirtyText.BuildAbirtyText(id, amount));
    }

    /// <summary>
    /// The count decides the plural, "3 times" against "1 turn", and a whole factor is written
    /// without decimals: 200 gives 2x.
    /// </summary>
    [Theory]
    [InlineData(0, 200f, 3, "Deals <color=#ffee88>2x</color> normal damage 3 times")]
    [InlineData(3, 20f, 1, "Raises your defence by <color=#ffee88>20%</color> for 1 turn")]
    [InlineData(5, 20f, 1, "")]
    public void English_mode_has_its_own_rage_skill_sentences(int type, float power, int sub, string expected)
    {
        GlobalParam.langage = 1;
        Assert.Equal(expected, AbirtyText.BuildRageSkillText(type, power, sub));
    }
}

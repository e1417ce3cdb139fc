/*
 * Checks the name pools for units: their sizes, allowed characters and first entries. Pools pairs
 * each pool's member name with its expected size, and PoolNamed turns that name back into the
 * list, so a new pool needs an entry in both. Orc names have rules of their own for joining their
 * parts.
 */
namespace Duskwarden.Tests.Data;

public class UnitNameTests
{
    public static TheoryData<string, int> Pools() => new()
    {
        { nameof(UnitNameData.MensNameJp), 934 },
        { nameof(UnitNameData.WomansNameJp), 924 },
        { nameof(UnitNameData.OrckNameJp), 54 },
    };

    private static IReadOnlyList<string> PoolNamed(string name) => name switch
    {
        nameof(UnitNameData.MensNameJp) => UnitNameData.MensNameJp,
        nameof(UnitNameData.WomansNameJp) => UnitNameData.WomansNameJp,
        _ => UnitNameData.OrckNameJp,
    };

    [Theory]
    [MemberData(nameof(Pools))]
    public void Pools_have_their_sizes(string pool, int size)
    {
        Assert.Equal(size, PoolNamed(pool).Count);
    }

    /// <summary>
    /// The repeats must stay: removing one would change the odds and also break the pool size of
    /// 934.
    /// </summary>
    [Theory]
    [InlineData("アドルフ")]
    [InlineData("アラン")]
    public void Some_mens_names_stand_twice_so_they_are_drawn_more_often(string name)
    {
        Assert.True(UnitNameData.MensNameJp.Count(n => n == name) >= 2, name);
    }

    [Theory]
    [MemberData(nameof(Pools))]
    public void Names_are_katakana(string pool, int size)
    {
        bool orc = pool == nameof(UnitNameData.OrckNameJp);
        Assert.Equal(size, PoolNamed(pool).Count);
        foreach (var name in PoolNamed(pool))
        {
            Assert.True(name.Length >= 2, $"'{name}' is too short");
            Assert.Equal(name.Trim(), name);
            foreach (char c in name)
            {
                // U+30A1 to U+30FC spans the katakana letters, the middle dot and the long vowel
                // mark, while hiragana and kanji fall outside.
                bool kana = c is >= '\u30A1' and <= '\u30FC';
                // The or parts form a single pattern, so orc governs all three characters: a space
                // or equals sign in a man's or woman's name fails.
                bool joint = orc && c is ' ' or '=' or '＝';
                Assert.True(kana || joint, $"'{name}' holds '{c}'");
            }
        }
    }

    [Fact]
    public void Every_orc_name_joins_its_parts_with_an_equals_sign()
    {
        Assert.All(UnitNameData.OrckNameJp, n => Assert.True(n.Contains('=') || n.Contains('＝'), n));
        // Both the ASCII and the full-width equals sign must occur, so the names may not be
        // normalised to one form.
        Assert.Contains(UnitNameData.OrckNameJp, n => n.Contains('='));
        Assert.Contains(UnitNameData.OrckNameJp, n => n.Contains('＝'));
        Assert.Contains("ゴ = バナ", UnitNameData.OrckNameJp);
        Assert.Contains("ヘバ ＝ ヘバ", UnitNameData.OrckNameJp);
        Assert.Contains("ミン = ド = ゴア", UnitNameData.OrckNameJp);
    }

    [Fact]
    public void Pools_open_with_their_first_names()
    {
        Assert.Equal(["カイト", "ヨシツネ", "セイヤ", "マサムネ"], UnitNameData.MensNameJp.Take(4));
        Assert.Equal(["サクラコ", "ミコト", "マコト", "ヒカリ"], UnitNameData.WomansNameJp.Take(4));
        // Unlike the two checks above, this compares the whole list, so it must have exactly three
        // entries. The first two read "cannot be used".
        Assert.Equal(["使用できない", "使用できない", "セイヤ"], UnitNameData.UniqeNameJp);
    }
}

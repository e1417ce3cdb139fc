/*
 * Checks the six talk tables cell by cell: their shape, stray characters, and where two marker
 * words may stand. Tables and Columns are parallel arrays that the loops walk together over 58
 * talk rows. The marker なし stands for a line that is not spoken and 無し for the shout of a provoke
 * skill; they are different strings and must not be swapped. IsPlaceholder states the full pattern
 * of なし cells, and other tests pin single lines or look for repeated rows.
 */
namespace Duskwarden.Tests.Data;

public class TalkTablesTests
{
    /// <summary>
    /// The position is the table number used by the loops, IsPlaceholder and the theory data, so a
    /// new order must be carried through to all of them.
    /// </summary>
    private static readonly TextGrid[] Tables =
    [
        EventData.NPCTalkDatas0Jp, EventData.NPCTalkDatas1Jp, EventData.NPCTalkDatas2Jp,
        EventData.NPCTalkDatas3Jp, EventData.NPCTalkDatas4Jp, EventData.NPCTalkDatas5Jp,
    ];

    private static readonly int[] Columns = [9, 4, 4, 4, 4, 5];

    [Fact]
    public void EveryTalkTableHasOneRowPerTalkRowAndItsColumns()
    {
        for (int t = 0; t < Tables.Length; t++)
        {
            Assert.Equal(58, Tables[t].RowCount);
            for (int r = 0; r < 58; r++) Assert.Equal(Columns[t], Tables[t].ColumnCount(r));
        }
    }

    /// <summary>
    /// The six talk tables give 58 x (9 + 4 + 4 + 4 + 4 + 5) = 1740 cells, and the buttons,
    /// profiles and challenges make up the other 483. Cells are counted row by row, so rows may
    /// differ in length.
    /// </summary>
    [Fact]
    public void AllNineTablesHold2223Cells()
    {
        var grids = Tables.Append(EventData.ButtonDatas).Append(EventData.RankerInfoText).Append(EventData.RankerBattleStartText);
        int cells = grids.Sum(g => Enumerable.Range(0, g.RowCount).Sum(g.ColumnCount));
        Assert.Equal(2223, cells);
    }

    [Fact]
    public void EveryLineIsWrittenOutWithNothingStrayAroundIt()
    {
        for (int t = 0; t < Tables.Length; t++)
            for (int r = 0; r < 58; r++)
                for (int c = 0; c < Columns[t]; c++)
                {
                    string s = Tables[t][r, c];
                    Assert.False(string.IsNullOrWhiteSpace(s), $"table {t} row {r} column {c} is empty");
                    Assert.Equal(s.Trim(), s);
                    // Looks for a backslash followed by the letter n. Real line breaks inside a
                    // line are allowed, and the Trim check above keeps them off its ends.
                    Assert.DoesNotContain("\\n", s);
                    Assert.DoesNotContain("\t", s);
                    Assert.DoesNotContain("|", s);
                }
    }

    // The cells no one ever speaks: archetypes 22 and 25 are never met, and the bandits and floor bosses
    // open their fights with their own paged speech instead of the encounter lines.
    private static bool IsPlaceholder(int table, int row, int column)
    {
        // In table 0 these two rows lack columns 0 to 5 but keep the mercy lines in 6 to 8. In the
        // other tables they are empty except for column 2 of table 5, which holds 無し.
        if (row is 10 or 13) return table == 0 ? column <= 5 : !(table == 5 && column == 2);
        if (table != 0) return false;
        if (row is >= 35 and <= 49) return column <= 3 || (column == 4 && row is not (41 or 44));
        if (row is 56 or 57) return column <= 4;
        return false;
    }

    [Fact]
    public void PlaceholdersStandExactlyWhereNoOneSpeaks()
    {
        int count = 0;
        for (int t = 0; t < Tables.Length; t++)
            for (int r = 0; r < 58; r++)
                for (int c = 0; c < Columns[t]; c++)
                {
                    bool placeholder = Tables[t][r, c] == "なし";
                    // Works both ways: a missing line fails, and so does real text in a cell
                    // listed as unspoken.
                    Assert.True(IsPlaceholder(t, r, c) == placeholder, $"table {t} row {r} column {c}: \"{Tables[t][r, c]}\"");
                    if (placeholder) count++;
                }
        // The terms are rows 10 and 13 in table 0 (2 x 6), the bandits (15 x 4 + 13), the floor
        // bosses (2 x 5), then rows 10 and 13 again in tables 1 to 4 (4 x 8) and in table 5 (2 x
        // 4), 135 cells together.
        Assert.Equal(12 + 73 + 10 + 4 * 8 + 8, count);
    }

    /// <summary>
    /// Shout columns are skill types, and type 2 is provoke. The second loop proves that the marker
    /// stands nowhere else in the six tables.
    /// </summary>
    [Fact]
    public void NoNPCShoutsAProvokeSkill()
    {
        for (int r = 0; r < 58; r++) Assert.Equal("無し", EventData.NPCTalkDatas5Jp[r, 2]);
        for (int t = 0; t < Tables.Length; t++)
            for (int r = 0; r < 58; r++)
                for (int c = 0; c < Columns[t]; c++)
                    if (t != 5 || c != 2) Assert.NotEqual("無し", Tables[t][r, c]);
    }

    [Fact]
    public void BanditsAndFloorBossesAnswerMercyWithoutWords()
    {
        // Range(35, 15) gives the bandit rows 35 to 49; columns 6 to 8 are the mercy lines.
        foreach (int r in Enumerable.Range(35, 15).Append(56).Append(57))
            for (int c = 6; c <= 8; c++) Assert.Equal("…！！", EventData.NPCTalkDatas0Jp[r, c]);
    }

    /// <summary>
    /// Talk rows 41 and 44 belong to NPCs 114 and 117, since a bandit's row is npc - 108 + 35.
    /// Column 4 is the one opening line they have that the other bandits lack.
    /// </summary>
    [Fact]
    public void TheTwoBanditsWhoFightAloneOpenTheirFightsAndTheFloorBossesDoNot()
    {
        Assert.Equal("死ネェ！！", EventData.NPCTalkDatas0Jp[41, 4]);
        Assert.NotEqual("なし", EventData.NPCTalkDatas0Jp[44, 4]);
        Assert.Equal("なし", EventData.NPCTalkDatas0Jp[56, 2]);
    }

    [Fact]
    public void EveryEncounterSpeakerHasItsOwnSituationLines()
    {
        // Rows that share nothing with each other: a copy-paste slip would repeat a whole row.
        var seen = new Dictionary<string, int>();
        for (int r = 0; r < 58; r++)
        {
            // These rows are largely filled with shared placeholders and stock replies, so repeats
            // among them are no slip.
            if (r is 10 or 13 or (>= 35 and <= 49) or 56 or 57) continue;
            // No cell contains the bar, as checked above, so two different rows cannot join into
            // the same key.
            string key = string.Join("|", EventData.NPCTalkDatas0Jp.Row(r));
            Assert.False(seen.TryGetValue(key, out int other), $"rows {other} and {r} say the same");
            seen[key] = r;
        }
    }

    [Theory]
    [InlineData(0, 0, new[] { "いいだろう", "嫌だね", "あんた\nいいもの持ってるじゃないか", "あたしとやろうってのかい！？", "女だからって甘く見るんじゃないよ！", "仲間をやりやがったな！\nクソ野郎が！", "お前なんかの情けは受けない！", "クソッ…\nこれをもっていけ…！", "女は殺さないってわけかい…\n礼など言わないからな" })]
    [InlineData(0, 12, new[] { "いい物がそろってるよ！", "あんたなんか怪しいな…", "へへ\nちょっと物入りなんでね", "でやがったな野盗め！\n護衛の方々、出番ですよ！", "ほんとはこんなことしたくないんですがね", "こ、こんなことはやめて\nゆっくり話し合わないか！？", "…！！", "こ、これをやる！\nだからもう勘弁してくれぇ！", "た…た…\n助かったぁ…" })]
    [InlineData(0, 41, new[] { "なし", "なし", "なし", "なし", "死ネェ！！", "死ネェ！！", "…！！", "…！！", "…！！" })]
    [InlineData(1, 0, new[] { "くらえっ！", "ハァ！", "死ね！", "もらった！" })]
    [InlineData(2, 0, new[] { "クゥッ！", "やめろっ！", "クソッ！", "このままでは！" })]
    [InlineData(3, 0, new[] { "私が死ぬのか…？", "こんな奴にやられるなんて…", "わ、私は…まだ…", "すまない…\n私はここまでだ…" })]
    [InlineData(4, 0, new[] { "女だからってなめんじゃないよ", "情けない奴だね…\n哀れだよ", "そこでくたばりな\nクソ野郎", "あんたは弱かった\nただそれだけさ" })]
    [InlineData(5, 0, new[] { "終わりにするよ！", "まだ終わりじゃない！", "無し", "これならどうだい！？", "私を怒らせるんじゃないよ！" })]
    public void KnownRowsReadAsWritten(int table, int row, string[] cells)
    {
        Assert.Equal(cells, Tables[table].Row(row));
    }

    [Theory]
    [InlineData(0, 2)]   // a failed leave, and an ordinary floor boss's line
    [InlineData(34, 6)]  // golems never accept mercy
    [InlineData(55, 2)]
    public void LinesReadByTheBubbleExist(int row, int situation)
    {
        Assert.NotEqual("なし", EventData.NPCTalkDatas0Jp[row, situation]);
    }
}

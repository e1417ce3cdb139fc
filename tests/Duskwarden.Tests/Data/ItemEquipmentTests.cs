/*
 * Checks the equipment table, 344 rows of 23 columns, against rules, ranges and sample values. The
 * first 172 rows are base items in twelve adjoining kind blocks; row r + 172 is the twin of base
 * row r, with the same name and the same values apart from its id and, for finished items, its
 * stat pair. BlockOf and StatPair turn a row into its expected settings and its stat columns, and
 * the tests build on them. The tests only read, so their order does not matter. The gear tests
 * hold the NPC records to the slot and weight of the item rows they name.
 */
namespace Duskwarden.Tests.Data;

public class ItemEquipmentTests
{
    /// <summary>
    /// Number of base rows and also the distance from a base row to its twin: row 0 pairs with 172,
    /// row 171 with 343. Loops over base rows stop below it, and row % TwinOffset leads from either
    /// half back to the base row.
    /// </summary>
    private const int TwinOffset = 172;
    private static IntGrid Items => ItemData.ItemDatas;

    // Rows whose names were never finished; they and their twins share one set of stats.
    private static readonly int[] Placeholders = { 30, 31, 32, 33, 34, 65, 66, 67, 110, 111 };

    // kind, first row, last row, slot, hand type, hold index, bleed per mille
    private static readonly int[][] Blocks =
    {
        new[] { 0, 0, 14, 0, 1, 0, 15 },
        new[] { 1, 15, 34, 0, 1, 0, 20 },
        new[] { 2, 35, 49, 0, 1, 0, 10 },
        new[] { 3, 50, 67, 0, 1, 0, 3 },
        new[] { 4, 68, 76, 0, 2, 1, 25 },
        new[] { 5, 77, 87, 0, 2, 1, 18 },
        new[] { 6, 88, 94, 0, 2, 1, 5 },
        new[] { 7, 95, 111, 0, 3, 2, 20 },
        new[] { 8, 112, 126, 2, -1, 3, 0 },
        new[] { 9, 127, 141, 1, -1, -1, 0 },
        new[] { 10, 142, 156, 1, -1, -1, 0 },
        new[] { 11, 157, 171, 1, -1, -1, 0 },
    };

    /// <summary>
    /// Takes a base row only, 0 to 171, so a twin row must be reduced first. Single throws when no
    /// block or more than one holds the row, so a gap or an overlap in Blocks fails the test
    /// instead of yielding a wrong block. Both bounds are inclusive: row 34 gives kind 1, row 35
    /// gives kind 2.
    /// </summary>
    private static int[] BlockOf(int baseRow) => Blocks.Single(b => baseRow >= b[1] && baseRow <= b[2]);
    /// <summary>
    /// Picks the columns of an item's stat and its growth: attack in 1 and 2 for the weapon kinds 0
    /// to 7, defence in 3 and 4 for kinds 8 to 11. The kind comes from column 16 of the row itself,
    /// not from Blocks, so the result relies on the kind column that the block test verifies.
    /// </summary>
    private static (int Base, int Growth) StatPair(int row) => Items[row, 16] <= 7 ? (1, 2) : (3, 4);

    [Fact]
    public void Each_kind_block_carries_its_kind_slot_hand_hold_and_bleed_in_base_and_twin_rows()
    {
        for (int row = 0; row < Items.RowCount; row++)
        {
            // Row 284 becomes 112 here, so a shield's twin is held to the same block, kind 8 in
            // rows 112 to 126, as its base row.
            var b = BlockOf(row % TwinOffset);
            // The message names the failing row; a bare Assert.Equal inside the loop would show
            // only two numbers.
            string at = $"row {row}";
            Assert.True(b[0] == Items[row, 16], at + " kind");
            Assert.True(b[3] == Items[row, 17], at + " slot");
            Assert.True(b[4] == Items[row, 18], at + " hand type");
            Assert.True(b[5] == Items[row, 21], at + " hold index");
            Assert.True(b[6] == Items[row, 6], at + " bleed");
        }
    }

    /// <summary>
    /// Columns 9 and 14 have no rule here; they are held only by the twin comparison and the sample
    /// rows.
    /// </summary>
    [Fact]
    public void Columns_fixed_for_every_row_hold_their_values()
    {
        for (int row = 0; row < Items.RowCount; row++)
        {
            string at = $"row {row}";
            // The id equals the row index, which is what lets the gear tests use an item id
            // directly as a row of Items.
            Assert.True(row == Items[row, 0], at + " id");
            Assert.True(Items[row, 16] == Items[row, 13], at + " ability set = kind");
            Assert.True(10 == Items[row, 15], at + " price");
            foreach (int c in new[] { 7, 8, 19, 20 })
                Assert.True(0 == Items[row, c], $"{at} column {c}");
            // A twin shares the model number of its base row, so this column runs from 0 to 171
            // twice: row 343 holds 171.
            Assert.True(row % TwinOffset == Items[row, 10], at + " model number");
            Assert.InRange(Items[row, 22], 0, 25);
            Assert.InRange(Items[row, 5], 1, 18);
            int kind = Items[row, 16];
            // Shields, kind 8, go to the other branch together with the body armour of kinds 9 to
            // 11. Either way the pair that StatPair does not pick must be zero.
            if (kind <= 7)
            {
                Assert.True(Items[row, 3] == 0 && Items[row, 4] == 0, at + " a weapon has no defence");
            }
            else
            {
                Assert.True(Items[row, 1] == 0 && Items[row, 2] == 0, at + " armour has no attack");
                Assert.True(0 == Items[row, 12], at + " no Tecnic grade");
            }
            // These wide bounds cover twins too, while the narrower bounds for each kind are
            // applied to base rows.
            Assert.InRange(Items[row, 11], 0, 100);
            Assert.InRange(Items[row, 12], 0, 100);
        }
    }

    // kind, stat base lo-hi, stat growth lo-hi, weight lo-hi, grade 11 lo-hi, grade 12 lo-hi, step lo-hi
    [Theory]
    [InlineData(0, 12, 79, 6, 40, 3, 7, 18, 55, 18, 62, 10, 25)]
    [InlineData(1, 13, 88, 7, 44, 6, 8, 35, 46, 5, 20, 10, 25)]
    [InlineData(2, 10, 55, 5, 27, 1, 3, 0, 25, 85, 100, 10, 25)]
    [InlineData(3, 11, 76, 6, 35, 6, 9, 80, 100, 0, 10, 10, 25)]
    [InlineData(4, 15, 87, 8, 44, 11, 14, 28, 60, 35, 60, 10, 25)]
    [InlineData(5, 17, 94, 9, 47, 14, 17, 50, 80, 0, 25, 10, 25)]
    [InlineData(6, 16, 77, 8, 39, 15, 18, 100, 100, 0, 25, 10, 25)]
    [InlineData(7, 14, 72, 7, 36, 12, 14, 10, 45, 80, 100, 0, 25)]
    [InlineData(8, 6, 40, 3, 20, 4, 7, 45, 65, 0, 0, 10, 25)]
    [InlineData(9, 22, 147, 11, 74, 6, 9, 51, 60, 0, 0, 10, 25)]
    [InlineData(10, 19, 119, 10, 60, 2, 4, 50, 70, 0, 0, 10, 25)]
    [InlineData(11, 25, 172, 13, 86, 12, 14, 40, 55, 0, 0, 10, 25)]
    public void Base_rows_stay_inside_their_kind_ranges(int kind, int statLo, int statHi, int growLo, int growHi,
        int weightLo, int weightHi, int powerLo, int powerHi, int tecnicLo, int tecnicHi, int stepLo, int stepHi)
    {
        // Indexing by kind works only because the entries of Blocks stand in kind order, 0 to 11,
        // with no kind left out.
        var b = Blocks[kind];
        // Twins need no pass here: the twin test holds their weight, grades and step equal to the
        // base row, and their stats have ranges of their own. Both ends count, so kind 4 covers
        // rows 68 to 76.
        for (int row = b[1]; row <= b[2]; row++)
        {
            var (s, g) = StatPair(row);
            string at = $"row {row}";
            Assert.True(Items[row, s] >= statLo && Items[row, s] <= statHi, $"{at} stat {Items[row, s]}");
            Assert.True(Items[row, g] >= growLo && Items[row, g] <= growHi, $"{at} growth {Items[row, g]}");
            Assert.True(Items[row, 5] >= weightLo && Items[row, 5] <= weightHi, $"{at} weight {Items[row, 5]}");
            // The power bounds belong to column 11 and the tecnic bounds to column 12. Where both
            // ends agree, the column is a constant for that kind, such as 100 in column 11 for
            // kind 6.
            Assert.True(Items[row, 11] >= powerLo && Items[row, 11] <= powerHi, $"{at} grade 11 {Items[row, 11]}");
            Assert.True(Items[row, 12] >= tecnicLo && Items[row, 12] <= tecnicHi, $"{at} grade 12 {Items[row, 12]}");
            Assert.True(Items[row, 22] >= stepLo && Items[row, 22] <= stepHi, $"{at} step {Items[row, 22]}");
        }
    }

    // first kind, last kind, base stat lo-hi, base growth lo-hi, twin stat lo-hi, twin growth lo-hi
    [Theory]
    [InlineData(0, 7, 10, 94, 5, 47, 52, 185, 11, 93)]
    [InlineData(8, 8, 6, 40, 3, 20, 42, 76, 21, 38)]
    [InlineData(9, 11, 19, 172, 10, 86, 128, 330, 64, 165)]
    public void Stats_of_base_and_twin_rows_stay_inside_the_column_ranges(int kindLo, int kindHi, int baseLo, int baseHi,
        int growLo, int growHi, int twinLo, int twinHi, int twinGrowLo, int twinGrowHi)
    {
        for (int row = 0; row < TwinOffset; row++)
        {
            // The three cases split the kinds into weapons, shields and body armour, so each base
            // row is checked in exactly one of them.
            if (Items[row, 16] < kindLo || Items[row, 16] > kindHi) continue;
            var (s, g) = StatPair(row);
            int twin = row + TwinOffset;
            Assert.InRange(Items[row, s], baseLo, baseHi);
            Assert.InRange(Items[row, g], growLo, growHi);
            // Base and twin ranges may overlap, and the placeholders depend on it: row 30 and its
            // twin 202 share one stat, which must lie both in 10 to 94 and in 52 to 185, so in 52
            // to 94. Ranges alone therefore do not show that a twin is stronger; the twin test
            // does.
            Assert.InRange(Items[twin, s], twinLo, twinHi);
            Assert.InRange(Items[twin, g], twinGrowLo, twinGrowHi);
        }
    }

    [Fact]
    public void A_twin_equals_its_base_row_but_for_its_id_and_a_larger_stat_pair()
    {
        for (int row = 0; row < TwinOffset; row++)
        {
            int twin = row + TwinOffset;
            var (s, g) = StatPair(row);
            // Column 0 is left out because the ids differ by 172. Columns 1 to 22 must match,
            // except for the stat pair, which has its own rule below.
            for (int c = 1; c < 23; c++)
            {
                if (c == s || c == g) continue;
                Assert.True(Items[row, c] == Items[twin, c], $"twin {twin} column {c} differs from row {row}");
            }
            // Outside the placeholders both numbers must rise strictly: 12 and 6 in row 0 become
            // 86 and 43 in row 172. Placeholder pairs must stay equal, so giving one a stronger
            // twin also means taking its row out of Placeholders.
            if (Placeholders.Contains(row))
            {
                Assert.True(Items[row, s] == Items[twin, s] && Items[row, g] == Items[twin, g], $"placeholder twin {twin} keeps the stats");
            }
            else
            {
                Assert.True(Items[twin, s] > Items[row, s], $"twin {twin} stat {Items[twin, s]} not above {Items[row, s]}");
                Assert.True(Items[twin, g] > Items[row, g], $"twin {twin} growth {Items[twin, g]} not above {Items[row, g]}");
            }
            Assert.Equal(ItemData.ItemNameJp[row], ItemData.ItemNameJp[twin]);
        }
    }

    /// <summary>
    /// Whole rows of 23 values in column order, which also pin cells that no range test reads. In
    /// row 112 the attack pair is 0 and 0, and the shield's 6 and 3 stand in columns 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 12, 6, 0, 0, 5, 15, 0, 0, 2, 0, 35, 35, 0, 0, 10, 0, 0, 1, 0, 0, 0, 25 })]
    [InlineData(68, new[] { 68, 15, 8, 0, 0, 12, 25, 0, 0, 3, 68, 45, 45, 4, 0, 10, 4, 0, 2, 0, 0, 1, 25 })]
    [InlineData(112, new[] { 112, 0, 0, 6, 3, 5, 0, 0, 0, -1, 112, 55, 0, 8, 0, 10, 8, 2, -1, 0, 0, 3, 25 })]
    [InlineData(127, new[] { 127, 0, 0, 22, 11, 7, 0, 0, 0, -1, 127, 55, 0, 9, 0, 10, 9, 1, -1, 0, 0, -1, 25 })]
    [InlineData(171, new[] { 171, 0, 0, 172, 86, 13, 0, 0, 0, -1, 171, 50, 0, 11, 0, 10, 11, 1, -1, 0, 0, -1, 10 })]
    public void Telling_rows_hold_their_values(int row, int[] expected) => Assert.Equal(expected, Items.Row(row).ToArray());

    /// <summary>
    /// The rows are twins: 172 belongs to base row 0, 284 to 112 and 343 to 171.
    /// </summary>
    [Theory]
    [InlineData(172, 1, 86, 43)]
    [InlineData(284, 3, 42, 21)]
    [InlineData(343, 3, 330, 165)]
    public void Telling_twins_hold_their_stats(int row, int column, int stat, int growth)
    {
        Assert.Equal(stat, Items[row, column]);
        // Growth stands directly to the right of its stat in both pairs, so column + 1 gives 2 for
        // a weapon and 4 for a shield or armour.
        Assert.Equal(growth, Items[row, column + 1]);
    }

    /// <summary>
    /// Rows 171 and 343 expect the same name, because a twin is named like its base row; a name
    /// therefore does not identify an item, only its id does.
    /// </summary>
    [Theory]
    [InlineData(0, "アイアンソード")]
    [InlineData(68, "トゥハンドソード")]
    [InlineData(112, "ウッドシールド")]
    [InlineData(127, "ライトベスト")]
    [InlineData(171, "エンペラーメイル")]
    [InlineData(343, "エンペラーメイル")]
    public void Telling_rows_carry_their_names(int row, string name) => Assert.Equal(name, ItemData.ItemNameJp[row]);

    // The rankers' and floor bosses' fixed records copy an item's weight from its row: ID, slot, weight.
    [Theory]
    [InlineData(76, 0, 12)] [InlineData(108, 0, 13)] [InlineData(62, 0, 8)] [InlineData(46, 0, 3)]
    [InlineData(10, 0, 5)] [InlineData(83, 0, 17)] [InlineData(43, 0, 2)] [InlineData(91, 0, 17)]
    [InlineData(20, 0, 6)] [InlineData(54, 0, 8)] [InlineData(100, 0, 13)] [InlineData(90, 0, 16)]
    [InlineData(17, 0, 7)] [InlineData(78, 0, 15)] [InlineData(36, 0, 2)] [InlineData(216, 0, 2)] [InlineData(186, 0, 5)]
    [InlineData(141, 1, 8)] [InlineData(155, 1, 4)] [InlineData(169, 1, 14)] [InlineData(153, 1, 3)]
    [InlineData(137, 1, 7)] [InlineData(166, 1, 13)] [InlineData(135, 1, 6)] [InlineData(150, 1, 2)]
    [InlineData(163, 1, 13)] [InlineData(148, 1, 3)] [InlineData(147, 1, 4)] [InlineData(160, 1, 13)]
    [InlineData(129, 1, 6)] [InlineData(158, 1, 14)] [InlineData(143, 1, 3)] [InlineData(323, 1, 4)] [InlineData(313, 1, 8)]
    [InlineData(124, 2, 5)] [InlineData(122, 2, 5)] [InlineData(118, 2, 6)] [InlineData(117, 2, 5)]
    [InlineData(114, 2, 5)] [InlineData(298, 2, 6)]
    public void Fixed_ranker_and_boss_equipment_matches_its_rows(int id, int slot, int weight)
    {
        // Ids from 172 up are twins and must weigh what their base row weighs: 313 is 141 + 172,
        // and both expect 8.
        Assert.Equal(slot, Items[id, 17]);
        Assert.Equal(weight, Items[id, 5]);
    }

    /// <summary>
    /// Pairs the name of each gear table with the slot its items must have. Passing the name
    /// instead of the grid keeps the test case readable, and the test turns it back into the grid.
    /// </summary>
    public static TheoryData<string, int> FixedGear => new()
    {
        { nameof(NPCData.NPCWeaponDatas), 0 },
        { nameof(NPCData.NPCArmerDatas), 1 },
        { nameof(NPCData.NPCShealdDatas), 2 },
    };

    [Theory]
    [MemberData(nameof(FixedGear))]
    public void Every_fixed_gear_record_weighs_what_its_item_row_weighs(string table, int slot)
    {
        // The last arm takes any name but the first two, so a table added to FixedGear needs an
        // arm of its own here, or its case would read NPCShealdDatas.
        var gear = table switch
        {
            nameof(NPCData.NPCWeaponDatas) => NPCData.NPCWeaponDatas,
            nameof(NPCData.NPCArmerDatas) => NPCData.NPCArmerDatas,
            _ => NPCData.NPCShealdDatas,
        };
        for (int row = 0; row < gear.RowCount; row++)
        {
            int id = gear[row, 0];
            // An id of -1 marks a record without an item; it is skipped because there is no item
            // row to compare it with.
            if (id == -1) continue;
            Assert.True(slot == Items[id, 17], $"{table} row {row}: item {id} is not in slot {slot}");
            // The weight is stored twice, in column 3 of the record and column 5 of the item row,
            // so changing an item's weight means changing the records that use it as well.
            Assert.True(gear[row, 3] == Items[id, 5], $"{table} row {row}: item {id} weighs {Items[id, 5]}, the record {gear[row, 3]}");
        }
    }

    // kind, first row, the names of the kind's rows in order
    [Theory]
    [InlineData(0, 0, new[] { "アイアンソード", "カットラス", "ナイトソード", "ラウンドソード", "レイピア", "ウォリアーソード", "カタナ", "グラディウス", "エストック", "ファルシオン", "シミター", "ブロードソード", "ルーンソード", "フレイムソード", "デモンズソード" })]
    [InlineData(1, 15, new[] { "きこりの斧", "ハンドアクス", "ブッチャーアクス", "デュアルアクス", "スチールアクス", "ショーテル", "バトルアクス", "ウォリアーアクス", "刻印の斧", "オークアクス", "ドワーフアクス", "ルーンアクス", "ゴールデンアクス", "ブラッドアクス", "ゴッドアクス", "片手斧30", "片手斧31", "片手斧32", "片手斧33", "片手斧34" })]
    [InlineData(2, 35, new[] { "ハンドナイフ", "アイアンナイフ", "スチールナイフ", "バトルナイフ", "ウォリアーダガー", "ククリ", "クナイ", "マインゴーシュ", "アサシンダガー", "シルバーダガー", "キラーナイフ", "ダマクスダガー", "バゼラード", "イビルダガー", "ダークエッジ" })]
    [InlineData(3, 50, new[] { "ウッドスティック", "ウッドクラブ", "バトルクラブ", "モーニングスター", "バトルハンマー", "アイアンハンマー", "スパイククラブ", "バトルメイス", "スマッシャー", "スパイクハンマー", "スチールハンマー", "ヘッドクラッシャー", "ルーンハンマー", "マッドハンマー", "ジャッジメントメイス", "メイス65", "メイス66", "メイス67" })]
    [InlineData(4, 68, new[] { "トゥハンドソード", "ロングソード", "斬馬刀", "黒鉄の大剣", "グレートソード", "バスターソード", "ルーンソード", "クレイモア", "エンペラーソード" })]
    [InlineData(5, 77, new[] { "ロングアクス", "グレートアクス", "オークアクス", "処刑人の斧", "ウゥンドアクス", "ヘビーアクス", "重騎士の斧", "ギロチンアクス", "レッドアクス", "ギガントアクス", "死神の斧" })]
    [InlineData(6, 88, new[] { "大木槌", "鉄槌", "ギガントハンマー", "ロックハンマー", "ジャイアントクラブ", "セイントハンマー", "ヘルクラッシャー" })]
    [InlineData(7, 95, new[] { "木の槍", "狩猟の槍", "アイアンスピア", "ウォリアースピア", "ウィングドスピア", "ナイトスピア", "グレイブ", "スチールスピア", "ツイングレイブ", "ハルバート", "パルチザン", "ドラゴングレイブ", "イビルスピア", "フレイムグレイブ", "パラディンスピア", "やり110", "やり111" })]
    [InlineData(8, 112, new[] { "ウッドシールド", "ラウンドシールド", "クルセイダーシールド", "スパイクシールド", "カイトシールド", "ウォリアーシールド", "ラージシールド", "レッドシールド", "トールシールド", "スチールシールド", "ナイトシールド", "タワーシールド", "闘士の盾", "クリスタルシールド", "エンペラーシールド" })]
    [InlineData(9, 127, new[] { "ライトベスト", "アイアンベスト", "ブラックベスト", "歩兵のベスト", "アイアンスケイル", "スチールスケイル", "シルバーチュニック", "レッドスケイル", "ドラゴンチュニック", "ナイトスケイル", "エメラルドスケイル", "ミスリルスケイル", "パラディンスケイル", "クリスタルジャケット", "エンペラースケイル" })]
    [InlineData(10, 142, new[] { "レザークローク", "ハードクローク", "レザージャーキン", "バトルクローク", "ハンタークローク", "スカウトジャーキン", "ノーブルクローク", "ウィンドクローク", "マジックローブ", "シルバージャーキン", "クリスタルローブ", "エメラルドジャーキン", "セイントローブ", "イーグルジャーキン", "デモンズローブ" })]
    [InlineData(11, 157, new[] { "アイアンアーマー", "バトルメイル", "スチールアーマー", "ウォリアーアーマー", "ナイトメイル", "ブラックキュイラス", "パープルメイル", "クリムゾンメイル", "クリスタルアーマー", "エメラルドメイル", "ハードキュイラス", "ミスリルアーマー", "獅子の鎧", "オーラメイル", "エンペラーメイル" })]
    public void Base_names_follow_each_kind(int kind, int firstRow, string[] names)
    {
        // Ties the written names to Blocks before comparing them: the start must agree and the
        // count must fill the block, as 20 names do for rows 15 to 34. Moving a block boundary
        // therefore means editing these lists too.
        Assert.Equal(Blocks[kind][1], firstRow);
        Assert.Equal(Blocks[kind][2] - firstRow + 1, names.Length);
        // Reads base rows only, as the twin test holds the other half to the same names.
        // Placeholder names end in their own row number, for example 片手斧30 at row 30.
        Assert.Equal(names, ItemData.ItemNameJp.Skip(firstRow).Take(names.Length));
    }
}

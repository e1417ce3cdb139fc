/*
 * Pins the menu table EventData.ButtonDatas, a text grid of 15 rows and 9 columns. Button b of a
 * menu keeps its label in column 2b and its action in column 2b + 1, and column 8 holds the
 * caption; the text "-1" marks a hidden button or a menu with no caption. The tests check the
 * grid's shape and cell format first, then the exact actions, button counts, labels and captions.
 * They only read the table, so they need no order among themselves.
 */
using System.Globalization;

namespace Duskwarden.Tests.Data;

public class EventButtonDatasTests
{
    private static TextGrid Menus => EventData.ButtonDatas;

    [Fact]
    public void EveryMenuHasFourLabelActionPairsAndACaption()
    {
        // The other tests index columns 0 to 8 directly, so a menu added or a column moved has to
        // be matched here and in their expected rows.
        Assert.Equal(15, Menus.RowCount);
        for (int r = 0; r < 15; r++) Assert.Equal(9, Menus.ColumnCount(r));
    }

    [Fact]
    public void EveryActionCellIsADecimalActionOrMinusOneForAHiddenButton()
    {
        for (int r = 0; r < Menus.RowCount; r++)
            for (int b = 0; b < 4; b++)
            {
                string label = Menus[r, 2 * b], action = Menus[r, 2 * b + 1];
                // Only a leading sign is allowed, so an empty cell or one with spaces fails with
                // its menu and button named instead of throwing from a parse.
                Assert.True(int.TryParse(action, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id),
                    $"menu {r} button {b}: action \"{action}\" is not an integer");
                // The two branches tie label and action together: a hidden button must carry -1,
                // and a visible one cannot, because -1 lies outside 0 to 25.
                if (label == "-1") Assert.Equal(-1, id);
                else Assert.InRange(id, 0, 25);
            }
    }

    // The actions each menu runs, button 0 to 3 (-1 = hidden), as the menu code expects them.
    [Theory]
    [InlineData(0, 0, 1, 2, 3, false)]
    [InlineData(1, 4, -1, 2, 5, false)]
    [InlineData(2, 4, -1, -1, 5, false)]
    [InlineData(3, 17, 6, 7, 8, true)]
    [InlineData(4, -1, 10, 22, 11, true)]
    [InlineData(5, 5, -1, -1, -1, false)]
    [InlineData(6, 12, 13, 2, -1, false)]
    [InlineData(7, 14, 13, 2, -1, false)]
    [InlineData(8, -1, 15, 16, 8, true)]
    [InlineData(9, 25, 18, 19, 8, true)]
    [InlineData(10, 4, 21, 20, 5, false)]
    [InlineData(11, 4, -1, 2, 5, false)]
    [InlineData(12, 5, -1, -1, 23, false)]
    [InlineData(13, 24, -1, 2, 5, false)]
    [InlineData(14, 24, -1, -1, 5, false)]
    public void MenuRunsTheActionsOfItsButtons(int menu, int a0, int a1, int a2, int a3, bool caption)
    {
        int[] expected = [a0, a1, a2, a3];
        for (int b = 0; b < 4; b++)
        {
            Assert.Equal(expected[b], int.Parse(Menus[menu, 2 * b + 1], CultureInfo.InvariantCulture));
            // Compares two booleans, so it fails both for a visible label on a hidden action and
            // for a hidden label on a live one. Menu 1, button 1 expects -1, so columns 2 and 3
            // must both read "-1".
            Assert.Equal(expected[b] == -1, Menus[menu, 2 * b] == "-1");
        }
        Assert.Equal(caption, Menus[menu, 8] != "-1");
    }

    [Fact]
    public void NoMenuOffersTheRankBattleAction()
    {
        // Action 9 falls inside the 0 to 25 range that the format test accepts, so that test alone
        // would let it through.
        for (int r = 0; r < Menus.RowCount; r++)
            for (int b = 0; b < 4; b++) Assert.NotEqual("9", Menus[r, 2 * b + 1]);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(0, 4)]
    [InlineData(2, 2)]
    [InlineData(12, 2)]
    public void VisibleButtonCount(int menu, int count)
    {
        int shown = 0;
        // Counts labels, not actions. Menu 5 has a label only in column 0 and gives 1; menu 12 has
        // them in columns 0 and 6 and gives 2.
        for (int b = 0; b < 4; b++) if (Menus[menu, 2 * b] != "-1") shown++;
        Assert.Equal(count, shown);
    }

    [Theory]
    [InlineData(0, "取引する", "別れる", "所持品を見る", "襲う", "-1")]
    [InlineData(1, "さらに探索する", "-1", "所持品を奪う", "王都へ帰る", "-1")]
    [InlineData(3, "景気を聞く", "買いに来た", "売りに来た", "用はない", "今日は何が欲しいんだ?")]
    [InlineData(4, "-1", "野盗の情報", "闇アイテムを見る", "用はない", "ランクバトルをするのか？")]
    [InlineData(6, "次の相手と戦う", "逃げる", "所持品を奪う", "-1", "-1")]
    [InlineData(7, "攻撃", "逃げる", "所持品を見る", "-1", "-1")]
    [InlineData(8, "-1", "装備を強化する", "アイテムを開発する", "用はない", "今日はどうするんだ？")]
    [InlineData(9, "基本能力値の\n再振り分け", "通常訓練", "特殊訓練", "用はない", "今日はどうするんだ？")]
    [InlineData(10, "さらに探索する", "万能鍵で\n宝箱を開ける", "宝箱を開ける", "王都へ帰る", "-1")]
    [InlineData(11, "さらに探索する", "-1", "宝箱を漁る", "王都へ帰る", "-1")]
    [InlineData(12, "王都へ帰る", "-1", "-1", "動画広告を見て\nアイテムを取り戻す", "-1")]
    [InlineData(13, "次の階へ進む", "-1", "所持品を奪う", "王都へ帰る", "-1")]
    public void LabelsAndCaptionReadAsWritten(int menu, string l0, string l1, string l2, string l3, string caption)
    {
        // Takes the even columns, the four labels and then the caption. Menu 9's first label is
        // expected with a real line break, so the grid must hold the converted character and not a
        // backslash followed by n.
        Assert.Equal([l0, l1, l2, l3, caption], new[] { Menus[menu, 0], Menus[menu, 2], Menus[menu, 4], Menus[menu, 6], Menus[menu, 8] });
    }

    [Fact]
    public void TheTablesAreBuiltOnceAndHandedOutUnchanged()
    {
        // Compares references, not contents: a property that parsed the text again on each read
        // would fail even with equal cells.
        Assert.Same(EventData.ButtonDatas, EventData.ButtonDatas);
    }
}

/*
 * Checks the world map by opening it from the town and pressing its buttons through MapControoler.
 * Progress is written to the store first, then OpenMap enters the town and waits until the map is
 * up, and then the test acts. The lock levels tell which window is in front: a mission list holds
 * level 1, the difficulty list level 2, and a question to explore a mission levels 0 and 2. Those
 * levels decide which presses are ignored, so most tests compare all three.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Home;

/// <summary>The world map: areas, mission lists with their marks and locks, the extra dungeon and the difficulty plates.</summary>
public sealed class WorldMapTests : IDisposable
{
    private readonly HomeFixture x = new();

    public void Dispose() => x.Dispose();

    private MapControoler M => x.Map;

    /// <summary>
    /// The map appears a second after OpenMapWindow, hence the 1.05 seconds. Sounds made on the way
    /// are dropped, so later checks see only what the test itself causes. Save values that shape
    /// the map are written before this call.
    /// </summary>
    private void OpenMap()
    {
        x.EnterAndSettle();
        x.Home.OpenMapWindow();
        x.Run(1.05f);
        x.Audio.Events.Clear();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Every_area_is_named_and_the_tomb_and_difficulties_come_after_the_ending(int ending, bool shown)
    {
        // The ending flag alone differs between the two cases: 0 hides both the extra dungeon and
        // the difficulty button, 1 shows both.
        x.Store.SetInt(SaveKey.EndingFlg, ending);
        OpenMap();
        Assert.Equal(["王都グレアノス周辺", "ブルーム樹林地区", "メルノア開拓地", "マグラノ独立区", "未開の洞窟"],
            M.mapButton.Select(b => b!.GetComponentInChildren<Label>()!.Text));
        Assert.Equal(shown, M.extraDungeon.ActiveSelf);
        Assert.Equal(shown, M.changeDifficultButton.ActiveSelf);
    }

    [Fact]
    public void An_area_lists_its_three_missions_with_a_mark_on_each_beaten_target()
    {
        x.Store.SetInt(SaveKey.ClearDungeon(3), 1);
        x.Store.SetInt(SaveKey.ClearDungeon(11), 1);
        // Stored as 0 instead of being left out, to show that the value decides the mark and not
        // the presence of the key.
        x.Store.SetInt(SaveKey.ClearDungeon(7), 0);
        OpenMap();
        M.SelectSeanButton(2);
        Assert.True(M.seanSelectWindow.ActiveSelf);
        Assert.Equal([false, true, false], x.Lock);
        Assert.Equal([true, false, true], M.targetKillMark.Select(m => m!.ActiveSelf));
        Assert.Equal("メルノア開拓地", M.seanSelectTitle!.Text);
        Assert.Equal([0], x.Sounds());
    }

    /// <summary>
    /// The open list holds level 1, which stops both the second area and the closing of the map;
    /// tmpAreaID therefore stays 1. Once closeSeanButton has freed the level, the same
    /// CloseMapWindow call hides the map at once.
    /// </summary>
    [Fact]
    public void Another_area_does_nothing_while_a_list_is_open_and_the_map_stays_until_the_list_closes()
    {
        OpenMap();
        M.SelectSeanButton(1);
        M.SelectSeanButton(4);
        Assert.Equal(1, M.tmpAreaID);
        x.Home.CloseMapWindow();
        Assert.True(x.Home.MapObj.ActiveSelf);
        M.closeSeanButton();
        Assert.Equal([false, false, false], x.Lock);
        Assert.False(M.seanSelectWindow.ActiveSelf);
        x.Home.CloseMapWindow();
        Assert.False(x.Home.MapObj.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 2, 6)]
    [InlineData(3, 1, 10)]
    [InlineData(4, 2, 14)]
    public void A_mission_button_asks_to_explore_that_mission_cleared_or_not(int area, int time, int mission)
    {
        // Marked as cleared beforehand, so the case shows that a beaten mission can still be
        // chosen. The expected numbers do not follow area * 3 + time: that fits area 3, time 1
        // (10) and area 4, time 2 (14), but would give 2 for area 0, time 2, where 6 is expected.
        x.Store.SetInt(SaveKey.ClearDungeon(mission), 1);
        OpenMap();
        M.SelectSeanButton(area);
        M.MapButton(time);
        Assert.False(M.seanSelectWindow.ActiveSelf);
        Assert.True(x.Dialog.GameObject.ActiveSelf);
        Assert.Equal((YesNoType.EXPLORE_AREA, mission, 0), (x.Dialog.type, x.Dialog.param1, x.Dialog.param2));
        // The list has given up level 1 and the question holds level 0. Level 2 is set as well and
        // outlasts a No, when the list comes back.
        Assert.Equal([true, false, true], x.Lock);
    }

    [Fact]
    public void A_mission_button_does_nothing_while_level_zero_is_held()
    {
        OpenMap();
        M.SelectSeanButton(0);
        x.Lock[0] = true; // the login bonus, say
        M.MapButton(1);
        Assert.True(M.seanSelectWindow.ActiveSelf);
        Assert.False(x.Dialog.GameObject.ActiveSelf);
        // The refused press must leave level 1 with the list; the steps below rely on the list
        // still being open and closable.
        Assert.Equal([true, true, false], x.Lock);
        // Once the level is free the list still works and can be left.
        x.Lock[0] = false;
        M.closeSeanButton();
        x.Home.CloseMapWindow();
        Assert.False(x.Home.MapObj.ActiveSelf);
    }

    [Fact]
    public void The_tomb_button_asks_to_enter_the_extra_dungeon()
    {
        x.Store.SetInt(SaveKey.EndingFlg, 1);
        OpenMap();
        M.ExtraDungeon();
        Assert.Equal((YesNoType.EXPLORE_ROYAL_TOMB, -1, 0), (x.Dialog.type, x.Dialog.param1, x.Dialog.param2));
        // Unlike the question for a mission, this one leaves level 2 clear.
        Assert.Equal([true, false, false], x.Lock);
    }

    /// <summary>Plate states: "current" highlighted and disabled, "open" enabled, "grey" greyed and disabled; "+" a clear mark.</summary>
    [Theory]
    [InlineData(0, 0, "current+ open grey grey grey grey")]
    [InlineData(2, 1, "open+ current+ open+ open grey grey")]
    [InlineData(5, 5, "open+ open+ open+ open+ open+ current+")]
    public void The_difficulty_plates_show_what_was_cleared_and_what_can_be_chosen(int cleared, int playing, string expected)
    {
        // Plates up to the cleared number carry a mark, and one plate beyond it can be chosen.
        // With cleared 2 and playing 1, plates 0 to 2 are marked, plate 1 is the current one,
        // plate 3 is open and plates 4 and 5 are grey. With cleared 5 no plate is left to open.
        x.Store.SetInt(SaveKey.EndingFlg, 1);
        x.Store.SetInt(SaveKey.ClearDifficultNum, cleared);
        x.Store.SetInt(SaveKey.DifficultLevel, playing);
        OpenMap();
        M.ChangeDifficalt();
        Assert.True(M.changeDifficutlWindow.GameObject.ActiveSelf);
        Assert.Equal([false, false, true], x.Lock);
        var colours = x.Setting.ButtonTextColor;
        var frames = x.Setting.ButtonColor;
        // Text colour, frame colour and button state must agree, and a mixture gives "?", which
        // fails the comparison. "current" and "grey" share the frame and the disabled button, so
        // the text colour alone separates them.
        string State(ChangeDifficutlPlate p)
        {
            bool enabled = p.flame.GetComponent<Button>()!.Interactable;
            string state = p.text.Color == colours[2] && p.flame.Color == frames[1] && !enabled ? "current"
                : p.text.Color == colours[0] && p.flame.Color == frames[0] && enabled ? "open"
                : p.text.Color == colours[1] && p.flame.Color == frames[1] && !enabled ? "grey" : "?";
            return state + (p.clearMark.ActiveSelf ? "+" : "");
        }
        Assert.Equal(expected, string.Join(" ", M.changeDifficutlWindow.difficultPlate.Select(p => State(p!))));
        Assert.Equal(["初期難易度", "難しい", "暗黒時代", "修羅", "地獄", "世界の終わり"], M.changeDifficutlWindow.difficultPlate.Select(p => p!.text.Text));
    }

    [Fact]
    public void A_plate_asks_the_first_restart_question_and_the_list_closes_without_a_sound()
    {
        x.Store.SetInt(SaveKey.EndingFlg, 1);
        OpenMap();
        M.ChangeDifficalt();
        // Drops the sounds of opening the list, so the empty check below concerns the click alone.
        x.Audio.Events.Clear();
        M.changeDifficutlWindow.difficultPlate[1]!.flame.GetComponent<Button>()!.Click();
        Assert.False(M.changeDifficutlWindow.GameObject.ActiveSelf);
        Assert.True(x.Dialog.GameObject.ActiveSelf);
        Assert.Equal((YesNoType.CHANGE_DIFFICULTY, 1, -1), (x.Dialog.type, x.Dialog.param1, x.Dialog.param2));
        // Level 2 passes from the list to the question without being freed in between.
        Assert.Equal([false, false, true], x.Lock);
        Assert.Empty(x.Sounds());

        // Answering No clears the lock, so the list can open again and its own closing can be
        // checked for freeing level 2.
        x.Dialog.Button2();
        M.ChangeDifficalt();
        M.CloseDifficutlWindow();
        Assert.False(M.changeDifficutlWindow.GameObject.ActiveSelf);
        Assert.Equal([false, false, false], x.Lock);
    }

    /// <summary>
    /// The mission list holds level 1, and that is enough to keep the difficulty list shut.
    /// </summary>
    [Fact]
    public void The_difficulty_list_does_not_open_over_a_mission_list()
    {
        x.Store.SetInt(SaveKey.EndingFlg, 1);
        OpenMap();
        M.SelectSeanButton(0);
        M.ChangeDifficalt();
        Assert.False(M.changeDifficutlWindow.GameObject.ActiveSelf);
    }
}

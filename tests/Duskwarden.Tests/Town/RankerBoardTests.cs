/*
 * Opens the ranker board over a saved game and reads its cells back. Beaten marks come from the
 * cleared missions in the store, so these are written before Open draws the list. The scroller
 * holds cells just for the part in view; a test therefore scrolls to reach a lower cell, or uses
 * Cells to gather the whole list. Pressing a cell or the close button hides the board and hands
 * control to the informant's talk window or his menu.
 */
namespace Duskwarden.Tests.Town;

/// <summary>The informant's ranker board: fifteen cells, the beaten marks, a profile and the way back.</summary>
public sealed class RankerBoardTests : IDisposable
{
    private readonly TownServicesFixture x = new();

    public void Dispose() => x.Dispose();

    private void Open()
    {
        x.Board.rankerBoardObj.SetActive(true);
        x.Board.ShowPlate();
    }

    /// <summary>Every cell as the player sees it, scrolling the list from top to bottom.</summary>
    private Dictionary<int, (string Rank, string Name, bool Beaten)> Cells()
    {
        var seen = new Dictionary<int, (string, string, bool)>();
        var list = x.Board.m_scroller;
        // Moves down in steps of 200 and reads once more at or past the end before stopping, so
        // the last cells are included. Cells seen at two positions overwrite their own entry, as
        // the dictionary is keyed by index.
        for (float at = 0; ; at += 200)
        {
            list.ScrollPosition = at;
            foreach (var (i, cell) in list.ActiveCells)
            {
                var plate = (RankerBoardPlate)cell;
                seen[i] = (plate.text[0].Text, plate.text[1].Text, plate.deadText.ActiveSelf);
            }
            if (at >= list.MaxScroll) break;
        }
        return seen;
    }

    [Fact]
    public void The_board_lists_fifteen_rankers_in_rank_order_and_marks_only_the_beaten_one()
    {
        x.Store.SetInt(SaveKey.ClearDungeon(0), 1); // mission 0's target is ranker index 14
        Open();
        var cells = Cells();
        Assert.Equal(15, cells.Count);
        Assert.Equal(("No.1 ", "ザ・キャプテン – バルザード", false), cells[0]);
        Assert.Equal(("No.15 ", "卑しいネズミ – マルティン", true), cells[14]);
        Assert.Equal([14], cells.Where(c => c.Value.Beaten).Select(c => c.Key));
    }

    [Fact]
    public void Each_mission_marks_its_own_target()
    {
        // Missions count from the weakest ranker up, so the index is 14 minus the mission: mission
        // 14 marks cell 0 and mission 6 marks cell 8.
        x.Store.SetInt(SaveKey.ClearDungeon(14), 1);
        x.Store.SetInt(SaveKey.ClearDungeon(6), 1);
        Open();
        Assert.Equal([0, 8], Cells().Where(c => c.Value.Beaten).Select(c => c.Key).Order());
    }

    [Fact]
    public void A_cell_hands_over_to_the_informants_profile_and_the_close_button_returns_to_his_menu()
    {
        Open();
        // Cell 14 has to be scrolled into view before it can be looked up among the active cells.
        x.Board.m_scroller.ScrollPosition = x.Board.m_scroller.MaxScroll;
        var last = (RankerBoardPlate)x.Board.m_scroller.ActiveCells[14];
        var press = last.GetComponent<Duskwarden.Engine.Button>()!;
        TownServicesFixture.Click(press); // the press that brought the board up is swallowed
        Assert.True(x.Board.rankerBoardObj.ActiveSelf);
        // Waits until the board accepts presses again.
        x.Run(0.25f);
        Assert.True(TownServicesFixture.Click(press));
        Assert.False(x.Board.rankerBoardObj.ActiveSelf);
        Assert.True(x.Talk.textWindow.ActiveSelf);
        Assert.Equal("こいつは野盗団の中でも雑魚中の雑魚さ", x.Talk.text.Text);
        Assert.Equal(MultipleTextType.RANKER_INFO, x.Talk.type);

        Open();
        x.Board.CloseRankerBoard();
        Assert.False(x.Board.rankerBoardObj.ActiveSelf);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.INFORMANT, x.Menu.buttonType);
        // The accepted cell press plays 0 and the close button 2; the swallowed press is silent.
        Assert.Equal([0, 2], x.Sounds);
    }
}

using System.Globalization;

namespace Duskwarden;

/// <summary>One cell of the ranker board: rank, name, and the mark of a beaten ranker.</summary>
public sealed class RankerBoardPlate : ScrollCell
{
    public RankerBoard rankerBoard = null!;
    /// <summary>The mark of a beaten ranker.</summary>
    public GameObject deadText = null!;
    /// <summary>[0] rank, [1] name.</summary>
    public Label[] text = new Label[2];
    public int rankNum;
    public int dataNum;

    public void ShowPlate()
    {
        text[0].Text = "No." + (rankNum + 1).ToString(CultureInfo.InvariantCulture) + " ";
        text[1].Text = NPCData.RankerName[dataNum];
        // Mission m's target is ranker 14 - m, so the same column read at the rank gives this ranker's mission.
        int mission = MissionData.AreaSeanDatas[rankNum, 5];
        deadText.SetActive(Platform.Store.GetInt(SaveKey.ClearDungeon(mission)) == 1);
    }

    public void Button()
    {
        if (rankerBoard.JustShown) return;
        rankerBoard.ShowRankerInfo(dataNum);
    }
}

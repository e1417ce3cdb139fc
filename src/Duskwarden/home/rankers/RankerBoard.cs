namespace Duskwarden;

/// <summary>
/// The informant's ranker board: the fifteen target bandits in rank order in a scroll list, each marked
/// once beaten. A cell shows the informant's profile of that bandit; the board comes back when the
/// profile ends. The board is the list's data source.
/// </summary>
public sealed class RankerBoard : Behaviour, IScrollListDataSource
{
    public ScrollList m_scroller = null!;
    /// <summary>The cell template.</summary>
    public RankerBoardPlate m_cellPrefab = null!;
    public SettingManerger setting = null!;
    /// <summary>Cleared on each showing; nothing else reads it.</summary>
    public bool playerHitFlg;
    /// <summary>The board's root object.</summary>
    public GameObject rankerBoardObj = null!;

    /// <summary>
    /// How long a cell ignores presses after the board is shown: the tap that closes a profile's last
    /// page brings the board back and must not open the profile of the cell under the finger.
    /// </summary>
    public const float PressGuardSeconds = 0.2f;

    private float shownAt = float.NegativeInfinity;

    /// <summary>True while the tap that brought the board back may still be on its way up.</summary>
    public bool JustShown => Time.UnscaledTime - shownAt < PressGuardSeconds;

    /// <summary>Fills the list from its start.</summary>
    public void ShowPlate()
    {
        shownAt = Time.UnscaledTime;
        playerHitFlg = false;
        m_scroller.DataSource = this;
        m_scroller.ReloadData();
    }

    public int GetNumberOfCells(ScrollList scroller) => NPCData.RankerDatas.RowCount;

    public float GetCellViewSize(ScrollList scroller, int dataIndex) => m_cellPrefab.GetComponent<Image>()!.Size.Y;

    public ScrollCell GetCellView(ScrollList scroller, int dataIndex, int cellIndex)
    {
        var plate = scroller.GetCellView(m_cellPrefab);
        plate.rankNum = dataIndex;
        plate.dataNum = dataIndex;
        plate.rankerBoard = this;
        plate.ShowPlate();
        return plate;
    }

    /// <summary>The informant tells the profile of ranker <paramref name="dataNum"/>; the board steps aside.</summary>
    public void ShowRankerInfo(int dataNum)
    {
        setting.soundController?.SoundPlay(0);
        setting.talkControoler?.ShowMaltipleText(dataNum, MultipleTextType.RANKER_INFO);
        rankerBoardObj.SetActive(false);
    }

    /// <summary>The board's close button: back to the informant's menu.</summary>
    public void CloseRankerBoard()
    {
        setting.soundController?.SoundPlay(2);
        rankerBoardObj.SetActive(false);
        setting.buttonContooler?.ShowButton(ButtonMenuType.INFORMANT, CharacterTextType.INFORMANTHELLO);
    }
}

namespace Duskwarden;

/// <summary>
/// The world map: five area buttons, each opening the list of its three missions (one per time of
/// day, beaten targets marked), and, once the ending has been seen, the extra dungeon and the list of
/// difficulties. A chosen mission or the extra dungeon is confirmed in the dialog.
/// </summary>
public sealed class MapControoler : Behaviour
{
    /// <summary>No operation uses it.</summary>
    public GameObject? mapObj;
    /// <summary>No operation uses them.</summary>
    public List<float> maxPos = [], minPos = [];
    public SettingManerger setting = null!;
    /// <summary>The five area buttons, each with a text label among its children.</summary>
    public Button?[] mapButton = new Button?[5];
    public GameObject extraDungeon = null!;
    public GameObject changeDifficultButton = null!;
    /// <summary>The area whose mission list is open.</summary>
    public int tmpAreaID;
    /// <summary>The mission list of one area, with its three mission buttons.</summary>
    public GameObject seanSelectWindow = null!;
    /// <summary>The mission list's title: the area's name.</summary>
    public Label? seanSelectTitle;
    /// <summary>One mark per mission button: that mission's target has been beaten.</summary>
    public GameObject?[] targetKillMark = new GameObject?[3];
    public ChangeDifficutlWindow changeDifficutlWindow = null!;

    private static bool[] Lock => GlobalParam.windowOpenFlg;

    /// <summary>Every area button with its name; the extra dungeon and the difficulties after the ending.</summary>
    public void OpenMap()
    {
        for (int i = 0; i < mapButton.Length; i++)
        {
            if (mapButton[i] is not Button button) continue;
            button.GameObject.SetActive(true);
            if (button.GetComponentInChildren<Label>(true) is Label label && i < MissionData.AreaNameJp.Count)
                label.Text = MissionData.AreaNameJp[i];
        }
        bool ending = Platform.Store.GetInt(SaveKey.EndingFlg) == 1;
        extraDungeon.SetActive(ending);
        changeDifficultButton.SetActive(ending);
    }

    /// <summary>Area button <paramref name="areaNum"/>: the area's mission list, ignored while a list is open.</summary>
    public void SelectSeanButton(int areaNum)
    {
        if (Lock[1] || Lock[2]) return;
        if (areaNum < 0 || areaNum >= MissionData.AreaDatas.RowCount) return;
        Sound(0);
        Lock[1] = true;
        tmpAreaID = areaNum;
        seanSelectWindow.SetActive(true);
        if (seanSelectTitle != null && areaNum < MissionData.AreaNameJp.Count) seanSelectTitle.Text = MissionData.AreaNameJp[areaNum];
        for (int i = 0; i < targetKillMark.Length; i++)
        {
            int mission = MissionData.AreaDatas[areaNum, i];
            if (targetKillMark[i] is GameObject mark) mark.SetActive(Platform.Store.GetInt(SaveKey.ClearDungeon(mission)) == 1);
        }
    }

    /// <summary>
    /// Mission button <paramref name="seanNum"/> (time of day 0..2): the mission's confirmation. Ignored
    /// while a top-level window holds level [0]: the dialog would refuse to open, leaving the list
    /// gone and the map unable to close or choose.
    /// </summary>
    public void MapButton(int seanNum)
    {
        if (Lock[0]) return;
        var areas = MissionData.AreaDatas;
        if (tmpAreaID < 0 || tmpAreaID >= areas.RowCount || seanNum < 0 || seanNum >= areas.ColumnCount(tmpAreaID)) return;
        Lock[1] = false;
        Lock[2] = true;
        seanSelectWindow.SetActive(false);
        setting.homeControoler?.OpenYesNoWindow(YesNoType.EXPLORE_AREA, areas[tmpAreaID, seanNum], 0);
    }

    /// <summary>The mission list's close button.</summary>
    public void closeSeanButton()
    {
        Sound(2);
        Lock[1] = false;
        Lock[2] = false;
        seanSelectWindow.SetActive(false);
    }

    /// <summary>The extra-dungeon button: its confirmation.</summary>
    public void ExtraDungeon()
    {
        Lock[1] = false;
        seanSelectWindow.SetActive(false);
        setting.homeControoler?.OpenYesNoWindow(YesNoType.EXPLORE_ROYAL_TOMB, -1, 0);
    }

    /// <summary>The difficulty button: the list of the six difficulties, ignored while a list is open.</summary>
    public void ChangeDifficalt()
    {
        if (Lock[1] || Lock[2]) return;
        Lock[2] = true;
        changeDifficutlWindow.OpenWindow();
    }

    public void CloseDifficutlWindow()
    {
        Lock[2] = false;
        changeDifficutlWindow.GameObject.SetActive(false);
    }

    private void Sound(int number) => setting.soundController?.SoundPlay(number);
}

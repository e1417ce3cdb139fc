namespace Duskwarden;

/// <summary>The perk list's data source: one <see cref="ParkPlate"/> cell per owned, unequipped perk.</summary>
public sealed class ScrollerController : Behaviour, IScrollListDataSource
{
    public ScrollList? m_scroller;
    /// <summary>The template of a cell.</summary>
    public ParkPlate? m_cellPrefab;
    public ParkWindow? parkWindow;
    public int equipePos;
    public int type;

    /// <summary>Keeps the slot, window and mode, and reloads the list from its start.</summary>
    public void ShowParkPlate(int _equipePos, ParkWindow _parkWindow, int _type)
    {
        equipePos = _equipePos;
        parkWindow = _parkWindow;
        type = _type;
        if (m_scroller == null || m_cellPrefab == null)
        {
            Log.Warning("the perk list has no scroll list or cell template; nothing listed");
            return;
        }
        m_scroller.DataSource = this;
        m_scroller.ReloadData();
    }

    public int GetNumberOfCells(ScrollList scroller) => GetState.haveParkDataList.Count;

    public float GetCellViewSize(ScrollList scroller, int dataIndex) =>
        m_cellPrefab?.GetComponent<Image>()?.Size.Y ?? 0f;

    public ScrollCell GetCellView(ScrollList scroller, int dataIndex, int cellIndex)
    {
        var plate = scroller.GetCellView(m_cellPrefab!);
        plate.parkWindow = parkWindow;
        plate.parkEquipPos = equipePos;
        plate.BuyFlg = type == ParkWindow.ConvertMode;
        plate.InstancePlate(dataIndex, cellIndex);
        return plate;
    }
}

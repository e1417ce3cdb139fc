namespace Duskwarden.Engine;

/// <summary>What a <see cref="ScrollList"/> asks of the script that fills it, in this order.</summary>
public interface IScrollListDataSource
{
    /// <summary>How many cells the list holds.</summary>
    int GetNumberOfCells(ScrollList scroller);

    /// <summary>The height of cell <paramref name="dataIndex"/> in reference pixels.</summary>
    float GetCellViewSize(ScrollList scroller, int dataIndex);

    /// <summary>
    /// The view of cell <paramref name="dataIndex"/>: as a rule <c>scroller.GetCellView(template)</c>
    /// (a recycled or new copy), filled in for that index. <paramref name="cellIndex"/> equals the data index.
    /// </summary>
    ScrollCell GetCellView(ScrollList scroller, int dataIndex, int cellIndex);
}

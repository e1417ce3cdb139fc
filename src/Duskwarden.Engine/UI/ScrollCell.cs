namespace Duskwarden.Engine;

/// <summary>The base of a scroll list's cell view (a plate). Cells are copies of a template, recycled as they scroll out of view.</summary>
public class ScrollCell : Behaviour
{
    /// <summary>The data row this cell shows now.</summary>
    public int DataIndex { get; internal set; } = -1;

    /// <summary>The cell's position in the list (equal to the data index).</summary>
    public int CellIndex { get; internal set; } = -1;

    internal GameObject? template;
}

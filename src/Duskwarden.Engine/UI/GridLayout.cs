using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// Places the active children of its object in rows of <see cref="Columns"/> cells, left to right and
/// top to bottom, downwards from the object's origin and centred on it. <see cref="Arrange"/> runs the
/// placement; when the object is the content of a <see cref="ScrollView"/>, the view learns how far the
/// rows reach.
/// </summary>
public sealed class GridLayout : Component
{
    public int Columns { get; set; } = 5;
    public Vector2 CellSize { get; set; } = new(100, 100);
    /// <summary>Gaps between columns (x) and rows (y), in pixels.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Places the children and returns the height the rows take.</summary>
    public float Arrange()
    {
        int columns = Math.Max(1, Columns);
        float pitchX = CellSize.X + Spacing.X, pitchY = CellSize.Y + Spacing.Y;
        int n = 0;
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.IsDestroyed || !child.GameObject.ActiveSelf) continue;
            int row = n / columns, col = n % columns;
            child.LocalPosition = new Vector3((col - (columns - 1) / 2f) * pitchX, -(row * pitchY + CellSize.Y / 2f), child.LocalPosition.Z);
            n++;
        }
        int rows = (n + columns - 1) / columns;
        float height = rows == 0 ? 0f : rows * pitchY - Spacing.Y;
        if (Transform.Parent?.GameObject.GetComponent<ScrollView>() is { } view) view.ContentHeight = height;
        return height;
    }
}

/*
 * Builds the ranker board's window, its scroll list and the template for the list's cells. The
 * rows themselves are not laid out here: the board component receives the list and the template
 * and works from those. One Build serves any canvas, and the other calls it for the town and hands
 * the result to the town controller.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>Builds the ranker board under a canvas: a scroll list of fifteen cells and a close button.</summary>
public static class RankerBoardBuilder
{
    /// <summary>
    /// With the spacing of 6 each row takes 102, so the list's height of 960 shows a little over
    /// nine rows at once.
    /// </summary>
    public static readonly Vector2 CellSize = new(640, 96);

    /// <summary>The town's ranker board.</summary>
    public static void Build(HomeSceneParts scene)
    {
        // The town controller gets both the component and its window object, which belong together
        // and should be replaced together.
        var board = Build(scene.Setting, scene.Windows);
        scene.Home.rankerBoard = board;
        scene.Home.rankerBoarObj = board.rankerBoardObj;
    }

    public static RankerBoard Build(SettingManerger setting, Transform canvas)
    {
        var window = WindowParts.Window(canvas, "RankerBoard", new Vector2(0, 20), new Vector2(700, 1200));
        var board = window.GameObject.AddComponent<RankerBoard>();
        board.setting = setting;
        board.rankerBoardObj = window.GameObject;
        WindowParts.Title(window, "野盗団の情報");
        board.m_scroller = Ui.ScrollList(window.Transform, "Scroller", new Vector2(0, 10), new Vector2(660, 960));
        board.m_scroller.Spacing = 6;
        board.m_cellPrefab = CellTemplate();
        var close = WindowParts.Button(window.Transform, "CloseButton", "閉じる", new Vector2(0, -540), new Vector2(300, 80), 30);
        close.OnClick.AddListener(board, nameof(RankerBoard.CloseRankerBoard));
        return board;
    }

    /// <summary>
    /// The lambda returns the cell's root object, and the plate component is then fetched from what
    /// Template.Build gives back.
    /// </summary>
    private static RankerBoardPlate CellTemplate()
    {
        var template = Template.Build(() =>
        {
            var frame = new GameObject("RankerBoardPlate").AddComponent<Image>();
            frame.Size = CellSize;
            frame.Color = WindowParts.Inset;
            var plate = frame.GameObject.AddComponent<RankerBoardPlate>();
            var rank = Ui.Label(frame.Transform, "Rank", "", new Vector2(-230, 0), new Vector2(150, 60), 30, WindowParts.TitleColor);
            rank.Alignment = TextAlign.Left;
            var name = Ui.Label(frame.Transform, "Name", "", new Vector2(10, 0), new Vector2(330, 60), 30, Color.White);
            name.Alignment = TextAlign.Left;
            // Entry 0 is the rank and entry 1 the name; code that fills the cell by index relies
            // on this order.
            plate.text = [rank, name];
            plate.deadText = Ui.Label(frame.Transform, "DeadText", "討伐済", new Vector2(240, 0), new Vector2(120, 60), 30, new Color(1f, 0.3f, 0.25f)).GameObject;
            // Added to the object that carries the frame image, so the whole row acts as the
            // button.
            var button = frame.GameObject.AddComponent<Button>();
            button.OnClick.AddListener(plate, nameof(RankerBoardPlate.Button));
            return frame.GameObject;
        });
        return template.GetComponent<RankerBoardPlate>()!;
    }
}

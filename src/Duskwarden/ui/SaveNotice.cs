using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The notice "セーブできません" with the data folder, drawn over every scene for as long as the saved
/// game cannot be written (the store reports a <see cref="IKeyValueStore.WriteProblem"/>: a read-only
/// save, a save that could not be opened, a failed write). It lives on its own canvas, kept across
/// scene loads, and never takes a press.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Title = "セーブできません";

    public GameObject panel = null!;
    public Label title = null!;
    /// <summary>The data folder, shown exactly as it is named.</summary>
    public Label folder = null!;

    /// <summary>Creates the notice once per engine host; later calls return the one that exists.</summary>
    public static SaveNotice Install()
    {
        if (GameObject.FindObjectOfType<SaveNotice>() is { } existing) return existing;
        var canvas = Canvas.Create("SaveNoticeUI", sortOrder: 900);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var notice = canvas.GameObject.AddComponent<SaveNotice>();
        // At the bottom centre, between the battle's item and rage buttons.
        var plate = Ui.Panel(canvas.Transform, "Plate", new Vector2(0, -610), new Vector2(290, 96), new Color(0.5f, 0.06f, 0.06f, 0.9f));
        plate.RaycastTarget = false;
        notice.panel = plate.GameObject;
        notice.title = Ui.Label(plate.Transform, "Title", Title, new Vector2(0, 24), new Vector2(276, 36), 28, Color.White);
        notice.folder = Ui.Label(plate.Transform, "Folder", "", new Vector2(0, -20), new Vector2(276, 50), 19, new Color(1f, 0.88f, 0.8f));
        notice.folder.Markup = false;
        notice.Refresh();
        return notice;
    }

    protected override void Update() => Refresh();

    /// <summary>Shows the notice while the store reports a problem, hides it otherwise.</summary>
    public void Refresh()
    {
        bool show = Platform.Store.WriteProblem != null;
        if (show && folder.Text != Platform.DataFolder) folder.Text = Platform.DataFolder;
        if (panel.ActiveSelf != show) panel.SetActive(show);
    }
}

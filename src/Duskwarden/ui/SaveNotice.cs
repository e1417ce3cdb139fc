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
    public Label text = null!;

    /// <summary>Creates the notice once per engine host; later calls return the one that exists.</summary>
    public static SaveNotice Install()
    {
        if (GameObject.FindObjectOfType<SaveNotice>() is { } existing) return existing;
        var canvas = Canvas.Create("SaveNoticeUI", sortOrder: 900);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var notice = canvas.GameObject.AddComponent<SaveNotice>();
        // A strip along the bottom edge, clear of the HUD's bars at the top.
        var strip = Ui.Panel(canvas.Transform, "Strip", new Vector2(0, -Screen.Height / 2f + 50), new Vector2(Screen.Width, 100), new Color(0.45f, 0.05f, 0.05f, 0.88f));
        strip.RaycastTarget = false;
        notice.panel = strip.GameObject;
        notice.text = Ui.Label(strip.Transform, "Text", "", Vector2.Zero, new Vector2(Screen.Width - 30, 92), 24, Color.White);
        // The folder is shown exactly as it is named.
        notice.text.Markup = false;
        notice.Refresh();
        return notice;
    }

    protected override void Update() => Refresh();

    /// <summary>Shows the notice while the store reports a problem, hides it otherwise.</summary>
    public void Refresh()
    {
        bool show = Platform.Store.WriteProblem != null;
        string wanted = Title + "\n" + Platform.DataFolder;
        if (show && text.Text != wanted) text.Text = wanted;
        if (panel.ActiveSelf != show) panel.SetActive(show);
    }
}

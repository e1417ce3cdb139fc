/*
 * Builds the whole Opening scene in code and hands back the controller that runs it. Register only
 * files a factory under the scene name; when that runs, Build makes camera, light and controller,
 * then passes the controller to one helper per window. Each helper creates its objects, binds its
 * buttons to controller methods by name, and stores in the controller's public fields what the
 * controller must later show, hide or fill. Windows, stage, models and fade are left inactive,
 * because the controller decides when each appears.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// Builds the Opening scene ("Opning"): black behind everything, the story label over a tap area with
/// the Skip button, the character window, the background window with one model per background on a
/// small stage, the ending window, the scene's own confirmation dialog and the black fade on top.
/// </summary>
public static class OpningScene
{
    public const string Name = "Opning";

    /// <summary>
    /// The opening's own clips: click, decide, start. Their sounds stand at these numbers, after the
    /// sound controller's effects, in the synthesiser's table.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, int Number)> ClipNames =
        [("opening click", 50), ("opening decide", 51), ("opening start", 52)];

    /// <summary>
    /// Keeps the order of ClipNames, which matters because the controller plays by index: 0 click,
    /// 1 decide, 2 start. Each call makes a new array.
    /// </summary>
    public static AudioClip[] Clips() => ClipNames.Select(c => new AudioClip(c.Name, number: c.Number)).ToArray();

    /// <summary>Where the background models stand, facing the camera.</summary>
    public static readonly Vector3 ModelPlace = Vector3.Zero;

    private static readonly Color Ink = new(1f, 0.97f, 0.9f);
    private static readonly Color Gold = new(1f, 0.87f, 0.53f);
    private static readonly Color WindowColor = new(0.07f, 0.06f, 0.07f);

    public static void Register(SceneManager scenes)
    {
        BattleModels.Register();
        scenes.Register(Name, () => Build());
    }

    /// <summary>Builds the scene's objects and returns its controller.</summary>
    public static OpningControoler Build()
    {
        // This is set on the renderer, not on an object of this scene, so it is not tied to the
        // life of the scene's objects.
        Platform.Host.Render.AmbientLight = new Color(0.45f, 0.42f, 0.45f);
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0.9f, -6.6f);
        // The aim point lies 0.3 below the models' origin, so a model standing at ModelPlace rises
        // from just above the middle of the view. That keeps it clear of the background window,
        // whose panel fills the lower half.
        cam.Transform.LookAt(new Vector3(0, -0.3f, 0));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Color.Black;
        cam.AddComponent<CameraRect>();
        var sun = new GameObject("Light");
        sun.Transform.LocalEulerAngles = new Vector3(40, -30, 0);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.8f, 0.65f);
        light.Intensity = 1.1f;

        var go = new GameObject("OpningControoler");
        var audio = go.AddComponent<AudioSource>();
        var ctl = go.AddComponent<OpningControoler>();
        ctl.audio = audio;
        ctl.audioClip = Clips();

        var canvas = Canvas.Create("OpningUI", sortOrder: 0);
        // Story comes first so that its full-screen tap area lies beneath the windows made after
        // it. The controller never hides that area; DoClick just ignores taps once the story has
        // ended.
        Story(ctl, canvas.Transform);
        CharacterWindow(ctl, canvas.Transform);
        BackgroundWindow(ctl, canvas.Transform);
        EndingWindow(ctl, canvas.Transform);
        ctl.PrefabObj = Stage();
        ctl.playerObj = Models();
        var dialog = YesNoDialogBuilder.Build(null);
        // The link goes both ways: DisideButton opens the dialog through the controller's field,
        // and the dialog needs the controller to answer it. Without a dialog DisideButton logs an
        // error and releases the window lock.
        dialog.opningControoler = ctl;
        ctl.yesNoButtonControoler = dialog;

        // The fade lies over everything and catches every press once shown.
        var fadeCanvas = Canvas.Create("OpningFade", sortOrder: 100);
        // The 40 extra units leave a margin of 20 on each side, so no edge of the scene shows
        // around the black.
        var black = Ui.Panel(fadeCanvas.Transform, "BlackFade", Vector2.Zero, new Vector2(Screen.Width + 40, Screen.Height + 40), Color.Black);
        ctl.bloackEff = Tween.AddFade(black.GameObject, 0f, 1f, 1f);
        ctl.bloackEff.IgnoreTimeScale = true;
        // Left active, the panel would catch presses from the start. ShowBlackFade activates it
        // before restarting the tween.
        black.GameObject.SetActive(false);
        return ctl;
    }

    private static void Story(OpningControoler ctl, Transform canvas)
    {
        // The whole screen turns the page; the label and the Skip button lie on top.
        var touch = Ui.Image(canvas, "StoryTouch", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), null, new Color(0, 0, 0, 0));
        touch.GameObject.AddComponent<Button>().OnClick.AddListener(ctl, nameof(OpningControoler.DoClick));
        var label = Ui.Label(canvas, "StoryText", "", new Vector2(0, 40), new Vector2(680, 900), 36, Ink);
        // The tween must sit on the label's own object, because ShowText and DoClick look it up
        // there with GetComponent and silently skip the fade when none is found. It also has to
        // fit the controller's timing: taps open 1.25 s after a page appears, and the next page
        // follows 1.5 s after a tap.
        Tween.AddFade(label.GameObject, 0f, 1f, 1f);
        label.GameObject.SetActive(false);
        ctl.TextLabel = label;
        var skip = Ui.Button(canvas, "Skip", "SKIP", new Vector2(255, -580), new Vector2(190, 80));
        skip.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0.12f);
        skip.OnClick.AddListener(ctl, nameof(OpningControoler.SkipButton));
        ctl.skipButton = skip.GameObject;
    }

    private static void CharacterWindow(OpningControoler ctl, Transform canvas)
    {
        var window = Ui.Panel(canvas, "PlayerStatsWindow", new Vector2(0, 0), new Vector2(700, 1060), WindowColor);
        var t = window.Transform;
        Ui.Label(t, "Title", "キャラクター作成", new Vector2(0, 470), new Vector2(640, 70), 44, Gold);
        Rule(t, 425);
        // Seven slots in the order ShowPlayerStast writes them: 0 name, 1 background, 2 to 6 the
        // stats. A change of order here needs the same change there.
        var labels = new Label[2 + OpningControoler.StatCount];

        Caption(t, "NameCaption", "名前", 340);
        var name = Ui.Button(t, "Name", "", new Vector2(90, 340), new Vector2(440, 86));
        name.OnClick.AddListener(ctl, nameof(OpningControoler.InputName));
        // The slot holds the button's own caption label, so the saved name appears on the button
        // that edits it.
        labels[0] = name.GetComponentInChildren<Label>()!;
        labels[0].Markup = false; // the name the player typed is shown as typed
        labels[0].FontSize = 34;
        Ui.Label(t, "NameHint", "タップして名前を入力（16文字まで）", new Vector2(90, 278), new Vector2(440, 30), 20, new Color(0.7f, 0.68f, 0.64f));

        Caption(t, "SujyouCaption", "素性", 200);
        var background = Ui.Button(t, "Sujyou", "", new Vector2(90, 200), new Vector2(440, 86));
        background.OnClick.AddListener(ctl, nameof(OpningControoler.OpenSujyouWindow));
        labels[1] = background.GetComponentInChildren<Label>()!;
        labels[1].FontSize = 34;
        Ui.Label(t, "SujyouHint", "タップして素性を選ぶ", new Vector2(90, 138), new Vector2(440, 30), 20, new Color(0.7f, 0.68f, 0.64f));

        Rule(t, 100);
        for (int k = 0; k < OpningControoler.StatCount; k++)
        {
            // Rows step down by 80: 40, -40, -120, -200, -280. The rule at -370 follows the fifth;
            // a sixth row would land at -360, right on it, so a higher StatCount needs a new
            // layout.
            float y = 40 - k * 80;
            Caption(t, "StatCaption" + k, StatusPanelBuilder.ParamCaptions[k], y);
            var value = Ui.Label(t, "Stat" + k, "", new Vector2(150, y), new Vector2(200, 60), 38, Ink);
            value.Alignment = TextAlign.Right;
            labels[2 + k] = value;
        }
        Rule(t, -370);
        var decide = Ui.Button(t, "Diside", "この内容で始める", new Vector2(0, -440), new Vector2(460, 100));
        decide.OnClick.AddListener(ctl, nameof(OpningControoler.DisideButton));
        ctl.stastuText = labels;
        ctl.playerStatsWindow = window.GameObject;
        window.GameObject.SetActive(false);
    }

    private static void BackgroundWindow(OpningControoler ctl, Transform canvas)
    {
        // The model stands in the upper half of the screen; the window keeps to the lower half.
        var root = new GameObject("SujyouWindow", canvas);
        // Centred at -330 and 660 high, the panel reaches from 0 down to -660.
        var panel = Ui.Panel(root.Transform, "Panel", new Vector2(0, -330), new Vector2(720, 660), WindowColor);
        var t = panel.Transform;
        var name = Ui.Label(t, "Name", "", new Vector2(0, 280), new Vector2(640, 64), 42, Gold);
        Rule(t, 240);
        var text = Ui.Label(t, "Text", "", new Vector2(0, 10), new Vector2(660, 440), 25, Ink);
        text.Alignment = TextAlign.Top;
        var close = Ui.Button(t, "Close", "戻る", new Vector2(-200, -270), new Vector2(240, 90));
        close.OnClick.AddListener(ctl, nameof(OpningControoler.CloseSujyouWindow));
        var choose = Ui.Button(t, "Choose", "この素性にする", new Vector2(120, -270), new Vector2(360, 90));
        choose.OnClick.AddListener(ctl, nameof(OpningControoler.SujyouButton));
        var back = Ui.Button(root.Transform, "Back", "◀", new Vector2(-300, 300), new Vector2(110, 140));
        back.OnClick.AddListener(ctl, nameof(OpningControoler.BackButton));
        var next = Ui.Button(root.Transform, "Next", "▶", new Vector2(300, 300), new Vector2(110, 140));
        next.OnClick.AddListener(ctl, nameof(OpningControoler.NextButton));
        // ShowSujyou writes by index: 0 the name, 1 the description.
        ctl.sujyouText = [name, text];
        ctl.sujyouWindow = root;
        root.SetActive(false);
    }

    private static void EndingWindow(OpningControoler ctl, Transform canvas)
    {
        var window = Ui.Panel(canvas, "EndingWindow", Vector2.Zero, new Vector2(700, 820), WindowColor);
        // The controller finds this label by name directly under the window, so it must keep
        // EndingMessageName and stay a direct child; otherwise the ending text is silently not
        // written.
        var message = Ui.Label(window.Transform, OpningControoler.EndingMessageName, "", new Vector2(0, 70), new Vector2(640, 600), 30, Ink);
        message.Alignment = TextAlign.Center;
        var button = Ui.Button(window.Transform, "Button", "王都へ戻る", new Vector2(0, -320), new Vector2(400, 100));
        button.OnClick.AddListener(ctl, nameof(OpningControoler.EndingButton));
        ctl.endingWindow = window.GameObject;
        window.GameObject.SetActive(false);
    }

    /// <summary>The ground the background models stand on, shown with the character window.</summary>
    private static GameObject Stage()
    {
        var stage = new GameObject("Stage");
        Shape.Create(stage.Transform, "Ground", ShapeKind.Cylinder, new Vector3(0, -0.05f, 0), new Vector3(2.4f, 0.1f, 2.4f), new Color(0.2f, 0.16f, 0.13f));
        Shape.Create(stage.Transform, "Ash", ShapeKind.Cylinder, new Vector3(0, -0.02f, 0), new Vector3(1.2f, 0.06f, 1.2f), new Color(0.3f, 0.27f, 0.25f));
        // ShowPlayerStast activates the stage through PrefabObj, and opening the background window
        // leaves it on, so the ground is already there when a model appears.
        stage.SetActive(false);
        return stage;
    }

    /// <summary>One model per background ("character/ch108" on), facing the camera, hidden until shown.</summary>
    private static GameObject[] Models()
    {
        // The array length is also the paging range: NextButton and BackButton wrap at it, so with
        // six names a step on from 5 gives 0. Each name therefore needs its own row in the stat
        // grid, which SujyouButton reads by the same index.
        int count = StoryData.SujyouNames.Count;
        var models = new GameObject[count];
        for (int n = 0; n < count; n++)
        {
            // Background 2, for example, loads model 110, the same number SujyouButton saves for
            // it.
            var template = Resources.Load(BattleControoler.CharacterPath(OpningControoler.FirstModelID + n));
            // A missing model becomes an empty object instead of null, because the controller
            // calls SetActive on every entry without a null check. Paging still works and shows
            // the name and text with no figure.
            models[n] = template != null
                ? GameObject.Instantiate(template, ModelPlace, Euler.ToRotation(new Vector3(0, 180, 0)))
                : new GameObject("ch" + (OpningControoler.FirstModelID + n));
            models[n].SetActive(false);
        }
        return models;
    }

    private static void Caption(Transform t, string name, string text, float y)
    {
        var label = Ui.Label(t, name, text, new Vector2(-240, y), new Vector2(180, 60), 32, new Color(0.8f, 0.76f, 0.7f));
        label.Alignment = TextAlign.Left;
    }

    private static void Rule(Transform t, float y) =>
        Ui.Image(t, "Rule", new Vector2(0, y), new Vector2(620, 3), null, new Color(0.6f, 0.5f, 0.3f, 0.8f)).RaycastTarget = false;
}

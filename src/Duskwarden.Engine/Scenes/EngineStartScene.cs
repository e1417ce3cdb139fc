using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// The engine's own start scene, shown until the game registers its scenes: the title and
/// "起動中" (starting up) over a dusk sky, a lit block turning slowly before the camera.
/// </summary>
public static class EngineStartScene
{
    public const string Name = "EngineStart";
    public const string Title = "夕闇の守り手";
    public const string Starting = "起動中";

    internal static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build()
    {
        var host = Platform.Host;
        host.Render.Skybox = new Material("DuskSky", new Color(0.55f, 0.3f, 0.25f), new Color(0.12f, 0.1f, 0.25f));

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 1.2f, -4f);
        cam.AddComponent<Camera>().FieldOfView = 50f;

        var sun = new GameObject("Light");
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        var light = sun.AddComponent<Light>();
        light.Shadows = LightShadows.Soft;

        var block = new GameObject("Block");
        block.Transform.Position = new Vector3(0, 0.6f, 0);
        var shape = block.AddComponent<Shape>();
        shape.Kind = ShapeKind.Box;
        shape.Size = new Vector3(1f, 1f, 1f);
        shape.Color = new Color(0.8f, 0.6f, 0.3f);
        block.AddComponent<Spin>();

        var canvas = Canvas.Create("StartCanvas");
        var title = Ui.Label(canvas.Transform, "Title", Title, new Vector2(0, 380), new Vector2(700, 120), 72f, new Color(1f, 0.92f, 0.8f));
        title.Alignment = TextAlign.Center;
        Ui.Label(canvas.Transform, "Starting", Starting, new Vector2(0, -520), new Vector2(400, 80), 40f, Color.White);
    }

    /// <summary>Turns the start scene's block at a steady real-time rate.</summary>
    private sealed class Spin : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0, 40f * Time.UnscaledDeltaTime, 0));
    }
}

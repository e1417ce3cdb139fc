using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The main camera and its seven stops: the home view over the square, the player close up for the
/// status panel, each townsperson with room below for their menu, and the gate for the map. The
/// camera's two tweens (position and rotation) carry it from stop to stop.
/// </summary>
public static class HomeCameraBuilder
{
    /// <summary>Seconds a move between two stops takes.</summary>
    public const float MoveSeconds = 0.8f;

    /// <summary>Per stop, where the camera stands and the point it looks at, in town coordinates.</summary>
    public static readonly IReadOnlyList<(Vector3 At, Vector3 LookAt)> Stops =
    [
        (new(0, 3.4f, -6.6f), new(0, 1.2f, 5.5f)),                                              // home view
        (new(0.3f, 1.45f, -2.9f), TownLayout.Player + new Vector3(0.2f, 0.55f, 0)),              // status
        (TownLayout.Merchant + new Vector3(1.5f, 1.9f, -4.1f), TownLayout.Merchant + new Vector3(0, 0.85f, 0)),
        (TownLayout.Knight + new Vector3(2.3f, 1.9f, -3.4f), TownLayout.Knight + new Vector3(0, 0.85f, 0)),
        (TownLayout.Blacksmith + new Vector3(-2.2f, 1.9f, -3.5f), TownLayout.Blacksmith + new Vector3(0, 0.85f, 0)),
        (TownLayout.Gatekeeper + new Vector3(-1.2f, 2.2f, -3.6f), TownLayout.Gate + new Vector3(0, 1.6f, 0)),
        (TownLayout.Informant + new Vector3(-2.1f, 1.9f, -3.6f), TownLayout.Informant + new Vector3(0, 0.85f, 0)),
    ];

    public static void Build(HomeSceneParts scene)
    {
        var home = scene.Home;
        for (int i = 0; i < HomeCameraStop.Count; i++)
        {
            var stop = new GameObject("CameraPos" + i, scene.Town);
            stop.Transform.Position = scene.World(Stops[i].At);
            stop.Transform.LookAt(scene.World(Stops[i].LookAt));
            home.cameraPos[i] = stop;
        }

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        var first = home.cameraPos[HomeCameraStop.HOME]!.Transform;
        cam.Transform.Position = first.Position;
        cam.Transform.Rotation = first.Rotation;
        cam.AddComponent<Camera>().FieldOfView = 56f;
        cam.AddComponent<CameraRect>();
        var move = Tween.AddMove(cam, first.Position, first.Position, MoveSeconds);
        move.FromCurrent = true;
        move.Ease = Ease.InOutQuad;
        var turn = Tween.AddRotate(cam, first.EulerAngles, first.EulerAngles, MoveSeconds);
        turn.FromCurrent = true;
        turn.Ease = Ease.InOutQuad;
        home.meinCamera = cam;
    }
}

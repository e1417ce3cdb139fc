using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The "Opning" scene's controller. It tells no story and creates no character: a new game or a
/// difficulty restart is confirmed at once as it stands in the save (the name, model and stats
/// written before the scene), and a due ending is logged and held back for the rest of the run.
/// Either way "Home" is loaded again.
/// </summary>
public sealed class OpningControoler : Behaviour
{
    public const string SceneName = "Opning";

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, Build);

    private static void Build()
    {
        Platform.Host.Render.Skybox = new Material("OpningDark", new Color(0.02f, 0.02f, 0.03f), new Color(0.02f, 0.02f, 0.03f));
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 1, -5);
        cam.AddComponent<Camera>();
        new GameObject("OpningControoler").AddComponent<OpningControoler>();
    }

    protected override void Start()
    {
        GlobalParam.windowOpenFlg[0] = false;
        GlobalParam.windowOpenFlg[1] = false;
        GlobalParam.windowOpenFlg[2] = false;
        if (GlobalParam.endingFlg)
        {
            Log.Warning("the ending is not told; it is held back for the rest of this run");
            GlobalParam.endingFlg = false;
            EndingDue.HeldBackThisRun = true;
            Scenes.Load("Home");
            return;
        }
        Log.Warning("the opening tells no story; the character in the save is confirmed as it stands");
        StartGame();
    }

    /// <summary>The confirmed character: the save counts as created, no restart is pending, and "Home" loads.</summary>
    public void StartGame()
    {
        var store = Platform.Store;
        using (store.BeginGroup())
        {
            store.SetInt(SaveKey.GameDataInstance, 1);
            store.SetInt(SaveKey.RestrtGame, 0);
        }
        GlobalParam.windowOpenFlg[0] = false;
        Scenes.Load("Home");
    }
}

namespace Duskwarden;

/// <summary>The scene-change curtain over everything: it opens as the town starts and closes on departure.</summary>
public static class HomeCurtainBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var canvas = Canvas.Create("CurtainUI", sortOrder: 40).Transform;
        scene.Setting.seanChangeEff = [ExpeditionScene.Curtain(canvas, "CurtainL", -1), ExpeditionScene.Curtain(canvas, "CurtainR", 1)];
        // Closed until the start-up opens it, so a scene that hands over to the opening never shows.
        foreach (var panel in scene.Setting.seanChangeEff) panel!.GameObject.SetActive(true);
    }
}

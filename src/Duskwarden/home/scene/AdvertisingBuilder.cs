using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The town's advertising: the advertising object of every scene, and the town's rewarded-video
/// button with its pulsing highlight (both in the registry, hidden until the video gate opens them).
/// </summary>
public static class AdvertisingBuilder
{
    /// <summary>The town's video button sits with the hub menu, so it goes when a window opens.</summary>
    public static readonly Vector2 VideoButtonAt = new(-250, HomeHudBuilder.TopRowY - 100);

    /// <summary>The jewel hint sits on the corner of the informant's dark-item button (the menu's third).</summary>
    public static readonly Vector2 JewelHintAt = new(-60, -22);

    public static void Build(HomeSceneParts scene)
    {
        Build(scene.Setting, scene.Home.menuButton.Transform, VideoButtonAt);
        var menuRoot = scene.Setting.buttonContooler!.buttonObj.Transform;
        scene.Setting.gemGetText = JewelHint(menuRoot, JewelHintAt);
    }

    /// <summary>The informant menu's hint that a video gives jewels, hidden.</summary>
    public static GameObject JewelHint(Transform parent, Vector2 at)
    {
        var tag = Ui.Image(parent, "GemGetText", at, new Vector2(150, 56), "rounded", new Color(0.85f, 0.15f, 0.45f));
        tag.RaycastTarget = false;
        Ui.Label(tag.Transform, "Text", "動画で\nジュエル", Vector2.Zero, new Vector2(150, 56), 20, Color.White);
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }

    /// <summary>The advertising object and the video button at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static ADController Build(SettingManerger setting, Transform parent, Vector2 at)
    {
        var ads = AdvertisingSetUp.Build(setting);

        var glow = Ui.Image(parent, "AdMovieButtonEff", at, new Vector2(236, 112), "rounded", new Color(1f, 0.82f, 0.3f, 0.55f));
        glow.RaycastTarget = false;
        var pulse = Tween.AddScale(glow.GameObject, Vector3.One, new Vector3(1.08f, 1.14f, 1f), 0.6f);
        pulse.Loop = TweenLoop.PingPong;
        pulse.IgnoreTimeScale = true;
        pulse.AutoPlay = true;

        var button = WindowParts.Button(parent, "AdMovieButton", "動画を見て\n100ジュエル", at, new Vector2(210, 92), 24);
        var image = button.GetComponent<Image>()!;
        image.Sprite = "rounded";
        image.Color = new Color(0.55f, 0.2f, 0.45f, 0.95f);
        button.OnClick.AddListener(() => PlayHomeVideo(ads));

        setting.adMovieButton = button.GameObject;
        setting.adMovieButtonEff = glow.GameObject;
        button.GameObject.SetActive(false);
        glow.GameObject.SetActive(false);
        return ads;
    }

    /// <summary>
    /// The town's video button: ignored while a top-level window is open, which it holds while the
    /// video plays (the video's close step frees it and opens the jewel shop).
    /// </summary>
    public static void PlayHomeVideo(ADController ads)
    {
        if (GlobalParam.windowOpenFlg[0] || ads.adMovierShow) return;
        GlobalParam.windowOpenFlg[0] = true;
        ads.ShowAdMoviewButton();
    }
}

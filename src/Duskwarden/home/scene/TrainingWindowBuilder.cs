/*
 * Builds the hidden window where base parameters are raised for gold, and wires its buttons to a
 * StatsuBuildWindow component. The scene overload makes sure the setting has its black feed and
 * stores the window on scene.Home; the other one creates the controller, then the panel, and puts
 * every label and button that changes into the controller's fields. Captions come from
 * StatusPanelBuilder, so both windows name the values alike. The layout is a table with a "now"
 * column at x -120, an arrow, and an "after" column at x 30.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The knight's training window: per base parameter its value now and after with "-" and "+", the
/// level, attack, defence and HP now and after, the gold, the commit and close buttons. The controller
/// gets an object of its own, outside the panel it hides, so the training effect outlives the panel.
/// </summary>
public static class TrainingWindowBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        // Made only when the setting has none yet, so one that is already there is kept and
        // shared.
        scene.Setting.blackFeed ??= BattleHud.BlackFeed();
        scene.Home.statsuBuildWindow = Build(scene.Setting, scene.Windows);
    }

    /// <summary>The training window under <paramref name="canvas"/>, its panel hidden.</summary>
    public static StatsuBuildWindow Build(SettingManerger setting, Transform canvas)
    {
        GrowthLook.Fill(setting);
        var window = new GameObject("StatsuBuildWindow").AddComponent<StatsuBuildWindow>();
        window.setting = setting;

        var panel = GrowthUi.Window(canvas, "StastuWindow", new Vector2(0, -150), new Vector2(700, 1000));
        var t = panel.Transform;
        // The controller has to know its panel, because showing or hiding concerns this object and
        // not the controller's own.
        window.stastuWindow = panel.GameObject;

        GrowthUi.Text(t, "Title", "能力訓練", new Vector2(0, 455), new Vector2(400, 52), 36, GrowthUi.Gold);
        GrowthUi.Text(t, "NowCaption", "現在", new Vector2(-120, 398), new Vector2(110, 36), 24, GrowthUi.Dim, TextAlign.Right);
        GrowthUi.Text(t, "AfterCaption", "訓練後", new Vector2(30, 398), new Vector2(110, 36), 24, GrowthUi.Dim, TextAlign.Right);
        for (int k = 0; k < 5; k++)
        {
            // Both lambdas below need a copy per row; capturing k itself would make every button
            // pass 5, its value after the loop.
            int num = k;
            // Rows go from 335 down to 23 in steps of 78, wider than the status panel's 52 because
            // the buttons are 66 high.
            float y = 335 - 78 * k;
            GrowthUi.Text(t, "Caption" + k, StatusPanelBuilder.ParamCaptions[k], new Vector2(-255, y), new Vector2(150, 50), 30, GrowthUi.Ink, TextAlign.Left);
            window.beforeStatsuText[k] = GrowthUi.Text(t, "Before" + k, "", new Vector2(-120, y), new Vector2(110, 50), 32, GrowthUi.Ink, TextAlign.Right);
            Arrow(t, "Arrow" + k, y);
            window.afterStatsuText[k] = GrowthUi.Text(t, "After" + k, "", new Vector2(30, y), new Vector2(110, 50), 32, GrowthUi.Gold, TextAlign.Right);
            window.muinusButton[k] = GrowthUi.FrameButton(t, "Minus" + k, "-", new Vector2(160, y), new Vector2(96, 66), () => window.MusinusParamButton(num));
            window.plassButton[k] = GrowthUi.FrameButton(t, "Plus" + k, "+", new Vector2(270, y), new Vector2(96, 66), () => window.AddParamButton(num));
        }
        GrowthUi.Rule(t, "Rule0", -40, 640);

        float levelY = -80;
        GrowthUi.Text(t, "LevelCaption", "レベル", new Vector2(-255, levelY), new Vector2(150, 46), 30, GrowthUi.Ink, TextAlign.Left);
        window.levelText[0] = GrowthUi.Text(t, "LevelNow", "", new Vector2(-120, levelY), new Vector2(110, 46), 30, GrowthUi.Ink, TextAlign.Right);
        Arrow(t, "LevelArrow", levelY);
        window.levelText[1] = GrowthUi.Text(t, "LevelAfter", "", new Vector2(30, levelY), new Vector2(110, 46), 30, GrowthUi.Gold, TextAlign.Right);
        for (int i = 0; i < 3; i++)
        {
            // Rows at -140, -196 and -252 continue below the level row and end above the rule at
            // -290.
            float y = -140 - 56 * i;
            GrowthUi.Text(t, "BattleCaption" + i, StatusPanelBuilder.BattleCaptions[i], new Vector2(-255, y), new Vector2(150, 46), 30, GrowthUi.Ink, TextAlign.Left);
            window.battleStatsuText[i] = GrowthUi.Text(t, "BattleNow" + i, "", new Vector2(-120, y), new Vector2(110, 46), 30, GrowthUi.Ink, TextAlign.Right);
            Arrow(t, "BattleArrow" + i, y);
            // One array holds both columns: 0 to 2 are the values now and 3 to 5 those after
            // training, so defence is at 1 and 4. The starting colour comes from the setting,
            // unlike the fixed gold of the other "after" labels.
            window.battleStatsuText[i + 3] = GrowthUi.Text(t, "BattleAfter" + i, "", new Vector2(30, y), new Vector2(110, 46), 30, setting.normalColor, TextAlign.Right);
        }
        GrowthUi.Rule(t, "Rule1", -290, 640);

        GrowthUi.Text(t, "GoldCaption", "ゴールド", new Vector2(-200, -335), new Vector2(240, 48), 30, GrowthUi.Dim, TextAlign.Left);
        window.needLevelUpGoldText = GrowthUi.Text(t, "NeedGold", "0", new Vector2(110, -335), new Vector2(300, 48), 34, GrowthUi.Gold, TextAlign.Right);

        // Kept on the controller, unlike the close button, so that the controller can reach it
        // later.
        window.doButton = GrowthUi.FrameButton(t, "DoButton", "訓練する", new Vector2(-150, -430), new Vector2(250, 84), window.DoAddParam);
        // The home controller is read when clicked, so it may be assigned after the build; a click
        // does nothing while it is null.
        GrowthUi.FrameButton(t, "Close", "閉じる", new Vector2(150, -430), new Vector2(250, 84), () => setting.homeControoler?.CloseStatsuBuildWindow());

        // Hides only the panel; the controller's object was created without a parent and stays
        // active.
        panel.GameObject.SetActive(false);
        return window;
    }

    /// <summary>
    /// At x -45 and 40 wide, the arrow exactly fills the gap between the columns, from -65 to -25,
    /// so a wider number column would run into it.
    /// </summary>
    private static void Arrow(Transform t, string name, float y) =>
        GrowthUi.Text(t, name, "→", new Vector2(-45, y), new Vector2(40, 46), 28, GrowthUi.Dim);
}

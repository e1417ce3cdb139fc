/*
 * Builds the toggle and its panel on the given canvas and binds each button, by method name, to
 * one bugScpiot component, which is returned holding the panel it shows and hides.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>The developer panel: a small toggle button at the left under the gold and the hidden panel of its operations.</summary>
public static class DebugWindowBuilder
{
    public static bugScpiot Build(Transform canvas)
    {
        var debug = new GameObject("bugScpiot").AddComponent<bugScpiot>();
        var toggle = WindowParts.Button(canvas, "DebugButton", "DEBUG", new Vector2(-320, HomeHudBuilder.TopRowY - 190), new Vector2(100, 44), 20);
        toggle.GetComponent<Image>()!.Color = new Color(0.5f, 0.1f, 0.1f, 0.9f);
        toggle.OnClick.AddListener(debug, nameof(bugScpiot.DebugWindow));

        var panel = Ui.Panel(canvas, "DebugWindow", new Vector2(-180, 0), new Vector2(360, 540), new Color(0.12f, 0.02f, 0.02f, 0.95f));
        (string Label, string Method)[] operations =
        [
            ("セーブ消去", nameof(bugScpiot.DetaReset)),
            ("所持金 +1,000,000", nameof(bugScpiot.GoldGet)),
            ("所持金を0で保存", nameof(bugScpiot.ReserGold)),
            ("ジュエル 1000", nameof(bugScpiot.SPGet)),
            ("エンディング前のセーブ", nameof(bugScpiot.SetCheckRestartData)),
        ];
        // Rows step down 100 from y 200, so the five 80-high buttons end at -240, inside the
        // panel's lower edge at -270; a sixth, centred at -300, would need a taller panel.
        for (int i = 0; i < operations.Length; i++)
        {
            var button = WindowParts.Button(panel.Transform, "Debug" + i, operations[i].Label, new Vector2(0, 200 - 100 * i), new Vector2(320, 80), 26);
            button.OnClick.AddListener(debug, operations[i].Method);
        }
        debug.debugWindow = panel.GameObject;
        // Must start hidden to match windowFlg, which starts false: the first toggle press flips
        // it to true and shows the panel.
        panel.GameObject.SetActive(false);
        return debug;
    }
}

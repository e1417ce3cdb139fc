using System.Numerics;

namespace Duskwarden.TestSupport;

/// <summary>
/// The stand-alone duel's stand-in for the choice menus: attack in the duel, fight the next of the
/// party after a win, or fight again once the party is done or the player lost.
/// </summary>
public sealed class DevDuelMenu : Behaviour
{
    public BattleControoler battle = null!;
    public GameObject panel = null!;
    public Button first = null!, second = null!;
    private int menu = -1;

    public static DevDuelMenu Attach(BattleControoler battle)
    {
        var canvas = Canvas.Create("DevDuelMenu", sortOrder: 10);
        var panel = new GameObject("Menu", canvas.Transform);
        panel.Transform.LocalPosition = new Vector3(0, -330, 0);
        var menu = canvas.GameObject.AddComponent<DevDuelMenu>();
        menu.battle = battle;
        menu.panel = panel;
        menu.first = Ui.Button(panel.Transform, "Button0", "", new Vector2(0, 50), new Vector2(420, 96));
        menu.second = Ui.Button(panel.Transform, "Button1", "", new Vector2(0, -60), new Vector2(420, 96));
        menu.first.OnClick.AddListener(menu, nameof(Press0));
        menu.second.OnClick.AddListener(menu, nameof(Press1));
        panel.SetActive(false);
        var hooks = battle.setting.hooks;
        hooks.ShowButton = (type, _) => menu.Show(type);
        hooks.HideButton = () => panel.SetActive(false);
        // The duel has no speech box: a target's challenge ends at once and the duel begins.
        hooks.ShowMaltipleText = (_, _) => menu.Invoke(nameof(StandBy), 1.5f);
        return menu;
    }

    public void Show(int type)
    {
        menu = type;
        string? a = null, b = null;
        switch (type)
        {
            case 0: a = "戦う"; break;
            case 7: a = "攻撃"; break;
            case 6: a = "次の相手と戦う"; b = "もう一度"; break;
            case 1 or 2 or 5 or 12 or 13: a = "もう一度"; break;
        }
        panel.SetActive(a != null);
        Label(first, a);
        Label(second, b);
    }

    public void Press0()
    {
        panel.SetActive(false);
        switch (menu)
        {
            case 0: GlobalParam.nextStep = GlobalParam.STEP.BATTLESTANDBY; break;
            case 7: battle.setting.battleActionControoler.StartAttackButton(); break;
            case 6: DevDuelSetUp.NextOpponent(battle); break;
            default: Scenes.Load(BattleScene.Name); break;
        }
    }

    public void Press1()
    {
        panel.SetActive(false);
        Scenes.Load(BattleScene.Name);
    }

    public void StandBy() => GlobalParam.nextStep = GlobalParam.STEP.BATTLESTANDBY;

    private static void Label(Button button, string? text)
    {
        button.GameObject.SetActive(text != null);
        if (text != null && button.GetComponentInChildren<Label>() is { } l) l.Text = text;
    }
}

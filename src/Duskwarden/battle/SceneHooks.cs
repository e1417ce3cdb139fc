namespace Duskwarden;

/// <summary>
/// Calls from the battle into the scene's sound, menu, talk and tutorial controllers. The battle only
/// knows these entry points; the scene's builder points them at the controllers it puts in the scene.
/// Unset hooks do nothing, so a duel runs headless without any of them.
/// </summary>
public sealed class SceneHooks
{
    /// <summary>Sound effect by number.</summary>
    public Action<int> SoundPlay = _ => { };
    /// <summary>Music: 0 field, 1 NPC battle, 2 target or boss battle.</summary>
    public Action<int> CallBGMChange = _ => { };
    public Action CallBGMStop = () => { };

    /// <summary>The four-button choice menu: menu type and its parameter.</summary>
    public Action<int, int> ShowButton = (_, _) => { };
    /// <summary>Hides the choice menu's root.</summary>
    public Action HideButton = () => { };
    /// <summary>Hides one button of the menu now shown.</summary>
    public Action<int> HideChoiceButton = _ => { };

    /// <summary>A one-line speech bubble: talk type, NPC identifier, parameter.</summary>
    public Action<int, int, int> ShowTalk = (_, _, _) => { };
    /// <summary>A tap-through text: group, kind.</summary>
    public Action<int, int> ShowMaltipleText = (_, _) => { };
    public Action HideTalkWindow = () => { };

    /// <summary>Opens a tutorial page set.</summary>
    public Action<int> CallShowText = _ => { };
}

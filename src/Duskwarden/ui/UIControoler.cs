namespace Duskwarden;

/// <summary>
/// Opens the item windows (the bag, an opponent's belongings, the shop lists). An opening is logged and
/// the window closes at once, so the menu that asked (and hid itself on the press) comes back and stays
/// usable.
/// </summary>
public sealed class UIControoler : Behaviour
{
    public SettingManerger setting = null!;

    /// <summary>Opens the item window on list <paramref name="type"/> (an <see cref="ItemWindowType"/>).</summary>
    public void OpenItemWindow(int type)
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        Log.Warning($"the item window ({type}) closes at once; nothing opened");
        // The pressed menu hides itself after this call returns, so the menu comes back a frame later.
        if (Scenes.ActiveSceneName == "Battle") StartCoroutine(ReturnNextFrame());
    }

    private System.Collections.IEnumerator ReturnNextFrame()
    {
        yield return null;
        ReturnToBattleMenu();
    }

    /// <summary>What closing the window gives back in the Battle scene: the menu, the item and rage buttons.</summary>
    private void ReturnToBattleMenu()
    {
        var menu = setting.buttonContooler;
        if (menu == null) return;
        setting.itemButton?.SetActive(true);
        setting.battleActionControoler.waitingFlag = true;
        if (GlobalParam.nowStep == GlobalParam.STEP.BATTLE && GlobalParam.nowRage[0] >= GlobalParam.maxRage[0])
            setting.DoRageButton?.SetActive(true);
        if (GlobalParam.nowStep is GlobalParam.STEP.EVENT or GlobalParam.STEP.BATTLEEND)
        {
            menu.ShowButton(menu.buttonType, EnemyDataBuilder.npcID);
            if (GlobalParam.torejyarOpenFealdFlg && GlobalParam.eventID == 1 && menu.choiceButton.Length > 2)
                menu.choiceButton[2].GameObject.SetActive(false);
        }
        else
        {
            menu.ShowMenu();
        }
    }
}

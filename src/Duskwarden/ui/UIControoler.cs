namespace Duskwarden;

/// <summary>
/// Opens the item windows (the bag, an opponent's belongings, the shop lists, the item box). The list
/// window does not open: an opening is logged and counts as closed at once, so the menu that asked
/// (and hid itself on the press) comes back and stays usable.
/// </summary>
public sealed class UIControoler : Behaviour
{
    public SettingManerger setting = null!;
    public itemWindowControoler? ItemWindowControoler;

    private bool IsHome => Scenes.ActiveSceneName == "Home";

    /// <summary>Opens the item window on list <paramref name="type"/> (an <see cref="ItemWindowType"/>).</summary>
    public void OpenItemWindow(int type)
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        Log.Warning($"the item window ({type}) does not open; the menu that asked comes back");
        // The pressed menu hides itself after this call returns, so the menu comes back a frame later.
        if (Scenes.ActiveSceneName == "Battle") StartCoroutine(ReturnNextFrame(ReturnToBattleMenu));
        else if (IsHome) StartCoroutine(ReturnNextFrame(() => ReturnToHomeMenu(type)));
    }

    /// <summary>The item-box menu: the question of whether to put items in or take them out.</summary>
    public void ItemBoxOpenWindow()
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        setting.soundController?.SoundPlay(0);
        var dialog = setting.yesNoButtonControoler;
        dialog?.GameObject.SetActive(true);
        dialog?.ShowYesNoWindow(YesNoType.ITEM_BOX_MENU, -1, -1);
        setting.homeControoler?.menuButton.SetActive(false);
        GlobalParam.windowOpenFlg[0] = true;
    }

    /// <summary>
    /// Shows list <paramref name="type"/> of the item box in mode <paramref name="buttonType"/> (an
    /// <see cref="ItemBoxMode"/>). The list does not open: the item-box menu comes back at once.
    /// </summary>
    public void OpenItemBoxWindow(int type, int buttonType)
    {
        Log.Warning($"the item box list ({type}, mode {buttonType}) does not open; the item-box menu comes back");
        StartCoroutine(ReturnNextFrame(() =>
        {
            setting.homeControoler?.menuButton.SetActive(true);
            GlobalParam.windowOpenFlg[0] = false;
            ItemBoxOpenWindow();
        }));
    }

    private static System.Collections.IEnumerator ReturnNextFrame(Action back)
    {
        yield return null;
        back();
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

    /// <summary>
    /// What the town's close control gives back: the smith's menu after the upgrade list, the
    /// merchant's after the buy and sell lists; the hub menu stays for the bag.
    /// </summary>
    private void ReturnToHomeMenu(int type)
    {
        var home = setting.homeControoler;
        if (home == null) return;
        if (type == ItemWindowType.UPGRADE)
        {
            GlobalParam.windowOpenFlg[0] = false;
            home.CloseItemGreadUoWindow();
        }
        else if (type != ItemWindowType.BAG)
        {
            home.OpenShopWindow();
        }
    }
}

namespace Duskwarden;

/// <summary>
/// Opens and closes the item window: while it is open the scene's other controls are hidden (in Battle
/// the HUD, the choice menu and the rage button; in the town its menu button), and closing gives them
/// back as the fight, the encounter or the town stands. It also opens the item-box menu and the two
/// sides of the item box.
/// </summary>
public sealed class UIControoler : Behaviour
{
    public itemWindowControoler ItemWindowControoler = null!;
    public SettingManerger setting = null!;

    private static bool InBattle => Scenes.ActiveSceneName == "Battle";

    private void Sound(int n) => setting.soundController?.SoundPlay(n);

    /// <summary>Opens the item window on list <paramref name="type"/> (an <see cref="ItemWindowType"/>).</summary>
    public void OpenItemWindow(int type)
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        setting.aDController?.HideAd();
        Sound(1);
        GlobalParam.windowOpenFlg[0] = true;
        ShowWindow(type);
        if (InBattle)
        {
            setting.BAttleUIObj?.SetActive(false);
            setting.buttonContooler?.buttonObj.SetActive(false);
            setting.DoRageButton?.SetActive(false);
        }
        else
        {
            HomeMenuButton(false);
        }
        setting.talkControoler?.textWindow.SetActive(false);
    }

    private void HomeMenuButton(bool show) => setting.homeControoler?.menuButton.SetActive(show);

    /// <summary>Closes the window and gives the scene its controls back.</summary>
    public void CloseItemWindow()
    {
        if (GlobalParam.windowOpenFlg[1]) return;
        var window = ItemWindowControoler;
        setting.aDController?.ShowAd();
        Sound(2);
        GlobalParam.windowOpenFlg[0] = false;
        window.GameObject.SetActive(false);
        foreach (var plate in window.itemPlate) plate?.GameObject.SetActive(false);
        GlobalParam.itemRemoveFlg = false;
        // Also undoes what the plates' previews left in the unit values.
        ItemSlots.RebuildPlayer();

        if (InBattle) ReturnToBattle();
        else HomeMenuButton(true);

        if (window.type is ItemWindowType.BOX_BAG or ItemWindowType.BOX_STORE)
        {
            if (window.itemBoxType == ItemBoxMode.SWAP_BAG_FULL) OpenItemBoxWindow(ItemWindowType.BOX_STORE, ItemBoxMode.TAKE_OUT);
            else if (window.itemBoxType == ItemBoxMode.SWAP_BOX_FULL) OpenItemBoxWindow(ItemWindowType.BOX_BAG, ItemBoxMode.PUT_IN);
        }
    }

    /// <summary>What closing the window gives back in the Battle scene: the HUD, the menu, the item and rage buttons.</summary>
    private void ReturnToBattle()
    {
        setting.BAttleUIObj?.SetActive(true);
        setting.itemButton?.SetActive(true);
        setting.battleActionControoler.waitingFlag = true;
        if (GlobalParam.nowRage[0] >= GlobalParam.maxRage[0] && GlobalParam.nowStep == GlobalParam.STEP.BATTLE)
            setting.DoRageButton?.SetActive(true);
        if (setting.buttonContooler is not { } menu) return;
        if (GlobalParam.nowStep is GlobalParam.STEP.EVENT or GlobalParam.STEP.BATTLEEND)
        {
            // A fight that ended while the bag was open offers its own result menu after the banner; the
            // menu from before the fight would let a choice cut the battle end short (slow motion kept,
            // the opponent never counted as beaten).
            if (setting.battleControoler is { } battle && battle.ResultMenuPending) return;
            menu.ShowButton(menu.buttonType, EnemyDataBuilder.npcID);
            if (GlobalParam.torejyarOpenFealdFlg && GlobalParam.eventID == 1 && menu.choiceButton.Length > 2)
                menu.choiceButton[2].GameObject.SetActive(false);
        }
        else
        {
            menu.ShowMenu();
        }
    }

    /// <summary>Shows one side of the item box in mode <paramref name="buttonType"/> (an <see cref="ItemBoxMode"/>).</summary>
    public void OpenItemBoxWindow(int type, int buttonType)
    {
        var window = ItemWindowControoler;
        // Another move in the same list keeps the place the player scrolled to.
        bool sameList = window.GameObject.ActiveSelf && window.type == type;
        window.itemBoxType = buttonType;
        ShowWindow(type, keepScroll: sameList);
        setting.talkControoler?.textWindow.SetActive(false);
        HomeMenuButton(false);
    }

    /// <summary>Opens the item-box menu: put items in or take them out.</summary>
    public void ItemBoxOpenWindow()
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        Sound(0);
        var dialog = setting.yesNoButtonControoler;
        dialog?.GameObject.SetActive(true);
        dialog?.ShowYesNoWindow(YesNoType.ITEM_BOX_MENU, -1, -1);
        HomeMenuButton(false);
        GlobalParam.windowOpenFlg[0] = true;
    }

    /// <summary>Fills the window for <paramref name="type"/> and shows it, from the top of its list unless <paramref name="keepScroll"/>.</summary>
    private void ShowWindow(int type, bool keepScroll = false)
    {
        var window = ItemWindowControoler;
        window.InstancePlate(type);
        window.GameObject.SetActive(true);
        if (!keepScroll && window.gridObj.Transform.Parent?.GameObject.GetComponent<ScrollView>() is { } view) view.ScrollPosition = 0;
    }
}

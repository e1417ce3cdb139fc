/*
 * Carries out the answer to the question that ShowYesNoWindow last stored in type, with param1 and
 * param2 as its arguments. The dialog's two buttons call Button1 and Button2, which switch on
 * type; a type without a case does nothing. Expeditions go through LeaveForBattle, which shuts the
 * curtain and has GoToFloor load the scene later. The window lock is shared with the other
 * windows, so an answer must release or hand on the levels its question holds.
 */
namespace Duskwarden;

/// <summary>The YES and NO of each question; both are ignored while lock level [1] is set.</summary>
public sealed partial class YesNoButtonControoler
{
    /// <summary>
    /// This returns the shared array itself, so writing Lock[0] here changes what UIControoler
    /// tests before it opens the item window.
    /// </summary>
    private static bool[] Lock => GlobalParam.windowOpenFlg;
    private static IKeyValueStore Store => Platform.Store;

    /// <summary>YES.</summary>
    public void Button1()
    {
        if (Lock[1]) return;
        switch (type)
        {
            case YesNoType.PARK_GACHA:
                Sound(1);
                // One ticket is enough whatever the points; with no ticket, points equal to the
                // price still pass. Nothing is deducted here.
                if (Store.GetInt(SaveKey.ParkGatyaTcikets) >= 1 || Store.GetInt(SaveKey.GrowPoints) >= GetState.GetGatyaPoint())
                {
                    homeControoler?.CloseYesNoWindow();
                    homeControoler?.OpenGatyaWindow();
                }
                else
                {
                    setting?.battleView.ShowArrart(ArrartType.NOPOINTS);
                }
                break;
            case YesNoType.EXPLORE_AREA:
                Sound(1);
                GlobalParam.rankerBattleRank = -1;
                // The mission is passed through a static value because this dialog belongs to the
                // scene being left, so it must be set before the load.
                GlobalParam.missionID = param1;
                LeaveForBattle();
                break;
            case YesNoType.SPECIAL_TRAINING:
                Sound(1);
                // The ticket is tested first, so a player with no ticket and a full perk list
                // hears only about the ticket. At 10 perks of 10 the second test refuses, at 9 it
                // lets the player through; null means accepted.
                string? refusal = Store.GetInt(SaveKey.ParkGatyaTcikets) < 1 ? "特別訓練チケットを持ってないぞ"
                    : GlobalParam.haveParkNum >= GlobalParam.maxHaveParkNum ? "これ以上パークを覚えられないぞ\nいらないパークは処分するんだな"
                    : null;
                if (refusal != null)
                {
                    // The knight's refusal stays readable while the dialog is gone, until the menu returns.
                    SetSpeech(refusal);
                    // Hide would close the speech box as well, so only the dialog's root is
                    // switched off here.
                    GameObject.SetActive(false);
                    Invoke(nameof(EndParkGatya), 1f);
                }
                else
                {
                    Hide();
                    homeControoler?.OpenGatyaWindow();
                }
                break;
            case YesNoType.DISCARD_CHECKED:
                Sound(1);
                setting?.ItemWindowControoler?.ItemRemoveButton();
                Lock[2] = false;
                Hide();
                break;
            case YesNoType.ITEM_BOX_MENU:
                Sound(1);
                Hide();
                // Level [0], taken when the menu opened, stays set for the item window;
                // CloseItemWindow clears it.
                setting?.uiControoler?.OpenItemBoxWindow(ItemWindowType.BOX_BAG, 0 /* put in */);
                break;
            case YesNoType.UPGRADE_ITEM:
                Sound(1);
                setting?.ItemWindowControoler?.DoItemUpGread(param2);
                Hide();
                break;
            case YesNoType.START_GAME:
                opningControoler?.StartGame();
                break;
            case YesNoType.EXPLORE_ROYAL_TOMB:
                Sound(1);
                GlobalParam.rankerBattleRank = -1;
                GlobalParam.ExtraDungeonFlg = true;
                LeaveForBattle();
                break;
            case YesNoType.RESET_STATS:
                homeControoler?.statsuBuildWindow.OpenResetStasuBuildWindow();
                Hide();
                break;
            case YesNoType.CHANGE_DIFFICULTY:
                // The same dialog asks again: type becomes the confirm question and param1 keeps
                // the difficulty, so only a second YES reaches ChangeDifficult.
                ShowYesNoWindow(YesNoType.CHANGE_DIFFICULTY_CONFIRM, param1, -1);
                break;
            case YesNoType.CHANGE_DIFFICULTY_CONFIRM:
                ChangeDifficult();
                break;
        }
    }

    /// <summary>NO.</summary>
    public void Button2()
    {
        if (Lock[1]) return;
        switch (type)
        {
            case YesNoType.PARK_GACHA:
                Sound(2);
                homeControoler?.CloseYesNoWindow();
                break;
            case YesNoType.EXPLORE_AREA:
                // Back to the area's mission list; the map keeps level [2] until the list is closed.
                Sound(2);
                setting?.SeanSelectWindow?.SetActive(true);
                Hide();
                Lock[0] = false;
                break;
            case YesNoType.SPECIAL_TRAINING:
            case YesNoType.RESET_STATS:
                Sound(2);
                Hide();
                homeControoler?.OpenStatsuBuildWindow();
                break;
            case YesNoType.DISCARD_CHECKED:
                Sound(2);
                Hide();
                Lock[2] = false;
                // Asking the question hid the item window, so NO has to show it again.
                if (setting != null) ItemWindowView.Show(setting);
                break;
            case YesNoType.ITEM_BOX_MENU:
                Sound(1);
                Hide();
                // NO is no refusal here: its caption reads "take out", and it opens the box's
                // other side.
                setting?.uiControoler?.OpenItemBoxWindow(ItemWindowType.BOX_STORE, 1 /* take out */);
                break;
            case YesNoType.UPGRADE_ITEM:
                Sound(2);
                Hide();
                if (setting != null) ItemWindowView.Show(setting);
                break;
            case YesNoType.START_GAME:
                Hide();
                Lock[0] = false;
                break;
            case YesNoType.EXPLORE_ROYAL_TOMB:
            case YesNoType.CHANGE_DIFFICULTY:
            case YesNoType.CHANGE_DIFFICULTY_CONFIRM:
                Lock[0] = false;
                Lock[2] = false;
                Hide();
                Sound(2);
                break;
        }
    }

    /// <summary>The knight's menu again after a refused special training (called by name).</summary>
    public void EndParkGatya()
    {
        // The dialog's root is already hidden, so only the speech box is left to close.
        SetActive(textObj[1], false);
        homeControoler?.OpenStatsuBuildWindow();
    }

    /// <summary>The curtain closes, the departure sounds and "Battle" loads a second later.</summary>
    private void LeaveForBattle()
    {
        CloseCurtain();
        Sound(11);
        Invoke(nameof(GoToFloor), 1f);
    }

    /// <summary>Loads "Battle"; the Battle scene's start clears the window lock (called by name).</summary>
    public void GoToFloor() => Scenes.Load("Battle");

    private void CloseCurtain()
    {
        // The curtain panels belong to the registry, which the opening lacks. ChangeDifficult uses
        // this method too.
        if (setting == null) return;
        foreach (var panel in setting.seanChangeEff)
        {
            if (panel == null) continue;
            panel.GameObject.SetActive(true);
            panel.PlayBackwards();
        }
    }

    /// <summary>
    /// Without a registry or sound controller this is silent, so answers can call it in any scene.
    /// </summary>
    private void Sound(int number) => setting?.soundController?.SoundPlay(number);
}

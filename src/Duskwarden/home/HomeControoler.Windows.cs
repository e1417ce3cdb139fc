namespace Duskwarden;

/// <summary>
/// The town's windows opened and closed. Each operation first tests its lock levels and returns at
/// once, without effect or sound, while one is set; openers play sound 0 and closers sound 2 (the
/// ranker board, the gacha, the smith's menu and the map's delayed steps play none).
/// </summary>
public sealed partial class HomeControoler
{
    // ----- status and perks -----

    public void OpenStatsuWindow()
    {
        if (Lock[0]) return;
        Lock[0] = true;
        Sound(0);
        showStatsu.ShowStatsuWidow(0);
        CrieitTweeAnimation(HomeCameraStop.STATUS);
        menuButton.SetActive(false);
        ShowHeldItems(true);
    }

    public void CloseStatsuWindow()
    {
        if (Lock[1]) return;
        Lock[0] = false;
        Sound(2);
        showStatsu.GameObject.SetActive(false);
        CrieitTweeAnimation(HomeCameraStop.HOME);
        menuButton.SetActive(true);
        ShowHeldItems(false);
    }

    public void OpenParkWindow(int pos)
    {
        if (Lock[1]) return;
        Lock[1] = true;
        Sound(0);
        ParkWindowObj.SetActive(true);
        showStatsu.GameObject.SetActive(false);
        parkWindow.OpenWindow(pos, 0);
    }

    public void CloseParkWindow()
    {
        if (Lock[2]) return;
        Lock[1] = false;
        Sound(2);
        showStatsu.GameObject.SetActive(true);
        ParkWindowObj.SetActive(false);
    }

    /// <summary>The player's weapon and shield models, shown with the status panel only.</summary>
    private void ShowHeldItems(bool show)
    {
        foreach (var item in setting.battleControoler.nowQuipeItem) SetActive(item, show);
    }

    // ----- perk gacha -----

    public void OpenGatyaWindow()
    {
        if (Lock[0]) return;
        Lock[0] = true;
        parkGatyaWindow.GameObject.SetActive(true);
        parkGatyaWindow.StartGetPark(GetState.GetParkIndex());
    }

    public void CloseGatyaWindow()
    {
        if (Lock[1]) return;
        Lock[0] = false;
        Sound(2);
        parkGatyaWindow.GameObject.SetActive(false);
        SetActive(parkGatyaWindow.window, false);
        yesNoButtonControoler.ShowYesNoWindow(YesNoType.SPECIAL_TRAINING, -1, -1);
    }

    // ----- the confirmation dialog -----

    public void OpenYesNoWindow(int num, int parm1, int pram2)
    {
        if (Lock[0]) return;
        Sound(0);
        yesNoButtonControoler.GameObject.SetActive(true);
        yesNoButtonControoler.ShowYesNoWindow(num, parm1, pram2);
        Lock[0] = true;
    }

    public void CloseYesNoWindow()
    {
        if (Lock[1]) return;
        Sound(2);
        yesNoButtonControoler.Hide();
        menuButton.SetActive(true);
        Lock[0] = false;
    }

    // ----- the merchant -----

    public void OpenShopWindow()
    {
        if (Lock[0]) return;
        Sound(0);
        CrieitTweeAnimation(HomeCameraStop.MERCHANT);
        setting.buttonContooler?.ShowButton(ButtonMenuType.MERCHANT, CharacterTextType.MERCHANTHELLO);
        menuButton.SetActive(false);
    }

    /// <summary>Leaving the merchant, the smith or the knight.</summary>
    public void CloseShopWindow()
    {
        if (Lock[1]) return;
        Lock[0] = false;
        Sound(2);
        CrieitTweeAnimation(HomeCameraStop.HOME);
        setting.buttonContooler?.CloseUiButton();
        menuButton.SetActive(true);
    }

    // ----- the knight -----

    public void OpenStatsuBuildWindow()
    {
        if (Lock[0]) return;
        Sound(0);
        CrieitTweeAnimation(HomeCameraStop.KNIGHT);
        setting.buttonContooler?.ShowButton(ButtonMenuType.KNIGHT, CharacterTextType.KNIGHTHELLO);
        menuButton.SetActive(false);
    }

    /// <summary>The training window's close button: pending choices dropped, the knight's menu again.</summary>
    public void CloseStatsuBuildWindow()
    {
        if (Lock[1]) return;
        Lock[0] = false;
        Sound(2);
        SetActive(statsuBuildWindow.stastuWindow, false);
        statsuBuildWindow.ResetData();
        setting.buttonContooler?.ShowButton(ButtonMenuType.KNIGHT, CharacterTextType.KNIGHTHELLO);
    }

    // ----- the blacksmith -----

    public void OpenItemGreadUoWindow()
    {
        if (Lock[0]) return;
        Sound(0);
        CrieitTweeAnimation(HomeCameraStop.BLACKSMITH);
        OpenItemUpGreadWindowDo();
        menuButton.SetActive(false);
    }

    /// <summary>The blacksmith's menu (the town text box gives way to the menu's own caption).</summary>
    public void OpenItemUpGreadWindowDo()
    {
        SetActive(setting.battleView.charaTextObj, false);
        setting.buttonContooler?.ShowButton(ButtonMenuType.SMITH, CharacterTextType.SMITHMENU);
    }

    /// <summary>The upgrade list closed: the item window and its plates go, the blacksmith's menu comes back.</summary>
    public void CloseItemGreadUoWindow()
    {
        if (Lock[1]) return;
        Sound(2);
        ItemWindowView.Hide(setting);
        OpenItemUpGreadWindowDo();
    }

    public void OpenDevelopWindow()
    {
        if (Lock[0]) return;
        Lock[0] = true;
        Sound(0);
        menuButton.SetActive(false);
        deveropConrooler.GameObject.SetActive(true);
        deveropConrooler.ShowDevelopWindow(-1);
    }

    public void CloseDevelopWindow()
    {
        if (Lock[1]) return;
        Sound(2);
        deveropConrooler.GameObject.SetActive(false);
        OpenItemUpGreadWindowDo();
    }

    // ----- the world map -----

    /// <summary>The gatekeeper speaks, and a second later the map opens.</summary>
    public void OpenMapWindow()
    {
        if (Lock[0]) return;
        Sound(0);
        CrieitTweeAnimation(HomeCameraStop.WORLD_MAP);
        setting.battleView.ShowCharacterText(CharacterTextType.GATEOPEN);
        Invoke(nameof(OpenMapWindowDo), 1f);
        menuButton.SetActive(false);
    }

    public void OpenMapWindowDo()
    {
        SetActive(setting.battleView.charaTextObj, false);
        MapObj.SetActive(true);
        MapObj.GetComponent<MapControoler>()?.OpenMap();
        MapObj.GetComponent<Tween>()?.Restart();
    }

    /// <summary>Closes the map; only with no mission list or difficulty list open.</summary>
    public void CloseMapWindow()
    {
        if (Lock[1] || Lock[2]) return;
        Sound(2);
        setting.battleView.ShowCharacterText(CharacterTextType.GATECLOSE);
        Invoke(nameof(CloseMapWindowdo), 1f);
        MapObj.SetActive(false);
    }

    public void CloseMapWindowdo()
    {
        Lock[0] = false;
        CrieitTweeAnimation(HomeCameraStop.HOME);
        menuButton.SetActive(true);
        SetActive(setting.battleView.charaTextObj, false);
    }

    // ----- the informant and the ranker board -----

    public void OpenRankBattleWindow()
    {
        if (Lock[0]) return;
        Sound(0);
        CrieitTweeAnimation(HomeCameraStop.INFORMANT);
        setting.buttonContooler?.ShowButton(ButtonMenuType.INFORMANT, CharacterTextType.INFORMANTHELLO);
        menuButton.SetActive(false);
    }

    public void CloseRankBattleWindowdo()
    {
        Lock[0] = false;
        Sound(2);
        CrieitTweeAnimation(HomeCameraStop.HOME);
        menuButton.SetActive(true);
        SetActive(setting.battleView.charaTextObj, false);
    }

    public void OpenRankerBoard()
    {
        rankerBoarObj.SetActive(true);
        rankerBoard.ShowPlate();
    }

    public void CloseRankerBoard()
    {
        if (Lock[2]) return;
        Sound(2);
        rankerBoarObj.SetActive(false);
    }

    // ----- help and settings -----

    public void OpenHelpWindow()
    {
        if (Lock[0]) return;
        Lock[0] = true;
        Sound(0);
        menuButton.SetActive(false);
        helpControoler.GameObject.SetActive(true);
        helpControoler.ShowHelpList();
    }

    public void CloseHelpWindow()
    {
        if (Lock[1]) return;
        Lock[0] = false;
        Sound(2);
        helpControoler.GameObject.SetActive(false);
        menuButton.SetActive(true);
    }

    public void OpenSettingWindow()
    {
        if (Lock[0]) return;
        Lock[0] = true;
        Sound(0);
        menuButton.SetActive(false);
        settingWindow.GameObject.SetActive(true);
    }

    public void CloseSettingWindow()
    {
        if (Lock[1]) return;
        Lock[0] = false;
        Sound(2);
        settingWindow.GameObject.SetActive(false);
        menuButton.SetActive(true);
    }
}

namespace Duskwarden;

public sealed partial class OpningControoler
{
    /// <summary>The longest name accepted, in UTF-16 units.</summary>
    public const int NameMaxLength = 16;

    /// <summary>The model number of background 0; background n has model 108 + n.</summary>
    public const int FirstModelID = 108;

    /// <summary>The five base stats a character has.</summary>
    public const int StatCount = 5;

    /// <summary>A typed name is taken when it is not empty and at most 16 UTF-16 units long.</summary>
    public static bool IsAcceptableName(string? name) => !string.IsNullOrEmpty(name) && name.Length <= NameMaxLength;

    /// <summary>The story is over: the character window comes.</summary>
    public void OpenPlayerBuildWindow()
    {
        TextLabel.GameObject.SetActive(false);
        ShowPlayerStast();
    }

    /// <summary>Shows the character window with the saved name and stats and the background shown last.</summary>
    public void ShowPlayerStast()
    {
        playerStatsWindow.SetActive(true);
        PrefabObj?.SetActive(true);
        var store = Platform.Store;
        SetLabel(0, store.GetString(SaveKey.PlayerName));
        SetLabel(1, nowType >= 0 && nowType < sujyou.Count ? sujyou[nowType] : "");
        for (int k = 0; k < StatCount; k++) SetLabel(2 + k, store.GetInt(SaveKey.PlayerParam(k)).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void SetLabel(int i, string text)
    {
        if (i < stastuText.Length && stastuText[i] != null) stastuText[i].Text = text;
    }

    // ----- name -----

    /// <summary>The name field: opens the on-screen keyboard with the name so far.</summary>
    public void InputName()
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        PlaySound(0);
        var type = GlobalParam.langage == 0 ? KeyboardType.NamePhonePad : KeyboardType.AsciiCapable;
        keyboard = ScreenKeyboard.Open(inputUnitName, type, autocorrection: true, multiline: false, secure: false, alert: false, placeholder: unitName);
    }

    protected override void Update()
    {
        if (keyboard == null) return;
        switch (keyboard.Status)
        {
            case KeyboardStatus.Done:
                TakeName(keyboard.Text);
                break;
            case KeyboardStatus.Canceled:
                break;
            default:
                return;
        }
        keyboard.Close();
        keyboard = null;
    }

    /// <summary>Takes a typed name when the rule allows it; any other text leaves the name as it was.</summary>
    private void TakeName(string text)
    {
        if (!IsAcceptableName(text))
        {
            Log.Info($"a name of {text.Length} UTF-16 units was not taken (1 to {NameMaxLength} allowed); the name stays \"{unitName}\"");
            return;
        }
        unitName = text;
        SetLabel(0, text);
        Platform.Store.SetString(SaveKey.PlayerName, text);
        inputUnitName = text;
    }

    // ----- background -----

    /// <summary>The background field: the background window in place of the character window.</summary>
    public void OpenSujyouWindow()
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        PlaySound(0);
        sujyouWindow.SetActive(true);
        playerStatsWindow.SetActive(false);
        ShowSujyou();
    }

    /// <summary>Shows the name, description and model of background <see cref="nowType"/>, and no other model.</summary>
    public void ShowSujyou()
    {
        if (sujyouText.Length > 0) sujyouText[0].Text = nowType < sujyou.Count ? sujyou[nowType] : "";
        if (sujyouText.Length > 1) sujyouText[1].Text = nowType < sujyouTexts.Count ? sujyouTexts[nowType] : "";
        for (int i = 0; i < playerObj.Length; i++) playerObj[i].SetActive(i == nowType);
    }

    public void NextButton()
    {
        PlaySound(0);
        nowType = nowType + 1 >= playerObj.Length ? 0 : nowType + 1;
        ShowSujyou();
    }

    public void BackButton()
    {
        PlaySound(0);
        nowType = nowType - 1 < 0 ? playerObj.Length - 1 : nowType - 1;
        ShowSujyou();
    }

    /// <summary>Chooses the background shown: its model and base stats are saved.</summary>
    public void SujyouButton()
    {
        PlaySound(1);
        var store = Platform.Store;
        using (store.BeginGroup())
        {
            store.SetInt(SaveKey.PlayerObjID, nowType + FirstModelID);
            for (int k = 0; k < StatCount; k++) store.SetInt(SaveKey.PlayerParam(k), sujyouParam[nowType, k]);
        }
        ShowPlayerStast();
        HideSujyouWindow();
    }

    /// <summary>Leaves the background window without choosing: nothing is written, the character window is as it was.</summary>
    public void CloseSujyouWindow()
    {
        PlaySound(0);
        HideSujyouWindow();
        playerStatsWindow.SetActive(true);
    }

    private void HideSujyouWindow()
    {
        sujyouWindow.SetActive(false);
        foreach (var model in playerObj) model.SetActive(false);
    }

    // ----- confirmation -----

    /// <summary>Confirm the character: asks "ゲームを開始しますか？".</summary>
    public void DisideButton()
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        PlaySound(1);
        GlobalParam.windowOpenFlg[0] = true;
        if (yesNoButtonControoler == null)
        {
            Log.Error("the Opening has no confirmation dialog; the character cannot be confirmed");
            GlobalParam.windowOpenFlg[0] = false;
            return;
        }
        yesNoButtonControoler.GameObject.SetActive(true);
        yesNoButtonControoler.ShowYesNoWindow(YesNoType.START_GAME, -1, -1);
    }

    /// <summary>The confirmation's YES: the saved game counts as created, and the town loads after the fade.</summary>
    public void StartGame()
    {
        PlaySound(2);
        ShowBlackFade();
        var store = Platform.Store;
        using (store.BeginGroup())
        {
            store.SetInt(SaveKey.GameDataInstance, 1);
            store.SetInt(SaveKey.RestrtGame, 0);
        }
        Invoke(nameof(ChangeSean), 3f);
    }

    private void ShowBlackFade()
    {
        bloackEff.GameObject.SetActive(true);
        bloackEff.Restart();
    }
}

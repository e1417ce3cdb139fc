namespace Duskwarden;

/// <summary>
/// The Opening scene ("Opning"): the story told page by page on black, then the character window
/// (name, background, five base stats), the background window and the confirmation that starts the
/// game. With <see cref="GlobalParam.endingFlg"/> set the same pages tell the ending story, followed
/// by the ending window. A story ends once: after Skip or the last page, later page steps and taps do
/// nothing.
/// </summary>
public sealed partial class OpningControoler : Behaviour
{
    /// <summary>The clips of the scene's own source: [0] click, [1] decide, [2] start.</summary>
    public AudioClip?[] audioClip = new AudioClip?[3];
    /// <summary>The background names, by background 0..5.</summary>
    public IReadOnlyList<string> sujyou = StoryData.SujyouNames;
    public IReadOnlyList<string> sujyouTexts = StoryData.SujyouTexts;
    /// <summary>The five base stats of each background.</summary>
    public IntGrid sujyouParam = StoryData.SujyouParam;
    /// <summary>The opening story.</summary>
    public TextGrid TyutorealTextJP = StoryData.OpningTextJP;
    public TextGrid TyutorealTextEN = StoryData.OpningTextEN;
    public TextGrid EndingTextJP = StoryData.EndingTextJP;
    public TextGrid EndingTextEN = StoryData.EndingTextEN;
    /// <summary>The black fade over the whole screen, played forward before the town loads.</summary>
    public Tween bloackEff = null!;
    /// <summary>The story label; its fade plays forward to show a page and backward to take it away.</summary>
    public Label TextLabel = null!;
    public AudioSource? audio;
    /// <summary>A scene object nothing uses.</summary>
    public GameObject? feed;
    public GameObject playerStatsWindow = null!;
    public GameObject sujyouWindow = null!;
    public GameObject endingWindow = null!;
    public GameObject skipButton = null!;
    /// <summary>The character window: [0] name, [1] background name, [2]..[6] base stats 0..4.</summary>
    public Label[] stastuText = [];
    /// <summary>The background models, one per background.</summary>
    public GameObject[] playerObj = [];
    /// <summary>The background window: [0] name, [1] description.</summary>
    public Label[] sujyouText = [];
    /// <summary>The story group shown.</summary>
    public int nowID;
    /// <summary>A tap may turn the page.</summary>
    public bool clickActive;
    /// <summary>The story row shown.</summary>
    public int nowTextNum;
    /// <summary>The accepted name, also the keyboard's placeholder.</summary>
    public string unitName = "";
    /// <summary>The background shown, 0..5.</summary>
    public int nowType;
    /// <summary>Shown with the character window.</summary>
    public GameObject? PrefabObj;
    /// <summary>The keyboard's initial text.</summary>
    public string inputUnitName = "";
    /// <summary>The open on-screen keyboard, or null.</summary>
    public ScreenKeyboard? keyboard;
    public YesNoButtonControoler? yesNoButtonControoler;

    /// <summary>The story has ended (by Skip or past its last page).</summary>
    private bool storyEnded;

    private TextGrid StoryTable => GlobalParam.endingFlg
        ? GlobalParam.langage == 0 ? EndingTextJP : EndingTextEN
        : GlobalParam.langage == 0 ? TyutorealTextJP : TyutorealTextEN;

    protected override void Start()
    {
        GlobalParam.windowOpenFlg[1] = false;
        GlobalParam.windowOpenFlg[2] = false;
        // The name as saved: the keyboard shows it as its initial text and placeholder.
        unitName = inputUnitName = Platform.Store.GetString(SaveKey.PlayerName);
        ApplySoundSetting();
        Invoke(nameof(InstanceText), 1f);
        Invoke(nameof(ClickActiveFlgOn), 1f);
    }

    // ----- story pages -----

    /// <summary>Shows the label and the story's first page.</summary>
    public void InstanceText()
    {
        if (storyEnded) return;
        var table = GlobalParam.endingFlg ? EndingTextJP : TyutorealTextJP;
        if (TextGroupGrid.FirstRow(table, nowID) < 0) return;
        clickActive = false;
        TextLabel.GameObject.SetActive(true);
        ShowText();
    }

    /// <summary>Fades in the page <see cref="nowTextNum"/>; past the last page the story ends.</summary>
    public void ShowText()
    {
        if (storyEnded) return;
        var table = StoryTable;
        if (!TextGroupGrid.InGroup(table, nowTextNum, nowID))
        {
            EndOpning();
            return;
        }
        TextLabel.GetComponent<Tween>()?.Restart();
        Invoke(nameof(ClickActiveFlgOn), 1.25f);
        TextLabel.Text = table[nowTextNum, TextGroupGrid.LineColumn];
    }

    public void ClickActiveFlgOn()
    {
        CancelInvoke(nameof(ClickActiveFlgOn));
        clickActive = !storyEnded;
    }

    /// <summary>A tap on the story: the page fades out and the next one follows 1.5 s later.</summary>
    public void DoClick()
    {
        if (!clickActive || storyEnded) return;
        nowTextNum += 1;
        TextLabel.GetComponent<Tween>()?.PlayBackwards();
        clickActive = false;
        Invoke(nameof(ShowText), 1.5f);
    }

    public void SkipButton()
    {
        if (storyEnded) return;
        PlaySound(0);
        TextLabel.GameObject.SetActive(false);
        EndOpning();
    }

    /// <summary>Ends the story once: 2 s later the character window, or the ending window after the ending story.</summary>
    public void EndOpning()
    {
        if (storyEnded) return;
        storyEnded = true;
        clickActive = false;
        skipButton.SetActive(false);
        Invoke(GlobalParam.endingFlg ? nameof(OpenEndingWindow) : nameof(OpenPlayerBuildWindow), 2f);
    }

    /// <summary>Clears the top window lock and loads the town.</summary>
    public void ChangeSean()
    {
        GlobalParam.windowOpenFlg[0] = false;
        SceneLoading.LoadHome();
    }

    /// <summary>The clips follow the saved sound switch and effect volume, as every other sound does.</summary>
    private void ApplySoundSetting()
    {
        if (audio == null) return;
        var store = Platform.Store;
        audio.Mute = store.GetString(SaveKey.Sound) == "Off";
        if (store.HasKey(SaveKey.SEVol)) audio.Volume = Math.Clamp(store.GetFloat(SaveKey.SEVol) / 100f, 0f, 1f);
    }

    private void PlaySound(int clip)
    {
        if (audio != null && clip >= 0 && clip < audioClip.Length && audioClip[clip] is { } c) audio.PlayOneShot(c);
    }
}

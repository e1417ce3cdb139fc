namespace Duskwarden;

/// <summary>
/// The help window: a list of ten topics, and a page view that shows one topic's pages one at a time
/// with Next and Back. Page boundaries come from the Japanese table in both language modes. The
/// window also opens the privacy-policy page in the browser.
/// </summary>
public sealed class HelpControoler : Behaviour
{
    /// <summary>The page view's title.</summary>
    public Label TitleLabel = null!;
    /// <summary>The page view's text.</summary>
    public Label TextLabel = null!;
    /// <summary>The page view.</summary>
    public GameObject textWindow = null!;
    /// <summary>The topic list.</summary>
    public GameObject helpListWindow = null!;
    public GameObject nextButton = null!;
    public GameObject backButton = null!;
    /// <summary>The labels of the topic buttons, by topic.</summary>
    public Label[] titleLabel = [];
    public IReadOnlyList<string> HelpTitleJP = HelpData.HelpTitleJP;
    public IReadOnlyList<string> HelpTitleEn = HelpData.HelpTitleEn;
    public TextGrid HelpTextJP = HelpData.HelpTextJP;
    public TextGrid HelpTextEn = HelpData.HelpTextEn;
    /// <summary>The first row of the open topic; nothing reads it.</summary>
    public int startNum;
    /// <summary>The open topic.</summary>
    public int nowID;
    /// <summary>The row shown.</summary>
    public int nowTextNum;
    public SoundController? soundController;
    /// <summary>The list's close button, which closes the whole window (the scene gives it its action).</summary>
    public Button? closeButton;

    private bool English => GlobalParam.langage == 1;

    /// <summary>Shows the topic list with its titles in the current language.</summary>
    public void ShowHelpList()
    {
        helpListWindow.SetActive(true);
        textWindow.SetActive(false);
        var titles = English ? HelpTitleEn : HelpTitleJP;
        for (int i = 0; i < titleLabel.Length; i++)
            titleLabel[i].Text = i < titles.Count ? titles[i] : "";
    }

    /// <summary>Opens topic <paramref name="ID"/> at its first page.</summary>
    public void InstanceText(int ID)
    {
        if (ID < 0 || ID >= HelpTitleJP.Count)
        {
            Log.Warning($"help: topic {ID} does not exist; the list stays open");
            return;
        }
        nowID = ID;
        helpListWindow.SetActive(false);
        textWindow.SetActive(true);
        var titles = English ? HelpTitleEn : HelpTitleJP;
        TitleLabel.Text = ID < titles.Count ? titles[ID] : HelpTitleJP[ID];
        int first = TextGroupGrid.FirstRow(HelpTextJP, ID);
        startNum = first;
        if (first >= 0)
        {
            ShowText(first);
            return;
        }
        // A topic without pages shows only its title.
        TextLabel.Text = "";
        nextButton.SetActive(false);
        backButton.SetActive(false);
    }

    /// <summary>The same as <see cref="InstanceText"/>, for buttons bound in the scene.</summary>
    public void ShowTextList(int id) => InstanceText(id);

    /// <summary>Shows page row <paramref name="num"/>, with Back and Next where the topic goes on.</summary>
    public void ShowText(int num)
    {
        if (num < 0 || num >= HelpTextJP.RowCount) return;
        soundController?.SoundPlay(0);
        nowTextNum = num;
        var table = English && num < HelpTextEn.RowCount ? HelpTextEn : HelpTextJP;
        TextLabel.Text = table[num, TextGroupGrid.LineColumn];
        backButton.SetActive(TextGroupGrid.InGroup(HelpTextJP, num - 1, nowID));
        nextButton.SetActive(TextGroupGrid.InGroup(HelpTextJP, num + 1, nowID));
    }

    public void NextButton()
    {
        if (TextGroupGrid.InGroup(HelpTextJP, nowTextNum + 1, nowID)) ShowText(nowTextNum + 1);
    }

    public void BackButton()
    {
        if (TextGroupGrid.InGroup(HelpTextJP, nowTextNum - 1, nowID)) ShowText(nowTextNum - 1);
    }

    /// <summary>The page view's close button: back to the list.</summary>
    public void CloseHelpWindow()
    {
        soundController?.SoundPlay(3);
        helpListWindow.SetActive(true);
        textWindow.SetActive(false);
    }

    /// <summary>Opens the privacy-policy page in the browser.</summary>
    public void PrivacyPolicyJump() => Platform.WebPages.Open(ServiceSettings.PrivacyPolicy);
}

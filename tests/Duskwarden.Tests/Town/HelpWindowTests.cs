/*
 * Walks through the help window by its list, its page buttons and its links. All topics share one
 * table of pages, and the window keeps the current row in nowTextNum; Next and Back move that row
 * and are hidden at the ends of the topic. The tests therefore follow the row number together with
 * the visible buttons. The texts are compared with the HelpData tables or with fixed strings, in
 * Japanese by default and in English after the language is switched.
 */
namespace Duskwarden.Tests.Town;

/// <summary>The help window: the topic list, paging with Next and Back, the way back to the list and the privacy page.</summary>
public sealed class HelpWindowTests : IDisposable
{
    private readonly TownServicesFixture x = new();

    public void Dispose() => x.Dispose();

    private HelpControoler Help => x.Help;

    private void Open()
    {
        Help.GameObject.SetActive(true);
        Help.ShowHelpList();
    }

    /// <summary>
    /// Tells whether the button is showing and presses nothing; the loops below use it to find the
    /// end of a topic.
    /// </summary>
    private bool Next => Help.nextButton.ActiveSelf;
    private bool Back => Help.backButton.ActiveSelf;

    // topic, its first and last page rows
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 2, 4)]
    [InlineData(2, 5, 8)]
    [InlineData(3, 9, 11)]
    [InlineData(4, 12, 16)]
    [InlineData(5, 17, 18)]
    [InlineData(6, 19, 23)]
    [InlineData(7, 24, 27)]
    [InlineData(8, 28, 30)]
    [InlineData(9, 31, 33)]
    public void Next_and_Back_stop_at_each_topics_first_and_last_page(int topic, int first, int last)
    {
        Open();
        // Passing true includes inactive children, and Single insists on exactly one button for
        // the topic.
        var topicButton = Help.helpListWindow.GetComponentsInChildren<HelpButton>(true).Single(b => b.helpID == topic);
        Assert.True(TownServicesFixture.Click(topicButton.GetComponent<Duskwarden.Engine.Button>()!));
        Assert.False(Help.helpListWindow.ActiveSelf);
        Assert.Equal(HelpData.HelpTitleJP[topic], Help.TitleLabel.Text);
        Assert.Equal(first, Help.nowTextNum);
        Assert.False(Back);
        Assert.True(Next);

        var rows = new List<int> { Help.nowTextNum };
        // Ends only because the button disappears on the last page, so this also tests the hiding.
        while (Next)
        {
            Help.NextButton();
            rows.Add(Help.nowTextNum);
        }
        // Topic 1 runs from row 2 to row 4: 4 - 2 + 1 = 3 pages, visited as 2, 3, 4 with none
        // skipped or repeated.
        Assert.Equal(Enumerable.Range(first, last - first + 1), rows);
        Assert.True(Back);
        Assert.Equal(HelpData.HelpTextJP[last, 0], Help.TextLabel.Text);
        Help.NextButton(); // past the last page: nothing happens
        Assert.Equal(last, Help.nowTextNum);

        while (Back) Help.BackButton();
        Assert.Equal(first, Help.nowTextNum);
        Help.BackButton();
        Assert.Equal(first, Help.nowTextNum);
    }

    [Fact]
    public void The_pages_read_as_written_and_a_topic_reopens_at_its_first_page()
    {
        Open();
        Assert.Equal("ゲームの目的", Help.titleLabel[0].Text);
        Assert.Equal("良いアイテムを手に入れるコツ", Help.titleLabel[9].Text);
        Help.InstanceText(5);
        Assert.Equal("装備は鍛冶屋で強化することができます", Help.TextLabel.Text);
        x.Run(0.1f);
        Help.NextButton();
        Assert.Equal("強化するには特定のアイテムが必要になります", Help.TextLabel.Text);

        Help.CloseHelpWindow();
        Assert.True(Help.helpListWindow.ActiveSelf);
        Assert.False(Help.textWindow.ActiveSelf);
        // The topic was left on its second page, row 18; opening it again must start at 17.
        Help.InstanceText(5);
        Assert.Equal(17, Help.nowTextNum);
        // Opening, Next and reopening each play sound 0, and the way back to the list plays 3.
        Assert.Equal([0, 0, 3, 0], x.Sounds);
    }

    [Fact]
    public void English_mode_shows_its_own_titles_and_pages_by_the_same_rows()
    {
        GlobalParam.langage = 1;
        Open();
        Assert.Equal("Your goal", Help.titleLabel[0].Text);
        Help.InstanceText(3);
        Assert.Equal("Rage skills", Help.TitleLabel.Text);
        Assert.Equal("Dealing and taking blows fills the rage gauge.", Help.TextLabel.Text);
        Assert.Equal(9, Help.nowTextNum);
        Assert.True(Next);
        // Both tables need the same number of rows and the same second column, because a row
        // number has to mean the same page in either language.
        Assert.Equal(HelpData.HelpTextJP.RowCount, HelpData.HelpTextEn.RowCount);
        for (int r = 0; r < HelpData.HelpTextJP.RowCount; r++)
            Assert.Equal(HelpData.HelpTextJP[r, 1], HelpData.HelpTextEn[r, 1]);
    }

    [Fact]
    public void The_privacy_policy_opens_its_https_address_in_the_browser()
    {
        Open();
        var privacy = Help.helpListWindow.Transform.Find("PrivacyPolicyButton")!.GameObject.GetComponent<Duskwarden.Engine.Button>()!;
        Assert.True(TownServicesFixture.Click(privacy));
        var (program, arguments) = Assert.Single(x.Launcher.Launched);
        Assert.Equal([ServiceSettings.PrivacyPolicy], arguments);
        Assert.StartsWith("https://", arguments[0]);
        // The program that opens the browser may differ between systems, so its name is left open
        // and only the address is fixed.
        Assert.NotEmpty(program);
    }

    [Fact]
    public void An_unknown_topic_leaves_the_list_open()
    {
        Open();
        // Topics are numbered 0 to 9, so 10 is the first one out of range.
        Help.InstanceText(10);
        Assert.True(Help.helpListWindow.ActiveSelf);
        Assert.Contains(x.Warnings, w => w.Contains("topic 10"));
    }
}

/*
 * Tests the choice menus of the merchant, the knight, the smith and the informant, and the windows
 * their buttons lead to. The constructor enters the town and lets it settle, then each test opens
 * a menu through x.Home and presses a choice by its index. Most choices hide the menu, open a
 * window or dialog, and have to show the same menu again when that closes. The tests follow this
 * round trip through the menu's type and visibility, the hub menu and lock level 0, which some of
 * the windows hold while open.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Home;

/// <summary>The townspeople's choice menus and what their buttons do in the town.</summary>
public sealed class TownMenuTests : IDisposable
{
    private readonly HomeFixture x = new();

    /// <summary>
    /// xUnit creates a new instance for every test case, so each one starts in a freshly entered
    /// town.
    /// </summary>
    public TownMenuTests() => x.EnterAndSettle();

    public void Dispose() => x.Dispose();

    private string Caption => x.Setting.battleView.characterText[1]!.Text;

    private void Press(int button)
    {
        // Calls the menu's handler with the choice's index, then runs one frame so that the action
        // it starts can take effect.
        x.Menu.Button(button);
        x.Host.Step(HomeFixture.Frame);
    }

    /// <summary>
    /// Both halves matter: the type alone says which menu was set last, not whether it is on
    /// screen.
    /// </summary>
    private bool MenuShows(int type) => x.Menu.buttonObj.ActiveSelf && x.Menu.buttonType == type;

    [Fact]
    public void Each_townsperson_opens_their_menu_with_their_greeting_and_the_hub_menu_goes()
    {
        (Action open, int menu, string[] labels, int line)[] people =
        [
            (x.Home.OpenShopWindow, ButtonMenuType.MERCHANT, ["景気を聞く", "買いに来た", "売りに来た", "用はない"], CharacterTextType.MERCHANTHELLO),
            (x.Home.OpenStatsuBuildWindow, ButtonMenuType.KNIGHT, ["-", "通常訓練", "特殊訓練", "用はない"], CharacterTextType.KNIGHTHELLO),
            (x.Home.OpenItemGreadUoWindow, ButtonMenuType.SMITH, ["-", "装備を強化する", "アイテムを開発する", "用はない"], CharacterTextType.SMITHMENU),
            (x.Home.OpenRankBattleWindow, ButtonMenuType.INFORMANT, ["-", "野盗の情報", "闇アイテムを見る", "用はない"], CharacterTextType.INFORMANTHELLO),
        ];
        foreach (var (open, menu, labels, line) in people)
        {
            open();
            Assert.True(MenuShows(menu));
            Assert.Equal(labels, x.MenuLabels());
            Assert.Equal(CharacterTextType.Texts[line].Line, Caption);
            Assert.False(x.Home.menuButton.ActiveSelf);
            Press(3); // 用はない
            Assert.True(x.Home.menuButton.ActiveSelf);
            Assert.False(x.Menu.buttonObj.ActiveSelf);
            Assert.False(x.Setting.battleView.charaTextObj!.ActiveSelf);
            // Leaving also has to send the camera back to the hub's stop, not just swap the menus.
            Assert.Equal(x.Stop(HomeCameraStop.HOME), x.CameraTarget);
        }
    }

    [Fact]
    public void The_merchant_talks_about_the_market_and_his_menu_returns_a_second_later()
    {
        // The stored market state selects the merchant's comment, so 2 has to produce the third
        // entry.
        x.Store.SetInt(SaveKey.PriceLateStietion, 2);
        x.Home.OpenShopWindow();
        Press(0);
        Assert.Equal(TalkControoler.MarketComments[2], x.Setting.talkControoler!.text.Text);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        // Just over the one second his comment stays up before the menu returns.
        x.Run(1.05f);
        Assert.True(MenuShows(ButtonMenuType.MERCHANT));
    }

    private itemWindowControoler Window => x.Setting.ItemWindowControoler!;

    /// <summary>The item window's close control, pressed.</summary>
    private void CloseWindow() =>
        Window.GameObject.Transform.Find("CloseButton")!.GetComponent<Button>()!.Click();

    [Theory]
    [InlineData(1, ItemWindowType.BUY)]
    [InlineData(2, ItemWindowType.SELL)]
    public void Buying_and_selling_open_their_list_and_come_back_to_the_merchant_when_it_closes(int button, int list)
    {
        x.Home.OpenShopWindow();
        Press(button);
        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Equal(list, Window.type);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(button == 1, x.Menu.ShoninItemBuildFlg); // the stock is built once, on the first visit to buy

        CloseWindow();
        Assert.False(Window.GameObject.ActiveSelf);
        Assert.True(MenuShows(ButtonMenuType.MERCHANT));
        // Closing the list leads back to the merchant, not to the hub, so the hub menu must remain
        // hidden while the lock is already free.
        Assert.False(x.Home.menuButton.ActiveSelf);
        Assert.False(x.Lock[0]);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_knight_shows_the_ticket_count_on_special_training(int tickets, bool badge)
    {
        // The ticket count is stored before the menu opens, because opening it is what refreshes
        // the badge. Zero tickets hide the badge altogether.
        x.Store.SetInt(SaveKey.ParkGatyaTcikets, tickets);
        x.Home.OpenStatsuBuildWindow();
        Assert.Equal(badge, x.Home.bage[1]!.ActiveSelf);
        if (badge) Assert.Equal("2", x.Home.bageText[1]!.Text);
        // Any other menu hides it again.
        x.Setting.hooks.ShowButton(ButtonMenuType.MERCHANT, 0);
        Assert.False(x.Home.bage[1]!.ActiveSelf);
    }

    [Fact]
    public void The_knight_trains_asks_about_special_training_and_about_a_reset_once_it_is_offered()
    {
        x.Store.SetInt(SaveKey.EndingFlg, 1); // a first reset needs no wait after the ending
        x.Home.OpenStatsuBuildWindow();
        Assert.Equal("基本能力値の\n再振り分け", x.MenuLabels()[0]);

        Press(1); // 通常訓練: the knight asks, the training window opens, and its close brings his menu back
        Assert.Equal(CharacterTextType.Texts[CharacterTextType.KNIGHTTRAIN].Line, Caption);
        x.Run(1.05f);
        Assert.True(x.Home.statsuBuildWindow.stastuWindow!.ActiveSelf);
        // The window is closed through the town, which also brings the knight's menu back.
        x.Home.CloseStatsuBuildWindow();
        Assert.False(x.Home.statsuBuildWindow.stastuWindow.ActiveSelf);
        Assert.True(MenuShows(ButtonMenuType.KNIGHT));

        Press(2); // 特殊訓練
        Assert.True(x.Dialog.GameObject.ActiveSelf);
        Assert.Equal(YesNoType.SPECIAL_TRAINING, x.Dialog.type);
        // Declines the question, so that the reset below has to open the dialog anew.
        x.Dialog.Button2();

        Press(0); // 再振り分け
        Assert.Equal(YesNoType.RESET_STATS, x.Dialog.type);
        Assert.True(x.Dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_smith_upgrades_and_crafts_and_his_menu_returns()
    {
        x.Home.OpenItemGreadUoWindow();
        Press(1); // 装備を強化する
        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Equal(ItemWindowType.UPGRADE, Window.type);
        // The upgrade list holds the lock while it is open and its close releases it, unlike the
        // crafting list further down.
        Assert.True(x.Lock[0]);
        CloseWindow();
        Assert.False(Window.GameObject.ActiveSelf);
        Assert.True(MenuShows(ButtonMenuType.SMITH));
        Assert.False(x.Lock[0]);

        Press(2); // アイテムを開発する: the crafting list, without a lock level
        var develop = x.Home.deveropConrooler;
        Assert.True(develop.GameObject.ActiveSelf);
        Assert.True(develop.developList.ActiveSelf);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        Assert.False(x.Lock[0]);
        // Closed by its own button, since the crafting list is a separate window from the item
        // window that CloseWindow handles.
        develop.closeButton!.Click();
        Assert.False(develop.GameObject.ActiveSelf);
        Assert.True(MenuShows(ButtonMenuType.SMITH));
    }

    [Fact]
    public void The_informant_shows_the_ranker_board_and_the_jewel_shop_a_second_after_his_line()
    {
        x.Home.OpenRankBattleWindow();
        Press(1); // 野盗の情報
        Assert.Equal(CharacterTextType.Texts[CharacterTextType.INFORMANTBANDIT].Line, Caption);
        // The two runs bracket the one-second delay: nothing may be open at 0.95 s, and the board
        // must be there 0.1 s later. The jewel shop below is checked the same way.
        x.Run(0.95f);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        Assert.False(x.Home.rankerBoarObj.ActiveSelf);
        x.Run(0.1f);
        Assert.True(x.Home.rankerBoarObj.ActiveSelf);
        Assert.False(x.Setting.battleView.charaTextObj!.ActiveSelf);
        x.Home.rankerBoard.CloseRankerBoard();
        Assert.True(MenuShows(ButtonMenuType.INFORMANT));

        Press(2); // 闇アイテムを見る
        Assert.Equal(CharacterTextType.Texts[CharacterTextType.INFORMANTDARK].Line, Caption);
        var shop = x.Setting.adMoviewWindow!;
        x.Run(0.95f);
        Assert.False(shop.GameObject.ActiveSelf);
        x.Run(0.1f);
        Assert.True(shop.GameObject.ActiveSelf);
        shop.CloseWindow();
        Assert.True(MenuShows(ButtonMenuType.INFORMANT));
    }

    [Fact]
    public void The_end_of_a_rankers_profile_shows_the_board_again()
    {
        var talk = x.Setting.talkControoler!;
        talk.ShowMaltipleText(14, MultipleTextType.RANKER_INFO);
        // Hides the board by hand, so that only the end of the profile can make it active again.
        x.Home.rankerBoarObj.SetActive(false);
        x.Run(0.3f);
        // Clicks through the pages until the text window closes. The limit of 20 lets the test
        // fail at the assertion instead of looping forever if the window stays open.
        for (int i = 0; i < 20 && talk.textWindow.ActiveSelf; i++) talk.Click();
        Assert.True(x.Home.rankerBoarObj.ActiveSelf);
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(null, 14)]
    public void The_rank_battle_action_asks_the_knights_question_through_the_town(int? rank, int param1)
    {
        if (rank is int r) x.Store.SetInt(SaveKey.PlayerRank, r);
        else x.Store.DeleteKey(SaveKey.PlayerRank);
        // No frame is run before the checks, so the coroutine has to take the lock and open the
        // dialog in its first step.
        x.Menu.StartCoroutine(x.Menu.DoButtonEvent(ButtonActionID.RANKBATTLE));
        Assert.True(x.Lock[0]);
        Assert.Equal((YesNoType.SPECIAL_TRAINING, param1, 0), (x.Dialog.type, x.Dialog.param1, x.Dialog.param2));
    }

    [Fact]
    public void The_bag_button_opens_the_bag_over_the_hub_and_closing_gives_the_hub_back()
    {
        x.Home.menuButton.Transform.Find("BagButton")!.GetComponent<Button>()!.Click();
        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Equal(ItemWindowType.BAG, Window.type);
        Assert.False(x.Home.menuButton.ActiveSelf);
        Assert.True(x.Lock[0]);
        CloseWindow();
        Assert.True(x.Home.menuButton.ActiveSelf);
        Assert.False(x.Lock[0]);
        // The bag was opened from the hub, so closing it must not bring up a townsperson's menu as
        // closing the merchant's lists does.
        Assert.False(x.Menu.buttonObj.ActiveSelf);
    }
}

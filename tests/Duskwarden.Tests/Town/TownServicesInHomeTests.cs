/*
 * Reaches the town's service windows as a player does, by tapping screen points in a running town
 * scene. A test starts at a hub button, goes on through an NPC's menu or straight into a window,
 * then closes the window and checks that the place it came from is back. HomeFixture supplies the
 * scene, store, clock and scripted random numbers that the helpers and tests share. Store values
 * and random draws are set up before the tap that leads to their use.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.Home;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Town;

/// <summary>The crafting window, the jewel shop, the ranker board and the help window reached in the town with the pointer.</summary>
public sealed class TownServicesInHomeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a purchase or a crafted bag
    /// in one test does not reach the next through this fixture.
    /// </summary>
    private readonly HomeFixture h = new();

    public TownServicesInHomeTests() => h.EnterAndSettle();

    public void Dispose() => h.Dispose();

    /// <summary>Taps the middle of <paramref name="button"/> and lets the press and release through.</summary>
    private void Tap(Button button)
    {
        // Checked first so that a dead button is reported here by name, not by a later assert
        // about a window that did not open.
        Assert.True(button.CanClick, button.Name + " cannot be pressed");
        // The tap aims at a screen point and not at the button object, so a widget lying over the
        // centre can make the test fail, which a direct call to Click would hide.
        h.Host.Input.Tap(button.GetComponent<Image>()!.ScreenRect.Center);
        h.Run(0.1f);
    }

    /// <summary>
    /// The index counts from 0, so TapChoice(2) presses the third choice.
    /// </summary>
    private void TapChoice(int j) => Tap(h.Menu.choiceButton[j]);

    /// <summary>The widgets drawn over <paramref name="widget"/> that overlap it, opaque ones only.</summary>
    private List<Widget> DrawnOver(Widget widget)
    {
        var list = new List<UiDrawItem>();
        h.Host.Ui.CollectDrawList(list);
        // The draw list runs from back to front, so whatever follows this index is painted later.
        // FindIndex gives -1 for a widget that is not in the list; without the next assert,
        // Skip(0) would then count the whole list as lying over it.
        int at = list.FindIndex(i => i.Widget == widget);
        Assert.True(at >= 0, widget.Name + " is not drawn");
        var rect = widget.ScreenRect;
        // Labels, widgets with an alpha of 0.5 or less and the widget's own children do not count
        // as covering it. The overlap needs both width and height, so rectangles that only share
        // an edge pass.
        return list.Skip(at + 1).Select(i => i.Widget)
            .Where(w => w is not Label && w.Color.A > 0.5f && !Within(w.Transform, widget.Transform)
                && w.ScreenRect.Intersect(rect).Width > 0 && w.ScreenRect.Intersect(rect).Height > 0)
            .ToList();
    }

    /// <summary>
    /// The walk starts at t itself, so a transform counts as within itself, and it ends with false
    /// once the top of the tree has no parent.
    /// </summary>
    private static bool Within(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    /// <summary>
    /// Both checks are needed: the type alone could be left over from before the window opened, and
    /// the active object alone could be showing another menu.
    /// </summary>
    private void AssertMenu(int type)
    {
        Assert.True(h.Menu.buttonObj.ActiveSelf);
        Assert.Equal(type, h.Menu.buttonType);
    }

    /// <summary>
    /// Hub buttons are looked up by object name under menuButton, so renaming one in the scene
    /// breaks these tests.
    /// </summary>
    private Button HubButton(string name) =>
        h.Home.menuButton.Transform.Find(name)!.GameObject.GetComponent<Button>()!;

    [Fact]
    public void The_blacksmith_crafts_a_bag_and_the_list_closes_back_to_his_menu()
    {
        h.Game.PutInBag(5, NewGameFixture.NormalItem(16));
        h.Game.PutInBag(6, NewGameFixture.NormalItem(26));
        GetState.GetItemData(-1, true, -1);
        Tap(HubButton("BlacksmithButton"));
        Assert.Equal(ButtonMenuType.SMITH, h.Menu.buttonType);
        TapChoice(2); // アイテム開発
        var develop = h.Home.deveropConrooler;
        Assert.True(develop.GameObject.ActiveSelf);
        var bag = develop.developPlate[3];
        Assert.Equal("生成", bag.buttonLabel.Text);

        Tap(bag.button);
        Assert.True(develop.developDetealWindow.ActiveSelf);
        Tap(develop.button);
        // Waits for twice the effect's own tween duration plus a margin of 0.1 s, so the test
        // follows a change to the effect's timing.
        h.Run(2 * h.Setting.effect!.GetComponent<Tween>()!.Duration + 0.1f);
        // The blacksmith hands the bag over in the speech box, in sight over the town.
        var talk = h.Setting.talkControoler!;
        Assert.Equal("ほらよ！\nできたぜ！", talk.text.Text);
        // The crafting effect is the one object allowed over the speech box; an empty list passes
        // too.
        Assert.All(DrawnOver(talk.textWindow.GetComponent<Image>()!), w => Assert.Same(h.Setting.effect, w.GameObject));
        h.Run(1.1f);
        Assert.Equal(1, h.Store.GetInt(SaveKey.DevelopPower(33)));
        // One level of the bag adds one slot to the starting 20.
        Assert.Equal(21, GlobalParam.maxHaveItemNum);
        Assert.Equal("革の鞄 Lv.1", bag.text[0].Text);

        Tap(develop.closeButton!);
        Assert.False(develop.GameObject.ActiveSelf);
        AssertMenu(ButtonMenuType.SMITH);
    }

    [Fact]
    public void The_informant_sells_the_ticket_and_an_offer_for_jewels_and_the_shop_closes_back_to_his_menu()
    {
        h.Store.SetInt(SaveKey.SpecialPoints, 200);
        h.Store.SetInt(SaveKey.ParkGatyaTcikets, 0);
        Tap(HubButton("InformantButton"));
        Assert.Equal(ButtonMenuType.INFORMANT, h.Menu.buttonType);
        // Seven draws: the level describing each of the four plates (0 for a new player, within 0 +- 10 %)
        // and the three table draws, each landing on the first row.
        h.Random.Script(0, 0, 0, 0, 0, 0, 0);
        // The shop draws its goods as it opens, so the scripted numbers have to be queued before
        // this tap.
        TapChoice(2); // 闇アイテムを見る
        h.Run(1.1f);
        var shop = h.Setting.adMoviewWindow!;
        Assert.True(shop.GameObject.ActiveSelf);
        Assert.Equal("今は出回ってるのは\nこのアイテムだ", h.Setting.battleView.characterText[1]!.Text);

        Tap(shop.spItemPlate[0].button);
        Assert.Equal(1, h.Store.GetInt(SaveKey.ParkGatyaTcikets));
        var alert = h.Setting.battleView.arrartWindow!.GetComponent<Image>()!;
        Assert.Equal("特別訓練チケットを手に入れた", h.Setting.battleView.arrartText!.Text);
        Assert.Empty(DrawnOver(alert)); // the alert reads over the shop
        // The hub's first badge shows the ticket count and is brought up to date while the shop is
        // still open.
        Assert.True(h.Home.bage[0]!.ActiveSelf);
        Assert.Equal("1", h.Home.bageText[0]!.Text);
        Tap(shop.spItemPlate[1].button);
        // The ticket and the offer together take 125 of the 200 points.
        Assert.Equal(75, h.Store.GetInt(SaveKey.SpecialPoints));
        Assert.Contains(GetState.haveItemDataList, i => i.ID == -1 && i.ATK == 15);
        // The stored balance is checked at once, but the label is given a second to reach the same
        // number.
        h.Run(1f);
        Assert.Equal("75", shop.SPLabel.Text);

        Tap(shop.closeButton!);
        Assert.False(shop.GameObject.ActiveSelf);
        AssertMenu(ButtonMenuType.INFORMANT);
    }

    [Fact]
    public void A_profile_read_from_the_ranker_board_ends_back_on_the_board_and_the_board_closes_to_the_informant()
    {
        h.Store.SetInt(SaveKey.ClearDungeon(0), 1);
        Tap(HubButton("InformantButton"));
        TapChoice(1); // 野盗の情報
        h.Run(1.1f);
        var board = h.Home.rankerBoard;
        Assert.True(h.Home.rankerBoarObj.ActiveSelf);
        var first = (RankerBoardPlate)board.m_scroller.ActiveCells[0];
        Assert.Equal("No.1 ", first.text[0].Text);
        Assert.False(first.deadText.ActiveSelf);

        Tap(first.GetComponent<Button>()!);
        var talk = h.Setting.talkControoler!;
        Assert.False(h.Home.rankerBoarObj.ActiveSelf);
        var pages = new List<string> { talk.text.Text };
        // The first page is taken before the loop, and the tap that closes the box adds none. The
        // limit of 20 turns a box that never closes into a failed comparison and not an endless
        // loop.
        for (int i = 0; i < 20 && talk.textWindow.ActiveSelf; i++)
        {
            h.Run(0.3f);
            h.Host.Input.Tap(375, 667);
            h.Run(0.1f);
            if (talk.textWindow.ActiveSelf) pages.Add(talk.text.Text);
        }
        // Comparing the whole list also proves the order and that a tap turns exactly one page,
        // since a skipped or repeated page would make the lists differ.
        Assert.Equal(TextGroupGrid.Lines(EventData.RankerInfoText, 0), pages);
        Assert.True(h.Home.rankerBoarObj.ActiveSelf);

        Tap(board.rankerBoardObj.Transform.Find("CloseButton")!.GameObject.GetComponent<Button>()!);
        Assert.False(h.Home.rankerBoarObj.ActiveSelf);
        AssertMenu(ButtonMenuType.INFORMANT);
    }

    [Fact]
    public void The_hubs_help_button_opens_the_topics_and_the_list_closes_back_to_the_hub()
    {
        Tap(HubButton("HelpButton"));
        var help = h.Home.helpControoler;
        Assert.True(help.GameObject.ActiveSelf);
        // Opening help sets this lock and hides the hub's buttons; closing the list must undo
        // both, or the player would be stuck in the town.
        Assert.True(h.Lock[0]);
        Assert.False(h.Home.menuButton.ActiveSelf);

        Tap(help.helpListWindow.Transform.Find("HelpButton2")!.GameObject.GetComponent<Button>()!);
        Assert.Equal("攻撃が失敗すると敵の攻撃が始まります", help.TextLabel.Text);
        Tap(help.nextButton.GetComponent<Button>()!);
        Assert.Equal(6, help.nowTextNum);
        // There are two levels to close: this button leads from a text back to the topic list, and
        // the list's own button leads back to the hub.
        Tap(help.textWindow.Transform.Find("CloseTextButton")!.GameObject.GetComponent<Button>()!);
        Assert.True(help.helpListWindow.ActiveSelf);

        Tap(help.closeButton!);
        Assert.False(help.GameObject.ActiveSelf);
        Assert.False(h.Lock[0]);
        Assert.True(h.Home.menuButton.ActiveSelf);
    }
}

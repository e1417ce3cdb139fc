/*
 * Plays the chest encounter from the moment it is found to the looting of its contents. xUnit
 * creates the class anew for each test, so the constructor brings every test to a freshly found
 * chest with its menu shown. A test then scripts the random draw that decides the opening, presses
 * a menu button by index and runs the scene past the lid's delay. The index is also the position
 * in Labels, where "-" marks a place without a button: place 1 is for the master key, and place 2
 * for opening or, later, searching.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Xunit;

namespace Duskwarden.Tests.Expedition;

public sealed class ChestTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public ChestTests()
    {
        // The draw has to be queued before the expedition starts, or the encounter would be rolled
        // at random.
        x.Random.Script(0); // the encounter roll: a chest
        x.StartExpedition(0);
        x.Run(1.5f);
    }

    public void Dispose() => x.Dispose();

    /// <summary>Where the chest (its lid included) appears on the reference screen: the box around its shapes' corners as the camera sees them.</summary>
    private Rect ChestOnScreen()
    {
        var cam = Camera.Main!;
        // The limits start inverted, so the first corner replaces all four of them.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var shape in x.Setting.buildTorejyarObj!.GetComponentsInChildren<Shape>())
        {
            foreach (var corner in shape.Bounds.Corners)
            {
                // A corner that the camera cannot project yields null and fails the test here
                // instead of being left out of the box.
                var p = cam.WorldToScreen(corner)!.Value;
                x0 = Math.Min(x0, p.X); y0 = Math.Min(y0, p.Y); x1 = Math.Max(x1, p.X); y1 = Math.Max(y1, p.Y);
            }
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private void AssertNoButtonCoversTheChest()
    {
        var chest = ChestOnScreen();
        foreach (var button in x.Menu.choiceButton.Where(b => b.GameObject.ActiveInHierarchy))
        {
            var r = button.GetComponent<Image>()!.ScreenRect;
            var overlap = chest.Intersect(r);
            // An overlap without width or height means the two at most touch at an edge, which is
            // allowed.
            Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"the button at {r} covers the chest at {chest}");
        }
        // Drawn whole on the screen, between the speech box (345 above the centre) and the menu.
        Assert.True(chest.Y >= 0 && chest.YMax <= 667 + 345, $"the chest at {chest}");
    }

    private void PutKeys(params int[] slots)
    {
        foreach (int slot in slots) x.Game.PutInBag(slot, NewGameFixture.NormalItem(ButtonContooler.MasterKeyItem));
        GetState.GetItemData(-1, true, -1);
    }

    [Fact]
    public void A_chest_encounter_builds_the_chest_and_opens_with_its_menu()
    {
        Assert.Equal(1, GlobalParam.eventID);
        Assert.Same(x.Setting.buildTorejyarObj, x.Setting.NPCObj[0]);
        Assert.False(x.Battle.NPCPatamBar!.ActiveSelf);
        Assert.False(x.Setting.battleView.HPBar[1]!.GameObject.ActiveInHierarchy);
        Assert.Equal(ButtonMenuType.CHESTFOUND, x.Menu.buttonType);
        Assert.Equal(["さらに探索する", "-", "宝箱を開ける", "王都へ帰る"], x.Labels());
        AssertNoButtonCoversTheChest();
    }

    [Fact]
    public void A_lucky_opening_lifts_the_lid_and_offers_the_search()
    {
        // The lid is the second shape in the chest's hierarchy; reordering the model's shapes
        // would break this lookup.
        var lid = x.Setting.buildTorejyarObj!.GetComponentsInChildren<Shape>()[1].Transform;
        // A draw of 0 makes the opening succeed; the tests of a failure use 99.
        x.Random.Script(0);
        x.Menu.Button(2);
        // Just past the 1.2 s the lid takes, but before the next menu, which the further 0.6 s
        // brings.
        x.Run(1.3f);
        Assert.Equal(TorejyarModel.LidOpen[0], lid.LocalPosition);
        Assert.Contains(x.Audio.Started, n => n == "chest opened");
        x.Run(0.6f);
        Assert.Equal(ButtonMenuType.CHESTOPENED, x.Menu.buttonType);
        Assert.Equal(["さらに探索する", "-", "宝箱を漁る", "王都へ帰る"], x.Labels());
        AssertNoButtonCoversTheChest();
    }

    [Fact]
    public void A_failed_opening_keeps_the_chest_shut_and_its_open_button_gone()
    {
        x.Random.Script(99);
        x.Menu.Button(2);
        x.Run(1.8f);
        Assert.True(GlobalParam.torejyarOpenFealdFlg);
        Assert.Contains(x.Audio.Started, n => n == "chest failed");
        Assert.Equal(ButtonMenuType.CHESTFOUND, x.Menu.buttonType);
        Assert.Equal(["さらに探索する", "-", "-", "王都へ帰る"], x.Labels());
    }

    [Fact]
    public void The_master_key_opens_a_chest_that_would_not_and_the_search_is_not_lost_afterwards()
    {
        // The key is in the bag before the attempt fails, so the menu shown after the failure can
        // offer it at place 1.
        PutKeys(4);
        x.Random.Script(99);
        x.Menu.Button(2);
        x.Run(1.8f);
        Assert.Equal("万能鍵で\n宝箱を開ける", x.Labels()[1]);

        x.Menu.Button(1);
        x.Run(1.9f);
        Assert.Equal(ButtonMenuType.CHESTOPENED, x.Menu.buttonType);
        // What closing the loot window asks before it hides the search button again.
        Assert.False(GlobalParam.torejyarOpenFealdFlg && GlobalParam.eventID == 1);
    }

    [Fact]
    public void Opening_with_a_key_uses_up_only_the_first_key_and_at_once()
    {
        PutKeys(3, 6);
        int held = GlobalParam.itemHaveNum;
        // The menu on screen was built while the bag had no key, so it is shown again to gain the
        // key button.
        x.Menu.ShowButton(ButtonMenuType.CHESTFOUND, -1);
        x.Menu.Button(1);
        // No frame has run since the press, which proves that the key goes at once and not when
        // the lid opens.
        Assert.False(x.Store.HasKey(SaveKey.ItemData(3)));
        Assert.True(x.Store.HasKey(SaveKey.ItemData(6)));
        Assert.Equal(held - 1, GlobalParam.itemHaveNum);
        Assert.Single(GetState.haveItemDataList, i => i.ID == -1 && i.ATK == ButtonContooler.MasterKeyItem);
        Assert.Equal(ButtonMenuType.CHESTFOUND, x.Menu.buttonType); // the lid opens 1.2 s later
    }

    [Theory]
    [InlineData(2)] // open: the lid opens, or fails to, 1.2 s later
    [InlineData(1)] // the master key: used at once, the lid opens 1.2 s later
    public void While_the_lid_is_awaited_the_bag_cannot_be_opened_so_the_chest_menu_cannot_come_back_and_use_a_second_key(int button)
    {
        PutKeys(3, 6);
        x.Menu.ShowButton(ButtonMenuType.CHESTFOUND, -1);
        x.Menu.Button(button);
        // The bag button must vanish in the same call as the press: closing the bag shows the
        // chest menu again, and with it the second key's button.
        Assert.False(x.Setting.itemButton!.ActiveSelf);
        Assert.True(x.Store.HasKey(SaveKey.ItemData(6)));
        // The draw is left unscripted, so the opening may succeed or fail; the menu and the bag
        // button must return either way.
        x.Run(1.9f);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.True(x.Setting.itemButton!.ActiveSelf);
    }

    [Fact]
    public void A_used_up_key_takes_its_lock_with_it_so_the_next_item_in_its_slot_arrives_unlocked()
    {
        PutKeys(3);
        // The lock is stored by slot and not by item, so one left behind would pass to whatever
        // fills slot 3 next.
        x.Store.SetInt(SaveKey.ProtectionItem(3), 1);
        x.Menu.ShowButton(ButtonMenuType.CHESTFOUND, -1);
        x.Menu.Button(1);
        Assert.False(x.Store.HasKey(SaveKey.ItemData(3)));
        Assert.False(x.Store.HasKey(SaveKey.ProtectionItem(3)));
    }

    [Fact]
    public void Closing_the_bag_at_a_chest_that_would_not_open_shows_its_menu_without_the_open_button()
    {
        x.Random.Script(99);
        x.Menu.Button(2);
        x.Run(1.8f);
        Assert.Equal(GlobalParam.STEP.EVENT, GlobalParam.nowStep);
        x.Setting.uiControoler!.OpenItemWindow(ItemWindowType.BAG);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        // Closing the bag rebuilds the menu, which must still remember that the opening failed and
        // leave place 2 empty.
        x.Setting.uiControoler!.CloseItemWindow();
        Assert.Equal(ButtonMenuType.CHESTFOUND, x.Menu.buttonType);
        Assert.Equal(["さらに探索する", "-", "-", "王都へ帰る"], x.Labels());
    }

    [Fact]
    public void An_opened_chest_shows_its_contents_for_taking()
    {
        x.Random.Script(0);
        x.Menu.Button(2);
        x.Run(1.9f);
        // The same button index now means searching, because the menu changed once the lid was
        // open.
        x.Menu.Button(2);
        var window = x.Setting.ItemWindowControoler!;
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal("宝箱", window.titleText.Text);
        Assert.True(window.ItemGetButton.ActiveSelf);
        Assert.True(GetState.NPCHaveItemDataList[0].IsGoldEntry);
    }
}

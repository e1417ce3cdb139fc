/*
 * Puts the confirmation dialog's questions and checks the text, the captions and what the two
 * answers do to the lock, the save data and the next window or scene. A question is put either
 * through Home.OpenYesNoWindow, which takes level 0, or directly on the dialog, where the test
 * sets the lock levels it needs. The type with param1 and param2 selects the message and the
 * action; Button1 is yes, or putting in for the item box, and Button2 is no, or taking out.
 * Effects with a delay are bracketed by runs just short of and just past it. The last scene
 * checked is the opening, whose own dialog works without the town's setting.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Home;

/// <summary>The confirmation dialog in the town: each question's message, captions and answers.</summary>
public sealed class YesNoDialogTests : IDisposable
{
    private readonly HomeFixture x = new();

    /// <summary>
    /// The town is already entered when a test body starts. Values written to the store there take
    /// effect because the dialog reads them when it asks or answers.
    /// </summary>
    public YesNoDialogTests() => x.EnterAndSettle();

    public void Dispose() => x.Dispose();

    private YesNoButtonControoler D => x.Dialog;

    /// <summary>
    /// Bypasses OpenYesNoWindow and its lock test, so a question can be put whatever the lock
    /// holds. The object is switched on here because this path does not rely on the question to
    /// show the dialog.
    /// </summary>
    private void Ask(int type, int p1 = -1, int p2 = -1)
    {
        D.GameObject.SetActive(true);
        D.ShowYesNoWindow(type, p1, p2);
    }

    /// <summary>
    /// Entry 0 of characterText holds the speaker's name and entry 1 what he says.
    /// </summary>
    private string Speech => D.characterText[1]!.Text;

    /// <summary>
    /// Both difficulty questions, types 10 and 11, end with this text.
    /// </summary>
    private const string Warning =
        "<color=#ff0000>難易度を変更すると開発したアイテムやパーク、所持金はそのままで、所持品、アイテムBOXおよびレベルが初期状態に戻りゲームを最初から始められます</color>";

    /// <summary>
    /// Type 1 offers the ticket while there is one and otherwise the price of 100 points, with the
    /// 40 points the test stores. For type 2 a difficulty above zero replaces the recommended level
    /// with a difficulty line. Type 6 takes the stone in param1 and the bag row in param2. The 9 in
    /// a type 10 row lies outside the six difficulties and gives an empty name instead of an
    /// exception, and types 0 and 12 give an empty message.
    /// </summary>
    public static TheoryData<int, int, int, int, int, string> Messages => new()
    {
        // type, param1, param2, tickets, difficulty, message
        { 1, -1, -1, 2, 0, "パークガチャチケットを使って\nパークガチャをしますか？\n\n[ffdd88]パークガチャチケット:2[-]" },
        { 1, -1, -1, 0, 0, "成長ポイントを[ffdd88]100[-]使って\nパークガチャをしますか？\n\n[ffdd88]成長ポイント:40[-]" },
        { 2, 0, 0, 0, 0, "<color=#ffdd88>昼間の王都グレアノス周辺</color>へ\n探索に向かいますか？\n\n推奨レベル:1" },
        { 2, 14, 0, 0, 0, "<color=#ffdd88>深夜の未開の洞窟</color>へ\n探索に向かいますか？\n\n推奨レベル:85" },
        { 2, 14, 0, 0, 2, "<color=#ffdd88>深夜の未開の洞窟</color>へ\n探索に向かいますか？\n\n難易度: 15" },
        { 4, -1, -1, 0, 0, "チェックしたアイテムを全て捨てますか？" },
        { 5, -1, -1, 0, 0, "アイテムBOXは\nアイテムを保管することができます\n\n保管したアイテムは戦闘で敗北しても\n奪われることはありません" },
        { 6, 28, 0, 0, 0, "<color=#ffdd88>サファイア</color>を消費して\n<color=#ffdd88>アイアンソード</color>を強化しますか？" },
        { 6, 28, 2, 0, 0, "<color=#ffdd88>サファイア</color>を消費して\n<color=#ffdd88>ウッドシールド+3</color>を強化しますか？" },
        { 7, -1, -1, 0, 0, "ゲームを開始しますか？" },
        { 8, -1, 0, 0, 0, "<color=#ffdd88>王家の墓</color>へ\n探索に向かいますか？\n\n推奨レベル:100以上" },
        { 10, 3, -1, 0, 0, "難易度を<color=#ffdd88>修羅</color>に変更しますか？\n\n" + Warning },
        { 10, 9, -1, 0, 0, "難易度を<color=#ffdd88></color>に変更しますか？\n\n" + Warning },
        { 11, 3, -1, 0, 0, "本当に難易度を変更して良いですか？\n\n" + Warning },
        { 0, -1, -1, 0, 0, "" },
        { 12, -1, -1, 0, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_question_writes_its_message(int type, int p1, int p2, int tickets, int difficulty, string message)
    {
        x.Store.SetInt(SaveKey.ParkGatyaTcikets, tickets);
        x.Store.SetInt(SaveKey.GrowPoints, 40);
        x.Store.SetInt(SaveKey.DifficultLevel, difficulty);
        // Fills bag row 2 with a shield upgraded three times, the source of the "+3" in the second
        // type 6 row; the weapon in row 0 has no suffix. The item list is read again afterwards,
        // so that it includes the new row.
        x.Game.PutInBag(2, NewGameFixture.Equipment(112, def: 6, kyouka: 3));
        GetState.GetItemData(-1, true, -1);
        Ask(type, p1, p2);
        Assert.Equal(message, D.text.Text);
        Assert.True(D.textObj[0]!.ActiveSelf);
        Assert.False(D.textObj[1]!.ActiveSelf);
        // Type 5, the item-box menu, is the only listed type with a close button and its own
        // captions, since its two buttons are choices and not yes and no. The back window belongs
        // to the two exploring questions, 2 and 8.
        Assert.Equal(type == 5, D.closeButton!.ActiveSelf);
        Assert.Equal(type is 2 or 8, D.backWindw!.ActiveSelf);
        Assert.Equal(type == 5 ? ["アイテムを入れる", "アイテムを出す"] : ["YES", "NO"], D.buttonLabel.Select(l => l!.Text));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_knight_asks_in_the_speech_box_and_shows_the_dialog_himself_in_either_language(int language)
    {
        GlobalParam.langage = language;
        x.Store.SetInt(SaveKey.ParkGatyaTcikets, 4);
        // Called without Ask on purpose: the dialog must switch itself on for the knight's
        // questions.
        D.ShowYesNoWindow(YesNoType.SPECIAL_TRAINING, -1, -1);
        Assert.True(D.GameObject.ActiveSelf);
        Assert.True(D.textObj[1]!.ActiveSelf);
        Assert.False(D.textObj[0]!.ActiveSelf);
        Assert.Equal("騎士アルバート", D.characterText[0]!.Text);
        Assert.Equal("特別訓練チケットがあれば\nパークが覚えられる訓練をしてやる。\nどうだ、やるか？\n\n<color=#ffdd88>特別訓練チケット:4枚</color>", Speech);

        // Hidden in between, so the next check proves that the second question shows the dialog
        // again by itself.
        D.Hide();
        D.ShowYesNoWindow(YesNoType.RESET_STATS, -1, -1);
        Assert.True(D.GameObject.ActiveSelf);
        Assert.Equal("もう一度鍛え直したいんだな？\n一度鍛え直したら3日間はこの訓練はできないがいいか？", Speech);

        Ask(YesNoType.ITEM_BOX_MENU);
        Assert.True(D.closeButton!.ActiveSelf); // the item-box menu can be left in English too
    }

    [Fact]
    public void Both_answers_wait_while_level_one_is_held()
    {
        x.Home.OpenYesNoWindow(YesNoType.PARK_GACHA, -1, -1);
        // Set after opening, so level 0 already belongs to the question. Neither button may close
        // the dialog or free that level.
        x.Lock[1] = true;
        D.Button1();
        D.Button2();
        Assert.True(D.GameObject.ActiveSelf);
        Assert.True(x.Lock[0]);
    }

    [Fact]
    public void The_perk_gacha_question_draws_with_a_ticket_or_enough_points_and_otherwise_says_there_are_too_few()
    {
        x.Home.OpenYesNoWindow(YesNoType.PARK_GACHA, -1, -1);
        // There is no ticket and too few points, so the alert appears and the question stays open.
        // That is why the same dialog can be answered again once the points reach 100, the price.
        D.Button1();
        Assert.True(D.GameObject.ActiveSelf);
        Assert.Equal("ポイントが足りません", x.Setting.battleView.arrartText!.Text);

        x.Store.SetInt(SaveKey.GrowPoints, 100);
        D.Button1();
        Assert.False(D.GameObject.ActiveSelf);
        Assert.True(x.Home.parkGatyaWindow.GameObject.ActiveSelf);
        // Level 0 stays held while the draw window takes over from the question.
        Assert.True(x.Lock[0]);

        // Puts the draw away by hand and frees level 0, which would otherwise block the next
        // OpenYesNoWindow, so that the No answer can be tried.
        x.Home.parkGatyaWindow.GameObject.SetActive(false);
        x.Lock[0] = false;
        x.Home.OpenYesNoWindow(YesNoType.PARK_GACHA, -1, -1);
        D.Button2();
        Assert.Equal([false, false, false], x.Lock);
        Assert.True(x.Home.menuButton.ActiveSelf);
        Assert.False(D.GameObject.ActiveSelf);
    }

    [Fact]
    public void Yes_to_an_area_sets_the_mission_closes_the_curtain_and_loads_the_battle_a_second_later()
    {
        // A rank left over from an earlier ranker battle; Yes must put it back to -1 along with
        // setting the mission.
        GlobalParam.rankerBattleRank = 4;
        // Reproduces the lock under which the map asks this question: level 2 set, with level 0
        // added by the opening.
        x.Lock[2] = true;
        x.Home.OpenYesNoWindow(YesNoType.EXPLORE_AREA, 9, 0);
        x.Audio.Events.Clear();
        D.Button1();
        Assert.Equal((-1, 9), (GlobalParam.rankerBattleRank, GlobalParam.missionID));
        Assert.Equal([1, 11], x.Sounds());
        Assert.All(x.Setting.seanChangeEff, c => Assert.True(c!.IsBackwards && c.IsPlaying));
        // The load must not have happened at 0.95 seconds and must have by 1.05. The first "Home"
        // in the list is the entry made by the constructor.
        x.Run(0.95f);
        Assert.Equal(["Home"], x.Loads);
        x.Run(0.1f);
        Assert.Equal(["Home", "Battle"], x.Loads);
    }

    [Fact]
    public void No_to_an_area_brings_its_mission_list_back_and_the_map_keeps_level_two()
    {
        x.Lock[2] = true;
        x.Home.OpenYesNoWindow(YesNoType.EXPLORE_AREA, 3, 0);
        D.Button2();
        Assert.True(x.Setting.SeanSelectWindow!.ActiveSelf);
        Assert.False(D.GameObject.ActiveSelf);
        // Level 0 goes with the question, while level 2 stays set because the map is still open
        // beneath the list.
        Assert.Equal([false, false, true], x.Lock);
    }

    [Theory]
    [InlineData(0, 0, "特別訓練チケットを持ってないぞ")]
    [InlineData(2, 40, "これ以上パークを覚えられないぞ\nいらないパークは処分するんだな")]
    public void The_knight_refuses_special_training_without_a_ticket_or_room_and_his_menu_returns_a_second_later(int tickets, int perks, string refusal)
    {
        // One condition fails per case: the first has no ticket, the second has two tickets but
        // already 40 perks.
        x.Store.SetInt(SaveKey.ParkGatyaTcikets, tickets);
        GlobalParam.haveParkNum = perks;
        // Gives the menu its knight type and then hides it, so its return after the refusal can be
        // seen and its type compared.
        x.Setting.hooks.ShowButton(ButtonMenuType.KNIGHT, CharacterTextType.KNIGHTHELLO);
        x.Menu.buttonObj.SetActive(false);
        D.ShowYesNoWindow(YesNoType.SPECIAL_TRAINING, -1, -1);
        D.Button1();
        Assert.False(D.GameObject.ActiveSelf);
        Assert.True(D.textObj[1]!.ActiveSelf); // his answer stays readable
        Assert.Equal(refusal, Speech);
        Assert.False(x.Home.parkGatyaWindow.GameObject.ActiveSelf);
        // The refusal stays on screen for a second; at 0.95 seconds the menu is still hidden, at
        // 1.05 it has replaced the speech box.
        x.Run(0.95f);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        x.Run(0.1f);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.KNIGHT, x.Menu.buttonType);
        Assert.False(D.textObj[1]!.ActiveSelf);
    }

    [Fact]
    public void Special_training_with_a_ticket_and_room_starts_the_draw()
    {
        x.Store.SetInt(SaveKey.ParkGatyaTcikets, 1);
        D.ShowYesNoWindow(YesNoType.SPECIAL_TRAINING, -1, -1);
        D.Button1();
        Assert.False(D.GameObject.ActiveSelf);
        Assert.False(D.textObj[1]!.ActiveSelf);
        Assert.True(x.Home.parkGatyaWindow.GameObject.ActiveSelf);
        Assert.True(x.Lock[0]);
        // The draw reveals its perk, and closing the result offers the special training again.
        x.Run(2.8f);
        Assert.True(x.Home.parkGatyaWindow.window!.ActiveSelf);
        Assert.Equal(0, x.Store.GetInt(SaveKey.ParkGatyaTcikets));
        // The draw has used the only ticket, yet closing the result leads back to the knight's
        // question. Level 0 is free afterwards, even though a question is showing.
        x.Home.CloseGatyaWindow();
        Assert.True(D.GameObject.ActiveSelf);
        Assert.Equal(YesNoType.SPECIAL_TRAINING, D.type);
        Assert.False(x.Lock[0]);
    }

    [Theory]
    [InlineData(YesNoType.SPECIAL_TRAINING)]
    [InlineData(YesNoType.RESET_STATS)]
    public void No_to_the_knight_shows_his_menu_again(int type)
    {
        D.ShowYesNoWindow(type, -1, -1);
        D.Button2();
        Assert.False(D.GameObject.ActiveSelf);
        Assert.False(D.textObj[1]!.ActiveSelf);
        Assert.Equal(ButtonMenuType.KNIGHT, x.Menu.buttonType);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        // The camera stays with the knight, because a No returns to his menu and not to the town.
        Assert.Equal(x.Stop(HomeCameraStop.KNIGHT), x.CameraTarget);
    }

    [Fact]
    public void Yes_to_the_stat_reset_opens_the_reset_training()
    {
        D.ShowYesNoWindow(YesNoType.RESET_STATS, -1, -1);
        x.Audio.Events.Clear();
        D.Button1();
        Assert.False(D.GameObject.ActiveSelf);
        Assert.Empty(x.Sounds());
        // The flag is set at once, but the window itself appears only after a delay, hence the run
        // before it is checked.
        Assert.True(x.Home.statsuBuildWindow.resetFlg);
        x.Run(1.05f);
        Assert.True(x.Home.statsuBuildWindow.stastuWindow!.ActiveSelf);
    }

    [Fact]
    public void The_item_questions_answer_through_the_item_window()
    {
        var window = x.Setting.ItemWindowControoler!;
        // Row 2 gets the item to be discarded and row 3 the stone for the upgrade, so each answer
        // can be followed by the save key of its own row.
        x.Game.PutInBag(2, NewGameFixture.NormalItem(0));
        x.Game.PutInBag(3, NewGameFixture.NormalItem(36));
        GetState.GetItemData(-1, true, -1);
        x.Setting.uiControoler!.OpenItemWindow(ItemWindowType.BAG);
        window.RemoveModeButton();
        // Ticks bag row 2, which makes it the row that the discard question is about.
        GlobalParam.getCheckItems![2] = 1;

        // Set by hand because Ask takes no lock; both answers to the discard question must free
        // it.
        x.Lock[2] = true;
        Ask(YesNoType.DISCARD_CHECKED);
        Assert.False(window.GameObject.ActiveSelf); // hidden behind the question
        D.Button2();
        Assert.True(window.GameObject.ActiveSelf);
        Assert.False(x.Lock[2]);
        Assert.True(x.Store.HasKey(SaveKey.ItemData(2)));

        // The same question again, now answered with yes. The No above kept the row's save key,
        // and this answer removes it.
        x.Lock[2] = true;
        Ask(YesNoType.DISCARD_CHECKED);
        D.Button1();
        Assert.False(x.Lock[2]);
        Assert.False(x.Store.HasKey(SaveKey.ItemData(2)));
        Assert.True(window.GameObject.ActiveSelf);
        Assert.False(D.GameObject.ActiveSelf);

        // The upgrade of the worn weapon (bag row 0) with the stone found in the bag.
        Assert.True(window.CheckHaveItem(36));
        Ask(YesNoType.UPGRADE_ITEM, 36, 0);
        Assert.False(window.GameObject.ActiveSelf);
        D.Button2();
        Assert.True(window.GameObject.ActiveSelf);
        // A No leaves the upgrade count at 0. The Yes below raises it to 1 and uses up the stone,
        // whose row 3 then disappears from the save.
        Assert.Equal(0, GetState.haveItemDataList[0].kyoukaCount);
        Ask(YesNoType.UPGRADE_ITEM, 36, 0);
        D.Button1();
        Assert.False(D.GameObject.ActiveSelf);
        Assert.Equal(1, GetState.haveItemDataList[0].kyoukaCount);
        Assert.False(x.Store.HasKey(SaveKey.ItemData(3)));
    }

    [Fact]
    public void The_item_box_menu_answers_put_in_and_take_out_and_its_close_button_ends_the_visit()
    {
        var window = x.Setting.ItemWindowControoler!;
        x.Setting.uiControoler!.ItemBoxOpenWindow();
        // Level 0 is taken once for the whole visit. Closing the item window leads back to the
        // menu, and the menu's close button is what finally frees the level.
        Assert.Equal([true, false, false], x.Lock);
        Assert.False(x.Home.menuButton.ActiveSelf);
        D.Button1();
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal((ItemWindowType.BOX_BAG, ItemBoxMode.PUT_IN), (window.type, window.itemBoxType));
        window.CloseItemWindow_Home(); // back to the menu
        Assert.Equal(YesNoType.ITEM_BOX_MENU, D.type);
        Assert.True(D.GameObject.ActiveSelf);
        D.Button2();
        Assert.Equal((ItemWindowType.BOX_STORE, ItemBoxMode.TAKE_OUT), (window.type, window.itemBoxType));
        window.CloseItemWindow_Home();

        // Clicked through its Button component, so the handler attached to it is tested too.
        D.closeButton!.GetComponent<Button>()!.Click();
        Assert.False(D.GameObject.ActiveSelf);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal([false, false, false], x.Lock);
        Assert.True(x.Home.menuButton.ActiveSelf);
    }

    [Fact]
    public void The_openings_own_start_question_confirms_the_character_or_goes_back()
    {
        x.Store.SetInt(SaveKey.RestrtGame, 1);
        x.Host.Scenes.LoadNow(OpningScene.Name);
        x.Run(2.5f);
        x.Opening.SkipButton();
        x.Run(2.1f);
        var dialog = x.Opening.yesNoButtonControoler!;
        // This dialog belongs to the opening, so its answers must work through opningControoler
        // with no town setting to call on.
        Assert.Null(dialog.setting);
        Assert.Same(x.Opening, dialog.opningControoler);

        x.Opening.DisideButton();
        Assert.True(x.Lock[0]);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal("ゲームを開始しますか？", dialog.text.Text);
        // A No frees level 0 and leaves the restart flag at 1, so the character can be confirmed
        // again below. A Yes clears the flag at once, and the town loads only after the run that
        // follows.
        dialog.Button2();
        Assert.False(x.Lock[0]);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(1, x.Store.GetInt(SaveKey.RestrtGame));

        x.Opening.DisideButton();
        dialog.Button1();
        Assert.Equal(0, x.Store.GetInt(SaveKey.RestrtGame));
        x.Run(3.1f);
        Assert.Equal(["Home", "Opning", "Home"], x.Loads);
    }

    [Fact]
    public void Yes_to_the_royal_tomb_enters_the_extra_dungeon()
    {
        // Goes straight to the question, so neither the ending flag nor an open map is needed
        // here. Yes sets the extra dungeon flag and clears the ranker rank before the battle
        // loads.
        x.Home.OpenYesNoWindow(YesNoType.EXPLORE_ROYAL_TOMB, -1, 0);
        D.Button1();
        Assert.True(GlobalParam.ExtraDungeonFlg);
        Assert.Equal(-1, GlobalParam.rankerBattleRank);
        x.Run(1.05f);
        Assert.Equal(["Home", "Battle"], x.Loads);
    }

    [Theory]
    [InlineData(YesNoType.EXPLORE_ROYAL_TOMB)]
    [InlineData(YesNoType.CHANGE_DIFFICULTY)]
    [InlineData(YesNoType.CHANGE_DIFFICULTY_CONFIRM)]
    public void No_to_the_tomb_or_a_difficulty_frees_levels_zero_and_two(int type)
    {
        // Both levels are set for all three types, although the tomb question is opened with level
        // 0 and the difficulty question with level 2. No must clear both, whichever of them was
        // held.
        x.Lock[0] = x.Lock[2] = true;
        Ask(type, 2);
        D.Button2();
        Assert.Equal([false, false, false], x.Lock);
        Assert.False(D.GameObject.ActiveSelf);
        Assert.Equal([2], x.Sounds());
    }

    [Fact]
    public void Yes_to_a_difficulty_asks_again_before_restarting()
    {
        Ask(YesNoType.CHANGE_DIFFICULTY, 4);
        D.Button1();
        // The chosen difficulty travels on in param1 while the type changes to the second
        // question. The restart flag is still 0, so one Yes alone restarts nothing.
        Assert.Equal((YesNoType.CHANGE_DIFFICULTY_CONFIRM, 4, -1), (D.type, D.param1, D.param2));
        Assert.True(D.GameObject.ActiveSelf);
        Assert.Empty(x.Sounds());
        Assert.Equal(0, x.Store.GetInt(SaveKey.RestrtGame));
    }
}

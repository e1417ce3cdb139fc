namespace Duskwarden.Tests.Home;

/// <summary>The loop played through the pointer: the town, the map, the confirmation, the expedition and home again.</summary>
public sealed class TownLoopTests : IDisposable
{
    private readonly HomeFixture x = new(savedCharacter: false);

    public void Dispose() => x.Dispose();

    /// <summary>Taps a point given from the screen's centre (the widgets' own coordinates), then lets the frames run.</summary>
    private void Tap(float cx, float cy, float wait = 0.2f)
    {
        x.Host.Input.Tap(375 + cx, 667 + cy);
        x.Run(wait);
    }

    [Fact]
    public void A_fresh_start_reaches_the_town_and_sets_out_from_the_map_to_the_chosen_mission()
    {
        DuskwardenGame.Start();
        x.Run(1.5f);
        Assert.Equal(["Home", "Opning"], x.Loads);
        Tap(255, -580, 2.1f);     // SKIP: the character window
        Tap(0, -440);             // この内容で始める
        Tap(-165, -235, 3.1f);    // YES, then the fade
        Assert.Equal(["Home", "Opning", "Home"], x.Loads);
        x.Run(1.1f);
        // The first visit: the capital's tutorial set, no login bonus.
        Assert.True(x.Setting.tyutorealControoler!.textWindow.ActiveSelf);
        Assert.False(x.Home.loginBunasWindow.ActiveSelf);
        for (int page = 0; page < 3; page++) Tap(160, 60 - 150); // 次へ
        Assert.False(x.Setting.tyutorealControoler.textWindow.ActiveSelf);
        x.Run(1f);
        Assert.False(x.Lock[0]);
        Tap(-270, -600, 1.2f);    // 出発: the gatekeeper, then the map
        Assert.True(x.Home.MapObj.ActiveSelf);
        Tap(40 + 200, 40 + 40);   // メルノア開拓地
        Assert.True(x.Map.seanSelectWindow.ActiveSelf);
        Tap(0, 20 + 95 - 130);    // 夕方
        Assert.Equal((YesNoType.EXPLORE_AREA, 7), (x.Dialog.type, x.Dialog.param1));
        Tap(-165, -235, 1.2f);    // YES
        Assert.Equal(["Home", "Opning", "Home", "Battle"], x.Loads);
        Assert.Equal(7, GlobalParam.missionID);
        x.Run(0.1f);
        // The battle's start frees the lock the confirmation left; the first encounter's tutorial set takes the top level.
        Assert.Equal([true, false, false], x.Lock);
        Assert.Equal(TutorialTopic.ROBBING, x.Setting.tyutorealControoler!.nowID);
        Assert.True(x.Setting.tyutorealControoler.textWindow.ActiveSelf);
    }

    [Fact]
    public void Coming_home_from_a_lost_fight_costs_gold_and_the_town_starts_again()
    {
        DuskwardenGame.Start();
        x.Run(0.1f);
        x.ConfirmOpening();
        x.Run(1.1f);
        for (int page = 0; page < 3; page++) x.Setting.tyutorealControoler!.NextButton();
        x.Run(1.1f);
        x.Home.OpenYesNoWindow(YesNoType.EXPLORE_AREA, 0, 0);
        x.Dialog.Button1();
        x.Run(1.2f);
        Assert.Equal("Battle", x.Host.Scenes.ActiveSceneName);
        x.Store.SetInt(SaveKey.BattleLoseFlg, 1);
        x.Store.SetInt(SaveKey.HaveGold, 1000);
        x.Menu.ChangeHomeSean();
        x.Run(0.1f);
        Assert.Equal("Home", x.Host.Scenes.ActiveSceneName);
        Assert.Equal(0, x.Store.GetInt(SaveKey.BattleLoseFlg));
        Assert.InRange(x.Store.GetInt(SaveKey.HaveGold), 350, 840);
        Assert.Equal(x.Store.GetInt(SaveKey.HaveGold).ToString(), x.Setting.battleView.haveGoldText!.Text);
    }
}

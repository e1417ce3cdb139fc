/*
 * Plays whole expeditions through queued pointer taps, one to a won fight and the next encounter,
 * one to defeat and the way home. RunUntil steps the host frame by frame until a condition holds,
 * and the conditions may queue taps themselves, so they act as the player. GlobalParam and the
 * store are touched only to set up strength, HP and draws or to read the outcome.
 */
using System.Numerics;
using Duskwarden.Engine;
using Xunit;

namespace Duskwarden.Tests.Expedition;

/// <summary>An expedition played through the pointer only: the choice buttons, the taps on the circles.</summary>
public sealed class PointerExpeditionTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public void Dispose() => x.Dispose();

    /// <summary>Where choice button <paramref name="j"/> sits on the reference screen (y up).</summary>
    private static Vector2 Choice(int j) => new(375 + (j % 2 == 0 ? -175 : 175), 667 - 215 + (j < 2 ? 68 : -68));

    private void RunUntil(Func<bool> step, float seconds)
    {
        // The limit counts game time, not real time. The condition is tested before each frame, so
        // one that already holds costs no frame.
        for (float t = 0; t < seconds; t += ExpeditionFixture.Frame)
        {
            if (step()) return;
            x.Host.Step(ExpeditionFixture.Frame);
        }
        Assert.Fail("the expedition did not get there in time");
    }

    private bool MenuShows(int type) => x.Menu.buttonObj.ActiveSelf && x.Menu.buttonType == type;

    [Fact]
    public void A_strong_player_attacks_an_NPC_wins_the_fight_with_timed_taps_and_explores_on_to_the_next_encounter()
    {
        // The five stats are stored before the expedition starts, so that the player is built from
        // them.
        for (int k = 0; k < 5; k++) x.Store.SetInt(SaveKey.PlayerParam(k), 120);
        x.Random.Script(99); // an NPC
        x.StartExpedition(0);
        RunUntil(() => MenuShows(ButtonMenuType.NPCMEET), 3f);
        x.Host.Input.Tap(Choice(3)); // 襲う

        var a = x.Setting.battleActionControoler;
        RunUntil(() =>
        {
            // A new tap waits until the earlier one has been played; otherwise taps would pile up
            // and land on a later menu or circle.
            if (x.Host.Input.QueuedFrames == 0)
            {
                // Menus are answered first. Otherwise the circle is tapped only while it is
                // visible, neither waiting nor missed, and the blue size is still more than 0.005
                // above the white.
                if (MenuShows(ButtonMenuType.BATTLECOMMAND) || MenuShows(ButtonMenuType.OPPONENTLEFT))
                    x.Host.Input.Tap(Choice(0)); // 攻撃, or the next member of the party
                else if (a.targetObj!.ActiveSelf && !a.waitingFlag && !a.missFlg && a.BlueSize - a.WhiteSize > 0.005f)
                    x.Host.Input.Tap(375, 600);
            }
            return MenuShows(ButtonMenuType.ALLBEATEN);
        }, 240f);
        Assert.True(GlobalParam.battleWinFlg);
        Assert.Equal(GlobalParam.enemyNum, GlobalParam.enemyKillCount);

        x.Host.Input.Tap(Choice(0)); // さらに探索する
        // The tap above is only queued and no frame has run since, so these draws are in place
        // before the next encounter is decided.
        x.Random.Script(99, 99); // no target, no chest
        // The count tells the new meeting from the first one, which showed the same menu type.
        RunUntil(() => GlobalParam.battleCount == 1 && MenuShows(ButtonMenuType.NPCMEET), 5f);
        Assert.Equal("ターゲット出現率 1%", x.Setting.battleView.dungeonClearLabel!.Text);
    }

    [Fact]
    public void A_player_who_never_guards_loses_and_the_way_home_ends_the_expedition()
    {
        x.Random.Script(99);
        x.StartExpedition(0);
        // Set after the start, so that starting the expedition cannot overwrite it.
        GlobalParam.nowHP[0] = 1;
        RunUntil(() => MenuShows(ButtonMenuType.NPCMEET), 3f);
        x.Host.Input.Tap(Choice(3));
        RunUntil(() =>
        {
            // Only the attack button is pressed here. The circles get no tap, so the opponent's
            // blows go unanswered.
            if (x.Host.Input.QueuedFrames == 0 && MenuShows(ButtonMenuType.BATTLECOMMAND)) x.Host.Input.Tap(Choice(0));
            return MenuShows(ButtonMenuType.DEFEAT);
        }, 120f);
        Assert.Equal(1, x.Store.GetInt(SaveKey.BattleLoseFlg));
        Assert.Equal(["王都へ帰る", "-", "-", "-"], x.Labels());
        x.Host.Input.Tap(Choice(0));
        RunUntil(() => x.HomeRefused == 1, 3f);
    }
}

/*
 * Plays duels from the outside: DuelFixture steps the frames while a callback reads the battle's
 * state and queues pointer input. RunUntil calls that callback before each frame, so it acts as
 * the player and as the stop condition at once. One test plays to a win and its result menu; the
 * other compares the damage of two runs of equal length, with and without guarding.
 */
using Duskwarden.Engine;
using System.Numerics;

namespace Duskwarden.Tests.Battle;

/// <summary>Whole duels played through the pointer only: menu presses, taps on the circles and guard swipes.</summary>
public class FullDuelTests
{
    /// <summary>
    /// 280 pixels below the point where the guard swipes start, as y grows upward.
    /// </summary>
    private static readonly Vector2 AttackButton = new(375, 667 - 280);

    /// <summary>Plays until the battle ends: attacks with well-timed taps and guards every blow late.</summary>
    private static void Play(DuelFixture f, bool guard, float tapGap)
    {
        f.RunUntil(() =>
        {
            var a = f.Action;
            // Waiting for the queue to empty keeps gestures from piling up, since this runs every
            // frame.
            if (f.Host.Input.QueuedFrames == 0)
            {
                // The button is pressed only while the attack menu, type 7, is the latest one
                // shown and no circle is up.
                if (GlobalParam.nowStep == GlobalParam.STEP.BATTLE && !a.missFlg && a.waitingFlag && !a.targetObj.ActiveSelf && f.Menus.Count > 0 && f.Menus[^1].Type == 7)
                    f.Host.Input.Tap(AttackButton);
                else if (a.targetObj.ActiveSelf && !a.waitingFlag && !a.missFlg && a.BlueSize - a.WhiteSize > tapGap)
                    f.Host.Input.Tap(375, 600);
                else if (guard && GlobalParam.counterActionFlg && GlobalParam.enemyAttackStarttime > 0.44f)
                    f.Host.Input.Swipe(new Vector2(375, 667), new Vector2(375, 667) + DuelFixture.Toward(GlobalParam.counterType), 2);
            }
            return GlobalParam.nowStep == GlobalParam.STEP.BATTLEEND;
        }, 120f);
    }

    [Fact]
    public void A_fight_played_with_taps_is_won_and_ends_at_the_result_menu()
    {
        using var f = new DuelFixture(DuelFixture.Plain(opponentHP: 600));
        Play(f, guard: true, tapGap: 0.005f);
        Assert.True(GlobalParam.battleWinFlg);
        Assert.True(f.Action.tmpRank >= 2);
        f.RunUntil(() => f.Menus[^1].Type == 1, 10f);
        Assert.Equal("勝利", f.View.gametext[1]!.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void Guarding_every_blow_late_takes_less_than_letting_them_land()
    {
        int Taken(bool guard)
        {
            // Huge HP on both sides keeps either from falling, and the same default seed serves
            // both runs.
            using var f = new DuelFixture(DuelFixture.Plain(opponentHP: 100000, playerHP: 100000));
            f.RunUntil(() =>
            {
                var a = f.Action;
                if (f.Host.Input.QueuedFrames == 0)
                {
                    if (GlobalParam.nowStep == GlobalParam.STEP.BATTLE && !a.missFlg && a.waitingFlag && !a.targetObj.ActiveSelf && f.Menus.Count > 0 && f.Menus[^1].Type == 7)
                        f.Host.Input.Tap(AttackButton);
                    else if (guard && GlobalParam.counterActionFlg && GlobalParam.enemyAttackStarttime > 0.44f)
                        f.Host.Input.Swipe(new Vector2(375, 667), new Vector2(375, 667) + DuelFixture.Toward(GlobalParam.counterType), 2);
                }
                // 2400 frames, or 40 s, comes before the 60 s limit that would fail the test.
                return f.Host.FrameCount > 60 * 40;
            }, 60f);
            return 100000 - GlobalParam.nowHP[0];
        }
        int open = Taken(false), guarded = Taken(true);
        Assert.True(open > 0);
        // Guarding must save at least a quarter of the damage, yet some still gets through.
        Assert.InRange(guarded, 1, open * 3 / 4);
    }
}

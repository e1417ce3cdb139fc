/*
 * Supplies the actions BattleFlow runs for the battle steps: an Enter method once when its step is
 * requested, then the Frame method on later frames until another step takes over. Actions move the
 * flow on through GlobalParam.nextStep, and an Enter method that sets it back to NONE cancels its
 * own step, so the Frame method does not follow. Waits are counted in AddTime or handed to Invoke
 * by method name. In the per-unit arrays, index 0 is the player and 1 the opponent.
 */
namespace Duskwarden;

// The entry and frame actions of each battle-flow step.
public sealed partial class BattleControoler
{
    private void EnterBattleStandby()
    {
        SetActive(Action.stageIcon[2], false);
        SetActive(Action.stageIcon[3], false);
        View.HideBloodLabel(1);
        // The floor boss keeps the boss music it came in with.
        if (GlobalParam.rankerBattleRank == -1 && !GlobalParam.ExtraBossFlg) Hooks.CallBGMChange(1);
        if (GlobalParam.NPCSwichFlg)
        {
            NPCSwitch();
            // Set after NPCSwitch, this leaves the flow at NONE, so the two-second stand-by count
            // does not run and the flow waits for another step to be written.
            GlobalParam.nextStep = GlobalParam.STEP.NONE;
        }
        else
        {
            View.StartShowGameText(0);
            SetBattlePose(Action.playerAnime, true);
            SetBattlePose(Action.NPCAnime[0], true);
        }
    }

    private void FrameBattleStandby()
    {
        AddTime[0] += Time.DeltaTime;
        if (AddTime[0] <= 2f) return;
        // The BATTLE entry runs on the next frame and still has to see enemyFarstAttackFlg, so the
        // flag stays set after MissTarget.
        GlobalParam.nextStep = GlobalParam.STEP.BATTLE;
        // Until the attack tutorial has been seen, nobody strikes the player first.
        if (TyutorealSeen.Flag(2) == 0) GlobalParam.enemyFarstAttackFlg = false;
        else if (GlobalParam.enemyFarstAttackFlg) Action.MissTarget(false);
    }

    private void EnterBattle()
    {
        if (GlobalParam.enemyFarstAttackFlg)
        {
            // The opponent's first attack is already under way: no command menu now.
            GlobalParam.enemyFarstAttackFlg = false;
            return;
        }
        SetActive(setting.itemButton, true);
        Hooks.ShowButton(7 /* battle command */, NpcId);
        if (GlobalParam.nowRage[0] >= GlobalParam.maxRage[0])
        {
            SetActive(setting.DoRageButton, true);
            if (TyutorealSeen.Flag(4) == 0) Hooks.CallShowText(4);
        }
    }

    private void EnterBattleEnd()
    {
        SetActive(Action.targetObj, false);
        Sound(12);
        // What the outcome saves (the cleared target and its count, the floor, the lost-fight flag) is one commit.
        using var group = Store.BeginGroup();
        if (GlobalParam.battleWinFlg)
        {
            // enemyKillCount goes up only later, in FrameBattleEnd, so the opponent just beaten is
            // added here: with enemyNum 3 and a count of 2, 3 == 2 + 1 marks the last one.
            bool lastOfParty = GlobalParam.enemyNum == GlobalParam.enemyKillCount + 1;
            if (GlobalParam.ExtraDungeonFlg)
            {
                if (GlobalParam.ExtraBossFlg && lastOfParty)
                    Store.SetInt(SaveKey.ExtraDungeonCleaerCount, Store.GetInt(SaveKey.ExtraDungeonCleaerCount) + 1);
            }
            else if (GlobalParam.rankerBattleRank != -1 && lastOfParty && !Store.HasKey(SaveKey.ClearDungeon(GlobalParam.missionID)))
            {
                // The key check lets each mission raise CleaerCount once, however often it is
                // replayed; the extra-dungeon count above has no such limit.
                Store.SetInt(SaveKey.ClearDungeon(GlobalParam.missionID), 1);
                Store.SetInt(SaveKey.CleaerCount, Store.GetInt(SaveKey.CleaerCount) + 1);
            }
            Action.CheckBGHumanAnimation(1);
            // Integer percentage, rounded down: 250 max HP with an ability value of 15 gives 3750
            // / 100 = 37. Dividing 15 by 100 first would give 0.
            int heal = GlobalParam.maxHP[0] * GlobalParam.unitAbrty[0, AbirtyID.AFTERBATTLEHEAL] / 100;
            GlobalParam.nowHP[0] = Math.Min(GlobalParam.nowHP[0] + heal, GlobalParam.maxHP[0]);
        }
        else
        {
            Action.CheckBGHumanAnimation(2);
            Store.SetInt(SaveKey.BattleLoseFlg, 1);
        }
    }

    private void FrameBattleEnd()
    {
        if (!battleEndFlg[0])
        {
            // Slow motion: 0.2 s of game time at a tenth of the speed, about 2 s of real time.
            AddTime[1] += Time.DeltaTime;
            Time.TimeScale = 0.1f;
            if (AddTime[1] > 0.2f)
            {
                battleEndFlg[0] = true;
                // Normal speed must be back before the second phase, or its 1.0 s wait would last
                // about ten real seconds.
                Time.TimeScale = 1f;
                View.StartHideHitcount();
                Hooks.ShowTalk(GlobalParam.battleWinFlg ? 3 /* the opponent lost */ : 4 /* the opponent won */, NpcId, -1);
            }
        }
        else if (!battleEndFlg[1])
        {
            AddTime[2] += Time.DeltaTime;
            if (AddTime[2] <= (GlobalParam.buttobasiFlg ? 0.2f : 1.0f)) return;
            View.StartPlayerHPBarAnimation();
            View.StartNPCHPBarAnimation();
            // Guards the kill count, banner and Invoke calls below against running twice.
            // ResultMenuPending stays true across this change because ShowButton is scheduled in
            // the same call.
            battleEndFlg[1] = true;
            if (GlobalParam.buttobasiFlg) PlayDeadSound();
            else Invoke(nameof(PlayDeadSound), 0.5f);
            if (GlobalParam.battleWinFlg)
            {
                GlobalParam.enemyKillCount += 1;
                View.StartShowGameText(1);
                if (GlobalParam.bloodFlg[1]) View.QuarBlood(1);
            }
            else
            {
                View.StartShowGameText(2);
                Hooks.CallBGMStop();
            }
            Invoke(nameof(ShowButton), 2f);
        }
    }

    /// <summary>
    /// Chooses the encounter's opening by the first case that matches. The extra-dungeon floor
    /// check comes before the rank check, so it wins even when rankerBattleRank is -1.
    /// </summary>
    private void EnterEvent()
    {
        if (TyutorealSeen.Flag(5) == 0)
        {
            // Closing this tutorial shows the encounter's alert and menu.
            Hooks.CallShowText(5);
            return;
        }
        if (GlobalParam.bloodFlg[0]) Invoke(nameof(GetBloodDamage), 1f);
        if (GlobalParam.eventID == 1)
        {
            Store.SetInt(SaveKey.BattleLoseFlg, 0);
            View.ShowArrart(ArrartType.CHESTFOUND);
            Hooks.ShowButton(10 /* chest found */, -1);
        }
        else if (GlobalParam.eventID == 2)
        {
            Hooks.ShowButton(14 /* floor end */, -1);
        }
        else if (GlobalParam.ExtraDungeonFlg && GlobalParam.battleCount == GetState.GetExtraDungeonFloor())
        {
            View.StartShowGameText(4);
            Hooks.CallBGMChange(2);
            CallBeep();
            Invoke(nameof(CallBeep), 1f);
        }
        else if (GlobalParam.rankerBattleRank == -1)
        {
            View.ShowArrart(ArrartType.NPCMEET);
            Hooks.ShowButton(0 /* NPC met */, NpcId);
        }
        else
        {
            View.StartShowGameText(3);
            Hooks.CallBGMChange(2);
            CallBeep();
            Invoke(nameof(CallBeep), 1f);
        }
    }

    private void FrameEvent() => KeepPlayerOnGround();

    private void EnterRage()
    {
        Sound(48);
        int u = RageUnit;
        int k = RageType(GlobalParam.rageSkillID[u]);
        var template = k < rageSkillEff.Length ? rageSkillEff[k] : null;
        var actor = u == 1 ? setting.NPCObj[0] : setting.playerObj;
        if (template != null && actor != null)
        {
            var eff = GameObject.Instantiate(template, actor.Transform.Position + new System.Numerics.Vector3(0, 0.05f, 0), template.Transform.Rotation);
            GameObject.Destroy(eff, u == 1 ? 3f : 2f);
        }
        SetActive(Action.targetObj, false);
        // The rage types use consecutive sound numbers from 23, so type 2 plays 25, even when no
        // effect could be shown.
        Sound(23 + k);
        if (u == 1) Hooks.ShowTalk(5 /* rage shout */, NpcId, -1);
    }

    private void FrameRage()
    {
        int u = RageUnit;
        AddTime[3] += Time.DeltaTime;
        if (AddTime[3] <= (u == 1 ? 1.0f : 0.5f)) return;
        Action.DoRage(GlobalParam.rageSkillID[u], u);
        // Without this reset, a later rage would find the timer already past its limit and skip
        // the wind-up.
        AddTime[3] = 0;
        GlobalParam.nextStep = GlobalParam.STEP.DORAGE;
        Time.TimeScale = 1f;
        GlobalParam.nowRage[u] = 0;
        View.ShowRageBar(u);
    }

    /// <summary>
    /// Sparing the opponent cancels the step and continues in DoMacryEff; an ordinary escape keeps
    /// the step so that FrameDoEscape can finish it.
    /// </summary>
    private void EnterDoEscape()
    {
        if (GlobalParam.doMarcyFlg)
        {
            GlobalParam.nextStep = GlobalParam.STEP.NONE;
            tmpGetGetmFlg = GetState.GetGemChance();
            Hooks.ShowTalk(0 /* situation line */, NpcId, tmpGetGetmFlg ? 7 : 8);
            Invoke(nameof(DoMacryEff), 1.5f);
        }
        else
        {
            PlayFade(true);
            Invoke(nameof(DOEscape), FadeDuration);
        }
    }

    private void FrameDoEscape()
    {
        AddTime[4] += Time.DeltaTime;
        // DOEscape is due after one fade length and this ending after two: with the 0.5 s
        // fallback, about 0.5 s and 1 s.
        if (AddTime[4] <= 2 * FadeDuration) return;
        SetBattlePose(Action.playerAnime, false);
        // Written straight to nowStep because the dispatcher reads NONE in nextStep as no request.
        // It also stops this method from running again.
        GlobalParam.nowStep = GlobalParam.STEP.NONE;
        Hooks.ShowButton(2 /* after escape */, -1);
        SetActive(setting.blackFeed?.GameObject, false);
    }

    /// <summary>The unit whose rage skill runs; a stray value falls back to the player.</summary>
    private static int RageUnit
    {
        get
        {
            int u = GlobalParam.doRageUnitIndex;
            if (u is 0 or 1) return u;
            Log.Warning($"rage step with no rage unit ({u}); the player's skill is played");
            // Storing the 0 means later reads find a valid unit, so the warning is not repeated
            // every frame.
            return GlobalParam.doRageUnitIndex = 0;
        }
    }

    /// <summary>
    /// Reads the type from column 0 of the skill's row. An index outside 0 to RowCount - 1 gives
    /// type 0.
    /// </summary>
    private static int RageType(int skill)
    {
        if (skill >= 0 && skill < ParkData.RageSkillDatas.RowCount) return ParkData.RageSkillDatas[skill, 0];
        Log.Warning($"rage skill {skill} is not in the table; played as an attack");
        return 0;
    }
}

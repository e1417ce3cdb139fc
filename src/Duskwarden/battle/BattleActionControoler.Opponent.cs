using System.Collections;
using System.Numerics;

namespace Duskwarden;

// The opponent's turn: its attacks and combos, the block and counter after an early tap, the guard
// window and the swipes judged against its arrow, and the companions' reactions.
public sealed partial class BattleActionControoler
{
    /// <summary>The opponent's current attack number 0-7; never reset.</summary>
    public int tmpNPCAttackActionNum;
    /// <summary>The attack timer runs (from the arrow to the blow).</summary>
    public bool enemyAttackCountFlg;
    /// <summary>Attacks already chained in this opponent turn.</summary>
    public int enemyAttackCount;
    /// <summary>A correct swipe was made in this attack; further swipes are ignored.</summary>
    public bool counterFlg;
    public bool guardSuccessFlg;
    public bool JustGurardFlg;
    public bool avoidFlg;
    /// <summary>The companion whose reaction runs next (1-3).</summary>
    public int animationCount;

    /// <summary>The opponent's turn; always started by name so that it can be stopped by name.</summary>
    public IEnumerator DoMissAction(float waitTime)
    {
        bool rageFlg = false;
        ResetOpponentPosition();
        if (tmpBlockFlg && !GlobalParam.battleEndFlg)
        {
            yield return new WaitForSeconds(waitTime);
            // The block of the early tap.
            if (GlobalParam.battleEndFlg)
            {
                yield return new WaitForSeconds(0.1f);
            }
            else
            {
                PlayGuardSwingSound(0);
                NPCAnime[0]?.Play("block");
                View.ShowEff(-1, HitType.GUARDED, false, false);
                int pierce = GlobalParam.unitAbrty[0, AbirtyID.GUARDPIERCE];
                if (pierce > 0)
                {
                    int chip = GuardRules.ChipDamage(GetState.GetDamage(PlayerAttack(), OpponentDefence(), 0), pierce);
                    // The chip stays at least 1 after the rank multiplier, so it always shows and can win.
                    ApplyDamage(false, chip, HitType.NORMAL, false, minimum: 1);
                }
                if (GlobalParam.battleEndFlg)
                {
                    yield return new WaitForSeconds(0.1f);
                }
                else
                {
                    if (Platform.Random.Range(0, 100) < GlobalParam.unitAbrty[0, AbirtyID.NOCOUNTER])
                    {
                        // No counter: the player's turn comes back and this routine ends here.
                        Invoke(nameof(SetAttackPos), 1f);
                        Time.TimeScale = 0.1f;
                        Invoke(nameof(TimeScalReset), 0.1f);
                        yield break;
                    }
                    if (GlobalParam.nowRage[1] < GlobalParam.maxRage[1])
                    {
                        Time.TimeScale = 0.1f;
                        Invoke(nameof(TimeScalReset), 0.1f);
                        Invoke(nameof(ShowCounterGuide), 0.1f);
                    }
                    ChooseAttack();
                    yield return new WaitForSeconds(0.1f);
                }
            }
            // The counter blow.
            if (!GlobalParam.battleEndFlg)
            {
                if (GlobalParam.nowRage[1] >= GlobalParam.maxRage[1])
                {
                    StartOpponentRage();
                }
                else
                {
                    Hooks.ShowTalk(1 /* attack shout */, EnemyDataBuilder.npcID, -1);
                    Invoke(nameof(CallNPCWeaponSwingSound), 0.54f);
                    NPCAnime[0]?.Play(AttackMotionTables.AttackState(tmpNPCAttackActionNum));
                    GlobalParam.enemyAttackStarttime -= 0.06f;
                    Invoke(nameof(DoAttackInpact), 0.59f);
                }
            }
        }
        else
        {
            if (!GlobalParam.battleEndFlg)
            {
                if (GlobalParam.nowRage[1] >= GlobalParam.maxRage[1])
                {
                    rageFlg = true;
                    StartOpponentRage();
                }
                else
                {
                    ChooseAttack();
                    Hooks.ShowTalk(1 /* attack shout */, EnemyDataBuilder.npcID, -1);
                    NPCAnime[0]?.Play(AttackMotionTables.AttackState(tmpNPCAttackActionNum));
                    // The wind-up in slow motion: 0.06 s of game time last about a second.
                    Time.TimeScale = 0.06f;
                    Invoke(nameof(TimeScalReset), 0.06f);
                    Invoke(nameof(ShowCounterGuide), 0.045f);
                }
            }
            yield return new WaitForSeconds(0.06f);
            if (!GlobalParam.battleEndFlg && !rageFlg)
            {
                Invoke(nameof(CallNPCWeaponSwingSound), 0.45f);
                Invoke(nameof(DoAttackInpact), 0.5f);
            }
        }
        tmpBlockFlg = false;
    }

    private void ChooseAttack()
    {
        tmpNPCAttackActionNum = AttackMotionTables.DrawAttack(tmpNPCAttackActionNum);
        GlobalParam.counterType = AttackMotionTables.GuardDirection[tmpNPCAttackActionNum];
    }

    private static void StartOpponentRage()
    {
        GlobalParam.nextStep = GlobalParam.STEP.RAGE;
        GlobalParam.doRageUnitIndex = 1;
    }

    /// <summary>Bound in the scene: a fresh opponent attack.</summary>
    public void CallDoMissAction() => StartCoroutine(nameof(DoMissAction), 0.2f);

    public void TimeScalReset() => Time.TimeScale = 1f;

    /// <summary>Opens the guard window: the arrow, and the timer from 0.</summary>
    public void ShowCounterGuide()
    {
        View.ShowGuardGuide(GlobalParam.counterType);
        GlobalParam.enemyAttackStarttime = 0f;
        enemyAttackCountFlg = true;
        GlobalParam.counterActionFlg = true;
        if (TyutorealSeen.Flag(3) == 0)
        {
            Time.TimeScale = 0f;
            Hooks.HideTalkWindow();
            Hooks.CallShowText(3);
        }
    }

    /// <summary>A swipe in progress, judged against the arrow.</summary>
    public void OnSwipe(SwipeReport sw)
    {
        if (!GlobalParam.counterActionFlg || counterFlg) return;
        var j = GuardRules.JudgeSwipe(sw.Start.X, sw.Start.Y, sw.End.X, sw.End.Y);
        if (j.HideArrows) View.HideGuardGuide();
        if (j.Direction < 0) return;
        if (j.Direction == GlobalParam.counterType) DoGuardAction();
        else GlobalParam.counterActionFlg = false; // the wrong way: the blow will land in full
    }

    public void DoGuardAction()
    {
        GlobalParam.counterActionFlg = false;
        counterFlg = true;
        guardSuccessFlg = false;
        JustGurardFlg = false;
        avoidFlg = false;
        if (Platform.Random.Range(0, 100) < GlobalParam.unitAbrty[0, AbirtyID.GUARDEVADE])
        {
            avoidFlg = true;
            playerAnime?.Play("1H_dodge_to_left");
            Hooks.SoundPlay(15);
            return;
        }
        playerAnime?.Play("block");
        Hooks.SoundPlay(15);
        if (enemyAttackCountFlg)
        {
            guardSuccessFlg = true;
            if (GuardRules.IsJustGuard(GlobalParam.enemyAttackStarttime)) JustGurardFlg = true;
        }
    }

    /// <summary>The opponent's blow lands (also each hit of the opponent's rage skill).</summary>
    public void DoAttackInpact()
    {
        enemyAttackCountFlg = false;
        if (setting.playerObj is { } p) p.Transform.Position = defaltPlayerObjPos;
        SetColor(playerTargetSprite, defaltPlayerTargetColor);
        if (GlobalParam.battleEndFlg) return;
        int a = DamageRules.WithStance(GlobalParam.ATK[1], GlobalParam.ATKUP[1, 0], GlobalParam.ATKUP[1, 1]);
        int b = DamageRules.WithStance(GlobalParam.DEF[0], GlobalParam.DEFUP[0, 0], GlobalParam.DEFUP[0, 1]);
        int d = GetState.GetDamage(a, b, 1);
        bool critical = GetState.CliticalChance(1);
        if (avoidFlg)
        {
            avoidFlg = false;
            Hooks.SoundPlay(13);
            View.ShowText(3);
        }
        else
        {
            d = Math.Max(critical ? 3 * d : d, 1);
            if (guardSuccessFlg)
            {
                Time.TimeScale = 0.1f;
                Invoke(nameof(TimeScalReset), 0.05f);
                if (JustGurardFlg)
                {
                    Hooks.SoundPlay(28);
                    View.ShowText(1);
                }
                else
                {
                    PlayGuardSwingSound(1);
                    View.ShowText(0);
                }
                d = GuardRules.GuardedDamage(d, JustGurardFlg, GlobalParam.unitAbrty[0, AbirtyID.GUARDCUT]);
                Setdmage(true, d, HitType.GUARDED, critical);
            }
            else
            {
                PlayHitSound(1);
                CheckBGHumanAnimation(0);
                PlayFrom(playerAnime, AttackMotionTables.HitReaction[tmpNPCAttackActionNum], 0.1f);
                Setdmage(true, d, HitType.NORMAL, critical);
            }
        }
        GlobalParam.counterActionFlg = false;
        counterFlg = false;
        guardSuccessFlg = false;
        JustGurardFlg = false;
        View.HideGuardGuide();
        if (GlobalParam.battleEndFlg || GlobalParam.nowStep != GlobalParam.STEP.BATTLE || GlobalParam.nextStep != GlobalParam.STEP.NONE) return;
        if (GetState.CheckComboAttackChance(enemyAttackCount))
        {
            enemyAttackCount += 1;
            StartCoroutine(nameof(DoMissAction), 0.2f);
            return;
        }
        if (GlobalParam.ATKUP[1, 1] > 0 && --GlobalParam.ATKUP[1, 1] < 1) SetActive(stageIcon[2], false);
        enemyAttackCount = 0;
        Invoke(nameof(SetAttackPos), 1f);
    }

    /// <summary>The player's turn begins.</summary>
    public void SetAttackPos()
    {
        missFlg = false;
        waitingFlag = true;
        View.StartPlayerHPBarAnimation();
        View.StartNPCHPBarAnimation();
        Hooks.ShowButton(7 /* battle command */, -1);
        SetActive(setting.itemButton, true);
        SetColor(playerTargetSprite, defaltPlayerTargetColor);
        if (GlobalParam.nowRage[0] >= GlobalParam.maxRage[0])
        {
            SetActive(setting.DoRageButton, true);
            if (TyutorealSeen.Flag(4) == 0) Hooks.CallShowText(4);
        }
        if (GlobalParam.DEFUP[0, 1] > 0 && --GlobalParam.DEFUP[0, 1] <= 0) SetActive(stageIcon[1], false);
        Invoke(nameof(CheckBloodDamage), 0.2f);
    }

    /// <summary>Bound in the scene: the guard tutorial.</summary>
    public void CallTyuotreal3() => Hooks.CallShowText(3);

    // ----- the companions' reactions -----

    /// <summary>
    /// Schedules one reaction per companion: 0 the player was hit, 1 the player won, 2 the player lost.
    /// </summary>
    public void CheckBGHumanAnimation(int type)
    {
        animationCount = 1;
        if (GlobalParam.enemyNum < 2) return;
        for (int i = 1; i < GlobalParam.enemyNum; i++)
        {
            switch (type)
            {
                case 0: Invoke(nameof(StartAnimation0), 0f); break;
                case 1: Invoke(nameof(StartAnimation1), Platform.Random.Range(0f, 0.21f)); break;
                case 2: Invoke(nameof(StartAnimation2), Platform.Random.Range(0f, 0.21f)); break;
            }
        }
    }

    public void StartAnimation0() => ReactNext(h => h.HitAttack());
    public void StartAnimation1() => ReactNext(h => h.LoseAnimation());
    public void StartAnimation2() => ReactNext(h => h.WindAnimation(CurrentCompanionNpc()));

    private void ReactNext(Action<BGHumanAnimation> react)
    {
        int i = animationCount;
        var party = GlobalParam.tmpNPCNum;
        // Reactions scheduled by an earlier call can still be pending; the count never leaves the party.
        if (i >= 1 && i < setting.NPCObj.Length && party != null && i < party.Length)
        {
            var model = setting.NPCObj[i];
            int npc = party[i];
            if (model != null && !model.IsDestroyed && npc is not (105 or 106 or 107)
                && model.GetComponent<BGHumanAnimation>() is { } human)
                react(human);
        }
        animationCount += 1;
    }

    private int CurrentCompanionNpc()
    {
        var party = GlobalParam.tmpNPCNum;
        return party != null && animationCount >= 0 && animationCount < party.Length ? party[animationCount] : -1;
    }

    // ----- helpers -----

    private static int PlayerAttack() => DamageRules.WithStance(GlobalParam.ATK[0], GlobalParam.ATKUP[0, 0], GlobalParam.ATKUP[0, 1]);
    private static int OpponentDefence() => DamageRules.WithStance(GlobalParam.DEF[1], GlobalParam.DEFUP[1, 0], GlobalParam.DEFUP[1, 1]);

    private void ResetOpponentPosition()
    {
        if (setting.NPCObj[0] is { } npc && !npc.IsDestroyed) npc.Transform.Position = defaltNPCObjPos;
    }

    private static void PlayFrom(Animator? anime, string state, float seconds) => anime?.Play(state, seconds);
}

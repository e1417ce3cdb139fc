namespace Duskwarden;

// Both rage gauges, the rage button, playing a rage skill with its hit times and its effect at the end,
// the stances, and bleeding ticks with their cure.
public sealed partial class BattleActionControoler
{
    /// <summary>The rage skill being played; -1 between skills.</summary>
    public int tmprageID = -1;

    /// <summary>Gain of unit <paramref name="index"/> for damage it took; none in a defence stance or outside the duel.</summary>
    public void SetDamageRageNum(int index, int damage)
    {
        if (GlobalParam.nowStep != GlobalParam.STEP.BATTLE || GlobalParam.DEFUP[index, 1] != 0) return;
        GlobalParam.nowRage[index] += RageRules.DamageTakenGain(damage, GlobalParam.maxHP[index],
            GlobalParam.unitAbrty[index, AbirtyID.RAGEGAIN], GlobalParam.UpRageDamageNum);
        View.ShowRageBar(index);
    }

    /// <summary>Gain of unit <paramref name="index"/> for damage it dealt; none in an attack stance or for the skill's own user.</summary>
    public void SetAttackRageNum(int index, int damage)
    {
        if (GlobalParam.ATKUP[index, 1] != 0) return;
        if (index != GlobalParam.doRageUnitIndex)
        {
            GlobalParam.nowRage[index] += RageRules.DamageDealtGain(damage, GlobalParam.maxHP[1 - index],
                GlobalParam.unitAbrty[index, AbirtyID.RAGEGAIN], index == 1, GlobalParam.UpRageArrackNum);
        }
        View.ShowRageBar(index);
    }

    /// <summary>The rage button.</summary>
    public void DorageButton()
    {
        if (GlobalParam.nowStep != GlobalParam.STEP.BATTLE || GlobalParam.windowOpenFlg[0]) return;
        Hooks.HideButton();
        SetActive(setting.DoRageButton, false);
        GlobalParam.nextStep = GlobalParam.STEP.RAGE;
        GlobalParam.doRageUnitIndex = 0;
    }

    /// <summary>Plays rage skill <paramref name="regeID"/> of unit <c>doRageUnitIndex</c>; <paramref name="index"/> is unused.</summary>
    public void DoRage(int regeID, int index)
    {
        tmprageID = regeID;
        int k = RageColumn(regeID, 3);
        bool opponent = GlobalParam.doRageUnitIndex != 0;
        (opponent ? NPCAnime[0] : playerAnime)?.Play("Rage" + k);
        var timeline = RageSkillTimes.For(k);
        string hit = opponent ? nameof(DoAttackInpact) : nameof(PlayerAttackHit);
        foreach (float t in timeline.Hits) Invoke(hit, t);
        Invoke(nameof(EndRage), timeline.End);
    }

    public void EndRage()
    {
        int u = GlobalParam.doRageUnitIndex is 0 or 1 ? GlobalParam.doRageUnitIndex : 0;
        if (!GlobalParam.battleEndFlg)
        {
            GlobalParam.nowStep = GlobalParam.STEP.BATTLE;
            int p = GetState.GetRageSkillNum(GlobalParam.rageSkillID[u], GlobalParam.rageSkillLevel[u], u);
            switch (RageColumn(tmprageID, 0))
            {
                case 0:
                    if (hitCount > 1) View.StartHideHitcount();
                    break;
                case 1:
                    int h = GlobalParam.maxHP[u] * p / 100;
                    GlobalParam.nowHP[u] = Math.Min(GlobalParam.nowHP[u] + h, GlobalParam.maxHP[u]);
                    View.ShowEff(h, HitType.HEAL, u == 0, false);
                    break;
                case 2:
                    int other = 1 - u;
                    GlobalParam.nowRage[other] -= GlobalParam.maxRage[u] * p / 100;
                    if (GlobalParam.nowRage[other] > GlobalParam.maxRage[other]) GlobalParam.nowRage[other] = GlobalParam.maxRage[other];
                    View.ShowRageBar(other);
                    break;
                case 3:
                    GlobalParam.DEFUP[u, 0] = p;
                    GlobalParam.DEFUP[u, 1] = RageColumn(GlobalParam.rageSkillID[u], 4);
                    SetActive(stageIcon[2 * u + 1], true);
                    break;
                case 4:
                    GlobalParam.ATKUP[u, 0] = p;
                    GlobalParam.ATKUP[u, 1] = RageColumn(GlobalParam.rageSkillID[u], 4);
                    SetActive(stageIcon[2 * u], true);
                    break;
            }
            if (u == 1)
            {
                // After its skill the opponent attacks normally at once.
                StartCoroutine(nameof(DoMissAction), 0.2f);
            }
            else
            {
                Hooks.ShowButton(7 /* battle command */, -1);
                SetActive(setting.itemButton, true);
                waitingFlag = true;
            }
        }
        GlobalParam.doRageUnitIndex = -1;
    }

    /// <summary>Bleeding ticks at the start of the player's turn: the player's first, then the opponent's.</summary>
    public void CheckBloodDamage()
    {
        for (int u = 0; u < 2; u++)
        {
            if (!GlobalParam.bloodFlg[u]) continue;
            int d = BleedRules.TickDamage(GlobalParam.maxHP[u], GlobalParam.nowHP[u]);
            Setdmage(u == 0, d, HitType.BLEED, false);
            Hooks.SoundPlay(47);
            int q = GlobalParam.bloodQuarCount[u];
            if (BleedRules.Cures(Platform.Random.Range(0, 100), q)) View.QuarBlood(u);
            else GlobalParam.bloodQuarCount[u] += 1;
        }
    }

    private static int RageColumn(int skill, int column)
    {
        var t = ParkData.RageSkillDatas;
        if (skill >= 0 && skill < t.RowCount && column < t.ColumnCount(skill)) return t[skill, column];
        Log.Warning($"rage skill {skill} has no column {column}; 0 used");
        return 0;
    }
}

namespace Duskwarden;

public static partial class GetState
{
    /// <summary>How long a spared opponent's jewel gift stays closed after the last one.</summary>
    public static readonly TimeSpan MarcyGemCooldown = TimeSpan.FromMinutes(9);

    /// <summary>
    /// The damage of a blow: ATK³ / (ATK² + DEF²), at least 1; while a rage skill strikes it is
    /// scaled by the skill's power, at half effect for the opponent's. <paramref name="index"/> is not used.
    /// </summary>
    public static int GetDamage(int ATK, int DEF, int index)
    {
        double atk = ATK, def = DEF;
        double denominator = atk * atk + def * def;
        int d = denominator == 0 ? 1 : (int)Math.Truncate(atk * atk * atk / denominator);
        if (d <= 0) d = 1;
        if (GlobalParam.nowStep == GlobalParam.STEP.DORAGE)
        {
            int r = GlobalParam.doRageUnitIndex;
            if (r == 0 || r == 1)
                d = d * GetRageSkillNum(GlobalParam.rageSkillID[r], GlobalParam.rageSkillLevel[r], r) / (r == 1 ? 200 : 100);
        }
        return d;
    }

    /// <summary>The power of a rage skill at a level, raised by the unit's Tecnic and rage-power ability.</summary>
    public static int GetRageSkillNum(int skillID, int skillLevel, int unitIndex)
    {
        int v = ParkData.RageSkillDatas[KnownRageSkill(skillID), 1];
        v += (int)((float)(v * (skillLevel - 1)) * 0.15f);
        v += v * GlobalParam.baseParameta[unitIndex, 2] / 150;
        v += v * GlobalParam.unitAbrty[unitIndex, AbirtyID.RAGEPOWER] / 100;
        return v;
    }

    /// <summary>Whether the opponent chains another attack after <paramref name="attackCount"/> chained ones.</summary>
    public static bool CheckComboAttackChance(int attackCount)
    {
        float x = Platform.Random.Range(0.025f, 0.06f);
        int t = Platform.Random.Range(0, 100);
        int heavier = GlobalParam.weight[1] - GlobalParam.weight[0];
        if (heavier > 0) t += 2 * heavier;
        if (t >= 96) x *= 100f;
        else if (t > 85) x *= 3f;
        else if (t > 70) x *= 2.5f;
        else if (t > 50) x *= 2f;
        else if (t > 30) x *= 1.5f;

        // Heavy opponents are too slow to chain at all.
        bool possible = GlobalParam.weight[1] / 35 * -0.25f + 0.32f - 2 * attackCount * x > 0f;
        if (!possible) return false;
        return Platform.Random.Range(0, 100) >= GlobalParam.unitAbrty[0, AbirtyID.ENEMYCOMBO] / 100;
    }

    /// <summary>Whether the opponent strikes first.</summary>
    public static bool GetEnemyFarstAttack()
    {
        int a = Platform.Random.Range(0, 100);
        int d = Math.Min(EnemyDataBuilder.tmpNPCLevel - Platform.Store.GetInt(SaveKey.PlayerLevel), 10);
        int enemyTecnic = GlobalParam.baseParameta[1, 2];
        int e = enemyTecnic < 404 ? enemyTecnic / 4 : 100;
        int b = GlobalParam.unitAbrty[0, AbirtyID.FIRSTSTRIKE] + GlobalParam.baseParameta[0, 2] / 2 + 50;
        bool first = a + d + e > b;
        if (d + e + 90 < b)
        {
            // Even a much weaker opponent keeps a one-in-ten chance.
            bool lucky = Platform.Random.Range(0, 100) < 10;
            return first || lucky;
        }
        return first;
    }

    /// <summary>The base of the gold the current opponent carries.</summary>
    public static int GetEnemyBaseGold()
    {
        int m = GlobalParam.ExtraDungeonFlg ? 82 : MissionData.AreaSeanDatas[GlobalParam.missionID, 1];
        int v = (int)((float)(EnemyDataBuilder.tmpNPCLevel * m) * 0.7f) + 5;
        v = (int)(v + (float)(Math.Min(GlobalParam.battleCount, 40) * v) * 0.05f);
        v = v * NPCData.NPCBaseDatas[EnemyDataBuilder.npcID, 18] / 100;
        v += v * GlobalParam.baseParameta[0, 3] / 50;
        v = (int)((v + v * GlobalParam.unitAbrty[0, AbirtyID.NPCGOLD] / 100) * 0.8f);
        return CheckIntNum(v);
    }

    /// <summary>Whether the player's escape succeeds: the escape roll, or the opponent begging for mercy.</summary>
    public static bool GetEscape()
    {
        int r = Platform.Random.Range(0, 100);
        bool marcy = CheckMarcy();
        if (GlobalParam.ExtraBossFlg) return false;
        return Math.Min(GlobalParam.battleCount, 20) + r < EscapeThreshold() || marcy;
    }

    /// <summary>Whether the opponent, badly hurt, begs for mercy.</summary>
    public static bool CheckMarcy()
    {
        bool marcy = false;
        if (GlobalParam.nowHP[1] < 0.35f * GlobalParam.maxHP[1])
        {
            int draw = Platform.Random.Range(0, 100);
            marcy = Math.Min(GlobalParam.battleCount, 20) + draw < EscapeThreshold()
                || NPCData.NPCBaseDatas[EnemyDataBuilder.npcID, 17] == -100;
        }
        int npc = EnemyDataBuilder.npcID;
        if (npc >= 105 && npc <= 107) return false; // golems never beg
        if (GlobalParam.ExtraDungeonFlg && GlobalParam.battleCount == GetExtraDungeonFloor()) return false;
        return marcy;
    }

    private static int EscapeThreshold() =>
        GlobalParam.unitAbrty[0, AbirtyID.ESCAPE] + GlobalParam.baseParameta[0, 3] / 2 + 20;

    /// <summary>The number of floors of the current extra-dungeon run.</summary>
    public static int GetExtraDungeonFloor() =>
        (Platform.Store.GetInt(SaveKey.ExtraDungeonCleaerCount) % 5) switch
        {
            1 => 5,
            2 => 5,
            3 => 6,
            4 => 7,
            _ => 8,
        };

    /// <summary>Whether the chest opens.</summary>
    public static bool GetOpenTorejyar() =>
        Platform.Random.Range(0, 100) < (int)(GlobalParam.baseParameta[0, 3] * 1.5f) + 5;

    /// <summary>
    /// Whether unit <paramref name="index"/>, just hit, starts bleeding; sets its bleeding flag when so.
    /// <paramref name="hitType"/> 1 is a guarded hit.
    /// </summary>
    public static bool CheckBlood(int index, int hitType)
    {
        int w = index == 1 ? GlobalParam.weaponObjID[0] : GlobalParam.weaponObjID[1];
        if (!ItemDataRecord.IsEquipmentID(w)) return false;
        int bleed = ItemData.ItemDatas[w, 6];
        int threshold;
        if (index == 1)
        {
            int npc = EnemyDataBuilder.npcID;
            bool immune = (npc >= 105 && npc <= 107) || npc >= 123;
            threshold = immune ? -1000 + bleed : GlobalParam.unitAbrty[0, AbirtyID.BLEEDATTACK] + 2 * bleed;
        }
        else
        {
            threshold = bleed * (hitType == 1 ? 2 : 3);
        }
        if (Platform.Random.Range(0, 1000) >= threshold) return false;
        if (Platform.Random.Range(0, 100) < -GlobalParam.unitAbrty[index, AbirtyID.BLEEDDAMAGE]) return false;
        GlobalParam.bloodFlg[index] = true;
        return true;
    }

    /// <summary>Whether attacker <paramref name="index"/> lands a critical hit.</summary>
    public static bool CliticalChance(int index)
    {
        int defender = 1 - index;
        int edge = Math.Min(GlobalParam.baseParameta[index, 2] - GlobalParam.baseParameta[defender, 2], 80);
        return Platform.Random.Range(0, 1000) < edge + GlobalParam.unitAbrty[index, AbirtyID.CRITICAL] + 10;
    }

    /// <summary>Whether the opponent accepts a trade.</summary>
    public static bool ToreadCheck() =>
        Platform.Random.Range(0, 100) < NPCData.NPCBaseDatas[EnemyDataBuilder.npcID, 22] + GlobalParam.unitAbrty[0, AbirtyID.TRADE];

    /// <summary>
    /// Whether a spared opponent gives jewels: closed for nine minutes after the last gift (a stamp
    /// in the future keeps it closed), then one chance in twelve, which restarts the wait.
    /// </summary>
    public static bool GetGemChance()
    {
        TimeSpan? since = DateTextStamp.SpanSince(SaveKey.MarcyTime);
        if (since is TimeSpan span && span < MarcyGemCooldown) return false;
        if (Platform.Random.Range(0, 12) != 0) return false;
        DateTextStamp.Write(SaveKey.MarcyTime);
        return true;
    }

    /// <summary>A uniform draw in [0, <paramref name="maxRand"/>).</summary>
    public static int GetRandNum(int maxRand) => Platform.Random.Range(0, maxRand);
}

namespace Duskwarden.TestSupport;

/// <summary>
/// One side of a duel set up directly (the stand-alone duel and the tests): the numbers a unit fights
/// with, as the unit-parameter rebuild would leave them in <c>GlobalParam</c>.
/// </summary>
public sealed record DuelUnit
{
    /// <summary>NPC archetype (opponents) or model number (the player).</summary>
    public int Npc { get; init; } = 32;
    public string Name { get; init; } = "野盗";
    public int Level { get; init; } = 10;
    public int MaxHP { get; init; } = 300;
    public int ATK { get; init; } = 40;
    public int DEF { get; init; } = 30;
    public int Weight { get; init; }
    /// <summary>Item table row of the weapon, -1 none.</summary>
    public int Weapon { get; init; } = -1;
    public int Shield { get; init; } = -1;
    public int RageSkill { get; init; }
    public int RageSkillLevel { get; init; } = 1;
    /// <summary>The gauge size; by default the rage skill's own.</summary>
    public int? MaxRage { get; init; }
    public int Tecnic { get; init; } = 10;
    public int Luck { get; init; } = 5;
    /// <summary>Ability totals by <c>AbirtyID</c>.</summary>
    public IReadOnlyDictionary<int, int> Abilities { get; init; } = new Dictionary<int, int>();

    /// <summary>Writes this unit into row <paramref name="u"/> of the run state.</summary>
    public void Apply(int u)
    {
        GlobalParam.maxHP[u] = MaxHP;
        GlobalParam.ATK[u] = ATK;
        GlobalParam.DEF[u] = DEF;
        GlobalParam.weight[u] = Weight;
        GlobalParam.weaponObjID[u] = Weapon;
        GlobalParam.shealdObjID[u] = Shield;
        GlobalParam.rageSkillID[u] = RageSkill;
        GlobalParam.rageSkillLevel[u] = RageSkillLevel;
        GlobalParam.maxRage[u] = MaxRage ?? RageSkillSize(RageSkill);
        for (int i = 0; i < GlobalParam.unitAbrty.GetLength(1); i++) GlobalParam.unitAbrty[u, i] = 0;
        foreach (var (id, v) in Abilities) GlobalParam.unitAbrty[u, id] = v;
        GlobalParam.baseParameta[u, 2] = Tecnic;
        GlobalParam.baseParameta[u, 3] = Luck;
    }

    private static int RageSkillSize(int skill)
    {
        var t = ParkData.RageSkillDatas;
        return skill >= 0 && skill < t.RowCount ? t[skill, 2] : 100;
    }
}

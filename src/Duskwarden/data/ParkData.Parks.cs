namespace Duskwarden;

/// <summary>
/// Master data of perks (passive bonuses drawn from the gacha) and of rage skills (the move a full rage
/// gauge releases). Filled once from the embedded resources and never written afterwards.
/// </summary>
public static partial class ParkData
{
    /// <summary>[perk ID, column]: 43 x 3 {ability raised (= the ID), base amount, step per rarity}; -1 amounts mark unused IDs.</summary>
    public static readonly IntGrid ParkDatas = IntGrid.Parse(DataResource.ReadText("park_datas.csv"));

    /// <summary>[perk ID, column]: 43 x 2 {perk ID, gacha weight}.</summary>
    public static readonly IntGrid ParkGetPar = IntGrid.Parse(DataResource.ReadText("park_getpar.csv"));

    /// <summary>[side-effect row, column]: 16 x 3 {ability lowered, base amount, step}.</summary>
    public static readonly IntGrid NegtiveParkDatas = IntGrid.Parse(DataResource.ReadText("park_negative.csv"));

    /// <summary>Japanese perk names by perk ID (43); unused IDs read "none".</summary>
    public static readonly IReadOnlyList<string> ParkNameJp = Array.AsReadOnly(DataResource.ReadLines("park_names_jp.txt"));

    /// <summary>English perk names by perk ID (44), parallel to <see cref="ParkNameJp"/>.</summary>
    public static readonly IReadOnlyList<string> ParkNameEn = Array.AsReadOnly(DataResource.ReadLines("park_names_en.txt"));

    /// <summary>[rage skill ID, column]: 26 x 6 {type, power, rage needed, animation, hits or turns, maximum level}.</summary>
    public static readonly IntGrid RageSkillDatas = IntGrid.Parse(DataResource.ReadText("park_rage_skills.csv"));

    /// <summary>Japanese rage-skill names by rage skill ID (26).</summary>
    public static readonly IReadOnlyList<string> RageSkillName = Array.AsReadOnly(DataResource.ReadLines("park_rage_names_jp.txt"));

    /// <summary>[weapon kind 0-7, column]: 8 x 10, five pairs {skill group, weight %}: the first step of a weapon's rage roll.</summary>
    public static readonly IntGrid RageTypeEncount = IntGrid.Parse(DataResource.ReadText("park_rage_type_encount.csv"));

    /// <summary>[skill group, column]: 7 x 8, four pairs {rage skill ID or -1, weight %}: the second step.</summary>
    public static readonly IntGrid RageIDEncount = IntGrid.Parse(DataResource.ReadText("park_rage_id_encount.csv"));
}

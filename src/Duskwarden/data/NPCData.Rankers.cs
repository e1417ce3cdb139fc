namespace Duskwarden;

/// <summary>The fifteen bandits hunted on the missions, and the fixed gear they and the two floor bosses carry.</summary>
public static partial class NPCData
{
    /// <summary>[ranker index, column]: 0 rank, 1 NPC ID, 2 level base, 3-4 unused, 5 shield marker (-1 none).</summary>
    public static readonly IntGrid RankerDatas = Grid("npc_ranker_datas.csv");

    /// <summary>Display names: rankers 0-14, then the floor bosses of 100 (15) and 200 (16) cleared floors.</summary>
    public static readonly IReadOnlyList<string> RankerName = Array.AsReadOnly(DataResource.ReadLines("npc_ranker_names.txt"));

    /// <summary>One complete item record per row (record field order); rows 0-14 rankers, 15 and 16 the floor bosses.</summary>
    public static readonly IntGrid NPCWeaponDatas = Grid("npc_weapon_datas.csv");
    public static readonly IntGrid NPCArmerDatas = Grid("npc_armer_datas.csv");

    /// <summary>As the weapons; a row whose ID is -1 carries no shield.</summary>
    public static readonly IntGrid NPCShealdDatas = Grid("npc_sheald_datas.csv");

    private static IntGrid Grid(string file) => IntGrid.Parse(DataResource.ReadText(file));
}

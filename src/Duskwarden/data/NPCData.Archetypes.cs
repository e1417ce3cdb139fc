namespace Duskwarden;

/// <summary>Everyone the player can meet: stat rolls, what they carry, how they trade, flee and talk.</summary>
public static partial class NPCData
{
    /// <summary>
    /// [NPC ID, column]: 0 model, 1-2 Power roll, 3-4 Strength, 5-6 Tecnic, 7-8 Luck, 9 weapon kind list,
    /// 10 armour and shield kind list (-1 any), 11 normal-drop class, 12 normal-drop table, 13-14 Defence roll,
    /// 15 talk row, 16 body (0 male, 1 female, 2 orc), 17 leave resistance, 18 gold percent, 19 item scarcity,
    /// 20 fights (1) or lets a companion step in (0), 21 equipment drop class, 22 trade acceptance percent.
    /// </summary>
    public static readonly IntGrid NPCBaseDatas = Grid("npc_base_datas.csv");
}

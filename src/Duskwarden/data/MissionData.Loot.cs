namespace Duskwarden;

/// <summary>The weighted loot tables: equipment and crafting materials by drop level, normal items by area tier.</summary>
public static partial class MissionData
{
    /// <summary>[equipment ID, column] in <see cref="DropWeightCurve"/> layout; rows 172 on are the twins.</summary>
    public static readonly IntGrid NPCEquipeItemList = Grid("mission_equipe_item_list.csv");

    /// <summary>The crafting materials (normal items 26-42, then 46-59) in <see cref="DropWeightCurve"/> layout.</summary>
    public static readonly IntGrid ItemMaterialList = Grid("mission_item_material_list.csv");

    /// <summary>
    /// Normal-item loot of an NPC by its drop table number: {0 item (100 = a crafting material), 1 weight,
    /// 2 minimum area tier, 3 class (0 common, 1 rare only), 4 also in higher tiers}.
    /// </summary>
    public static readonly IntGrid NPCNormalItemDropData_0 = Grid("mission_normal_item_drop_0.csv");
    public static readonly IntGrid NPCNormalItemDropData_1 = Grid("mission_normal_item_drop_1.csv");
    public static readonly IntGrid NPCNormalItemDropData_2 = Grid("mission_normal_item_drop_2.csv");
}

namespace Duskwarden;

/// <summary>
/// Who is met on the road: per area and time of day, the weighted party leaders ({leader, weight per mille,
/// three guard chances in percent, guard group}), and per area the guard groups (eight {guard, weight in percent}
/// pairs; a guard of -1 ends the group).
/// </summary>
public static partial class MissionData
{
    public static readonly IntGrid NPCEncountData_Area0_0 = Grid("mission_encount_area0_0.csv");
    public static readonly IntGrid NPCEncountData_Area0_1 = Grid("mission_encount_area0_1.csv");
    public static readonly IntGrid NPCEncountData_Area0_2 = Grid("mission_encount_area0_2.csv");

    public static readonly IntGrid NPCEncountData_Area1_0 = Grid("mission_encount_area1_0.csv");
    public static readonly IntGrid NPCEncountData_Area1_1 = Grid("mission_encount_area1_1.csv");
    public static readonly IntGrid NPCEncountData_Area1_2 = Grid("mission_encount_area1_2.csv");

    public static readonly IntGrid NPCEncountData_Area2_0 = Grid("mission_encount_area2_0.csv");
    public static readonly IntGrid NPCEncountData_Area2_1 = Grid("mission_encount_area2_1.csv");
    public static readonly IntGrid NPCEncountData_Area2_2 = Grid("mission_encount_area2_2.csv");

    public static readonly IntGrid NPCEncountData_Area3_0 = Grid("mission_encount_area3_0.csv");
    public static readonly IntGrid NPCEncountData_Area3_1 = Grid("mission_encount_area3_1.csv");
    public static readonly IntGrid NPCEncountData_Area3_2 = Grid("mission_encount_area3_2.csv");

    public static readonly IntGrid NPCEncountData_Area4_0 = Grid("mission_encount_area4_0.csv");
    public static readonly IntGrid NPCEncountData_Area4_1 = Grid("mission_encount_area4_1.csv");
    public static readonly IntGrid NPCEncountData_Area4_2 = Grid("mission_encount_area4_2.csv");

    /// <summary>The extra dungeon; rows 0-16 are its own people 123-139 in order.</summary>
    public static readonly IntGrid NPCEncountData_Area5 = Grid("mission_encount_area5.csv");

    public static readonly IntGrid NPCGuardData_Area0 = Grid("mission_guard_area0.csv");
    public static readonly IntGrid NPCGuardData_Area1 = Grid("mission_guard_area1.csv");
    public static readonly IntGrid NPCGuardData_Area2 = Grid("mission_guard_area2.csv");
    public static readonly IntGrid NPCGuardData_Area3 = Grid("mission_guard_area3.csv");
    public static readonly IntGrid NPCGuardData_Area4 = Grid("mission_guard_area4.csv");
    public static readonly IntGrid NPCGuardData_Area5 = Grid("mission_guard_area5.csv");
}

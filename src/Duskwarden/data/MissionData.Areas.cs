namespace Duskwarden;

/// <summary>The world: map areas, times of day, the fifteen missions and the companions of each target fight.</summary>
public static partial class MissionData
{
    /// <summary>[area 0-4, time of day 0-2]: the mission played there.</summary>
    public static readonly IntGrid AreaDatas = Grid("mission_area_datas.csv");

    public static readonly IReadOnlyList<string> AreaNameJp = Texts("mission_area_names.txt");

    public static readonly IReadOnlyList<string> TimeText = Texts("mission_time_texts.txt");

    /// <summary>
    /// [mission, column]: 0 drop level offset, 1 gold factor, 2 NPC level base, 3 item level base, 4 battles before
    /// the target may show, 5 target ranker, 6 map area, 7 time of day, 8 target appearance factor.
    /// </summary>
    public static readonly IntGrid AreaSeanDatas = Grid("mission_area_sean_datas.csv");

    /// <summary>
    /// [target index 0-14, or 15/16 for the floor bosses of 100 and 200 floors]: columns 0-2 companions (-1 none),
    /// column 3 the companions' level base (read for the targets only).
    /// </summary>
    public static readonly IntGrid BossEncountData = Grid("mission_boss_encount_datas.csv");

    private static IntGrid Grid(string file) => IntGrid.Parse(DataResource.ReadText(file));

    private static IReadOnlyList<string> Texts(string file) => Array.AsReadOnly(DataResource.ReadLines(file));
}

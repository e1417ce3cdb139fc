namespace Duskwarden.Tests.Data;

/// <summary>The encounter and guard grids gathered by area and time, so tests can walk all of them.</summary>
internal static class MissionTableSet
{
    public const int ExtraDungeon = 5;

    /// <summary>[area 0-4][time 0-2]; area 5 (the extra dungeon) has one grid for every time.</summary>
    public static IntGrid Encounter(int area, int time) => (area, time) switch
    {
        (0, 0) => MissionData.NPCEncountData_Area0_0,
        (0, 1) => MissionData.NPCEncountData_Area0_1,
        (0, 2) => MissionData.NPCEncountData_Area0_2,
        (1, 0) => MissionData.NPCEncountData_Area1_0,
        (1, 1) => MissionData.NPCEncountData_Area1_1,
        (1, 2) => MissionData.NPCEncountData_Area1_2,
        (2, 0) => MissionData.NPCEncountData_Area2_0,
        (2, 1) => MissionData.NPCEncountData_Area2_1,
        (2, 2) => MissionData.NPCEncountData_Area2_2,
        (3, 0) => MissionData.NPCEncountData_Area3_0,
        (3, 1) => MissionData.NPCEncountData_Area3_1,
        (3, 2) => MissionData.NPCEncountData_Area3_2,
        (4, 0) => MissionData.NPCEncountData_Area4_0,
        (4, 1) => MissionData.NPCEncountData_Area4_1,
        (4, 2) => MissionData.NPCEncountData_Area4_2,
        (5, _) => MissionData.NPCEncountData_Area5,
        _ => throw new ArgumentOutOfRangeException(nameof(area)),
    };

    public static IntGrid Guard(int area) => area switch
    {
        0 => MissionData.NPCGuardData_Area0,
        1 => MissionData.NPCGuardData_Area1,
        2 => MissionData.NPCGuardData_Area2,
        3 => MissionData.NPCGuardData_Area3,
        4 => MissionData.NPCGuardData_Area4,
        5 => MissionData.NPCGuardData_Area5,
        _ => throw new ArgumentOutOfRangeException(nameof(area)),
    };

    /// <summary>Every (area, time) with its own encounter grid, the extra dungeon as (5, 0).</summary>
    public static IEnumerable<(int Area, int Time)> AllEncounterKeys()
    {
        for (int a = 0; a < 5; a++)
            for (int t = 0; t < 3; t++)
                yield return (a, t);
        yield return (ExtraDungeon, 0);
    }

    public static TheoryData<int, int> EncounterKeys()
    {
        var data = new TheoryData<int, int>();
        foreach (var (a, t) in AllEncounterKeys()) data.Add(a, t);
        return data;
    }

    public static TheoryData<int> GuardAreas() => new() { 0, 1, 2, 3, 4, 5 };

    /// <summary>Leader of an encounter roll: the first row whose running weight sum is at least f.</summary>
    public static int LeaderFor(IntGrid table, int f)
    {
        int sum = 0;
        for (int r = 0; r < table.RowCount; r++)
        {
            sum += table[r, 1];
            if (sum >= f) return table[r, 0];
        }
        return -1;
    }

    /// <summary>Guard of a guard roll: the first pair whose running weight sum is at least b; -1 ends the group.</summary>
    public static int GuardFor(IntGrid guards, int group, int b)
    {
        int sum = 0;
        for (int p = 0; p < 8; p++)
        {
            int id = guards[group, 2 * p];
            if (id == -1) return -1;
            sum += guards[group, 2 * p + 1];
            if (sum >= b) return id;
        }
        return -1;
    }

    /// <summary>Every NPC ID named by an encounter, guard or companion cell (-1 left out).</summary>
    public static IEnumerable<int> AllNamedNpcIds()
    {
        foreach (var (a, t) in AllEncounterKeys())
        {
            var e = Encounter(a, t);
            for (int r = 0; r < e.RowCount; r++) yield return e[r, 0];
        }
        for (int a = 0; a <= ExtraDungeon; a++)
        {
            var g = Guard(a);
            for (int r = 0; r < g.RowCount; r++)
                for (int p = 0; p < 8; p++)
                    if (g[r, 2 * p] != -1) yield return g[r, 2 * p];
        }
        var boss = MissionData.BossEncountData;
        for (int r = 0; r < boss.RowCount; r++)
            for (int c = 0; c < 3; c++)
                if (boss[r, c] != -1) yield return boss[r, c];
    }
}

namespace Duskwarden;

/// <summary>
/// Decides who the player meets. This holds the opponent now faced and its five base-stat rolls,
/// which the unit rebuild and the battle rules read; the encounter building itself joins it.
/// </summary>
public static class EnemyDataBuilder
{
    /// <summary>Archetype (row of the NPC table) of the opponent now faced.</summary>
    public static int npcID = 0;
    public static int tmpNPCLevel = 0;

    public static int GetPower(int id, int level) => Stat(id, 1, level, 0.5f) + 5;
    public static int GetStrength(int id, int level) => Stat(id, 3, level, 1.0f);
    public static int GetTecnic(int id, int level) => Stat(id, 5, level, 0.5f) + 5;
    public static int GetLuck(int id, int level) => Stat(id, 7, level, 0.5f);
    public static int GetDefence(int id, int level) => Stat(id, 13, level, 1.0f);

    private static int Stat(int id, int loCol, int level, float offset)
    {
        int x = Platform.Random.Range(NPCData.NPCBaseDatas[id, loCol], NPCData.NPCBaseDatas[id, loCol + 1]);
        return (int)((0.025f * level + offset) * x / 100f);
    }
}

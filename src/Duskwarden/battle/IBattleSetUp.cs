namespace Duskwarden;

/// <summary>
/// The scene set-up's side of the battle controller: the work done when the Battle scene starts and
/// whenever an opponent of the party is (re)built. The flow calls it and never builds units itself, so
/// the encounter building (the roll, the generators, the models) can be swapped without touching the flow.
/// </summary>
public interface IBattleSetUp
{
    /// <summary>The scene-start sequence; ends by requesting the first step of the flow.</summary>
    void SceneStart(BattleControoler battle);

    /// <summary>Both units' parameters for party slot <c>GlobalParam.enemyKillCount</c>; ends with <c>BattleDataFlgReset</c>.</summary>
    void GetBattleData(BattleControoler battle);

    /// <summary>The opponent's model (and, for the first of a party, its companions) as <c>NPCObj</c>.</summary>
    void BuildNPCObj(BattleControoler battle);
}

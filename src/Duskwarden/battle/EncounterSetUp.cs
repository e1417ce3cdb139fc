namespace Duskwarden;

/// <summary>The set-up of an expedition's encounter: the rolls, the generators and the models.</summary>
public sealed class EncounterSetUp : IBattleSetUp
{
    public void SceneStart(BattleControoler battle) => battle.SetUpScene();

    public void GetBattleData(BattleControoler battle) => battle.LoadEncounterUnits();

    public void BuildNPCObj(BattleControoler battle) => battle.BuildEncounterNPC();
}

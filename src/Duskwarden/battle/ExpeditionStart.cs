namespace Duskwarden;

/// <summary>
/// Starts an expedition straight from program start, for development: the run state is set as the
/// town's start-up and the world map's confirmation would set it, then "Battle" is loaded.
/// </summary>
public static class ExpeditionStart
{
    /// <summary>True for a mission number of the area table.</summary>
    public static bool IsMission(int missionID) => missionID >= 0 && missionID < MissionData.AreaSeanDatas.RowCount;

    /// <summary>
    /// Prepares mission <paramref name="missionID"/> and asks for the Battle scene. With no saved
    /// character a new game is written with the first background, as the opening would confirm it.
    /// </summary>
    public static bool Begin(int missionID)
    {
        if (!IsMission(missionID))
        {
            Log.Error($"mission {missionID} does not exist (0 to {MissionData.AreaSeanDatas.RowCount - 1})");
            return false;
        }
        var store = Platform.Store;
        if (!store.HasKey(SaveKey.GameDataInstance))
        {
            GetState.GameDataInstance();
            store.SetInt(SaveKey.GameDataInstance, 1);
            store.SetInt(SaveKey.RestrtGame, 0);
            Log.Info("no saved character: a new game was written for the expedition");
        }
        // Trades on the road are priced at the market the save holds, as after a town visit.
        GetState.ReadTradRate();
        GlobalParam.playerMaxLevel = GlobalParam.defaltPlayerMaxLevel + 10 * store.GetInt(SaveKey.ClearDifficultNum);
        GlobalParam.battleCount = 0;
        GlobalParam.enemyNum = 0;
        GlobalParam.ExtraDungeonFlg = false;
        GlobalParam.bloodFlg[0] = false;
        GlobalParam.bloodQuarCount[0] = 0;
        GlobalParam.rankerBattleRank = -1;
        GlobalParam.missionID = missionID;
        Scenes.Load("Battle");
        return true;
    }
}

namespace Duskwarden;

/// <summary>
/// The difficulty restart: a new game on another difficulty that keeps the crafted upgrades, perks,
/// gold, jewels, tickets and the name. The bag, the item box and the cleared targets go, higher-tier
/// starter equipment and the restart flag are written, and "Home" is loaded again, whose start sends
/// the player to the opening.
/// </summary>
public sealed partial class YesNoButtonControoler
{
    /// <summary>The restart's weapon: item 172, ATK 85, weight 5, rage skill 16.</summary>
    public static readonly IReadOnlyList<int> RestartWeapon = [172, 85, 0, 5, 0, 0, -1, -1, -1, -1, -1, -1, 0, 0, 16, 0, 0];

    /// <summary>The restart's body armour: item 299, DEF 150, weight 7, HP 25, acquisition number 1.</summary>
    public static readonly IReadOnlyList<int> RestartArmour = [299, 0, 150, 7, 25, 0, -1, -1, -1, -1, -1, -1, 0, 1, -1, 0, 0];

    /// <summary>
    /// Restarts at difficulty <see cref="param1"/>. Every write is one store group: a restart cut off
    /// halfway leaves the save as it was, never a save without a bag, without the restart flag or with
    /// equipment pointing at deleted slots.
    /// </summary>
    public void ChangeDifficult()
    {
        var store = Store;
        using (store.BeginGroup())
        {
            for (int i = 0; i < GlobalParam.maxHaveItemNum; i++)
            {
                store.DeleteKey(SaveKey.ItemData(i));
                store.DeleteKey(SaveKey.ProtectionItem(i));
            }
            for (int i = 0; i < GlobalParam.itemBoxMaxNum; i++) store.DeleteKey(SaveKey.ItemBoxData(i));

            store.SetInt(SaveKey.RestrtGame, 1);
            for (int k = 0; k < 5; k++) store.SetInt(SaveKey.PlayerParam(k), 10);
            store.SetInt(SaveKey.PlayerObjID, 108);
            store.SetInt(SaveKey.EndingOkFlg, 1);

            GetState.SetGetItemData(RestartWeapon.ToArray(), 0, false);
            store.SetInt(SaveKey.UnitItem(0, 0), 0);
            GetState.SetGetItemData(RestartArmour.ToArray(), 1, false);
            store.SetInt(SaveKey.UnitItem(0, 1), 1);
            store.SetInt(SaveKey.UnitItem(0, 2), -1);

            store.SetInt(SaveKey.PlayerRank, NPCData.RankerDatas.RowCount);
            for (int m = 0; m < MissionData.AreaSeanDatas.RowCount; m++) store.DeleteKey(SaveKey.ClearDungeon(m));
            store.SetInt(SaveKey.DifficultLevel, param1);
            store.SetInt(SaveKey.PlayerLevel, 0);
            store.SetInt(SaveKey.CleaerCount, 0);
        }
        CloseCurtain();
        Sound(23);
        Invoke(nameof(GoToOpning), 1.5f);
    }

    /// <summary>Ends the restart: the music stops with its object and "Home" loads (called by name).</summary>
    public void GoToOpning()
    {
        var music = GameObject.FindWithTag(AudioDontDestroy.MusicTag);
        if (music != null) GameObject.Destroy(music);
        Scenes.Load("Home");
    }
}

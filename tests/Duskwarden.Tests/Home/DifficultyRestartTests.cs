/*
 * Checks the restart at a chosen difficulty by filling a save with recognisable values, confirming
 * the restart dialog and reading the store back. One test compares what is deleted, rewritten and
 * kept, one follows the curtain, the music and the scene changes back to the town, and one checks
 * that the writes form a single commit. The town must be entered first, since the dialog belongs
 * to it and the restart reads the capacities held in memory.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Duskwarden.Tests.Storage;

namespace Duskwarden.Tests.Home;

/// <summary>The difficulty restart: what it deletes, writes and keeps, in one store group, and where it leads.</summary>
public sealed class DifficultyRestartTests : IDisposable
{
    private readonly HomeFixture x = new();

    public void Dispose() => x.Dispose();

    /// <summary>
    /// Goes past each limit on purpose: 22 bag slots against a capacity of 20, 12 box slots against
    /// 10, and 16 target marks where the restart clears 15. What is left shows where each deletion
    /// stops. The other values differ from what the restart writes, or are ones it must leave
    /// alone.
    /// </summary>
    private void FillSave()
    {
        for (int s = 0; s < 22; s++) x.Game.PutInBag(s, NewGameFixture.NormalItem(1));
        x.Store.SetInt(SaveKey.ProtectionItem(5), 1);
        for (int s = 0; s < 12; s++) x.Store.SetString(SaveKey.ItemBoxData(s), ItemDataRecord.Join(NewGameFixture.NormalItem(2)));
        for (int m = 0; m < 16; m++) x.Store.SetInt(SaveKey.ClearDungeon(m), 1);
        x.Store.SetInt(SaveKey.UnitItem(0, 2), 7);
        x.Store.SetString(SaveKey.PlayerName, "Ren");
        x.Store.SetInt(SaveKey.HaveGold, 5000);
        x.Store.SetInt(SaveKey.SpecialPoints, 70);
        x.Store.SetInt(SaveKey.ParkGatyaTcikets, 3);
        x.Store.SetInt(SaveKey.GrowPoints, 12);
        x.Store.SetInt(SaveKey.DevelopPower(22), 4);
        x.Store.SetInt(SaveKey.EndingFlg, 1);
        x.Store.SetInt(SaveKey.ClearDifficultNum, 2);
        x.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, 33);
        x.Store.SetInt(SaveKey.BattleLoseFlg, 1);
        x.Game.PutPerk(0, 2, 5, 1, 10, -1, 0);
        x.Store.SetInt(SaveKey.EquipPark(1), 0);
        x.Store.SetInt(SaveKey.PlayerLevel, 87);
        x.Store.SetInt(SaveKey.CleaerCount, 15);
        for (int k = 0; k < 5; k++) x.Store.SetInt(SaveKey.PlayerParam(k), 30 + k);
        x.Store.SetInt(SaveKey.PlayerObjID, 111);
        x.Store.SetInt(SaveKey.PlayerRank, 3);
    }

    private void Restart(int difficulty)
    {
        // The dialog has to be active before it is shown. Confirming with its first button takes
        // the player's own path, with the difficulty passed as the dialog's first value.
        x.Dialog.GameObject.SetActive(true);
        x.Dialog.ShowYesNoWindow(YesNoType.CHANGE_DIFFICULTY_CONFIRM, difficulty, -1);
        x.Dialog.Button1();
    }

    [Fact]
    public void The_restart_clears_the_bag_box_and_targets_below_the_capacities_and_writes_the_new_start()
    {
        x.EnterAndSettle();
        FillSave();
        // The restart clears as many slots as these capacities say, so they are set before it runs
        // and below what the save was filled with.
        GlobalParam.maxHaveItemNum = 20;
        GlobalParam.itemBoxMaxNum = 10;
        Restart(3);

        // The starting weapon and armour are written into slots 0 and 1 after the bag is cleared,
        // with acquisition serials 0 and 1 in field 13.
        Assert.Equal([172, 85, 0, 5, 0, 0, -1, -1, -1, -1, -1, -1, 0, 0, 16, 0, 0], ItemDataRecord.Parse(x.Store.GetString(SaveKey.ItemData(0))));
        Assert.Equal([299, 0, 150, 7, 25, 0, -1, -1, -1, -1, -1, -1, 0, 1, -1, 0, 0], ItemDataRecord.Parse(x.Store.GetString(SaveKey.ItemData(1))));
        // Slots 0 and 1 are present because they were written anew, while 20 and 21 are old items
        // beyond the capacity that were never touched.
        Assert.Equal([0, 1, 20, 21], Enumerable.Range(0, 22).Where(s => x.Store.HasKey(SaveKey.ItemData(s))));
        Assert.False(x.Store.HasKey(SaveKey.ProtectionItem(5)));
        Assert.Equal([10, 11], Enumerable.Range(0, 12).Where(s => x.Store.HasKey(SaveKey.ItemBoxData(s))));
        Assert.Equal([15], Enumerable.Range(0, 16).Where(m => x.Store.HasKey(SaveKey.ClearDungeon(m))));
        // The equipment entries point at bag slots, so they must follow the new items: weapon in
        // slot 0, armour in slot 1, and the third reset from 7 to -1, as its old item is gone.
        Assert.Equal((0, 1, -1), (x.Store.GetInt(SaveKey.UnitItem(0, 0)), x.Store.GetInt(SaveKey.UnitItem(0, 1)), x.Store.GetInt(SaveKey.UnitItem(0, 2))));
        Assert.All(Enumerable.Range(0, 5), k => Assert.Equal(10, x.Store.GetInt(SaveKey.PlayerParam(k))));
        // The restart mark is left at 1 for the opening to act on, and the level and the count of
        // beaten targets return to 0.
        Assert.Equal((1, 108, 1, 15, 3, 0, 0),
            (x.Store.GetInt(SaveKey.RestrtGame), x.Store.GetInt(SaveKey.PlayerObjID), x.Store.GetInt(SaveKey.EndingOkFlg), x.Store.GetInt(SaveKey.PlayerRank),
             x.Store.GetInt(SaveKey.DifficultLevel), x.Store.GetInt(SaveKey.PlayerLevel), x.Store.GetInt(SaveKey.CleaerCount)));

        // Kept: the name, money, jewels, tickets, points, crafting, perks, the ending and its records.
        Assert.Equal("Ren", x.Store.GetString(SaveKey.PlayerName));
        Assert.Equal((5000, 70, 3, 12, 4), (x.Store.GetInt(SaveKey.HaveGold), x.Store.GetInt(SaveKey.SpecialPoints),
            x.Store.GetInt(SaveKey.ParkGatyaTcikets), x.Store.GetInt(SaveKey.GrowPoints), x.Store.GetInt(SaveKey.DevelopPower(22))));
        Assert.True(x.Store.HasKey(SaveKey.ParkData(0)));
        // The value 0 is the saved perk's slot, so the perk stays equipped through the restart and
        // not merely owned.
        Assert.Equal(0, x.Store.GetInt(SaveKey.EquipPark(1)));
        Assert.Equal((1, 2, 33, 1, 1), (x.Store.GetInt(SaveKey.EndingFlg), x.Store.GetInt(SaveKey.ClearDifficultNum),
            x.Store.GetInt(SaveKey.ExtraDungeonCleaerCount), x.Store.GetInt(SaveKey.BattleLoseFlg), x.Store.GetInt(SaveKey.GameDataInstance)));
    }

    [Fact]
    public void The_restart_plays_its_sound_closes_the_curtain_and_comes_back_through_the_opening()
    {
        x.EnterAndSettle();
        x.Store.SetInt(SaveKey.CleaerCount, 15);
        x.Store.SetInt(SaveKey.EndingFlg, 1);
        Restart(1);
        Assert.Equal([23], x.Sounds());
        Assert.All(x.Setting.seanChangeEff, c => Assert.True(c!.IsBackwards));
        // The scene must not change while the curtain is closing: at 1.45 seconds only the first
        // load has happened, and 0.2 seconds later the town and the opening have both loaded.
        x.Run(1.45f);
        Assert.Equal(["Home"], x.Loads);
        // The music object is fetched before the scene changes, because afterwards a search by tag
        // could not show what became of this one.
        var music = GameObject.FindWithTag(AudioDontDestroy.MusicTag)!;
        x.Run(0.2f);
        Assert.True(music.IsDestroyed); // the track stops with its object
        Assert.Equal(["Home", "Home", "Opning"], x.Loads);
        x.ConfirmOpening();
        Assert.Equal(["Home", "Home", "Opning", "Home"], x.Loads);
        // The save still counts as existing, so the player comes back to it, and the restart mark
        // has been cleared so that the restart does not run a second time.
        Assert.Equal((1, 0), (x.Store.GetInt(SaveKey.GameDataInstance), x.Store.GetInt(SaveKey.RestrtGame)));
        // Back in town at the new difficulty: level 0 and the higher-tier starters.
        Assert.Equal([172, 299], GetState.haveItemDataList.Select(i => i.ID));
        Assert.Equal(1, x.Store.GetInt(SaveKey.DifficultLevel));
        Assert.NotNull(x.Setting.playerObj);
    }

    [Fact]
    public void Every_write_of_the_restart_is_one_store_group()
    {
        x.EnterAndSettle();
        // The counting store is put in after the town has settled, so that the writes made on
        // entry are not counted with those of the restart.
        var store = new CommitCountingStore();
        Platform.Store = store;
        Restart(2);
        // A single commit means an interruption cannot leave a save with its bag emptied but the
        // new start missing. The keys checked below come from each part of the restart, deletions
        // such as target 14 included.
        var commit = Assert.Single(store.Commits);
        Assert.Contains(SaveKey.ItemData(0), commit);
        Assert.Contains(SaveKey.ItemBoxData(9), commit);
        Assert.Contains(SaveKey.RestrtGame, commit);
        Assert.Contains(SaveKey.UnitItem(0, 2), commit);
        Assert.Contains(SaveKey.ClearDungeon(14), commit);
        Assert.Contains(SaveKey.CleaerCount, commit);
    }
}

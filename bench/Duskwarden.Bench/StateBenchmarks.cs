using BenchmarkDotNet.Attributes;
using Duskwarden.Engine;

namespace Duskwarden.Bench;

/// <summary>
/// The player's rebuild and the bag and item-box loads that every Home and Battle start runs, over
/// the saved-game file and over the in-memory store, with fully crafted capacities all in use.
/// </summary>
[MemoryDiagnoser]
public class StateBenchmarks : OverBothStores
{
    private IKeyValueStore store = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        store = OpenStore();
        Platform.Store = store;
        GetState.GameDataInstance();

        using (store.BeginGroup())
        {
            store.SetInt(SaveKey.DevelopPower(33), 10);
            store.SetInt(SaveKey.DevelopPower(44), 10);
            store.SetInt(SaveKey.DevelopPower(0), 20);
            store.SetInt(SaveKey.DevelopPower(22), 20);
            store.SetInt(SaveKey.PlayerLevel, 150);
            // A full bag and box: weapons, armour, shields and normal items with three abilities each.
            for (int i = 0; i < 30; i++)
            {
                store.SetString(SaveKey.ItemData(i), ItemDataRecord.Join(Record(i)));
                store.SetString(SaveKey.ItemBoxData(i), ItemDataRecord.Join(Record(i + 7)));
            }
            store.SetInt(SaveKey.UnitItem(0, 0), 0);
            store.SetInt(SaveKey.UnitItem(0, 1), 1);
            store.SetInt(SaveKey.UnitItem(0, 2), 2);
            for (int s = 0; s < 3; s++)
            {
                store.SetString(SaveKey.ParkData(s), ParkDataRecord.Join([4, 14 + s, 14 + s, 40, 20, -6]));
                store.SetInt(SaveKey.EquipPark(s), s);
            }
        }
        GetState.GetUnitParam(false, -1, -1, 150, true, -1, 0, false, null);
    }

    private static int[] Record(int i) => (i % 4) switch
    {
        0 => [i % 172, 120, 0, 6, 0, 80, 6, 12, 16, 30, 21, 10, 4, i, 16, 3, 2],
        1 => [127 + i % 45, 0, 150, 8, 0, 80, 8, 10, 10, 15, 29, 12, 3, i, -1, 2, 0],
        2 => [112 + i % 15, 0, 40, 5, 0, 80, 5, 10, 13, 12, 28, 8, 2, i, -1, 1, 0],
        _ => [-1, i % 60, 0, 0, 0, 40, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0],
    };

    [Benchmark]
    public int RebuildPlayer()
    {
        GetState.GetUnitParam(false, -1, -1, 150, true, -1, 0, false, null);
        return GlobalParam.ATK[0];
    }

    [Benchmark]
    public int LoadBagAndItemBox()
    {
        GetState.GetItemData(-1, true, -1);
        GetState.GetItemBoxList();
        return GetState.haveItemDataList.Count + GetState.haveItemBoxDataList.Count;
    }
}

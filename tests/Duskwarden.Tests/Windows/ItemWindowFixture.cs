using Duskwarden.Engine;
using Duskwarden.Tests.Expedition;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Windows;

/// <summary>
/// A new game with the item window in a scene: <see cref="StartBattle"/> runs an expedition's Battle
/// scene (an NPC met, or a chest); <see cref="EnterTown"/> loads the town. Items go straight into the
/// store and the lists are loaded as a scene start does.
/// </summary>
public sealed class ItemWindowFixture : IDisposable
{
    public ExpeditionFixture X { get; } = new();
    public MemoryStore Store => X.Store;
    public EngineHost Host => X.Host;
    public SettingManerger Setting => X.Setting;
    public itemWindowControoler Window => Setting.ItemWindowControoler!;
    public UIControoler Ui => Setting.uiControoler!;

    /// <summary>A Battle scene of mission 0 with an NPC (or, with <paramref name="chest"/>, a chest) met and its menu up.</summary>
    public void StartBattle(bool chest = false)
    {
        X.Random.Script(chest ? 0 : 99);
        X.StartExpedition(0);
        X.Run(1.5f);
    }

    /// <summary>Loads the town and runs its start-up with the day's login bonus already taken.</summary>
    public void EnterTown()
    {
        if (!Host.Scenes.IsRegistered(HomeScene.Name)) HomeScene.Register(Host.Scenes);
        TickStamp.Write(SaveKey.GetLoginBunasTime);
        Store.SetInt(SaveKey.ReviewWindowFlg, 1);
        Host.Scenes.LoadNow(HomeScene.Name);
        X.Run(1.1f);
    }

    public HomeControoler Home => Setting.homeControoler!;

    /// <summary>A button of the town's hub menu.</summary>
    public GameObject HubButton(HomeMenuSlot slot) => Home.menuButton.Transform.Find(slot + "Button")!.GameObject;

    // ----- possessions -----

    public void Bag(int slot, int[] record) => X.Game.PutInBag(slot, record);

    public void Box(int slot, int[] record) => Store.SetString(SaveKey.ItemBoxData(slot), ItemDataRecord.Join(record));

    /// <summary>Replaces the current opponent's items with these records, in temporary slots 0, 1, ...</summary>
    public void Opponent(params int[][] records)
    {
        for (int i = 0; i < GlobalParam.maxNPCItemDataNum; i++) Store.DeleteKey(SaveKey.TmpItemData(i));
        for (int i = 0; i < records.Length; i++) Store.SetString(SaveKey.TmpItemData(i), ItemDataRecord.Join(records[i]));
        GetState.GetNPCItemData();
    }

    /// <summary>Reloads the bag and box lists and the player's values from the store.</summary>
    public void Reload()
    {
        GetState.GetItemData(-1, true, -1);
        GetState.GetItemBoxList();
        X.Game.RebuildPlayer();
    }

    public void Equip(int equipSlot, int bagSlot) => Store.SetInt(SaveKey.UnitItem(0, equipSlot), bagSlot);

    public int Worn(int equipSlot) => Store.GetInt(SaveKey.UnitItem(0, equipSlot));

    public void Gold(int gold)
    {
        GlobalParam.haveGold = gold;
        Store.SetInt(SaveKey.HaveGold, gold);
    }

    // ----- the window -----

    public void Open(int type) => Ui.OpenItemWindow(type);

    public ItemIcon[] Cells() => Window.Cells().ToArray();

    /// <summary>Taps cell <paramref name="row"/> with the pointer.</summary>
    public void TapCell(int row) => Tap(Cells()[row].GetComponent<Image>()!);

    /// <summary>A pointer tap on the middle of a widget, and a few frames.</summary>
    public void Tap(Widget widget)
    {
        Host.Input.Tap(widget.ScreenRect.Center);
        X.Run(0.1f);
    }

    public void Tap(GameObject button) => Tap(button.GetComponent<Image>()!);

    /// <summary>The plate that shows rows of this kind: 0 weapon, 1 armour and shield, 2 normal item.</summary>
    public ItemPlate Plate(int i) => Window.itemPlate[i];

    public string Caption(GameObject button) => button.GetComponentInChildren<Label>(true)!.Text;

    public bool Interactable(GameObject button) => button.GetComponent<Button>()!.Interactable;

    /// <summary>The alert shown last, or null when no alert is up.</summary>
    public string? Alert =>
        Setting.battleView.arrartWindow is { ActiveSelf: true } ? Setting.battleView.arrartText!.Text : null;

    public List<string> Sounds => X.Audio.Started.ToList();

    public void Dispose() => X.Dispose();
}

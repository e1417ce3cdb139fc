using System.Numerics;
using Duskwarden.Engine;
using Duskwarden.Tests.Expedition;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Windows;

/// <summary>
/// A new game with the item window in a scene: <see cref="StartBattle"/> runs an expedition's Battle
/// scene (an NPC met, or a chest); <see cref="EnterTown"/> loads a small scene named "Home" that holds
/// the registry, the HUD's alerts and gold, the speech box, the sound and the item window with the
/// Home close control. Items go straight into the store and the lists are loaded as a scene start does.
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

    /// <summary>Loads the town scene of these tests and the player's possessions, as a Home start does.</summary>
    public void EnterTown()
    {
        if (!Host.Scenes.IsRegistered("Home")) Host.Scenes.Register("Home", BuildTown);
        Host.Scenes.LoadNow("Home");
        X.Game.LoadPlayer();
        Host.Step(ExpeditionFixture.Frame);
    }

    private static void BuildTown()
    {
        var setting = new GameObject("SettingManerger") { Tag = SettingManerger.SettingTag }.AddComponent<SettingManerger>();
        var controllers = new GameObject("Controllers");
        var action = controllers.AddComponent<BattleActionControoler>();
        action.Enabled = false;
        action.setting = setting;
        setting.battleActionControoler = action;
        var view = controllers.AddComponent<BattleView>();
        view.setting = setting;
        setting.battleView = view;
        BattleHud.Build(setting, view, action);

        var sound = new GameObject("SoundController");
        sound.AddComponent<AudioSource>();
        sound.AddComponent<AudioListener>();
        var sc = sound.AddComponent<SoundController>();
        sc.Lisner = sound;
        sc.audioSoce = ExpeditionScene.EffectClips.Select((c, n) => new AudioClip(c.Name, c.Seconds, n)).ToArray();
        setting.soundController = sc;
        setting.hooks.SoundPlay = sc.SoundPlay;

        var canvas = Canvas.Create("TownUI", sortOrder: 10);
        var panel = Duskwarden.Engine.Ui.Panel(canvas.Transform, "TalkWindow", new Vector2(0, 412), new Vector2(640, 134), Color.White);
        var talk = new GameObject("TalkControoler").AddComponent<TalkControoler>();
        talk.setting = setting;
        talk.textWindow = panel.GameObject;
        talk.name = Duskwarden.Engine.Ui.Label(panel.Transform, "Name", "", Vector2.Zero, new Vector2(300, 36), 26, Color.Black);
        talk.text = Duskwarden.Engine.Ui.Label(panel.Transform, "Text", "", Vector2.Zero, new Vector2(600, 96), 30, Color.Black);
        panel.GameObject.SetActive(false);
        setting.talkControoler = talk;

        var dialog = new GameObject("YesNoButtonControoler").AddComponent<YesNoButtonControoler>();
        dialog.setting = setting;
        setting.yesNoButtonControoler = dialog;

        ItemWindowScene.Build(setting, Canvas.Create("ItemWindowUI", sortOrder: 20), homeScene: true);
    }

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

namespace Duskwarden;

/// <summary>
/// The developer panel of the town: a toggle shows or hides a small window whose buttons wipe the
/// save, change gold and jewels, or prepare a save one target before the ending with the combat
/// upgrades at their maximum. The scene holds it only when the program was started with the
/// development option that asks for it.
/// </summary>
public sealed class bugScpiot : Behaviour
{
    /// <summary>The panel is shown.</summary>
    public bool windowFlg;
    /// <summary>The panel.</summary>
    public GameObject? debugWindow;

    /// <summary>Gold added by <see cref="GoldGet"/>.</summary>
    public const int GoldGift = 1_000_000;
    /// <summary>Jewels set by <see cref="SPGet"/>.</summary>
    public const int JewelCount = 1000;
    /// <summary>The combat upgrades set to their maximum: attack bracelet, defence ring, HP necklace.</summary>
    public static readonly int[] CombatUpgrades = [0, 11, 22];
    public const int UpgradeMaximum = 20;
    /// <summary>The upgrade stones put in the bag: four of normal item 36, two each of 37 and 38.</summary>
    public static readonly int[] UpgradeStones = [36, 36, 36, 36, 37, 37, 38, 38];

    private static IKeyValueStore Store => Platform.Store;

    /// <summary>Shows the panel when hidden, hides it when shown.</summary>
    public void DebugWindow()
    {
        windowFlg = !windowFlg;
        if (debugWindow != null) debugWindow.SetActive(windowFlg);
    }

    /// <summary>
    /// Deletes the whole save and loads the town, whose start writes a new game and goes to the opening.
    /// The window locks and the gold in memory go with the old game, so the opening takes presses and
    /// the new character starts without the old purse.
    /// </summary>
    public void DetaReset()
    {
        Store.DeleteAll();
        Array.Clear(GlobalParam.windowOpenFlg);
        GlobalParam.haveGold = 0;
        Scenes.Load("Home");
    }

    /// <summary>A million gold in memory (kept by the next operation that saves gold).</summary>
    public void GoldGet() => GlobalParam.haveGold = GetState.CheckIntNum(GlobalParam.haveGold + GoldGift);

    /// <summary>The saved gold becomes 0 (memory keeps its value until gold is next loaded).</summary>
    public void ReserGold() => Store.SetInt(SaveKey.HaveGold, 0);

    /// <summary>The saved jewels become 1000.</summary>
    public void SPGet() => Store.SetInt(SaveKey.SpecialPoints, JewelCount);

    /// <summary>
    /// Every mission but the last cleared, the combat upgrades at their maximum and eight upgrade stones
    /// in the first free bag slots (those that find none are not stored), as one store group.
    /// </summary>
    public void SetCheckRestartData()
    {
        int lastMission = MissionData.AreaSeanDatas.RowCount - 1;
        using var group = Store.BeginGroup();
        for (int m = 0; m < lastMission; m++) Store.SetInt(SaveKey.ClearDungeon(m), 1);
        Store.SetInt(SaveKey.CleaerCount, lastMission);
        foreach (int id in CombatUpgrades) Store.SetInt(SaveKey.DevelopPower(id), UpgradeMaximum);
        foreach (int stone in UpgradeStones) GetState.SetGetItemData(ItemDataRecord.NormalItem(stone), -1, false);
    }
}

namespace Duskwarden;

/// <summary>
/// The perk list of one perk slot: the owned perks that are not equipped, in a recycling scroll list,
/// with the slot's current perk on a plate above it. In equip mode a plate equips its perk into the
/// slot (the top plate empties it); in convert mode a plate turns its perk into jewels for good. The
/// window sits on its own root object, which its openers show and hide.
/// </summary>
public sealed class ParkWindow : Behaviour
{
    public const int EquipMode = 0;
    public const int ConvertMode = 1;

    public SettingManerger setting = null!;
    /// <summary>The plate showing the slot's current perk.</summary>
    public ParkPlate? equipParkPlate;
    public ScrollerController? scrollerController;
    /// <summary>No operation reads it.</summary>
    public float margin = 0.265f;
    /// <summary>0 equip mode, 1 convert mode.</summary>
    public int type;
    /// <summary>The perk slot 0..2 being edited.</summary>
    public int tmpParkEquipPos;
    public Label? sortText;
    public Label? parkChangeButtonLabel;

    private readonly Comparison<ParkDataList> ascending = ParkDataList.CompareReartyAsc;
    private readonly Comparison<ParkDataList> descending = ParkDataList.CompareReartyDesc;

    private bool English => GlobalParam.langage != 0;

    /// <summary>(Re)builds the list for perk slot <paramref name="parkEquipPos"/> in mode <paramref name="_type"/>.</summary>
    public void OpenWindow(int parkEquipPos, int _type)
    {
        GetState.GetParkDataList();
        GameObject.SetActive(true);

        bool high = Platform.Store.GetInt(SaveKey.sortNum) != 0;
        GetState.haveParkDataList.Sort(high ? descending : ascending);
        SetText(sortText, high ? (English ? "Rarity : High" : "レアリティ:高い順") : (English ? "Rarity : Low" : "レアリティ:低い順"));
        // The mode button names the mode it switches to.
        SetText(parkChangeButtonLabel, _type == ConvertMode ? (English ? "Equip" : "パーク装備") : (English ? "Remove" : "パーク破棄"));

        type = _type;
        tmpParkEquipPos = parkEquipPos;
        if (equipParkPlate != null)
        {
            if (type == ConvertMode)
            {
                equipParkPlate.GameObject.SetActive(false);
            }
            else
            {
                equipParkPlate.parkWindow = this;
                equipParkPlate.parkEquipPos = parkEquipPos;
                equipParkPlate.BuyFlg = false;
                equipParkPlate.InstanceEquipPlate();
            }
        }
        scrollerController?.ShowParkPlate(parkEquipPos, this, type);
    }

    /// <summary>The convert list of the same slot.</summary>
    public void OpenBuyParkWindow()
    {
        Sound(0);
        OpenWindow(tmpParkEquipPos, ConvertMode);
    }

    /// <summary>Flips the saved order between rarity ascending and descending.</summary>
    public void SortButton()
    {
        Sound(0);
        var store = Platform.Store;
        store.SetInt(SaveKey.sortNum, store.GetInt(SaveKey.sortNum) == 0 ? 1 : 0);
        OpenWindow(tmpParkEquipPos, type);
    }

    /// <summary>Switches between equip mode and convert mode.</summary>
    public void WindowModeChangeButton()
    {
        if (type == ConvertMode)
        {
            Sound(0);
            OpenWindow(tmpParkEquipPos, EquipMode);
        }
        else
        {
            OpenBuyParkWindow();
        }
    }

    private void Sound(int n) => setting.soundController?.SoundPlay(n);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}

using System.Globalization;

namespace Duskwarden;

/// <summary>
/// One perk plate: a cell of the perk list, or (<see cref="type"/> 1) the plate above the list that shows
/// the slot's current perk. Its button equips the perk into the slot being edited, empties the slot
/// (the top plate), or in convert mode turns the perk into jewels.
/// </summary>
public sealed class ParkPlate : ScrollCell
{
    /// <summary>Row of <see cref="GetState.haveParkDataList"/>.</summary>
    public int parkIndex;
    /// <summary>Cell index.</summary>
    public int posIndex;
    /// <summary>The perk slot being edited.</summary>
    public int parkEquipPos;
    /// <summary>Convert mode.</summary>
    public bool BuyFlg;
    public Button? button;
    public ParkWindow? parkWindow;
    /// <summary>0 the perk icon, 1 its rarity frame.</summary>
    public Image?[] iconSprite = new Image?[2];
    /// <summary>0 name, 1 effects, 2 rarity.</summary>
    public Label?[] text = new Label?[3];
    /// <summary>1 marks the top plate that shows the equipped perk; 0 for list cells.</summary>
    public int type;

    /// <summary>The perk this plate shows.</summary>
    public ParkDataList? Park { get; private set; }

    private SettingManerger? Setting => parkWindow?.setting;
    private bool English => GlobalParam.langage != 0;

    /// <summary>Shows row <paramref name="_parkIndex"/> of the owned list.</summary>
    public void InstancePlate(int _parkIndex, int _posIndex)
    {
        parkIndex = _parkIndex;
        posIndex = _posIndex;
        var list = GetState.haveParkDataList;
        Park = _parkIndex >= 0 && _parkIndex < list.Count ? list[_parkIndex] : null;
        if (Park == null) return;
        Fill(Park);
        string points = BuyPoint().ToString(CultureInfo.InvariantCulture);
        SetLabel(!BuyFlg ? (English ? "Equip" : "装備")
            : English ? "<color=#ffdd00>" + points + "</color>\njewels" : "ジュエル\n<color=#ffdd00>" + points + "</color>\nに変換");
    }

    /// <summary>The top plate: the perk in slot <see cref="parkEquipPos"/>, or hidden when the slot is empty.</summary>
    public void InstanceEquipPlate()
    {
        type = 1;
        string key = SaveKey.EquipPark(parkEquipPos);
        int dataIndex = GetState.GetEquipPark(parkEquipPos);
        if (dataIndex == -1 || !Platform.Store.HasKey(key))
        {
            Park = null;
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        Park = ParkDataList.FromRecord(dataIndex, GetState.GetParkData(dataIndex));
        Fill(Park);
    }

    /// <summary>The jewels a converted perk gives: rarity squared times 10, plus 5.</summary>
    public int BuyPoint()
    {
        int r = Park?.rearty ?? 0;
        return r * r * 10 + 5;
    }

    /// <summary>The plate's button.</summary>
    public void Button()
    {
        if (GlobalParam.windowOpenFlg[2] || Park == null || parkWindow == null) return;
        var store = Platform.Store;
        var setting = parkWindow.setting;
        if (BuyFlg)
        {
            using (store.BeginGroup())
            {
                store.DeleteKey(SaveKey.ParkData(Park.dataIndex));
                store.SetInt(SaveKey.SpecialPoints, store.GetInt(SaveKey.SpecialPoints) + BuyPoint());
            }
            parkWindow.OpenBuyParkWindow();
            setting.soundController?.SoundPlay(9);
            return;
        }

        setting.soundController?.SoundPlay(1);
        if (type == 1)
        {
            store.SetInt(SaveKey.EquipPark(parkEquipPos), -1);
        }
        else
        {
            for (int i = 0; i < GlobalParam.maxParkNum; i++)
            {
                if (i == parkEquipPos) continue;
                int other = GetState.GetEquipPark(i);
                if (other == -1) continue;
                if (GetState.GetParkData(other)[1] == Park.parkID)
                {
                    setting.battleView.ShowArrart(ArrartType.SAMEPARK);
                    return;
                }
            }
            store.SetInt(SaveKey.EquipPark(parkEquipPos), Park.dataIndex);
        }
        var home = setting.homeControoler;
        home?.showStatsu.ShowStatsuWidow(0);
        home?.CloseParkWindow();
    }

    private void Fill(ParkDataList park)
    {
        var setting = Setting;
        if (text.Length > 0 && text[0] is { } name) name.Text = ParkText.Name(park.parkID) + " ";
        if (text.Length > 1 && text[1] is { } effects) effects.Text = ParkText.Effects(park, "\n");
        if (setting == null) return;
        var colour = ParkText.RarityColor(setting, park.rearty);
        if (text.Length > 2 && text[2] is { } rarity)
        {
            rarity.Text = ParkText.RarityName(setting, park.rearty);
            rarity.Color = colour;
        }
        if (iconSprite.Length > 0 && iconSprite[0] is { } icon) icon.Sprite = ParkText.Icon(setting, park.parkID);
        if (iconSprite.Length > 1 && iconSprite[1] is { } frame) frame.Color = colour;
    }

    private void SetLabel(string caption)
    {
        if (button?.GetComponentInChildren<Label>(true) is { } label) label.Text = caption;
    }
}

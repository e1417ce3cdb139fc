namespace Duskwarden;

/// <summary>
/// The blacksmith's crafting window: a list of five plates (the crafted items with their levels) and a
/// detail window that lists the materials of the next build and confirms it. A build consumes the
/// bag and box slots that the detail window chose when it opened, raises the item's level, and
/// redraws the list after the forge effect.
/// </summary>
public sealed class DeveropConrooler : Behaviour
{
    /// <summary>The five material labels of the detail window.</summary>
    public Label[] itemNameLabel = new Label[GetState.DevelopMaterialCount];
    /// <summary>The detail window's prompt.</summary>
    public Label textLabel = null!;
    public SettingManerger setting = null!;
    /// <summary>The detail window's confirm button.</summary>
    public Button button = null!;
    /// <summary>The crafted item the detail window shows.</summary>
    public int developID;
    /// <summary>The five plates of the list.</summary>
    public DevelopItemPlate[] developPlate = new DevelopItemPlate[5];
    /// <summary>No operation uses it.</summary>
    public float margin = 0.285f;
    /// <summary>The last kind the window was opened with; nothing else reads it.</summary>
    public int type = 1;
    /// <summary>The confirm button's label.</summary>
    public Label buttonText = null!;
    /// <summary>No operation uses it.</summary>
    public GameObject? checkBoxObj;
    public GameObject developDetealWindow = null!;
    /// <summary>The forge effect is running: closing and confirming are ignored.</summary>
    public bool effectFlg;
    /// <summary>Per material position, the bag slot chosen to be consumed, -1 none.</summary>
    public int[] hitHaveItemIndex = [-1, -1, -1, -1, -1];
    /// <summary>Per material position, the item-box slot chosen to be consumed, -1 none.</summary>
    public int[] hitItemBoxIndex = [-1, -1, -1, -1, -1];
    /// <summary>The list of plates, hidden while the detail window is up.</summary>
    public GameObject developList = null!;
    /// <summary>The list's close button (the scene gives it its action).</summary>
    public Button? closeButton;

    /// <summary>The blacksmith's line when a build is done.</summary>
    public const string DoneLine = "ほらよ！\nできたぜ！";

    private void Sound(int n) => setting.soundController?.SoundPlay(n);

    /// <summary>Shows the list and redraws every plate.</summary>
    public void ShowDevelopWindow(int type)
    {
        if (type != -1) this.type = type;
        developList.SetActive(true);
        foreach (var plate in developPlate)
        {
            plate.deveropConrooler = this;
            plate.InstancePlate();
        }
    }

    /// <summary>True when every material of the next build of <paramref name="developID"/> is in the bag or box.</summary>
    public bool CheckBuildItem(int developID)
    {
        int[] materials = GetState.DevelopMaterials(developID, GetState.GetDevelopLevel(developID));
        for (int pos = 0; pos < materials.Length; pos++)
        {
            if (materials[pos] == -1) continue;
            if (!CheckHaveItem(materials[pos], pos)) return false;
        }
        return true;
    }

    /// <summary>
    /// Looks for normal item <paramref name="itemID"/> for material position <paramref name="materialPos"/>:
    /// the first bag slot holding it, else the first box slot, that no earlier position has chosen.
    /// Locked items count like any other.
    /// </summary>
    public bool CheckHaveItem(int itemID, int materialPos)
    {
        hitHaveItemIndex[materialPos] = -1;
        hitItemBoxIndex[materialPos] = -1;
        int bagSlot = FindMaterial(itemID, GlobalParam.maxHaveItemNum, SaveKey.ItemData, hitHaveItemIndex, materialPos);
        if (bagSlot != -1)
        {
            hitHaveItemIndex[materialPos] = bagSlot;
            return true;
        }
        int boxSlot = FindMaterial(itemID, GlobalParam.itemBoxMaxNum, SaveKey.ItemBoxData, hitItemBoxIndex, materialPos);
        if (boxSlot == -1) return false;
        hitItemBoxIndex[materialPos] = boxSlot;
        return true;
    }

    private static int FindMaterial(int itemID, int capacity, Func<int, string> keyOf, int[] chosen, int materialPos)
    {
        var store = Platform.Store;
        for (int i = 0; i < capacity; i++)
        {
            string key = keyOf(i);
            if (!store.HasKey(key)) continue;
            int[] record = ItemDataRecord.Parse(store.GetString(key), key);
            if (record[0] != -1 || record[1] != itemID) continue;
            if (Array.IndexOf(chosen, i, 0, materialPos) >= 0) continue;
            return i;
        }
        return -1;
    }

    /// <summary>Opens the detail window of <paramref name="developID"/>; <paramref name="type"/> is 1 when every material is there.</summary>
    public void OpenNeewMaterialsWindow(int developID, int type)
    {
        developList.SetActive(false);
        developDetealWindow.SetActive(true);
        GlobalParam.windowOpenFlg[1] = true;
        this.developID = developID;
        Sound(0);

        bool built = GetState.IsDevelopBuilt(developID);
        textLabel.Text = Prompt(developID, type == 1, built);

        for (int pos = 0; pos < hitHaveItemIndex.Length; pos++)
        {
            hitHaveItemIndex[pos] = -1;
            hitItemBoxIndex[pos] = -1;
        }
        int[] materials = GetState.DevelopMaterials(developID, GetState.GetDevelopLevel(developID));
        bool allFound = true;
        for (int pos = 0; pos < itemNameLabel.Length; pos++)
        {
            var label = itemNameLabel[pos];
            int material = pos < materials.Length ? materials[pos] : -1;
            if (material == -1)
            {
                label.Text = "-";
                label.Color = setting.ButtonColor[0];
                continue;
            }
            label.Text = ItemData.NormalItemNameJp[material];
            if (CheckHaveItem(material, pos))
            {
                label.Color = setting.ButtonTextColor[0];
            }
            else
            {
                label.Color = setting.upColor;
                allFound = false;
            }
        }

        button.Interactable = allFound;
        int colour = allFound ? 0 : 1;
        if (button.GetComponent<Image>() is { } frame) frame.Color = setting.ButtonColor[colour];
        buttonText.Color = setting.ButtonColor[colour];
        buttonText.Text = built ? "アップグレードする" : "生成する";
    }

    /// <summary>The detail window's question, or what it lacks.</summary>
    public static string Prompt(int developID, bool allFound, bool built)
    {
        if (GlobalParam.langage == 1)
        {
            string english = ItemData.ItemNameEn[ItemData.DeveropItemDatas[developID, 1]];
            return allFound
                ? "Use materials to transmute a <color=#ff0000>" + english + "</color>?"
                : "Insufficient materials to transmute a <color=#ff0000>" + english + "</color>.";
        }
        string name = ItemData.DeveropItemName[developID];
        if (allFound) return "素材を消費して\n<color=#ffdd88>" + name + (built ? "</color>をアップグレードしますか？" : "</color>を生成しますか？");
        return "<color=#ffdd88>" + name + (built ? "</color>のアップグレードに\n必要な素材が足りません" : "</color>の生成に\n必要な素材が足りません");
    }

    /// <summary>Confirms the build: the forge effect plays, then the materials go and the level rises.</summary>
    public void YesButton()
    {
        if (effectFlg || !button.Interactable) return;
        developDetealWindow.SetActive(false);
        effectFlg = true;
        var effectTween = setting.effect?.GetComponent<Tween>();
        if (setting.effect != null)
        {
            setting.effect.SetActive(true);
            effectTween?.Restart();
        }
        Invoke(nameof(EndEffect), 2f * (effectTween?.Duration ?? 0.5f));
        Sound(6);
        Invoke(nameof(SEplay), 0.55f);
        Invoke(nameof(SEplay), 1.1f);
    }

    /// <summary>A hammer stroke of the forge effect.</summary>
    public void SEplay() => Sound(6);

    /// <summary>The blacksmith hands the item over.</summary>
    public void EndEffect()
    {
        var talk = setting.talkControoler;
        if (talk != null)
        {
            talk.textWindow.SetActive(true);
            talk.text.Text = DoneLine;
        }
        Invoke(nameof(EndEffect2), 1f);
    }

    /// <summary>The build takes effect: materials consumed, level raised, player and lists rebuilt, list redrawn.</summary>
    public void EndEffect2()
    {
        setting.talkControoler?.textWindow.SetActive(false);
        effectFlg = false;
        var store = Platform.Store;
        using (store.BeginGroup())
        {
            for (int pos = 0; pos < hitHaveItemIndex.Length; pos++)
            {
                if (hitHaveItemIndex[pos] != -1)
                {
                    store.DeleteKey(SaveKey.ItemData(hitHaveItemIndex[pos]));
                    // The lock belongs to the consumed item: the slot's next item must not be born locked.
                    store.DeleteKey(SaveKey.ProtectionItem(hitHaveItemIndex[pos]));
                }
                else if (hitItemBoxIndex[pos] != -1)
                {
                    store.DeleteKey(SaveKey.ItemBoxData(hitItemBoxIndex[pos]));
                }
            }
            int level = Math.Min(GetState.GetDevelopLevel(developID) + 1, GetState.DevelopMaxLevel(developID));
            store.SetInt(SaveKey.DevelopPower(developID), level);
        }
        // The player first, as at a Home start: a bigger bag or box counts before the lists reload.
        GetState.GetUnitParam(false, -1, -1, store.GetInt(SaveKey.PlayerLevel), true, -1, 0, false, null);
        GetState.GetItemData(-1, true, -1);
        GetState.GetItemBoxList();
        setting.effect?.SetActive(false);
        developDetealWindow.SetActive(false);
        ShowDevelopWindow(-1);
        GlobalParam.windowOpenFlg[1] = false;
    }

    /// <summary>The detail window's close button: back to the list.</summary>
    public void CloseDevelopDetealButton()
    {
        if (effectFlg) return;
        Sound(2);
        developList.SetActive(true);
        developDetealWindow.SetActive(false);
        GlobalParam.windowOpenFlg[1] = false;
    }
}

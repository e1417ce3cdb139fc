using System.Globalization;

namespace Duskwarden;

/// <summary>One plate of the crafting list: the item's name and level, its effect, icon and build button.</summary>
public sealed class DevelopItemPlate : Behaviour
{
    /// <summary>The crafted item this plate shows (set in the scene).</summary>
    public int posIndex;
    public Button button = null!;
    public DeveropConrooler deveropConrooler = null!;
    public Image iconSprite = null!;
    /// <summary>Every material of the next build is there.</summary>
    public bool buildOkFlg;
    /// <summary>The marker shown while materials are missing.</summary>
    public GameObject noBuildLavel = null!;
    /// <summary>[0] name and level, [1] effect.</summary>
    public Label[] text = new Label[2];
    public int developID;
    /// <summary>The build button's label.</summary>
    public Label buttonLabel = null!;

    /// <summary>Redraws the plate from the saved level and what the bag and box hold.</summary>
    public void InstancePlate()
    {
        developID = posIndex;
        int level = GetState.GetDevelopLevel(developID);
        int max = GetState.DevelopMaxLevel(developID);
        bool built = GetState.IsDevelopBuilt(developID);
        text[0].Text = ItemData.DeveropItemName[developID] + " Lv." + level.ToString(CultureInfo.InvariantCulture);
        buildOkFlg = deveropConrooler.CheckBuildItem(developID);
        text[1].Text = DevelopEffectText.For(developID, level, built);
        ShowSprite(developID);

        bool english = GlobalParam.langage == 1;
        if (level >= max)
        {
            buttonLabel.Text = english ? "Transmute" : "これ以上\nアップグレード\nできません";
            noBuildLavel.SetActive(false);
            button.Interactable = false;
        }
        else if (buildOkFlg)
        {
            buttonLabel.Text = english ? "Transmute" : built ? "アップ\nグレード" : "生成";
            noBuildLavel.SetActive(false);
            button.Interactable = true;
        }
        else
        {
            // Still pressable: the detail window lists what is missing.
            buttonLabel.Text = english ? "Need materials" : "素材\n確認";
            noBuildLavel.SetActive(true);
            button.Interactable = true;
        }
    }

    /// <summary>The item's icon: one per level up to 9 for the combat items (the tenth from level 10 on), one for the bag and box.</summary>
    public void ShowSprite(int developID)
    {
        var atlas = deveropConrooler.setting.developPowerAtlas;
        int index = developID;
        if (developID is 0 or 11 or 22)
        {
            int level = GetState.GetDevelopLevel(developID);
            index = developID + Math.Min(level, 10);
        }
        if (atlas != null && index < atlas.sprite.Length) iconSprite.Sprite = atlas.sprite[index];
    }

    /// <summary>Opens the detail window; ignored while a nested window is up.</summary>
    public void Button()
    {
        if (GlobalParam.windowOpenFlg[1]) return;
        deveropConrooler.OpenNeewMaterialsWindow(developID, buildOkFlg ? 1 : 0);
    }
}

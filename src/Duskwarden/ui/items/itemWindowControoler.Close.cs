namespace Duskwarden;

// The Home scene's close controls: back to the menu the window was opened from.
public sealed partial class itemWindowControoler
{
    /// <summary>
    /// Closes the window as the Home scene does: a put-in or take-out list goes back to the item-box
    /// menu, a swap list to the list it was opened from, the upgrade list to the smith's menu, the buy
    /// and sell lists to the merchant's; the bag leaves the town's menu as it was.
    /// </summary>
    public void CloseItemWindow_Home()
    {
        setting.aDController?.ShowAd();
        var ui = setting.uiControoler;
        if (type is ItemWindowType.BOX_BAG or ItemWindowType.BOX_STORE)
        {
            // The mode the list was opened in decides: closing a swap list opens the plain list, which
            // rewrites the mode, and must not open the item-box menu over it.
            int mode = itemBoxType;
            ui?.CloseItemWindow();
            if (mode is ItemBoxMode.PUT_IN or ItemBoxMode.TAKE_OUT) ui?.ItemBoxOpenWindow();
        }
        else if (type == ItemWindowType.UPGRADE)
        {
            GlobalParam.windowOpenFlg[0] = false;
            setting.homeControoler?.CloseItemGreadUoWindow();
        }
        else
        {
            ui?.CloseItemWindow();
            if (type != ItemWindowType.BAG) setting.homeControoler?.OpenShopWindow();
        }
        GlobalParam.itemRemoveFlg = false;
    }

    /// <summary>Back to the smith's menu, leaving lock level 0 set (no control of the town runs it).</summary>
    public void CloseItemUpGreadWindow() => setting.homeControoler?.CloseItemGreadUoWindow();
}

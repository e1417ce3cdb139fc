namespace Duskwarden;

/// <summary>
/// Opens the item windows (the bag, an opponent's belongings, the shop lists). The windows themselves
/// are not built yet: an opening is logged and changes nothing, so the menu that asked stays usable.
/// </summary>
public sealed class UIControoler : Behaviour
{
    public SettingManerger setting = null!;

    /// <summary>Opens the item window on list <paramref name="type"/> (an <see cref="ItemWindowType"/>).</summary>
    public void OpenItemWindow(int type)
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        Log.Warning($"the item window ({type}) is not available in this build; nothing opened");
    }
}

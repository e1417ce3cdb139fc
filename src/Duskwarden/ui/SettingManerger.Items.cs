namespace Duskwarden;

/// <summary>The item window in the registry.</summary>
public sealed partial class SettingManerger
{
    public itemWindowControoler? ItemWindowControoler;
}

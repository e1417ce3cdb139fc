namespace Duskwarden;

public sealed partial class SettingManerger
{
    /// <summary>The scene's tutorial pages.</summary>
    public TyutorealControoler? tyutorealControoler;
}

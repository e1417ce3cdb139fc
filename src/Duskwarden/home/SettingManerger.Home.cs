namespace Duskwarden;

/// <summary>The Home scene's controllers and windows in the registry.</summary>
public sealed partial class SettingManerger
{
    public HomeControoler? homeControoler;
    /// <summary>The jewel shop.</summary>
    public AdMoviewWindow? adMoviewWindow;
}

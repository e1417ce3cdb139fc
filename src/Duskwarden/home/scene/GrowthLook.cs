namespace Duskwarden;

/// <summary>
/// The registry entries the status, perk, training and draw windows read, filled in where the scene
/// left them unset: rarity names and colours, button colours, the raised and unchanged value colours
/// and the perk icons. Entries a scene already holds are kept.
/// </summary>
public static class GrowthLook
{
    /// <summary>The icon of an empty perk slot.</summary>
    public const string NoneParkSprite = "park_none";

    /// <summary>The sprite name of perk <paramref name="parkID"/>'s icon.</summary>
    public static string ParkSprite(int parkID) => "park" + parkID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static readonly IReadOnlyList<string> RarityNames = ["コモン", "アンコモン", "レア", "エピック", "レジェンド"];

    public static readonly IReadOnlyList<Color> RarityColors =
        [new(0.86f, 0.86f, 0.84f), new(0.45f, 0.9f, 0.45f), new(0.4f, 0.72f, 1f), new(0.82f, 0.52f, 1f), new(1f, 0.76f, 0.22f)];

    public static void Fill(SettingManerger setting)
    {
        if (setting.reartyText.Length < RarityNames.Count || setting.reartyText.Any(string.IsNullOrEmpty))
            setting.reartyText = [.. RarityNames];
        if (setting.rarertyColor.Length < RarityColors.Count || setting.rarertyColor.All(c => c.A == 0))
            setting.rarertyColor = [.. RarityColors];
        // Buttons are drawn as an outline with their caption inside: [0] enabled, [1] disabled.
        if (setting.ButtonColor.Length < 2 || setting.ButtonColor.All(c => c.A == 0))
            setting.ButtonColor = [Color.White, new Color(0.6f, 0.6f, 0.6f), new Color(1f, 0.65f, 0.3f)];
        if (setting.ButtonTextColor.Length < 2 || setting.ButtonTextColor.All(c => c.A == 0))
            setting.ButtonTextColor = [Color.White, new Color(0.5f, 0.5f, 0.5f), new Color(1f, 0.65f, 0.3f)];
        if (setting.upColor.A == 0) setting.upColor = new Color(0.45f, 1f, 0.5f);
        if (setting.downColor.A == 0) setting.downColor = new Color(1f, 0.45f, 0.4f);
        if (setting.normalColor.A == 0) setting.normalColor = new Color(1f, 0.97f, 0.9f);
        if (setting.parkAtlas == null)
        {
            var atlas = setting.GameObject.AddComponent<Atlas>();
            atlas.sprite = Enumerable.Range(0, ParkData.ParkDatas.RowCount).Select(ParkSprite).ToArray();
            setting.parkAtlas = atlas;
        }
    }
}

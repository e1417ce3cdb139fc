namespace Duskwarden;

/// <summary>The informant's jewel shop, hidden.</summary>
public static class JewelShopBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var shop = HomeSceneParts.HiddenObject<AdMoviewWindow>("AdMoviewWindow", scene.Windows);
        shop.setting = scene.Setting;
        scene.Setting.adMoviewWindow = shop;
    }
}

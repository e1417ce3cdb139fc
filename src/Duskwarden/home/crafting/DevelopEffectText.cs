using System.Globalization;

namespace Duskwarden;

/// <summary>
/// What a crafting plate says its item does: the first build's effect, the step from the current
/// level to the next, or the effect at the maximum. The texts are Japanese in both language modes.
/// </summary>
public static class DevelopEffectText
{
    private const string Open = "<color=#ffe7bd>";
    private const string Close = "</color>";

    /// <summary>
    /// The percent an attack, defence or HP item gives at <paramref name="level"/>. The HP necklace
    /// counts its own step up to level 10 and the step of recipe row 77 for each level beyond.
    /// </summary>
    public static int Percent(int developID, int level)
    {
        int step = GetState.DevelopStep(developID);
        if (developID != 22 || level <= 10) return level * step;
        return 10 * step + (level - 10) * ItemData.DeveropItemDatas[77, 8];
    }

    /// <summary>The effect text of item <paramref name="developID"/> at <paramref name="level"/>.</summary>
    public static string For(int developID, int level, bool built)
    {
        bool atMax = level >= GetState.DevelopMaxLevel(developID);
        switch (developID)
        {
            case 33:
                return atMax ? Open + N(GetState.DevelopSlots(33, level)) + "個" + Close + "までアイテムを所持できる"
                             : "所持アイテム数" + SlotProgress(33, level);
            case 44:
                return atMax ? Open + N(GetState.DevelopSlots(44, level)) + "個" + Close + "までアイテムを保管できる"
                             : "保管できるアイテム数" + SlotProgress(44, level);
        }
        string stat = developID switch { 0 => "攻撃力", 11 => "防御力", _ => "HP" };
        if (!built) return stat + "が" + Open + N(Percent(developID, 1)) + "%" + Close + "UP";
        if (atMax) return stat + "が" + Open + N(Percent(developID, level)) + "%" + Close + "UP";
        return stat + "UP効果\n" + Open + N(Percent(developID, level)) + "%" + Close + " → " + Open + N(Percent(developID, level + 1)) + "%" + Close;
    }

    private static string SlotProgress(int developID, int level) =>
        "\n" + Open + N(GetState.DevelopSlots(developID, level)) + "個" + Close + " → " + Open + N(GetState.DevelopSlots(developID, level + 1)) + "個" + Close;

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}

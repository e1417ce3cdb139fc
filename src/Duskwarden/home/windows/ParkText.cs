using System.Globalization;

namespace Duskwarden;

/// <summary>
/// How a perk is shown on the perk plates, the status panel's slots and the draw's result: its name in
/// the current language, its effect lines, its rarity's name and colour, and its icon. A value a damaged
/// record holds outside the tables shows as empty, never as an index error.
/// </summary>
public static class ParkText
{
    /// <summary>The colour tag of the raised ability's line.</summary>
    public const string BuffColor = "<color=#ffe7bd>";
    /// <summary>The colour tag of the lowered ability's line.</summary>
    public const string DebuffColor = "<color=#a9ccff>";

    /// <summary>The perk's name: the Japanese table, or in English mode the English one at the same index.</summary>
    public static string Name(int parkID)
    {
        var names = GlobalParam.langage == 0 ? ParkData.ParkNameJp : ParkData.ParkNameEn;
        if (parkID >= 0 && parkID < names.Count) return names[parkID];
        Log.WarningOnce("perk name " + parkID.ToString(CultureInfo.InvariantCulture),
            $"Perk {parkID.ToString(CultureInfo.InvariantCulture)} has no name; shown without one.");
        return "";
    }

    /// <summary>
    /// The raised ability's line, and when the perk lowers one, <paramref name="separator"/> and that line,
    /// each in its own colour.
    /// </summary>
    public static string Effects(ParkDataList park, string separator)
    {
        string text = BuffColor + AbirtyText.BuildAbirtyText(park.buffID, park.buffNum) + "</color>";
        if (park.debuffID >= 0)
            text += separator + DebuffColor + AbirtyText.BuildAbirtyText(park.debuffID, park.debuffNum) + "</color>";
        return text;
    }

    /// <summary>The rarity's name on perks (registry <see cref="SettingManerger.reartyText"/>).</summary>
    public static string RarityName(SettingManerger setting, int rearty) =>
        rearty >= 0 && rearty < setting.reartyText.Length ? setting.reartyText[rearty] ?? "" : "";

    /// <summary>The rarity's colour (registry <see cref="SettingManerger.rarertyColor"/>).</summary>
    public static Color RarityColor(SettingManerger setting, int rearty) =>
        rearty >= 0 && rearty < setting.rarertyColor.Length ? setting.rarertyColor[rearty] : Color.White;

    /// <summary>The perk's icon in the registry's perk atlas, or null without one.</summary>
    public static string? Icon(SettingManerger setting, int parkID)
    {
        var sprites = setting.parkAtlas?.sprite;
        return sprites != null && parkID >= 0 && parkID < sprites.Length ? sprites[parkID] : null;
    }
}

namespace Duskwarden;

/// <summary>The pools an ordinary NPC's display name is drawn from, by body: men, women, orcs.</summary>
public static partial class UnitNameData
{
    public static readonly IReadOnlyList<string> MensNameJp = Pool("names_mens_jp.txt");
    public static readonly IReadOnlyList<string> WomansNameJp = Pool("names_womans_jp.txt");
    public static readonly IReadOnlyList<string> OrckNameJp = Pool("names_orck_jp.txt");

    /// <summary>The pool of any other body value, indexed by that value; no archetype uses it.</summary>
    public static readonly IReadOnlyList<string> UniqeNameJp = Array.AsReadOnly(["使用できない", "使用できない", "セイヤ"]);

    private static IReadOnlyList<string> Pool(string file) => Array.AsReadOnly(DataResource.ReadLines(file));
}

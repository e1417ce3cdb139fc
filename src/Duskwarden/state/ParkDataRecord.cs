namespace Duskwarden;

/// <summary>
/// The saved form of one perk: six decimal integers, each followed by ':' (rearty, parkID, buffID,
/// buffNum, debuffID, debuffNum).
/// </summary>
public static class ParkDataRecord
{
    public const int FieldCount = 6;

    /// <summary>Joins the values, each in invariant decimal and followed by ':'.</summary>
    public static string Join(ReadOnlySpan<int> values) => RecordText.Join(values);

    /// <summary>Parses a record; a wrong number of parts gives all zeros, an empty part reads as -1.</summary>
    public static int[] Parse(string? text, string source = "perk record") =>
        RecordText.Parse(text, FieldCount, source);
}

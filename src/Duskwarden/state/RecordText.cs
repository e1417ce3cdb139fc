/*
 * Converts int lists to colon-terminated text and back for ItemDataRecord and ParkDataRecord,
 * which pass their own field counts. Parse gives all or nothing: a wrong part count or a
 * non-integer part logs a warning and yields zeros at full length, so callers can index each
 * field.
 */
using System.Globalization;

namespace Duskwarden;

/// <summary>The colon-terminated integer lists that items and perks are saved as.</summary>
internal static class RecordText
{
    public static string Join(ReadOnlySpan<int> values)
    {
        var sb = new System.Text.StringBuilder(values.Length * 4);
        foreach (int v in values)
        {
            sb.Append(v.ToString(CultureInfo.InvariantCulture));
            sb.Append(':');
        }
        return sb.ToString();
    }

    public static int[] Parse(string? text, int fieldCount, string source)
    {
        var result = new int[fieldCount];
        text ??= "";
        // n colon-terminated values split into n + 1 parts, the last one empty.
        var parts = text.Split(':');
        if (parts.Length != fieldCount + 1)
        {
            Log.Warning($"Malformed {source} \"{text}\": expected {fieldCount} values, read as zeros.");
            return result;
        }
        for (int k = 0; k < fieldCount; k++)
        {
            string part = parts[k];
            if (part.Length == 0)
            {
                // An empty part is accepted without a warning: "5::" read as two fields gives 5
                // and -1.
                result[k] = -1;
                continue;
            }
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out result[k]))
            {
                Log.Warning($"Malformed {source} \"{text}\": part {k} is not an integer, read as zeros.");
                // A fresh array drops the values parsed so far, so "5:x:" gives 0, 0.
                return new int[fieldCount];
            }
        }
        return result;
    }
}

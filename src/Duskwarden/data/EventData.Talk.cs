using System.Globalization;

namespace Duskwarden;

public static partial class EventData
{
    /// <summary>Number of talk rows; an archetype's talk row picks its line in every talk table.</summary>
    public const int TalkRowCount = 58;

    private static readonly int[] TalkColumnCounts = [9, 4, 4, 4, 4, 5];

    private static readonly TextGrid[] TalkTables = LoadTalkTables("talk_lines.txt");

    /// <summary>[talk row, situation]: trade accepted, refused, the NPC picks a fight, the player attacks, a fight
    /// starts on the NPC's side, the next opponent steps up, mercy refused, spared with a gift, spared.</summary>
    public static readonly TextGrid NPCTalkDatas0Jp = TalkTables[0];

    /// <summary>[talk row, 0-3]: the NPC attacks (any column).</summary>
    public static readonly TextGrid NPCTalkDatas1Jp = TalkTables[1];

    /// <summary>[talk row, 0-3]: the NPC is hit.</summary>
    public static readonly TextGrid NPCTalkDatas2Jp = TalkTables[2];

    /// <summary>[talk row, 0-3]: the NPC has lost the fight.</summary>
    public static readonly TextGrid NPCTalkDatas3Jp = TalkTables[3];

    /// <summary>[talk row, 0-3]: the NPC has won the fight.</summary>
    public static readonly TextGrid NPCTalkDatas4Jp = TalkTables[4];

    /// <summary>[talk row, rage type]: the shout when the NPC's rage skill goes off.</summary>
    public static readonly TextGrid NPCTalkDatas5Jp = TalkTables[5];

    // The six tables live in one file, a speaker's lines kept together: "row, table, cells...".
    private static TextGrid[] LoadTalkTables(string fileName)
    {
        var source = TextGrid.Parse(DataResource.ReadText(fileName));
        var cells = new string[TalkColumnCounts.Length][][];
        for (int t = 0; t < cells.Length; t++) cells[t] = new string[TalkRowCount][];

        for (int line = 0; line < source.RowCount; line++)
        {
            var entry = source.Row(line);
            if (entry.Count < 2
                || !int.TryParse(entry[0], NumberStyles.None, CultureInfo.InvariantCulture, out int row)
                || !int.TryParse(entry[1], NumberStyles.None, CultureInfo.InvariantCulture, out int table)
                || row >= TalkRowCount || table >= TalkColumnCounts.Length)
                throw new InvalidDataException($"{fileName}: entry {line} does not start with a talk row and a table number");
            if (entry.Count - 2 != TalkColumnCounts[table])
                throw new InvalidDataException($"{fileName}: row {row} of table {table} has {entry.Count - 2} lines, expected {TalkColumnCounts[table]}");
            if (cells[table][row] != null)
                throw new InvalidDataException($"{fileName}: row {row} of table {table} is given twice");
            cells[table][row] = entry.Skip(2).ToArray();
        }

        for (int t = 0; t < cells.Length; t++)
            for (int r = 0; r < TalkRowCount; r++)
                if (cells[t][r] == null) throw new InvalidDataException($"{fileName}: row {r} of table {t} is missing");
        return cells.Select(rows => new TextGrid(rows)).ToArray();
    }
}

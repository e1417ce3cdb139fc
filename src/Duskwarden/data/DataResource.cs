using System.Reflection;

namespace Duskwarden;

/// <summary>Reads the UTF-8 text files embedded from data/resources (flat folder, by file name).</summary>
public static class DataResource
{
    public static string ReadText(string fileName)
    {
        var asm = typeof(DataResource).Assembly;
        using var stream = asm.GetManifestResourceStream("Duskwarden.data." + fileName)
            ?? throw new FileNotFoundException("embedded data file missing: " + fileName);
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>The non-blank lines of a resource, '#' comment lines skipped.</summary>
    public static string[] ReadLines(string fileName) =>
        ReadText(fileName).Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0 && l[0] != '#').ToArray();
}

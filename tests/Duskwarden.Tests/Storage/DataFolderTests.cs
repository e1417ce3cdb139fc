/*
 * Checks how DataFolder.Resolve picks the save folder from the command option, two environment
 * variables and the home folder, in that order. An empty value counts as unset, and a relative XDG
 * path is passed over. The option and DUSKWARDEN_DATA_DIR are used as given, while the other two
 * get a Duskwarden folder added.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/opt/saves", "/env/saves", "/xdg", "/opt/saves")]
    [InlineData(null, "/env/saves", "/xdg", "/env/saves")]
    [InlineData("", "/env/saves", "/xdg", "/env/saves")]
    [InlineData(null, null, "/xdg", "/xdg/Duskwarden")]
    [InlineData(null, "", "/xdg", "/xdg/Duskwarden")]
    [InlineData(null, null, "", "/home/p/.local/share/Duskwarden")]
    [InlineData(null, null, "relative/xdg", "/home/p/.local/share/Duskwarden")]
    [InlineData(null, null, null, "/home/p/.local/share/Duskwarden")]
    public void OptionBeatsEnvironmentBeatsXdgBeatsHome(string? option, string? envDir, string? xdg, string expected)
    {
        // Variables reach Resolve through a lookup delegate, so the real environment is neither
        // read nor changed.
        var env = new Dictionary<string, string?> { ["DUSKWARDEN_DATA_DIR"] = envDir, ["XDG_DATA_HOME"] = xdg };
        string folder = DataFolder.Resolve(option, name => env.GetValueOrDefault(name), "/home/p");
        Assert.Equal(expected, folder);
        Assert.Equal(Path.Combine(expected, "save.db"), DataFolder.SaveFile(folder));
    }

    [Fact]
    public void ARelativeOptionIsTakenFromTheWorkingFolder()
    {
        string folder = DataFolder.Resolve("some/saves", _ => null, "/home/p");
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "some", "saves"), folder);
    }
}

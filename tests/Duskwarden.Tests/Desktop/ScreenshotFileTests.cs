/*
 * Checks that ScreenshotFile.TryWrite saves the bytes it is given, making missing folders on the
 * way, and reports failure through its return value and a reason. The failure rows use real
 * obstacles in a temporary folder.
 */
using Duskwarden.Desktop;
using Duskwarden.Tests.Storage;

namespace Duskwarden.Tests.Desktop;

public class ScreenshotFileTests
{
    private static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    [Fact]
    public void A_picture_goes_into_folders_made_for_it()
    {
        using var dir = new TempFolder();
        string path = Path.Combine(dir.Path, "shots", "today", "duel.png");
        Assert.True(ScreenshotFile.TryWrite(path, Picture, out string reason));
        Assert.Equal("", reason);
        Assert.Equal(Picture, File.ReadAllBytes(path));
    }

    [Theory]
    [InlineData("file.txt/duel.png")]          // a folder that would have to be made under a file
    [InlineData("file.txt/deeper/duel.png")]
    [InlineData("folder")]                     // the path names an existing folder
    [InlineData("")]                           // no path at all
    public void A_picture_that_cannot_be_written_gives_a_reason_instead_of_throwing(string relative)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("file.txt"), "kept");
        Directory.CreateDirectory(dir.File("folder"));
        // An empty path is passed on as it is, because Path.Combine would turn it into the
        // temporary folder and merely repeat the existing-folder case.
        string path = relative.Length == 0 ? "" : Path.Combine(dir.Path, relative);
        Assert.False(ScreenshotFile.TryWrite(path, Picture, out string reason));
        Assert.NotEqual("", reason);
        // The file standing in the way must survive the failed attempt.
        Assert.Equal("kept", File.ReadAllText(dir.File("file.txt")));
    }
}

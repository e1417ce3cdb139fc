/*
 * Checks that ElfSymbols finds functions in a library file by name, using the native raylib
 * library as the sample. Adding the load address to a symbol's value must give the address the
 * system loader reports for the same function. Files that are not libraries, or do not exist, must
 * give an empty result.
 */
using System.Runtime.InteropServices;
using Duskwarden.Desktop;
using Duskwarden.Tests.Storage;
using Raylib_cs;

namespace Duskwarden.Tests.Desktop;

public class ElfSymbolsTests
{
    [Fact]
    public void The_symbol_table_places_raylibs_functions_where_the_loader_put_them()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint lib));
        nint export = NativeLibrary.GetExport(lib, "IsMouseButtonDown");
        var (file, loadAddress) = MousePressLatch.LoadedFrom(export)!.Value;

        var symbols = ElfSymbols.Find(file, ["IsMouseButtonDown", "glfwSetMouseButtonCallback", "NoSuchFunction"]);

        Assert.Equal(export, loadAddress + (nint)symbols["IsMouseButtonDown"]);
        // The window library's functions are not exported, but the table still holds them.
        Assert.False(NativeLibrary.TryGetExport(lib, "glfwSetMouseButtonCallback", out _));
        // An absent name is left out of the result, so callers have to test for the key before
        // indexing.
        Assert.True(symbols.ContainsKey("glfwSetMouseButtonCallback"));
        Assert.False(symbols.ContainsKey("NoSuchFunction"));
    }

    [Fact]
    public void A_file_that_is_no_library_has_no_symbols()
    {
        using var dir = new TempFolder();
        // The text begins with the four bytes that open an ELF file, so a check of those alone
        // would accept it.
        File.WriteAllText(dir.File("notes.txt"), "\u007fELF but not really");
        Assert.Empty(ElfSymbols.Find(dir.File("notes.txt"), ["main"]));
        Assert.Empty(ElfSymbols.Find(dir.File("missing.so"), ["main"]));
    }
}

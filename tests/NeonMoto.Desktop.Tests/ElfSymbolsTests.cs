/*
 * Looks up names with ElfSymbols.Find in the shipped libraylib.so and in a plain text file,
 * checking which names come back and that their values are non-zero.
 */
using NeonMoto.Desktop.Window;

namespace NeonMoto.Desktop.Tests;

/// <summary>The window hooks its mouse-button events through functions it finds in the shipped library's symbol table.</summary>
public class ElfSymbolsTests
{
    [Fact]
    public void The_shipped_window_library_names_the_functions_the_button_hook_needs()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        string path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var found = ElfSymbols.Find(path, "InitWindow", "glfwSetMouseButtonCallback", "MouseButtonCallback", "NoSuchFunction");
        // Ordinal order puts capitals before lower case; NoSuchFunction must be absent, not
        // present with zero.
        Assert.Equal(["InitWindow", "MouseButtonCallback", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));
    }

    [Fact]
    public void A_file_that_is_no_library_names_nothing()
    {
        string path = Path.GetTempFileName();
        try
        {
            // These 87 bytes outlast a 64-byte ELF64 header, so length alone cannot rule the file
            // out.
            File.WriteAllText(path, "not a library, just some words that are long enough to pass for a header at first sight");
            Assert.Empty(ElfSymbols.Find(path, "InitWindow"));
        }
        finally { File.Delete(path); }
    }
}

/*
 * Checks the offsets `ElfSymbols.Find` reads from the raylib library file, including functions
 * looked up by their GLFW names. One test compares them with addresses from the system's loader,
 * the other feeds it broken files and expects an empty result.
 */
using System.Runtime.InteropServices;
using CritterPop.Desktop.Platform;

namespace CritterPop.Desktop.Tests.Platform;

public sealed class ElfSymbolsTests
{
    // Beside the tests in a build for this machine's runtime (Release), under runtimes/ in a portable one.
    private static readonly string Raylib = new[] { Path.Combine(AppContext.BaseDirectory, "libraylib.so") }.FirstOrDefault(File.Exists)
        ?? Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_window_layers_hidden_functions_are_found_at_offsets_that_agree_with_the_loader()
    {
        var offsets = ElfSymbols.Find(Raylib, ["InitWindow", "CloseWindow", "glfwGetCurrentContext", "glfwSetKeyCallback", "noSuchFunction"]);

        // The unknown name is left out rather than failing the lookup; ordinal order puts capitals
        // first.
        Assert.Equal(["CloseWindow", "InitWindow", "glfwGetCurrentContext", "glfwSetKeyCallback"], offsets.Keys.Order(StringComparer.Ordinal));

        // Two exported functions lie as far apart in the loaded library as their offsets say.
        var library = NativeLibrary.Load(Raylib);
        // The load address is unknown here, but subtracting two addresses cancels it.
        var apart = NativeLibrary.GetExport(library, "CloseWindow") - NativeLibrary.GetExport(library, "InitWindow");
        Assert.Equal(apart, (nint)offsets["CloseWindow"] - (nint)offsets["InitWindow"]);
    }

    [Fact]
    public void A_file_that_is_not_a_whole_library_gives_no_offsets()
    {
        var path = Path.Combine(Path.GetTempPath(), "critterpop-elf-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The cut copy still begins like a real library, so this reaches further than the
            // plain text below, which fails from its first bytes.
            File.WriteAllBytes(path, File.ReadAllBytes(Raylib)[..4096]);
            Assert.Empty(ElfSymbols.Find(path, ["InitWindow"]));
            File.WriteAllText(path, "not a library");
            Assert.Empty(ElfSymbols.Find(path, ["InitWindow"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}

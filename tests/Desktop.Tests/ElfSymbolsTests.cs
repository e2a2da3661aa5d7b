/*
 * Checks ElfSymbols.FindFunctions on the bundled Linux Raylib library, where names that exist come
 * back with an address and size and an unknown name is simply absent, and on truncated or random
 * bytes, which must give an empty result and not an exception.
 */
using Velmorada.Desktop;

namespace Desktop.Tests;

public class ElfSymbolsTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_Raylib_library_carries_the_GLFW_functions_the_click_hook_uses()
    {
        Assert.True(File.Exists(Raylib), "the Linux Raylib library is not in the build output");
        var found = ElfSymbols.FindFunctions(File.ReadAllBytes(Raylib), ["InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "noSuchFunction"]);

        Assert.Equal(3, found.Count);
        Assert.All(found.Values, s => Assert.True(s.Value > 0 && s.Size > 0));
        Assert.False(found.ContainsKey("noSuchFunction"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(100)]
    public void A_file_that_is_not_a_whole_ELF_library_yields_no_symbols(int keep)
    {
        byte[] file;
        if (File.Exists(Raylib)) file = File.ReadAllBytes(Raylib)[..keep];
        else file = new byte[keep];
        Assert.Empty(ElfSymbols.FindFunctions(file, ["InitWindow"]));
        var garbage = new byte[4096];
        // Seeding with the case's own number gives the same bytes on every run.
        new Random(keep).NextBytes(garbage);
        // These six bytes identify a 64-bit little-endian ELF file, so the garbage cannot be
        // turned away by its signature alone.
        garbage[0] = 0x7F; garbage[1] = (byte)'E'; garbage[2] = (byte)'L'; garbage[3] = (byte)'F'; garbage[4] = 2; garbage[5] = 1;
        Assert.Empty(ElfSymbols.FindFunctions(garbage, ["InitWindow"]));
    }
}

using System.Reflection;
using System.Security.Cryptography;

namespace Desktop.Tests;

public class RunPathAssembliesTests
{
    // The platform's cryptography assembly brings OpenSSL into the process, several MiB resident. The save has its
    // own managed cipher, so nothing a normal run executes may name it; picture capture (in Content) may.
    public static TheoryData<string> RunPath => new() { "Engine", "Velmorada", "Velmorada.Desktop" };

    [Theory]
    [MemberData(nameof(RunPath))]
    public void The_game_does_not_reference_the_platform_cryptography(string assembly)
    {
        var references = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name).ToList();

        Assert.Contains("System.Runtime", references);
        Assert.DoesNotContain(references, name => name != null && name.StartsWith("System.Security.Cryptography", StringComparison.Ordinal));
    }

    [Fact]
    public void The_error_a_bad_save_line_raises_comes_from_the_core_library()
    {
        // The save's decryption throws it; were it the cryptography assembly's, a damaged file would load that.
        Assert.Same(typeof(object).Assembly, typeof(CryptographicException).Assembly);
    }
}

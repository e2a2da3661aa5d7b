using System.Text.Json;

namespace Velmorada.Tests.Save;

/// <summary>The encryption vectors computed by an independent implementation, read from save-crypto.json.</summary>
public static class CryptoVectors
{
    private static readonly Lazy<JsonElement> _root = new(() =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Save", "save-crypto.json"))).RootElement);

    public static string KeyHex => _root.Value.GetProperty("key_hex").GetString()!;
    public static string IvHex => _root.Value.GetProperty("iv_hex").GetString()!;

    /// <summary>Rows of (plaintext, Base64 ciphertext).</summary>
    public static TheoryData<string, string> All
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (JsonElement v in _root.Value.GetProperty("vectors").EnumerateArray())
                rows.Add(v.GetProperty("plaintext").GetString()!, v.GetProperty("ciphertext").GetString()!);
            return rows;
        }
    }

    /// <summary>The vector whose plaintext is a small save object with short lists and no sample map.</summary>
    public static (string Plaintext, string Ciphertext) ShortSave
    {
        get
        {
            foreach (JsonElement v in _root.Value.GetProperty("vectors").EnumerateArray())
            {
                string p = v.GetProperty("plaintext").GetString()!;
                if (p.StartsWith("{\"stageClear\"", StringComparison.Ordinal))
                    return (p, v.GetProperty("ciphertext").GetString()!);
            }
            throw new InvalidOperationException("save-crypto.json has no save-object vector");
        }
    }
}

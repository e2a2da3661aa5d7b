namespace Velmorada.Texts;

/// <summary>Reading the system language code.</summary>
public static class Languages
{
    /// <summary>True for "ja" and its regional forms ("ja-JP", "ja_JP"), in any case.</summary>
    public static bool IsJapanese(string? language)
    {
        if (string.IsNullOrEmpty(language) || !language.StartsWith("ja", StringComparison.OrdinalIgnoreCase)) return false;
        return language.Length == 2 || language[2] == '-' || language[2] == '_';
    }
}

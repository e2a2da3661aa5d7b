using System.Globalization;

namespace Velmorada.Desktop.Platform;

/// <summary>The user's language as a lower-case ISO 639 code, from the POSIX locale variables or the system culture.</summary>
public static class LanguageDetector
{
    /// <summary>
    /// The first set locale of LC_ALL, LC_MESSAGES and LANG (in the POSIX order of precedence) names the language;
    /// "C" and "POSIX" name none. Without one, the culture's language; "en" if that is invariant too.
    /// </summary>
    public static string FromLocale(string? lcAll, string? lcMessages, string? lang, string? cultureLanguage)
    {
        foreach (var value in new[] { lcAll, lcMessages, lang })
        {
            if (string.IsNullOrWhiteSpace(value)) continue;
            var code = LanguagePart(value);
            if (code != null) return code;
            // A set but language-less value ("C") still decides, as it does for the C library.
            return "en";
        }
        var culture = cultureLanguage?.Trim().ToLowerInvariant();
        return string.IsNullOrEmpty(culture) || culture == "iv" || !IsLetters(culture) ? "en" : culture;
    }

    /// <summary>For this process: the locale variables on Linux and other Unix-likes, the user's UI culture on Windows and macOS.</summary>
    public static string Current() => For(HostOsInfo.Current, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);

    /// <summary>The language on <paramref name="os"/>, with <paramref name="environment"/> reading a variable.</summary>
    public static string For(HostOs os, Func<string, string?> environment, string? uiCultureLanguage) => os switch
    {
        HostOs.Windows or HostOs.MacOS => FromLocale(null, null, null, uiCultureLanguage),
        _ => FromLocale(environment("LC_ALL"), environment("LC_MESSAGES"), environment("LANG"), uiCultureLanguage),
    };

    /// <summary>"ja_JP.UTF-8" → "ja"; null for "C", "POSIX" or anything without a language.</summary>
    private static string? LanguagePart(string locale)
    {
        int end = locale.IndexOfAny(['_', '-', '.', '@']);
        var code = (end < 0 ? locale : locale[..end]).Trim().ToLowerInvariant();
        if (code is "c" or "posix") return null;
        return code.Length is 2 or 3 && IsLetters(code) ? code : null;
    }

    private static bool IsLetters(string s)
    {
        foreach (char c in s)
            if (c < 'a' || c > 'z') return false;
        return s.Length > 0;
    }
}

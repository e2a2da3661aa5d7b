/*
 * Checks how a two-letter language code is chosen from locale variables and a culture name, and
 * which of the two sources each operating system uses.
 */
using Velmorada.Desktop.Platform;

namespace Desktop.Tests;

public class LanguageDetectorTests
{
    /// <summary>
    /// The first non-empty value of lcAll, lcMessages and lang decides, and the culture counts only
    /// when none is set. "POSIX" therefore gives "en" although lang says Japanese, and an unusable
    /// value gives "en" without trying the culture "ko".
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", null, null, "en", "ja")]
    [InlineData(null, null, "ja_JP.UTF-8", "en", "ja")]
    [InlineData(null, "fr_FR", "ja_JP.UTF-8", "en", "fr")]
    [InlineData("de_DE@euro", "fr_FR", "ja_JP", "en", "de")]
    [InlineData("", "", "pt-BR", "en", "pt")]
    [InlineData(null, null, "EN_us", "ja", "en")]
    [InlineData(null, null, "C.UTF-8", "ja", "en")]
    [InlineData("POSIX", null, "ja_JP.UTF-8", "ja", "en")]
    [InlineData(null, null, null, "ja", "ja")]
    [InlineData(null, null, null, "iv", "en")]
    [InlineData(null, null, null, "", "en")]
    [InlineData(null, null, "garbage-value-!!", "ko", "en")]
    public void The_first_set_locale_names_the_language(string? lcAll, string? lcMessages, string? lang, string culture, string expected) =>
        Assert.Equal(expected, LanguageDetector.FromLocale(lcAll, lcMessages, lang, culture));

    [Theory]
    [InlineData(HostOs.Linux, "ja")]
    [InlineData(HostOs.Windows, "fr")]
    [InlineData(HostOs.MacOS, "fr")]
    public void Linux_follows_the_locale_variables_and_Windows_and_macOS_the_UI_culture(HostOs os, string expected)
    {
        // Other names look up as null, like unset variables.
        var environment = new Dictionary<string, string> { ["LANG"] = "ja_JP.UTF-8" };

        Assert.Equal(expected, LanguageDetector.For(os, name => environment.GetValueOrDefault(name), "fr"));
    }
}

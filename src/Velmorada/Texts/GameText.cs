using System.Globalization;
using Engine;
using Velmorada.Texts;

namespace Velmorada.Texts;

/// <summary>
/// Every text the player reads, by key, in the chosen language. The tables are "texts/&lt;language&gt;.tsv" in the
/// asset folder, read once on first use. A key the chosen table lacks falls back to English, then to the key itself
/// (which the key tests catch). <see cref="Version"/> changes whenever the language does, so shown texts can refresh.
/// </summary>
public static class GameText
{
    public const string English = "en";
    public const string Japanese = "ja";

    /// <summary>The languages the game ships, in the order the language switch offers them.</summary>
    public static readonly string[] Languages = [English, Japanese];

    private static readonly Dictionary<string, TextTable> Tables = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Missing = new(StringComparer.Ordinal);
    private static TextTable? _current;
    private static TextTable? _english;

    /// <summary>The language shown now: one of <see cref="Languages"/>.</summary>
    public static string Language { get; private set; } = English;

    /// <summary>Goes up by one at each change of language.</summary>
    public static int Version { get; private set; }

    /// <summary>The folder the tables are read from.</summary>
    public static string Folder => AssetPaths.Resolve("texts");

    public static bool IsKnown(string? language) => language != null && Array.IndexOf(Languages, language) >= 0;

    /// <summary>
    /// The language to show: the remembered setting if it is one the game has, else the system's language if the
    /// game has it, else English.
    /// </summary>
    public static string Choose(string? setting, string? system)
    {
        if (IsKnown(setting)) return setting!;
        // "ja", "ja-JP" and "ja_JP" all name Japanese.
        var code = system?.Trim() ?? "";
        int end = code.IndexOfAny(['-', '_', '.']);
        code = (end < 0 ? code : code[..end]).ToLowerInvariant();
        return IsKnown(code) ? code : English;
    }

    /// <summary>Shows every text in <paramref name="language"/> from now on (English for a language the game lacks).</summary>
    public static void SetLanguage(string? language)
    {
        var code = IsKnown(language) ? language! : English;
        if (code == Language && _current != null) return;
        Language = code;
        _current = Table(code);
        Version++;
    }

    /// <summary>The next language of <see cref="Languages"/> after the current one, for the switch.</summary>
    public static string NextLanguage()
    {
        int i = Array.IndexOf(Languages, Language);
        return Languages[(i + 1) % Languages.Length];
    }

    /// <summary>The table of <paramref name="language"/>, read on first use.</summary>
    public static TextTable Table(string language)
    {
        if (Tables.TryGetValue(language, out var table)) return table;
        table = TextTable.Load(Path.Combine(Folder, language + ".tsv"));
        foreach (var problem in table.Problems) Log.Warning($"Texts {language}: {problem}");
        Tables[language] = table;
        return table;
    }

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string Get(string key)
    {
        _current ??= Table(Language);
        if (_current.TryGet(key, out var text)) return text;
        _english ??= Table(English);
        if (_english.TryGet(key, out text)) return text;
        if (Missing.Add(key)) Log.Warning($"No text for the key '{key}'.");
        return key;
    }

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>'s table, English where it lacks one.</summary>
    public static string In(string language, string key)
    {
        if (Table(language).TryGet(key, out var text)) return text;
        if (Table(English).TryGet(key, out text)) return text;
        if (Missing.Add(key)) Log.Warning($"No text for the key '{key}'.");
        return key;
    }

    /// <summary>The text of <paramref name="key"/> with "{0}" replaced by <paramref name="number"/>.</summary>
    public static string Format(string key, long number) =>
        Get(key).Replace("{0}", number.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The text of <paramref name="key"/> with "{0}" replaced by <paramref name="value"/>.</summary>
    public static string Format(string key, string value) => Get(key).Replace("{0}", value, StringComparison.Ordinal);

    /// <summary>Keys asked for that no table has, since the start (for tests).</summary>
    public static IReadOnlyCollection<string> MissingKeys => Missing;

    /// <summary>Forgets the loaded tables, so the next use reads them again (for tests and a changed asset folder).</summary>
    public static void Reload()
    {
        Tables.Clear();
        _english = null;
        _current = Table(Language);
        Version++;
    }
}

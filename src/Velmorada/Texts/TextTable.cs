using System.Text;

namespace Velmorada.Texts;

/// <summary>
/// The texts of one language, read from a table a translator edits: one text a line, its key, a tab, the text.
/// Blank lines and lines starting with '#' are skipped; "\n" in a text is a line break and "\\" a backslash.
/// A malformed line is left out and noted in <see cref="Problems"/>; the rest of the table still loads.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly List<string> _problems = [];
    private readonly List<string> _keys = [];

    /// <summary>Keys in the order of the table.</summary>
    public IReadOnlyList<string> Keys => _keys;

    /// <summary>What was wrong with the table, one line each ("line 12: ..."); empty for a clean table.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public int Count => _texts.Count;

    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    public bool Contains(string key) => _texts.ContainsKey(key);

    /// <summary>Reads a table's text (the whole file).</summary>
    public static TextTable Parse(string content)
    {
        var table = new TextTable();
        int number = 0;
        foreach (var raw in content.Split('\n'))
        {
            number++;
            var line = raw.EndsWith('\r') ? raw[..^1] : raw;
            if (number == 1 && line.Length > 0 && line[0] == '\uFEFF') line = line[1..];
            if (line.Length == 0 || line[0] == '#') continue;
            int tab = line.IndexOf('\t');
            if (tab <= 0)
            {
                table._problems.Add($"line {number}: no key and tab");
                continue;
            }
            var key = line[..tab];
            if (!IsKey(key))
            {
                table._problems.Add($"line {number}: '{key}' is not a key (letters, digits, '.', '_' and '-' only)");
                continue;
            }
            if (table._texts.ContainsKey(key))
            {
                table._problems.Add($"line {number}: '{key}' is given twice");
                continue;
            }
            table._texts[key] = Unescape(line[(tab + 1)..]);
            table._keys.Add(key);
        }
        return table;
    }

    /// <summary>Reads the table at <paramref name="path"/>; a missing or unreadable file gives an empty table with the reason.</summary>
    public static TextTable Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var table = new TextTable();
            table._problems.Add($"cannot read {path}: {ex.Message}");
            return table;
        }
    }

    public static bool IsKey(string key)
    {
        if (key.Length == 0) return false;
        foreach (char c in key)
            if (!(c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '.' or '_' or '-')) return false;
        return true;
    }

    private static string Unescape(string text)
    {
        if (text.IndexOf('\\') < 0) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\\' && i + 1 < text.Length)
            {
                char next = text[i + 1];
                if (next == 'n') { sb.Append('\n'); i++; continue; }
                if (next == 't') { sb.Append('\t'); i++; continue; }
                if (next == '\\') { sb.Append('\\'); i++; continue; }
            }
            sb.Append(c);
        }
        return sb.ToString();
    }
}

namespace Velmorada.Save;

/// <summary>
/// Checks an assembly display name ("Name, Version=1.0.0.0, Culture=neutral, PublicKeyToken=...") as the
/// runtime's syntax has it: values may be quoted, '\' escapes, each attribute appears once, and the attributes
/// the runtime knows must hold values it accepts. Nothing is loaded; the name is only checked.
/// </summary>
internal static class NrbfAssemblyName
{
    public static bool IsValid(string name)
    {
        int i = 0;
        if (ReadToken(name, ref i) is not { Length: > 0 }) return false;
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        while (true)
        {
            SkipSpace(name, ref i);
            if (i == name.Length) return true;
            if (name[i++] != ',') return false;
            string? key = ReadToken(name, ref i);
            SkipSpace(name, ref i);
            if (key is not { Length: > 0 } || i == name.Length || name[i++] != '=') return false;
            string? value = ReadToken(name, ref i);
            if (value is not { Length: > 0 } || !seen.Add(key) || !IsValidAttribute(key, value)) return false;
        }
    }

    // A quoted or bare token, with escapes; null when malformed. A bare token ends before ',' or '=' and
    // loses its trailing white space.
    private static string? ReadToken(string s, ref int i)
    {
        SkipSpace(s, ref i);
        var text = new System.Text.StringBuilder();
        char quote = i < s.Length && s[i] is '"' or '\'' ? s[i++] : '\0';
        while (true)
        {
            if (i == s.Length)
            {
                if (quote != '\0') return null;
                break;
            }
            char c = s[i];
            if (c == '\0') return null;
            if (quote != '\0' && c == quote)
            {
                i++;
                return text.ToString();
            }
            if (quote == '\0')
            {
                if (c is ',' or '=') break;
                if (c is '"' or '\'') return null;
            }
            if (c == '\\')
            {
                if (i + 1 == s.Length || s[i + 1] is not ('\\' or ',' or '=' or '"' or '\'' or 'r' or 'n' or 't')) return null;
                i++;
                c = s[i];
            }
            text.Append(c);
            i++;
        }
        int end = text.Length;
        while (end > 0 && IsSpace(text[end - 1])) end--;
        return text.ToString(0, end);
    }

    private static bool IsValidAttribute(string key, string value) => key.ToUpperInvariant() switch
    {
        "VERSION" => IsVersion(value),
        "PUBLICKEYTOKEN" => IsNull(value) || (value.Length == 16 && value.All(char.IsAsciiHexDigit)),
        "PUBLICKEY" => IsNull(value) || (value.Length % 2 == 0 && value.All(char.IsAsciiHexDigit)),
        "RETARGETABLE" => value.Equals("yes", StringComparison.OrdinalIgnoreCase) || value.Equals("no", StringComparison.OrdinalIgnoreCase),
        "PROCESSORARCHITECTURE" => value.ToUpperInvariant() is "MSIL" or "X86" or "IA64" or "AMD64" or "ARM",
        "CONTENTTYPE" => value.Equals("WindowsRuntime", StringComparison.OrdinalIgnoreCase),
        _ => true,
    };

    private static bool IsNull(string value) => value.Equals("null", StringComparison.OrdinalIgnoreCase);

    // Two to four dot-separated numbers, each below 65535.
    private static bool IsVersion(string value)
    {
        string[] parts = value.Split('.');
        return parts.Length is >= 2 and <= 4
            && parts.All(p => p.Length > 0 && p.All(char.IsAsciiDigit) && int.TryParse(p, out int n) && n < ushort.MaxValue);
    }

    // The white space that separates tokens: not every character that counts as white space elsewhere.
    private static bool IsSpace(char c) => c is ' ' or '\t' or '\r' or '\n';

    private static void SkipSpace(string s, ref int i)
    {
        while (i < s.Length && IsSpace(s[i])) i++;
    }
}

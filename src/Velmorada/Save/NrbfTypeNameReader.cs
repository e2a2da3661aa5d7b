using System.Text;

namespace Velmorada.Save;

/// <summary>Reads one type name from its start, keeping what it reads without the assembly names.</summary>
internal sealed class NrbfTypeNameReader(string s)
{
    // A name of more parts than this (names, generic types, array suffixes) is refused, not followed.
    private const int MaxParts = 20;

    private int _i;
    private int _parts;

    public bool AtEnd => _i == s.Length;

    public void SkipSpace()
    {
        while (_i < s.Length && char.IsWhiteSpace(s[_i])) _i++;
    }

    // Name, generic arguments, then array suffixes; pointer and reference suffixes only inside arguments.
    public bool ReadType(StringBuilder kept, bool topLevel)
    {
        SkipSpace();
        if (!ReadName(kept) || !Count()) return false;

        if (At('[') && Peek(1, skipSpace: true) is not (']' or ',' or '*' or '\0'))
        {
            _i++;
            kept.Append('[');
            if (!Count()) return false;
            while (true)
            {
                if (!ReadArgument(kept)) return false;
                SkipSpace();
                if (_i >= s.Length) return false;
                char c = s[_i++];
                if (c == ']') break;
                if (c != ',') return false;
                kept.Append(',');
            }
            kept.Append(']');
        }

        while (_i < s.Length && s[_i] is '[' or '*' or '&')
        {
            if (!Count()) return false;
            char c = s[_i++];
            if (c != '[')
            {
                if (topLevel) return false;
                kept.Append(c);
                continue;
            }
            SkipSpace();
            int commas = 0;
            bool star = false;
            if (At('*'))
            {
                star = true;
                _i++;
            }
            else
                while (At(',')) { commas++; _i++; }
            if (!At(']')) return false;
            _i++;
            kept.Append('[').Append(star ? "*" : new string(',', commas)).Append(']');
        }
        return true;
    }

    // A full name: dotted, with '+' before each nested name; '\' escapes the name syntax's own characters.
    private bool ReadName(StringBuilder kept)
    {
        int start = _i;
        bool partEmpty = true;
        while (_i < s.Length && s[_i] is not ('[' or ']' or ',' or '&' or '*'))
        {
            char c = s[_i];
            if (c == '+')
            {
                if (partEmpty) return false;
                partEmpty = true;
                _i++;
                continue;
            }
            if (c == '\\')
            {
                if (_i + 1 >= s.Length || s[_i + 1] is not ('[' or ']' or ',' or '+' or '&' or '*' or '\\')) return false;
                _i++;
            }
            partEmpty = false;
            _i++;
        }
        if (partEmpty) return false;
        kept.Append(s, start, _i - start);
        return true;
    }

    // A generic argument: a bare type name, or one in brackets with its assembly name.
    private bool ReadArgument(StringBuilder kept)
    {
        SkipSpace();
        if (!At('[')) return ReadType(kept, topLevel: false);
        _i++;
        if (!ReadType(kept, topLevel: false)) return false;
        SkipSpace();
        if (At(','))
        {
            int start = ++_i;
            while (_i < s.Length && s[_i] != ']') _i++;
            if (!NrbfAssemblyName.IsValid(s[start.._i])) return false;
        }
        if (!At(']')) return false;
        _i++;
        return true;
    }

    private bool Count() => ++_parts <= MaxParts;

    private bool At(char c) => _i < s.Length && s[_i] == c;

    // The character this many places ahead, past white space if asked; '\0' past the end.
    private char Peek(int ahead, bool skipSpace)
    {
        int j = _i + ahead;
        while (skipSpace && j < s.Length && char.IsWhiteSpace(s[j])) j++;
        return j < s.Length ? s[j] : '\0';
    }
}

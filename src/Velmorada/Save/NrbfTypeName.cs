using System.Text;

namespace Velmorada.Save;

/// <summary>
/// Type names as the stream spells them: "Namespace.Name`2[[Arg, Assembly],[Arg, Assembly]]", with nested
/// names after '+' and array suffixes. A name is compared without its assembly names, so that a writer naming
/// the types' old library or the new one is read alike, as long as every part of the name is well formed. The
/// rules are those of the runtime's own type name syntax, which the game's saves were read with before.
/// </summary>
internal static class NrbfTypeName
{
    /// <summary>
    /// The name of a record's class or of a member's declared class (no assembly name of its own, no pointer or
    /// reference suffix) with every assembly name left out; null when it is malformed.
    /// </summary>
    public static string? WithoutAssemblies(string name)
    {
        var reader = new NrbfTypeNameReader(name);
        var kept = new StringBuilder(name.Length);
        if (!reader.ReadType(kept, topLevel: true)) return null;
        reader.SkipSpace();
        return reader.AtEnd ? kept.ToString() : null;
    }
}

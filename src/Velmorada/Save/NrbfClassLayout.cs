namespace Velmorada.Save;

/// <summary>
/// A class's name and members as its first record gives them; later records of the same class point back at
/// this layout by id instead of repeating it.
/// </summary>
internal sealed class NrbfClassLayout(string typeName, string[] memberNames, NrbfMemberType[] memberTypes)
{
    public string TypeName { get; } = typeName;
    public string[] MemberNames { get; } = memberNames;
    public NrbfMemberType[] MemberTypes { get; } = memberTypes;

    /// <summary>The member's position, or -1 when the class has no such member.</summary>
    public int IndexOf(string memberName) => Array.IndexOf(MemberNames, memberName);
}

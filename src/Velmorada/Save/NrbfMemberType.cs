namespace Velmorada.Save;

/// <summary>
/// The declared type of a class member or of an array's elements: the binary type, the primitive kind for
/// primitives and primitive arrays, and the type name for classes.
/// </summary>
internal readonly record struct NrbfMemberType(NrbfBinaryType Binary, NrbfPrimitiveType Primitive = 0, string? ClassName = null)
{
    public static NrbfMemberType Object => new(NrbfBinaryType.Object);
    public static NrbfMemberType String => new(NrbfBinaryType.String);
}

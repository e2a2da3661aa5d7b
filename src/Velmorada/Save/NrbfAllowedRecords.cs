namespace Velmorada.Save;

/// <summary>The kinds of record that may stand where a value is read.</summary>
[Flags]
internal enum NrbfAllowedRecords
{
    Null = 1,
    Reference = 4,
    Primitives = 8,
    Strings = 16,
    Classes = 32,
    ObjectArrays = 64,
    StringArrays = 128,
    PrimitiveArrays = 256,
    Library = 512,
    Arrays = ObjectArrays | StringArrays | PrimitiveArrays,
    Any = Null | Reference | Primitives | Strings | Classes | Arrays,
    TopLevel = Any | Library,
}

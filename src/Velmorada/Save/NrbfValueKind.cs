namespace Velmorada.Save;

/// <summary>What a member or element value is: null, an inline primitive, a reference by id, or a record read in place.</summary>
internal enum NrbfValueKind : byte
{
    Null,
    Primitive,
    Reference,
    Record,
}

namespace Velmorada.Save;

/// <summary>
/// One member or element value. Primitives keep their kind and, for the integer kinds up to 64 bits, their
/// value; references keep the id they point at until the whole stream has been read.
/// </summary>
internal readonly struct NrbfValue
{
    private NrbfValue(NrbfValueKind kind, NrbfPrimitiveType primitive, long bits, int referenceId, NrbfObject? record)
    {
        Kind = kind;
        Primitive = primitive;
        Bits = bits;
        ReferenceId = referenceId;
        Record = record;
    }

    public NrbfValueKind Kind { get; }
    public NrbfPrimitiveType Primitive { get; }
    public long Bits { get; }
    public int ReferenceId { get; }
    public NrbfObject? Record { get; }

    public static NrbfValue Null => default;
    public static NrbfValue OfPrimitive(NrbfPrimitiveType type, long bits) => new(NrbfValueKind.Primitive, type, bits, 0, null);
    public static NrbfValue OfReference(int id) => new(NrbfValueKind.Reference, 0, 0, id, null);
    public static NrbfValue OfRecord(NrbfObject record) => new(NrbfValueKind.Record, 0, 0, 0, record);
}

namespace Velmorada.Save;

/// <summary>
/// An array record. Elements that are records, references or inline primitives of a record-typed array are
/// kept in order with null runs counted, not stored, so that a hostile null count costs nothing; the values of
/// primitive arrays are checked and skipped, since nothing here reads them.
/// </summary>
internal sealed class NrbfArray(int id, bool isSingleDimension, int rank, NrbfMemberType elementType, int length) : NrbfObject(id)
{
    /// <summary>A plain zero-based one-dimensional array, as opposed to jagged, rectangular or offset ones.</summary>
    public bool IsSingleDimension { get; } = isSingleDimension;
    public int Rank { get; } = rank;
    public NrbfMemberType ElementType { get; } = elementType;

    /// <summary>The number of elements in all dimensions.</summary>
    public int Length { get; } = length;

    public List<NrbfValue> Elements { get; } = [];
    public long NullCount { get; set; }
}

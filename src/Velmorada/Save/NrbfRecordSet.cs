using System.Runtime.Serialization;

namespace Velmorada.Save;

/// <summary>Every record of a stream by id, and the root that the header names.</summary>
internal sealed class NrbfRecordSet(Dictionary<int, NrbfObject> records, NrbfObject root)
{
    public NrbfObject Root { get; } = root;

    /// <summary>
    /// The record a value is or points at; null for a null value. References are followed only here, so a
    /// dangling one in a part of the stream that nothing reads does not fail the stream.
    /// </summary>
    /// <exception cref="SerializationException">The value is a primitive, or refers to no record of the stream.</exception>
    public NrbfObject? Resolve(NrbfValue value) => value.Kind switch
    {
        NrbfValueKind.Null => null,
        NrbfValueKind.Record => value.Record,
        NrbfValueKind.Reference => records.TryGetValue(value.ReferenceId, out NrbfObject? target) && target is not NrbfLibrary
            ? target
            : throw new SerializationException($"A value refers to record {value.ReferenceId}, which the stream does not hold."),
        _ => throw new SerializationException("A primitive value stands where a record was expected."),
    };
}

/*
 * Turns the bytes of an MS-NRBF stream into a table of records by id and a root record, in one
 * forward pass. Parse makes a fresh parser, and its ReadAll checks the header, then loops: while a
 * class or array on the pending stack lacks values it reads the next one, otherwise it takes a
 * top-level record or stops at the message end. Read methods share one cursor, so the order of
 * their calls is the byte order of the format. Records enter the table before their contents are
 * read, and references stay plain ids until NrbfRecordSet resolves them.
 */
using System.Globalization;
using System.Runtime.Serialization;

namespace Velmorada.Save;

/// <summary>
/// Reads an MS-NRBF record stream as data, from its header to its message end, into records by id; nothing
/// is ever instantiated from the type names it holds. Nested records are read with an explicit stack of the
/// records still waiting for values, so that a deeply nested stream cannot exhaust the call stack. Bytes after
/// the message end are not read. What it accepts and refuses follows the runtime's own record decoder, which
/// the game's saves were read with before.
/// </summary>
internal sealed class NrbfRecordParser
{
    /// <summary>
    /// The most dimensions a .NET array can have; ReadBinaryArray refuses a rectangular array with
    /// more.
    /// </summary>
    private const int MaxRank = 32;

    private readonly NrbfInput _input;
    /// <summary>
    /// Classes, arrays, strings and libraries share this one id space, so a lookup must also check
    /// the kind of record it finds.
    /// </summary>
    private readonly Dictionary<int, NrbfObject> _records = [];
    /// <summary>
    /// The innermost unfinished record is on top. The one below it has already counted the nested
    /// record as read and goes on with its next value once the top is popped.
    /// </summary>
    private readonly Stack<NrbfPendingValues> _pending = new();

    /// <summary>
    /// Cursor, table and stack belong to a single pass, so an instance serves one stream.
    /// </summary>
    private NrbfRecordParser(ReadOnlyMemory<byte> payload) => _input = new NrbfInput(payload);

    /// <exception cref="SerializationException">The stream is malformed, truncated or uses records this reader does not take.</exception>
    public static NrbfRecordSet Parse(ReadOnlyMemory<byte> payload) => new NrbfRecordParser(payload).ReadAll();

    private NrbfRecordSet ReadAll()
    {
        int rootId = ReadHeader();
        while (true)
        {
            // Unfinished records come first: the bytes at the cursor are their contents, and
            // reading those as top-level records would misplace them.
            if (_pending.TryPeek(out NrbfPendingValues? waiting))
            {
                // A full record is popped a round after its last value was stored. By then
                // whatever that value pushed has been read and popped, so contents finish from the
                // inside out.
                if (waiting.Next == waiting.Count) _pending.Pop();
                else ReadNextValue(waiting);
                continue;
            }
            NrbfRecordType type = ReadRecordType();
            // The message end counts only here, with nothing waiting. Where a waiting record
            // expects a value record, the same byte reaches the default case of ReadValue and
            // fails the stream.
            if (type == NrbfRecordType.MessageEnd) break;
            // The returned value is dropped, since records with an id are already in the table; a
            // bare null, reference or primitive at this level leaves no trace.
            ReadValue(type, NrbfAllowedRecords.TopLevel);
        }

        // Looked up after the whole pass because the header names the root before any record
        // exists. A root id of 0 fails here too, as ReadId lets no record have it.
        if (!_records.TryGetValue(rootId, out NrbfObject? root) || root is NrbfLibrary)
            throw new SerializationException($"The header names record {rootId} as the root, which the stream does not hold.");
        return new NrbfRecordSet(_records, root);
    }

    private int ReadHeader()
    {
        // Fixed order: record type, root id, header id, major version, minor version. The root id
        // is not checked until ReadAll has the full table.
        if (ReadRecordType() != NrbfRecordType.SerializedStreamHeader)
            throw new SerializationException("The stream does not start with a record stream header.");
        int rootId = _input.ReadInt32();
        _input.ReadInt32(); // header id: unused
        int major = _input.ReadInt32(), minor = _input.ReadInt32();
        if (major != 1 || minor != 0)
            throw new SerializationException($"The stream is format version {major}.{minor}, not 1.0.");
        return rootId;
    }

    private NrbfRecordType ReadRecordType() => (NrbfRecordType)_input.ReadByte();

    // One member of a class or one element of an array, which may be a run of nulls.
    private void ReadNextValue(NrbfPendingValues waiting)
    {
        NrbfMemberType type = waiting.TypeOfNext();
        // A member or element declared primitive has no record type byte in front of it, so its
        // value must be read straight away; taking a type byte first would shift everything after
        // it.
        if (type.Binary == NrbfBinaryType.Primitive)
        {
            waiting.Store(ReadPrimitive(type.Primitive));
            return;
        }

        NrbfAllowedRecords allowed = AllowedFor(type.Binary);
        // Loops only for library records, which may stand before the value they serve. They fill
        // no slot, so the loop goes on until a value or a null run has been stored.
        while (true)
        {
            NrbfRecordType record = ReadRecordType();
            switch (record)
            {
                case NrbfRecordType.BinaryLibrary when allowed.HasFlag(NrbfAllowedRecords.Library):
                    ReadLibrary();
                    continue;
                case NrbfRecordType.ObjectNull when allowed.HasFlag(NrbfAllowedRecords.Null):
                    waiting.StoreNulls(1);
                    return;
                // Null runs fill several slots at once and are taken for arrays alone; in a class
                // they fall through to ReadValue, which refuses them. StoreNulls rejects a run of
                // 0 or one longer than the slots left, so with 3 slots left a run of 4 fails.
                case NrbfRecordType.ObjectNullMultiple256 when waiting.Target is NrbfArray:
                    waiting.StoreNulls(_input.ReadByte());
                    return;
                case NrbfRecordType.ObjectNullMultiple when waiting.Target is NrbfArray:
                    waiting.StoreNulls(_input.ReadInt32());
                    return;
                // A nested class or array is stored while still empty and filled in later rounds
                // through the same object.
                default:
                    // A record read here pushes its own contents on top, to be read before this one goes on.
                    waiting.Store(ReadValue(record, allowed & ~NrbfAllowedRecords.Library));
                    return;
            }
        }
    }

    // What may stand where a value of this declared type is expected: a system class may also be a boxed
    // primitive or a string, and an array-typed member only an array of its own kind.
    private static NrbfAllowedRecords AllowedFor(NrbfBinaryType declared) => declared switch
    {
        NrbfBinaryType.String => NrbfAllowedRecords.Strings | NrbfAllowedRecords.Reference | NrbfAllowedRecords.Null,
        NrbfBinaryType.SystemClass => NrbfAllowedRecords.Classes | NrbfAllowedRecords.Strings | NrbfAllowedRecords.Primitives | NrbfAllowedRecords.Reference | NrbfAllowedRecords.Null | NrbfAllowedRecords.Library,
        NrbfBinaryType.Class => NrbfAllowedRecords.Classes | NrbfAllowedRecords.Reference | NrbfAllowedRecords.Null | NrbfAllowedRecords.Library,
        NrbfBinaryType.ObjectArray => NrbfAllowedRecords.ObjectArrays | NrbfAllowedRecords.Reference | NrbfAllowedRecords.Null,
        NrbfBinaryType.StringArray => NrbfAllowedRecords.StringArrays | NrbfAllowedRecords.Reference | NrbfAllowedRecords.Null,
        NrbfBinaryType.PrimitiveArray => NrbfAllowedRecords.PrimitiveArrays | NrbfAllowedRecords.Reference | NrbfAllowedRecords.Null,
        _ => NrbfAllowedRecords.Any,
    };

    // One record that stands for a value (or, at the top level, a library); not the null runs of arrays.
    private NrbfValue ReadValue(NrbfRecordType record, NrbfAllowedRecords allowed)
    {
        // Each case pairs a record type with the permission it needs, so a known record in the
        // wrong place ends in the default case just as an unknown one does.
        switch (record)
        {
            case NrbfRecordType.BinaryLibrary when allowed.HasFlag(NrbfAllowedRecords.Library):
                ReadLibrary();
                // A placeholder: only the top level reaches this case, and it ignores the result.
                return NrbfValue.Null;
            case NrbfRecordType.ObjectNull when allowed.HasFlag(NrbfAllowedRecords.Null):
                return NrbfValue.Null;
            case NrbfRecordType.MemberReference when allowed.HasFlag(NrbfAllowedRecords.Reference):
                // The id is not looked up, because a reference may name a record that comes later
                // in the stream.
                return NrbfValue.OfReference(ReadId());
            case NrbfRecordType.MemberPrimitiveTyped when allowed.HasFlag(NrbfAllowedRecords.Primitives):
                return ReadPrimitive(ReadPrimitiveType());
            case NrbfRecordType.ClassWithId or NrbfRecordType.SystemClassWithMembersAndTypes
                or NrbfRecordType.ClassWithMembersAndTypes when allowed.HasFlag(NrbfAllowedRecords.Classes):
                return NrbfValue.OfRecord(ReadClass(record));
            // This record names its element type in its own body, so permission for any kind of
            // array admits it; the three single-array records below show their kind by their
            // record type.
            case NrbfRecordType.BinaryArray when (allowed & NrbfAllowedRecords.Arrays) != 0:
            case NrbfRecordType.ArraySingleObject when allowed.HasFlag(NrbfAllowedRecords.ObjectArrays):
            case NrbfRecordType.ArraySingleString when allowed.HasFlag(NrbfAllowedRecords.StringArrays):
            case NrbfRecordType.ArraySinglePrimitive when allowed.HasFlag(NrbfAllowedRecords.PrimitiveArrays):
                return NrbfValue.OfRecord(ReadArray(record));
            case NrbfRecordType.BinaryObjectString when allowed.HasFlag(NrbfAllowedRecords.Strings):
                // The id precedes the text in the stream, so it has to be read in a statement of
                // its own before the string.
                int id = ReadId();
                return NrbfValue.OfRecord(Add(new NrbfString(id, _input.ReadString())));
            // Without member types there is no telling how many bytes each value takes, so the
            // rest of the stream could not be followed.
            case NrbfRecordType.SystemClassWithMembers or NrbfRecordType.ClassWithMembers:
                throw new SerializationException("The stream holds a class record without member types, which this reader does not take.");
            default:
                throw new SerializationException($"A record of type {(byte)record} stands where the stream may not have it.");
        }
    }

    private NrbfClass ReadClass(NrbfRecordType record)
    {
        int id = ReadId();
        NrbfClassLayout layout;
        if (record == NrbfRecordType.ClassWithId)
        {
            // The layout object is shared, not copied. In a map as NrbfMapWriter writes it, the
            // first pair is record 4 with the full layout and its key is 5; the second pair is
            // record 6 and names 4 here. The earlier record need not be complete, since its layout
            // is known before its values.
            int layoutId = _input.ReadInt32();
            if (!_records.TryGetValue(layoutId, out NrbfObject? earlier) || earlier is not NrbfClass described)
                throw new SerializationException($"Class record {id} reuses the layout of record {layoutId}, which is no earlier class record.");
            layout = described.Layout;
        }
        else
        {
            string typeName = ReadTypeName();
            // A negative count reads as no members, as the runtime's decoder reads it.
            int count = Math.Max(0, _input.ReadInt32());
            // Each member name takes at least its length byte, so a larger count cannot be
            // genuine; checking it first keeps a made-up count from sizing the arrays below.
            if (count > _input.Remaining)
                throw new SerializationException($"Class {typeName} has {count} members, more than the stream holds.");
            var names = new string[count];
            for (int i = 0; i < count; i++) names[i] = _input.ReadString();
            // IndexOf returns the first match, so a second member of the same name could never be
            // found by name.
            if (names.Distinct(StringComparer.Ordinal).Count() != count)
                throw new SerializationException($"Class {typeName} names a member twice.");
            NrbfMemberType[] types = ReadMemberTypes(count);
            // The library id follows the member types, and only in this kind of class record;
            // system classes carry none.
            if (record == NrbfRecordType.ClassWithMembersAndTypes) RequireLibrary(_input.ReadInt32());
            layout = new NrbfClassLayout(typeName, names, types);
        }

        var read = Add(new NrbfClass(id, layout));
        // A class without members, such as the comparer NrbfMapWriter writes, is complete already
        // and needs no turn on the stack.
        if (layout.MemberNames.Length > 0) _pending.Push(new NrbfPendingValues(read, layout.MemberNames.Length));
        return read;
    }

    // The binary types of all members first, then each one's additional information, as the format orders them.
    private NrbfMemberType[] ReadMemberTypes(int count)
    {
        // Two passes, because the type bytes stand together. For a map with pairs the writer gives
        // 0, 3, 0, 3 and then the details: 8, the comparer's type name, 8, the pair array's type
        // name.
        var binary = new NrbfBinaryType[count];
        for (int i = 0; i < count; i++) binary[i] = ReadBinaryType();
        var types = new NrbfMemberType[count];
        for (int i = 0; i < count; i++) types[i] = ReadTypeDetail(binary[i]);
        return types;
    }

    private NrbfBinaryType ReadBinaryType()
    {
        byte b = _input.ReadByte();
        // Later switches treat unlisted types as needing no detail, so an undefined byte must be
        // stopped here.
        if (b > (byte)NrbfBinaryType.PrimitiveArray)
            throw new SerializationException($"A member's binary type is {b}, which the format does not define.");
        return (NrbfBinaryType)b;
    }

    private NrbfMemberType ReadTypeDetail(NrbfBinaryType binary)
    {
        switch (binary)
        {
            case NrbfBinaryType.Primitive or NrbfBinaryType.PrimitiveArray:
                return new NrbfMemberType(binary, ReadPrimitiveType());
            case NrbfBinaryType.SystemClass:
                return new NrbfMemberType(binary, ClassName: ReadTypeName());
            case NrbfBinaryType.Class:
                string name = ReadTypeName();
                RequireLibrary(_input.ReadInt32());
                return new NrbfMemberType(binary, ClassName: name);
            // Objects, strings and arrays of either have no further bytes.
            default:
                return new NrbfMemberType(binary);
        }
    }

    private string ReadTypeName()
    {
        // The name is kept with its assembly parts; stripping them here only tests whether it
        // parses.
        string name = _input.ReadString();
        if (NrbfTypeName.WithoutAssemblies(name) is null)
            throw new SerializationException($"\"{name}\" is not a well-formed type name.");
        return name;
    }

    private NrbfPrimitiveType ReadPrimitiveType()
    {
        byte b = _input.ReadByte();
        // ReadPrimitive takes whatever it does not list for a decimal, and SkipPrimitives for 8
        // bytes wide. Both rely on this check to keep other numbers away from them.
        if (b is 0 or 4 or >= (byte)NrbfPrimitiveType.Null)
            throw new SerializationException($"A primitive type is {b}, which no value can have.");
        return (NrbfPrimitiveType)b;
    }

    private NrbfArray ReadArray(NrbfRecordType record)
    {
        int id = ReadId();
        NrbfArray array = record switch
        {
            NrbfRecordType.BinaryArray => ReadBinaryArray(id),
            NrbfRecordType.ArraySinglePrimitive => ReadSingleArray(id, null),
            NrbfRecordType.ArraySingleObject => ReadSingleArray(id, NrbfMemberType.Object),
            _ => ReadSingleArray(id, NrbfMemberType.String),
        };

        Add(array);
        // Primitive elements lie inline right after the array's header, so they are passed over at
        // once and Elements stays empty although Length is set. An empty array of another type has
        // nothing to wait for.
        if (array.ElementType.Binary == NrbfBinaryType.Primitive) SkipPrimitives(array.ElementType.Primitive, array.Length);
        else if (array.Length > 0) _pending.Push(new NrbfPendingValues(array, array.Length));
        return array;
    }

    // A one-dimensional array of objects, strings or (with no element type given) primitives of the kind that follows.
    private NrbfArray ReadSingleArray(int id, NrbfMemberType? elementType)
    {
        // With 0 bytes each, only a negative length is refused: a few bytes of null run can stand
        // for a great many elements. Nothing is allocated by this length, as Elements grows with
        // the values actually read.
        int length = _input.ReadCount("array length", bytesEach: 0);
        return new NrbfArray(id, true, 1, elementType ?? new NrbfMemberType(NrbfBinaryType.Primitive, ReadPrimitiveType()), length);
    }

    // Zero-based arrays only: single (rank 1), jagged (rank 1, elements are arrays) or rectangular (rank 2 or more).
    private NrbfArray ReadBinaryArray(int id)
    {
        byte shape = _input.ReadByte();
        if (shape > 2)
            throw new SerializationException($"An array's shape is {shape}; only zero-based arrays are read.");
        // Each dimension's length takes 4 bytes, so a rank the stream cannot back fails before the
        // loop.
        int rank = _input.ReadCount("array rank", bytesEach: 4);
        bool valid = shape == 2 ? rank is >= 2 and <= MaxRank : rank == 1;
        if (!valid) throw new SerializationException($"An array of shape {shape} has rank {rank}.");
        // The product is capped at 2^31 after each step, so the next multiplication by at most
        // 2^31 - 1 stays within a long. Lengths 65536, 65536 and 2 give 65536, then 2^31, then
        // 2^31 again, which is refused below; a dimension of 0 still brings the product to 0.
        long length = 1;
        for (int i = 0; i < rank; i++)
            length = Math.Min(length * _input.ReadCount("array length", bytesEach: 0), (long)int.MaxValue + 1);
        if (length > Array.MaxLength) throw new SerializationException($"An array holds {length} elements, more than any array can.");
        NrbfMemberType elementType = ReadTypeDetail(ReadBinaryType());
        // A jagged array also has rank 1, so the shape, not the rank, decides whether it is a
        // plain single-dimension array.
        return new NrbfArray(id, shape == 0, rank, elementType, (int)length);
    }

    private void ReadLibrary()
    {
        int id = ReadId();
        string name = _input.ReadString();
        if (!NrbfAssemblyName.IsValid(name))
            throw new SerializationException($"Library record {id} has no valid assembly name.");
        Add(new NrbfLibrary(id, name));
    }

    private void RequireLibrary(int id)
    {
        // The library has to be in the table already, so its record must come before the class or
        // member type that names it.
        if (!_records.TryGetValue(id, out NrbfObject? record) || record is not NrbfLibrary)
            throw new SerializationException($"A class names library {id}, which no earlier library record defines.");
    }

    // Record ids, and the ids references name, are any number but 0; the desktop runtime gives value types negative ones.
    private int ReadId()
    {
        int id = _input.ReadInt32();
        if (id == 0) throw new SerializationException("A record has id 0, which no record may have.");
        return id;
    }

    private T Add<T>(T record) where T : NrbfObject
    {
        // A repeated id fails instead of replacing the record, as references and layouts may
        // already point at the first one.
        if (!_records.TryAdd(record.Id, record))
            throw new SerializationException($"The stream holds two records with id {record.Id}.");
        return record;
    }

    private NrbfValue ReadPrimitive(NrbfPrimitiveType type)
    {
        switch (type)
        {
            case NrbfPrimitiveType.Boolean or NrbfPrimitiveType.Byte: return NrbfValue.OfPrimitive(type, _input.ReadByte());
            case NrbfPrimitiveType.SByte: return NrbfValue.OfPrimitive(type, (sbyte)_input.ReadByte());
            case NrbfPrimitiveType.Int16: return NrbfValue.OfPrimitive(type, _input.ReadInt16());
            // The cast keeps unsigned values from turning negative: the bytes FF FF give 65535,
            // not -1. UInt32 below is treated likewise.
            case NrbfPrimitiveType.UInt16: return NrbfValue.OfPrimitive(type, (ushort)_input.ReadInt16());
            case NrbfPrimitiveType.Int32: return NrbfValue.OfPrimitive(type, _input.ReadInt32());
            case NrbfPrimitiveType.UInt32: return NrbfValue.OfPrimitive(type, (uint)_input.ReadInt32());
            // Floating-point values are kept as their bit pattern, not converted to a number.
            case NrbfPrimitiveType.Single: return NrbfValue.OfPrimitive(type, _input.ReadInt32());
            case NrbfPrimitiveType.Int64 or NrbfPrimitiveType.UInt64 or NrbfPrimitiveType.Double or NrbfPrimitiveType.TimeSpan:
                return NrbfValue.OfPrimitive(type, _input.ReadInt64());
            case NrbfPrimitiveType.DateTime:
                long bits = _input.ReadInt64();
                // The low 62 bits are the ticks and the top two the kind of date, so the mask
                // leaves out the kind for the range check while the stored bits keep it.
                if ((bits & 0x3FFF_FFFF_FFFF_FFFF) > DateTime.MaxValue.Ticks)
                    throw new SerializationException("A date lies beyond the last one a date can hold.");
                return NrbfValue.OfPrimitive(type, bits);
            case NrbfPrimitiveType.Char:
                return NrbfValue.OfPrimitive(type, _input.ReadChar());
            default: // decimal, written as text
                if (!decimal.TryParse(_input.ReadString(), NumberStyles.Number, CultureInfo.InvariantCulture, out _))
                    throw new SerializationException("A decimal value is not a number.");
                // The text is checked and then dropped; the stored 0 is not the decimal's value.
                return NrbfValue.OfPrimitive(type, 0);
        }
    }

    private void SkipPrimitives(NrbfPrimitiveType type, int count)
    {
        // Size 0 marks kinds that must be read one by one: characters and decimals vary in length,
        // and dates have a range to check.
        int size = type switch
        {
            NrbfPrimitiveType.Boolean or NrbfPrimitiveType.Byte or NrbfPrimitiveType.SByte => 1,
            NrbfPrimitiveType.Int16 or NrbfPrimitiveType.UInt16 => 2,
            NrbfPrimitiveType.Int32 or NrbfPrimitiveType.UInt32 or NrbfPrimitiveType.Single => 4,
            NrbfPrimitiveType.Char or NrbfPrimitiveType.Decimal or NrbfPrimitiveType.DateTime => 0,
            _ => 8,
        };
        // Kinds of size 0 count as one byte each, a lower bound that limits the loop below by the
        // stream's length. The product is a long, so 2^30 integers count as 2^32 bytes instead of
        // wrapping to 0.
        if ((long)count * Math.Max(size, 1) > _input.Remaining)
            throw new SerializationException($"An array of {count} values is longer than the stream.");
        if (size > 0) _input.Skip((long)count * size);
        else
            for (int i = 0; i < count; i++) ReadPrimitive(type);
    }
}

using System.Text;

namespace Velmorada.Save;

/// <summary>
/// Writes a text-to-int map as an MS-NRBF record stream, laid out as the desktop .NET
/// runtime lays out a generic dictionary: header, the map's class record (version, comparer,
/// hash size, pair array), the comparer, the pair array, one class record per pair with its key
/// as a string record, and the message end.
/// </summary>
internal static class NrbfMapWriter
{
    private const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string StringArg = "[System.String, " + CoreLibrary + "]";
    private const string Int32Arg = "[System.Int32, " + CoreLibrary + "]";
    internal const string MapTypeName = "System.Collections.Generic.Dictionary`2[" + StringArg + "," + Int32Arg + "]";
    internal const string ComparerTypeName = "System.Collections.Generic.GenericEqualityComparer`1[" + StringArg + "]";
    internal const string PairTypeName = "System.Collections.Generic.KeyValuePair`2[" + StringArg + "," + Int32Arg + "]";

    // Record types, binary types and primitive types of the format that this writer uses.
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte MessageEnd = 11;
    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;
    private const byte BinaryTypeSystemClass = 3;
    private const byte PrimitiveInt32 = 8;
    private const byte ArraySingle = 0;

    /// <summary>Writes <paramref name="map"/> as one complete record stream.</summary>
    public static void Write(Stream output, IReadOnlyDictionary<string, int> map)
    {
        using var w = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        const int rootId = 1, comparerId = 2, arrayId = 3;
        bool hasPairs = map.Count > 0;

        // Header: root object 1, header id -1, format version 1.0.
        w.Write(SerializedStreamHeader);
        w.Write(rootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);

        // The map. An empty one carries no pair array, as the runtime writes it.
        w.Write(SystemClassWithMembersAndTypes);
        w.Write(rootId);
        w.Write(MapTypeName);
        w.Write(hasPairs ? 4 : 3);
        w.Write("Version");
        w.Write("Comparer");
        w.Write("HashSize");
        if (hasPairs) w.Write("KeyValuePairs");
        w.Write(BinaryTypePrimitive);
        w.Write(BinaryTypeSystemClass);
        w.Write(BinaryTypePrimitive);
        if (hasPairs) w.Write(BinaryTypeSystemClass);
        w.Write(PrimitiveInt32);
        w.Write(ComparerTypeName);
        w.Write(PrimitiveInt32);
        if (hasPairs) w.Write(PairTypeName + "[]");
        w.Write(map.Count);
        w.Write(MemberReference);
        w.Write(comparerId);
        w.Write(hasPairs ? BucketCount(map.Count) : 0);
        if (hasPairs)
        {
            w.Write(MemberReference);
            w.Write(arrayId);
        }

        // The comparer has no members of its own.
        w.Write(SystemClassWithMembersAndTypes);
        w.Write(comparerId);
        w.Write(ComparerTypeName);
        w.Write(0);

        if (hasPairs)
        {
            w.Write(BinaryArray);
            w.Write(arrayId);
            w.Write(ArraySingle);
            w.Write(1);
            w.Write(map.Count);
            w.Write(BinaryTypeSystemClass);
            w.Write(PairTypeName);

            // The first pair carries the member layout; the others point back at it.
            int nextId = arrayId + 1;
            int pairLayoutId = 0;
            foreach (KeyValuePair<string, int> pair in map)
            {
                int pairId = nextId++;
                if (pairLayoutId == 0)
                {
                    pairLayoutId = pairId;
                    w.Write(SystemClassWithMembersAndTypes);
                    w.Write(pairId);
                    w.Write(PairTypeName);
                    w.Write(2);
                    w.Write("key");
                    w.Write("value");
                    w.Write(BinaryTypeString);
                    w.Write(BinaryTypePrimitive);
                    w.Write(PrimitiveInt32);
                }
                else
                {
                    w.Write(ClassWithId);
                    w.Write(pairId);
                    w.Write(pairLayoutId);
                }
                w.Write(BinaryObjectString);
                w.Write(nextId++);
                w.Write(pair.Key);
                w.Write(pair.Value);
            }
        }

        w.Write(MessageEnd);
    }

    // The bucket count a hash map of this size would hold: the smallest prime not below it, at least 3.
    private static int BucketCount(int count)
    {
        for (int n = Math.Max(3, count); ; n++)
            if (IsPrime(n)) return n;
    }

    private static bool IsPrime(int n)
    {
        if (n % 2 == 0) return n == 2;
        for (int d = 3; d * d <= n; d += 2)
            if (n % d == 0) return false;
        return true;
    }
}

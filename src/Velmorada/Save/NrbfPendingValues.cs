using System.Runtime.Serialization;

namespace Velmorada.Save;

/// <summary>A record whose members or elements are still to be read, and how many of them are read so far.</summary>
internal sealed class NrbfPendingValues(NrbfObject target, int count)
{
    public NrbfObject Target { get; } = target;
    public int Count { get; } = count;
    public int Next { get; private set; }

    public NrbfMemberType TypeOfNext() =>
        Target is NrbfClass c ? c.Layout.MemberTypes[Next] : ((NrbfArray)Target).ElementType;

    public void Store(NrbfValue value)
    {
        if (Target is NrbfClass c) c.Values[Next] = value;
        else ((NrbfArray)Target).Elements.Add(value);
        Next++;
    }

    public void StoreNulls(int count)
    {
        if (count < 1 || count > Count - Next)
            throw new SerializationException($"A run of {count} nulls does not fit the {Count - Next} values left.");
        if (Target is NrbfArray array) array.NullCount += count;
        Next += count;
    }
}

namespace Velmorada.Save;

/// <summary>A class instance: its layout (possibly shared with earlier records) and its member values in layout order.</summary>
internal sealed class NrbfClass(int id, NrbfClassLayout layout) : NrbfObject(id)
{
    public NrbfClassLayout Layout { get; } = layout;
    public NrbfValue[] Values { get; } = new NrbfValue[layout.MemberNames.Length];
}

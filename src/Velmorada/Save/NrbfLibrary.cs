namespace Velmorada.Save;

/// <summary>A library record: the assembly name that later class records name by this id.</summary>
internal sealed class NrbfLibrary(int id, string name) : NrbfObject(id)
{
    public string Name { get; } = name;
}

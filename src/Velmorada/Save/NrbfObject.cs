namespace Velmorada.Save;

/// <summary>A record of the stream that has an id: a class instance, an array, a string or a library.</summary>
internal abstract class NrbfObject(int id)
{
    public int Id { get; } = id;
}

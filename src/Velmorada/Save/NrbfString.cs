/*
 * Holds a string's text under its record id, so references can resolve to it.
 */
namespace Velmorada.Save;

/// <summary>A string record.</summary>
internal sealed class NrbfString(int id, string value) : NrbfObject(id)
{
    public string Value { get; } = value;
}

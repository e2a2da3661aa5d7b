namespace Engine.Tests.Support;

/// <summary>Keeps the set of areas its object is in contact with, from enter and leave events; counts events that make no sense.</summary>
public sealed class ContactTracker : Component
{
    public HashSet<Collider2D> Touching { get; } = new();

    public int Faults { get; private set; }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Touching.Add(other)) Faults++;
    }

    protected internal override void OnTriggerExit2D(Collider2D other)
    {
        if (!Touching.Remove(other)) Faults++;
    }
}

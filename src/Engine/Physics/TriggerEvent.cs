namespace Engine.Physics;

/// <summary>An enter or leave between two areas, queued until the pass is over.</summary>
internal readonly struct TriggerEvent
{
    public TriggerEvent(Collider2D a, Collider2D b, bool enter)
    {
        A = a;
        B = b;
        Enter = enter;
    }

    public Collider2D A { get; }
    public Collider2D B { get; }
    public bool Enter { get; }
}

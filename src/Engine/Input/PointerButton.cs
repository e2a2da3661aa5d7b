namespace Engine;

/// <summary>The three pointer buttons: the primary one is the finger.</summary>
public enum PointerButton
{
    Primary = 0,
    Secondary = 1,
    Middle = 2,
}

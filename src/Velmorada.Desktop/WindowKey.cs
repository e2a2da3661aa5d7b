namespace Velmorada.Desktop;

/// <summary>What a key pressed in the window means to the host.</summary>
public enum WindowKey
{
    None,
    Fullscreen,
    Quit,
    Back,
}

namespace Velmorada.Content.Soak;

/// <summary>What one random input event of a soak does.</summary>
public enum MonkeyEventKind
{
    /// <summary>Press at a point, release there on the next frame.</summary>
    Tap,

    /// <summary>Press and release at a point inside one frame (a touchpad's tap-to-click).</summary>
    QuickTap,

    /// <summary>The button goes down at a point and stays down.</summary>
    Press,

    /// <summary>A held button comes up where the pointer is.</summary>
    Release,

    /// <summary>Press at a point, move to another over some frames, release there.</summary>
    Drag,

    /// <summary>Press at a point and keep it down for some frames, wobbling a little, then release.</summary>
    Hold,

    /// <summary>A tap on the centre of a button that a touch would reach now, by name.</summary>
    Button,

    /// <summary>A tap (or a same-frame tap) on the centre of a stage object with an active trigger area, by name.</summary>
    Touch,

    /// <summary>The next step of one of the current stage's walkthroughs.</summary>
    Walk,

    /// <summary>Presses the visible controls that lead back to the title, for up to a few seconds.</summary>
    TitleRoute,

    /// <summary>The back key (Esc, a mouse's back button), as the host hands it to the game.</summary>
    Back,

    /// <summary>The game screen changes size, as a resized window does.</summary>
    Resize,

    /// <summary>Nothing but frames passing.</summary>
    Wait,
}

namespace Velmorada.Content.Walkthroughs;

/// <summary>The kinds of player action a walkthrough is made of.</summary>
public enum WalkKind
{
    /// <summary>Touch and release a stage object.</summary>
    Tap,
    /// <summary>Drag an item from the bar onto a stage object.</summary>
    Drag,
    /// <summary>Keep the finger on a stage object for some seconds.</summary>
    Hold,
    /// <summary>Press a UI button found by its object name.</summary>
    Press,
    /// <summary>Do nothing for some seconds.</summary>
    Wait,
    /// <summary>Press the slide control to the right half.</summary>
    SlideRight,
    /// <summary>Press the slide control to the left half.</summary>
    SlideLeft,
}

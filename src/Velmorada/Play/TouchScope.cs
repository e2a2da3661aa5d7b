namespace Velmorada.Play;

/// <summary>How long a block on touch may last at most: until its holder releases it, or also until the stage is left.</summary>
public enum TouchScope
{
    /// <summary>Belongs to the stage in play (the start caption, a step, a pick-up display, the hint offer, an ending): leaving the stage releases it.</summary>
    Stage,

    /// <summary>Belongs to a screen around the stages (the option panel, a camera slide, a full-screen ad card): only its holder releases it.</summary>
    Screen,
}

using System.Numerics;
using Engine;
using Velmorada.Content.Stages;

namespace Velmorada.Content.Kit;

/// <summary>The screens' own art: nine-slice panels and buttons (white, tinted where used) and the icons.</summary>
public static class UiArt
{
    /// <summary>A rounded panel, 32 px corners.</summary>
    public static Sprite Panel => Art.Get("panel_9slice", 100f, new Vector4(32f));

    /// <summary>A rounded panel with a dark outline, 48 px corners.</summary>
    public static Sprite Card => Art.Get("panel_outline_9slice", 100f, new Vector4(48f));

    /// <summary>A button face with a lip at the bottom, 72 px corners.</summary>
    public static Sprite ButtonFace => Art.Get("button_9slice", 100f, new Vector4(72f));

    public static Sprite RoundButton => Art.Get("button_round");

    public static Sprite Icon(string name) => Art.Get(name);
}

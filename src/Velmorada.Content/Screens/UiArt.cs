using System.Numerics;
using Engine;

namespace Velmorada.Content.Screens;

/// <summary>The screens' own art: nine-slice panels and buttons (white, tinted where used) and the icons.</summary>
public static class UiArt
{
    /// <summary>A rounded panel, 32 px corners.</summary>
    public static Sprite Panel => SpriteLibrary.Get("panel_9slice", 100f, new Vector4(32f));

    /// <summary>A rounded panel with a dark outline, 48 px corners.</summary>
    public static Sprite Card => SpriteLibrary.Get("panel_outline_9slice", 100f, new Vector4(48f));

    /// <summary>A button face with a lip at the bottom, 72 px corners.</summary>
    public static Sprite ButtonFace => SpriteLibrary.Get("button_9slice", 100f, new Vector4(72f));

    public static Sprite RoundButton => SpriteLibrary.Get("button_round");

    public static Sprite Bubble => SpriteLibrary.Get("speech_bubble_9slice", 100f, new Vector4(64f));

    public static Sprite Icon(string name) => SpriteLibrary.Get(name);
}

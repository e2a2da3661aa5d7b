using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Texts;

namespace Velmorada.Content.Kit;

/// <summary>The screens' building blocks on top of <see cref="UIBuild"/>: cards, captions and buttons in the game's look.</summary>
public static class UiKit
{
    /// <summary>A full-screen dimmer that also keeps touches from what lies below.</summary>
    public static Image Dim(string name, UIParent parent, float alpha = 0.55f) =>
        UIBuild.Panel(name, parent, Palette.Shade.WithAlpha(alpha));

    /// <summary>An outlined rounded card.</summary>
    public static Image Card(string name, UIParent parent, Vector2 anchor, Vector2 size, Vector2 pos, Color? color = null)
    {
        var card = UIBuild.Image(name, parent, anchor, size, pos, UiArt.Card, color ?? Palette.Paper, ImageType.Sliced);
        return card;
    }

    /// <summary>A soft rounded plate without outline.</summary>
    public static Image Plate(string name, UIParent parent, Vector2 anchor, Vector2 size, Vector2 pos, Color color)
    {
        var plate = UIBuild.Image(name, parent, anchor, size, pos, UiArt.Panel, color, ImageType.Sliced);
        plate.RaycastTarget = false;
        return plate;
    }

    /// <summary>
    /// A caption in the game's ink with a light outline, showing the text of <paramref name="key"/> in the player's
    /// language; an empty key leaves the text to the code that fills it.
    /// </summary>
    public static Text Caption(string name, UIParent parent, string key, float size, Vector2 anchor, Vector2 box, Vector2 pos,
        Color? color = null, Color? outline = null, TextAlignment alignment = TextAlignment.Center)
    {
        var text = UIBuild.Text(name, parent, "", size, anchor, box, pos, color ?? Palette.Ink, alignment);
        text.RaycastTarget = false;
        if (key.Length > 0) LocalizedText.Bind(text, key);
        if (outline is { } o)
        {
            text.OutlineColor = o;
            text.OutlineWidth = MathF.Max(2f, size * 0.07f);
        }
        return text;
    }

    /// <summary>A picture that does not catch touches.</summary>
    public static Image Picture(string name, UIParent parent, string sprite, Vector2 anchor, Vector2 size, Vector2 pos = default)
    {
        var image = UIBuild.Image(name, parent, anchor, size, pos, UiArt.Icon(sprite));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A wide button: a tinted face with an icon on the left and the label of <paramref name="label"/>, a text key.</summary>
    public static Button Wide(string name, UIParent parent, Vector2 anchor, Vector2 size, Vector2 pos, string label, string? icon,
        Color face, Action? onClick, Color? labelColor = null)
    {
        var button = UIBuild.Button(name, parent, anchor, size, pos, onClick, UiArt.ButtonFace, face);
        var image = (Image)button.TargetGraphic!;
        image.PixelsPerUnitMultiplier = 1.4f;
        float iconSize = size.Y * 0.58f;
        // The label takes the room right of the icon, less a margin on each side.
        float textLeft = 24f;
        if (icon != null)
        {
            Picture("Icon", button, icon, Anchor.Left, new Vector2(iconSize, iconSize), new Vector2(size.Y * 0.06f, size.Y * 0.04f));
            textLeft = size.Y * 0.06f + iconSize + 10f;
        }
        float textWidth = size.X - textLeft - 24f;
        var text = Caption("Label", button, label, size.Y * 0.38f, Anchor.Center, new Vector2(textWidth, size.Y * 0.6f),
            new Vector2(textLeft + textWidth / 2f - size.X / 2f, size.Y * 0.04f), labelColor ?? Palette.Ink);
        text.GameObject.Transform.SetAsFirstSibling();
        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button Round(string name, UIParent parent, Vector2 anchor, float size, Vector2 pos, string icon, Color face, Action? onClick)
    {
        var button = UIBuild.Button(name, parent, anchor, new Vector2(size, size), pos, onClick, UiArt.RoundButton, face);
        Picture("Icon", button, icon, Anchor.Center, new Vector2(size * 0.56f, size * 0.56f), new Vector2(0f, size * 0.04f));
        return button;
    }

    /// <summary>A short tag of text on a plate, such as "NEW" or a count; <paramref name="value"/> is a text key.</summary>
    public static Text Tag(string name, UIParent parent, string value, Vector2 anchor, Vector2 size, Vector2 pos, Color plate, Color ink)
    {
        var back = Plate(name, parent, anchor, size, pos, plate);
        return Caption("Text", back, value, size.Y * 0.62f, Anchor.Center, size, Vector2.Zero, ink);
    }
}

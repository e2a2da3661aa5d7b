using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Short builders for UI built in code. Each creates one object under <c>parent</c> (or a detached root for
/// <see cref="UIParent.None"/>), anchored and pivoted at <c>anchor</c> (see <see cref="Anchor"/>), of <c>size</c>, at the
/// anchored position <c>pos</c>, and returns its main component; reach the object through <c>.GameObject</c>.
/// <code>
/// var canvas = UIBuild.Canvas("UI", scene);
/// var panel = UIBuild.Panel("Option", canvas, new Color(0, 0, 0, 0.6f));
/// UIBuild.Text("Title", panel, "Option", 72, Anchor.Top, new(900, 120), new(0, -160));
/// UIBuild.Button("Close", panel, Anchor.Bottom, new(400, 140), new(0, 200), () => panel.GameObject.SetActive(false), label: "Close");
/// </code>
/// </summary>
public static class UIBuild
{
    /// <summary>A canvas root; added to <paramref name="scene"/> when one is given, else left detached.</summary>
    public static Canvas Canvas(string name, Scene? scene = null, int sortOrder = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent(new Canvas { SortOrder = sortOrder });
        scene?.Add(obj);
        return canvas;
    }

    /// <summary>An empty rectangle (a group or a layout anchor).</summary>
    public static RectTransform Rect(string name, UIParent parent, Vector2 anchor, Vector2 size, Vector2 pos = default)
    {
        var obj = new GameObject(name);
        var rt = obj.AddComponent<RectTransform>();
        if (parent.Transform != null) obj.Transform.SetParent(parent.Transform, false);
        return rt.Place(anchor, size, pos);
    }

    /// <summary>A rectangle stretched over the whole parent, inset on every side.</summary>
    public static RectTransform Stretch(string name, UIParent parent, float inset = 0f)
    {
        var rt = Rect(name, parent, Anchor.Center, Vector2.Zero);
        return rt.Stretch(inset);
    }

    /// <summary>A picture, or a solid rectangle of <paramref name="color"/> without a sprite.</summary>
    public static Image Image(string name, UIParent parent, Vector2 anchor, Vector2 size, Vector2 pos = default,
        Sprite? sprite = null, Color? color = null, ImageType type = ImageType.Simple)
    {
        var rt = Rect(name, parent, anchor, size, pos);
        return rt.GameObject.AddComponent(new Image { Sprite = sprite, Color = color ?? Color.White, Type = type });
    }

    /// <summary>A full-parent image: a panel background, a dimmer or a touch blocker.</summary>
    public static Image Panel(string name, UIParent parent, Color color, Sprite? sprite = null, ImageType type = ImageType.Simple)
    {
        var rt = Stretch(name, parent);
        return rt.GameObject.AddComponent(new Image { Sprite = sprite, Color = color, Type = type });
    }

    /// <summary>A text of line height <paramref name="fontSize"/> (canvas units); black unless <paramref name="color"/> is given.</summary>
    public static Text Text(string name, UIParent parent, string value, float fontSize, Vector2 anchor, Vector2 size, Vector2 pos = default,
        Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var rt = Rect(name, parent, anchor, size, pos);
        return rt.GameObject.AddComponent(new Text { Value = value, FontSize = fontSize, Color = color ?? Color.Black, Alignment = alignment });
    }

    /// <summary>
    /// A button: an image (the tinted target graphic; sliced when the sprite has borders) with an optional click
    /// handler and an optional label, which becomes child 0 stretched over the button and does not catch presses
    /// itself (the button's image under it does).
    /// </summary>
    public static Button Button(string name, UIParent parent, Vector2 anchor, Vector2 size, Vector2 pos = default, Action? onClick = null,
        Sprite? sprite = null, Color? color = null, string? label = null, float fontSize = 48f, Color? labelColor = null)
    {
        var image = Image(name, parent, anchor, size, pos, sprite, color, sprite != null && sprite.Border != default ? ImageType.Sliced : ImageType.Simple);
        if (label != null)
        {
            var text = Stretch("Label", image).GameObject.AddComponent(new Text { Value = label, FontSize = fontSize, Color = labelColor ?? Color.Black });
            text.RaycastTarget = false;
        }
        var button = new Button();
        button.TargetGraphic = image;
        if (onClick != null) button.AddListener(onClick);
        return image.GameObject.AddComponent(button);
    }

    /// <summary>A grid container: cells of <paramref name="cellSize"/>, <paramref name="columns"/> per row.</summary>
    public static GridLayoutGroup Grid(string name, UIParent parent, Vector2 anchor, Vector2 size, Vector2 pos, Vector2 cellSize, int columns,
        Vector2? spacing = null, Vector4 padding = default)
    {
        var rt = Rect(name, parent, anchor, size, pos);
        return rt.GameObject.AddComponent(new GridLayoutGroup { CellSize = cellSize, Columns = columns, Spacing = spacing ?? new Vector2(20, 20), Padding = padding });
    }

    /// <summary>
    /// A vertical scroll view: the scroll object, a stretched viewport child ("Viewport", clipping) and a content child
    /// ("Content") stretched across the viewport's width and anchored to its top, <paramref name="contentHeight"/> tall.
    /// For a long grid put a <see cref="GridLayoutGroup"/> with <see cref="GridLayoutGroup.FitHeight"/> on the content.
    /// </summary>
    public static ScrollRect ScrollView(string name, UIParent parent, Vector2 anchor, Vector2 size, Vector2 pos = default, float contentHeight = 0f)
    {
        var rt = Rect(name, parent, anchor, size, pos);
        var viewport = Stretch("Viewport", rt);
        var content = Rect("Content", viewport, Anchor.Top, new Vector2(0f, contentHeight));
        content.SetAnchors(Anchor.TopLeft, Anchor.TopRight);
        var scroll = new ScrollRect { Viewport = viewport, Content = content };
        return rt.GameObject.AddComponent(scroll);
    }
}

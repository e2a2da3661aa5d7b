using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Ads;
using Velmorada.Content.Screens;

namespace Velmorada.Content.Stages;

/// <summary>
/// A stage's own user interface: a canvas that is a child of the stage root, so that its buttons and panels
/// are destroyed with the stage at every result, retry and return. It draws above the world and below the
/// game's screen (header, pick-up display, messages, result panels and the stage start caption). Its buttons
/// ride on world points (<see cref="WorldPin"/>) and keep to the input block (<see cref="InputGate"/>); keep them
/// off trigger areas, since a touch on a button also reaches the world under it.
/// </summary>
public static class StageCanvas
{
    /// <summary>Below the game's screen, which draws at 0.</summary>
    public const int SortOrder = -1;

    /// <summary>Canvas units per world unit (the 1080-wide canvas spans the 6 units of one half).</summary>
    public const float PerUnit = 1f / WorldRig.UnitsPerCanvas;

    /// <summary>The canvas, as the child "StageUI" of the stage root.</summary>
    public static Canvas Build(StageBuilder stage)
    {
        var obj = new GameObject("StageUI");
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent(new Canvas { SortOrder = SortOrder });
        obj.Transform.SetParent(stage.Root.Transform, false);
        return canvas;
    }

    /// <summary>A group stretched over its parent: hiding it hides every button in it at once.</summary>
    public static RectTransform Group(string name, UIParent parent) => UIBuild.Stretch(name, parent);

    /// <summary>
    /// A round button with an icon that sits on <paramref name="target"/> plus <paramref name="offset"/> (world units);
    /// <paramref name="onClick"/> runs only while touch is free.
    /// </summary>
    public static Button PinnedButton(string name, UIParent parent, GameObject target, Vector2 offset, float size, string icon, Color face,
        Action onClick)
    {
        var button = UiKit.Round(name, parent, Anchor.Center, size, CanvasPoint(target, offset), icon, face, InputGate.Guard(onClick));
        Pin(button, target, offset);
        return button;
    }

    /// <summary>A button drawn as a picture alone (the thing itself is the button), sitting on a world point; gated like <see cref="PinnedButton"/>.</summary>
    public static Button PinnedPicture(string name, UIParent parent, GameObject target, Vector2 offset, Vector2 size, string sprite,
        Action onClick)
    {
        var button = UIBuild.Button(name, parent, Anchor.Center, size, CanvasPoint(target, offset), InputGate.Guard(onClick), Art.Get(sprite));
        ((Image)button.TargetGraphic!).PreserveAspect = true;
        Pin(button, target, offset);
        return button;
    }

    /// <summary>
    /// Adds rings around UI elements to the stage's hint (they stay in the canvas, drawn over the element, and
    /// are hidden until the hint shows them).
    /// </summary>
    public static void AddHintRings(HintObj hint, float size, params UIParent[] around)
    {
        var marks = new GameObject?[hint.hintObj.Length + around.Length];
        hint.hintObj.CopyTo(marks, 0);
        for (int i = 0; i < around.Length; i++)
        {
            var ring = UiKit.Picture("HintRing", around[i], "hint_circle", Anchor.Center, new Vector2(size, size));
            ring.Color = Palette.Coral;
            ring.GameObject.SetActive(false);
            marks[hint.hintObj.Length + i] = ring.GameObject;
        }
        hint.hintObj = marks;
    }

    private static void Pin(Button button, GameObject target, Vector2 offset)
    {
        button.GameObject.AddComponent(new WorldPin { target = target.Transform, offset = offset });
        button.GameObject.AddComponent(new InputGate { button = button });
    }

    // Where the element starts, before its pin first follows the camera: the stage point seen from the left half.
    private static Vector2 CanvasPoint(GameObject target, Vector2 offset)
    {
        var p = target.Transform.Position;
        return (new Vector2(p.X, p.Y) + offset) * PerUnit;
    }
}

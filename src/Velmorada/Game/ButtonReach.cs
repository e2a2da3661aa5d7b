using System.Numerics;
using Engine;
using Engine.UI;

namespace Velmorada.Game;

/// <summary>
/// Whether a tap at a button's centre would press it: the button is live, shown, pressable and the topmost button
/// under that point (nothing covers it: no dimmer, card or advertisement). Keys press buttons only under this rule.
/// </summary>
public static class ButtonReach
{
    public static bool Reachable(Button? button)
    {
        if (!button.IsAlive() || !button!.IsActiveAndEnabled || !button.Interactable) return false;
        var scene = button.GameObject.Scene;
        if (scene == null) return false;
        var hit = scene.UI.Raycast(ScreenCentre(button));
        for (Transform? t = hit?.Transform; t != null; t = t.Parent)
        {
            var b = t.GameObject.GetComponent<Button>();
            if (b != null) return ReferenceEquals(b, button);
        }
        return false;
    }

    /// <summary>The button's centre in game-screen pixels.</summary>
    public static Vector2 ScreenCentre(Button button)
    {
        var rect = button.GetComponent<RectTransform>();
        var canvas = Canvas.Of(button.Transform);
        if (rect == null || canvas == null) return Vector2.Zero;
        var (min, max) = rect.CanvasRect();
        return canvas.CanvasToScreen((min + max) / 2f);
    }
}

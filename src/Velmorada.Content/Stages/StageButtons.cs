using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Screens;
using Velmorada.Game;

namespace Velmorada.Content.Stages;

/// <summary>
/// Buttons that belong to a stage: a canvas of the stage's own ("StageUI", drawn under the game's screen so that
/// messages, panels and the header stay on top) holding touch pads laid over stage art. A pad has no picture of
/// its own: what the player sees and presses is the art under it. Pads are for one-sided stages, where the
/// camera stays on the half the canvas covers.
/// </summary>
public static class StageButtons
{
    public const string CanvasName = "StageUI";

    /// <summary>
    /// A pad over the world rectangle at <paramref name="centre"/> of <paramref name="size"/> (as seen with the
    /// camera on the left half) that runs <paramref name="onPress"/> when pressed while touch is free.
    /// </summary>
    public static Button Pad(StageBuilder stage, string name, Vector2 centre, Vector2 size, Action onPress)
    {
        var canvas = StageCanvas(stage);
        float scale = 1f / WorldRig.UnitsPerCanvas;
        var button = UIBuild.Button(name, canvas, Anchor.Center, size * scale, centre * scale, () =>
        {
            // Like every stage touch, a press does nothing while a clip, a pick-up or a panel holds the input block.
            if (GM.Instance is { notTap: true }) return;
            onPress();
        }, color: Color.Clear);
        button.NormalColor = Color.Clear;
        button.PressedColor = Color.Clear;
        button.DisabledColor = Color.Clear;
        return button;
    }

    private static Canvas StageCanvas(StageBuilder stage)
    {
        var existing = stage.Root.Transform.Find(CanvasName);
        if (existing != null) return existing.GameObject.GetComponent<Canvas>()!;
        var canvas = UIBuild.Canvas(CanvasName, sortOrder: -1);
        canvas.Transform.SetParent(stage.Root.Transform, false);
        return canvas;
    }
}

/*
 * Gives UI tests a scene, a canvas and pointer helpers. The input helpers convert a canvas point
 * to screen pixels, pass it to the scene's pointer and tick one frame, so its effects can be
 * asserted as soon as they return. Drawing only collects commands and does not advance time.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A scene with one canvas, and a finger that works in canvas units.</summary>
internal sealed class UITestScene
{
    public UITestScene(float screenWidth = 1080, float screenHeight = 1920)
    {
        Scene = new Scene { ScreenSize = new Vector2(screenWidth, screenHeight) };
        Canvas = UIBuild.Canvas("UI", Scene);
    }

    public Scene Scene { get; }
    public Canvas Canvas { get; }

    public void Frame() => Scene.Tick(1f / 45f);

    public void Press(Vector2 canvasPoint)
    {
        Scene.Pointer.Press(Canvas.CanvasToScreen(canvasPoint));
        Frame();
    }

    public void Move(Vector2 canvasPoint)
    {
        Scene.Pointer.Move(Canvas.CanvasToScreen(canvasPoint));
        Frame();
    }

    public void Release()
    {
        Scene.Pointer.Release();
        Frame();
    }

    /// <summary>
    /// Press and release fall in separate frames, so the scene handles the press before the release
    /// arrives.
    /// </summary>
    public void Tap(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release();
    }

    public void Wheel(Vector2 canvasPoint, float notches)
    {
        // The pointer moves first because the wheel acts on the view beneath it.
        Scene.Pointer.Move(Canvas.CanvasToScreen(canvasPoint));
        Scene.Pointer.SetWheel(notches);
        Frame();
    }

    /// <summary>
    /// Returns a copy from a new list, so an earlier result stays valid after later calls.
    /// </summary>
    public DrawCommand[] Draw()
    {
        var list = new DrawList();
        Scene.Rendering.Collect(list);
        return list.AsSpan().ToArray();
    }

    /// <summary>The draw commands of one graphic (matched by sprite or text).</summary>
    public DrawCommand Single(Func<DrawCommand, bool> match) => Assert.Single(Draw(), c => match(c));
}

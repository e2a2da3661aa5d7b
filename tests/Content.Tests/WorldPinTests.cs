/*
 * Slides a camera while a button is pinned to a world point, and after each frame compares the
 * button's centre with that point as the camera projects it. A pin placed before the camera has
 * moved would trail by a frame and fail during the slide, though it would look right at rest.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Content.Stages;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>Stage buttons ride on their world point: through a camera slide, on every frame of it.</summary>
public sealed class WorldPinTests
{
    [Theory]
    [InlineData(1080f, 1920f)]
    [InlineData(1080f, 2340f)]
    public void A_pinned_rectangle_stays_on_its_world_point_on_every_frame_of_a_camera_slide(float width, float height)
    {
        var scene = new Scene { ScreenSize = new Vector2(width, height) };
        var camObj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camObj.Transform.Position = new Vector3(0f, 0f, -10f);
        // Keeps the visible width the same on both screens: at 1080 by 1920 the factors cancel to
        // 1, at 1080 by 2340 they give about 1.22, so the view grows in height alone.
        var cam = camObj.AddComponent(new Camera { OrthographicSize = StageBuilder.HalfHeight * height / width * 9f / 16f });
        scene.Add(camObj);
        var target = new GameObject("Panel");
        target.Transform.Position = new Vector3(4.5f, 1f, 0f);
        scene.Add(target);
        var canvas = UIBuild.Canvas("StageUI", scene, StageCanvas.SortOrder);
        var rect = UIBuild.Rect("Button", canvas, Anchor.Center, new Vector2(120f, 120f));
        var offset = new Vector2(0f, 0.4f);
        rect.GameObject.AddComponent(new WorldPin { target = target.Transform, offset = offset });

        camObj.Transform.TweenMoveX(StageBuilder.RightHalfX, 0.3f);
        for (int frame = 0; frame < 20; frame++)
        {
            scene.Tick(FrameRate.Step);
            var expected = cam.WorldToScreenPoint(target.Transform.Position + new Vector3(offset, 0f));
            var (min, max) = rect.CanvasRect();
            // Both points are compared in screen pixels, so the centre is taken out of canvas
            // units first.
            var actual = canvas.CanvasToScreen((min + max) / 2f);
            Assert.Equal(expected.X, actual.X, 1);
            Assert.Equal(expected.Y, actual.Y, 1);
        }
        // Proves that the slide really ran and finished within the 20 frames; a camera at rest
        // would make the loop pass for nothing.
        Assert.Equal(StageBuilder.RightHalfX, camObj.Transform.Position.X, 3);
    }
}

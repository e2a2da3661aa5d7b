using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Content.Stages;
using Velmorada.Desktop.Rendering;
using Velmorada.Texts;

namespace Desktop.Tests;

/// <summary>
/// Nothing the player reads is drawn smaller than <see cref="MinimumPixels"/> at the default window of 540 by 960,
/// for every text of every screen, the advertisement and toast layers and every stage. A text's size is its em, as
/// sizes of type go: the width of a full-width character of the game font (a text's line is taller than its em).
/// </summary>
public sealed class TextSizeTests
{
    public const float MinimumPixels = 16f;
    private static readonly Vector2 Window = new(540f, 960f);

    [Fact]
    public void Every_text_of_every_screen_and_stage_is_at_least_16_pixels_tall_at_540_by_960()
    {
        float cap = EmPerLine();
        Services.Platform = new HeadlessPlatform();
        var scene = new Scene { ScreenSize = Window };
        GameScene.Build(scene, new GameSceneOptions(TestAds: true));
        // The layers made on first use: the simulated advertisements and the toast.
        Velmorada.Platform.SimulatedAdScreen.Create(scene);
        Velmorada.Platform.Toast.Post("toast");
        // The album makes its cells from their templates in its first frames.
        for (int i = 0; i < 3; i++) scene.Tick(Velmorada.Util.FrameRate.Step);
        var small = new List<string>();

        // The UI canvas spans the screen's width: 1080 canvas units across 540 pixels.
        float canvasScale = Window.X / 1080f;
        foreach (var root in scene.Roots) WalkUi(root.Transform, "", canvasScale, cap, small);

        // World texts: the camera shows the stage's design height over the window's height at 9:16.
        float worldScale = Window.Y / (2f * StageBuilder.HalfHeight);
        foreach (var stage in StageCatalog.Default.Stages) WalkWorld(stage.BuildRoot().Transform, stage.TemplateName + "/", worldScale, cap, small);

        Assert.True(small.Count == 0, $"Texts smaller than {MinimumPixels} px at 540x960:\n" + string.Join("\n", small));
    }

    private static void WalkUi(Transform t, string path, float scale, float cap, List<string> small)
    {
        var here = path + t.GameObject.Name;
        foreach (var c in t.GameObject.Components)
            if (c is Text text && Shown(text.Value, text.GameObject))
            {
                float px = text.FontSize * scale * cap;
                if (px < MinimumPixels - 0.01f) small.Add($"  {here}: {px:0.0} px (font size {text.FontSize:0})");
            }
        for (int i = 0; i < t.ChildCount; i++) WalkUi(t.GetChild(i), here + "/", scale, cap, small);
    }

    private static void WalkWorld(Transform t, string path, float scale, float cap, List<string> small)
    {
        var here = path + t.GameObject.Name;
        foreach (var c in t.GameObject.Components)
            if (c is TextRenderer text)
            {
                var s = t.LossyScale;
                float px = text.FontSize * MathF.Abs(s.Y) * scale * cap;
                if (px < MinimumPixels - 0.01f) small.Add($"  {here}: {px:0.0} px (font size {text.FontSize:0.00})");
            }
        for (int i = 0; i < t.ChildCount; i++) WalkWorld(t.GetChild(i), here + "/", scale, cap, small);
    }

    // A text the game fills in later (empty now) is measured too: it will be read.
    private static bool Shown(string value, GameObject obj) => true;

    // The em of the game font in line heights: a full-width character advances exactly one em.
    private static float EmPerLine()
    {
        var path = FontLocator.FromAssets(AssetPaths.Resolve("fonts"));
        Assert.NotNull(path);
        var font = FontAdvances.Load(path!, ['あ']);
        Assert.NotNull(font);
        float em = font!.Advance('あ');
        Assert.InRange(em, 0.5f, 1f);
        return em;
    }
}

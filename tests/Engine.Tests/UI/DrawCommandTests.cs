/*
 * Checks the draw commands that UI components turn into: fill, nine-slice borders, aspect fitting,
 * transforms, skipping and order. A test builds a fresh scene through UIBuild, changes some
 * properties, then collects commands through UITestScene, whose Single also fails when a second
 * command matches. Expected positions are canvas units with the origin at the centre and y up, so
 * the default 1080 x 1920 screen runs from (-540, -960) to (540, 960).
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawCommandTests
{
    /// <summary>
    /// The two 20s make 40 units of side border, which the 20-wide case below cannot hold. The two
    /// 10s fit easily in its height of 200, so width alone decides the scale.
    /// </summary>
    private static readonly Sprite Panel = new("sprites/panel", 64, 64, border: new Vector4(20, 10, 20, 10));
    /// <summary>
    /// Twice as wide as high, so fitting it into a square has to leave room above and below.
    /// </summary>
    private static readonly Sprite Wide = new("sprites/wide", 200, 100);

    [Fact]
    public void A_filled_image_draws_its_fill_and_an_empty_one_draws_nothing()
    {
        var ui = new UITestScene();
        var bar = UIBuild.Image("Bar", ui.Canvas, Anchor.Center, new Vector2(600, 40), type: ImageType.FilledHorizontal);
        bar.FillAmount = 0.25f;
        var cmd = ui.Single(c => c.Kind == DrawKind.Sprite);
        Assert.Equal(ImageDrawMode.FilledHorizontal, cmd.Mode);
        Assert.Equal(0.25f, cmd.Fill);
        Assert.Equal(new Vector2(600, 40), cmd.Size);
        // Out-of-range fills are clamped: -1 counts as empty and yields no command at all, while 3
        // is drawn as a full bar with Fill 1.
        bar.FillAmount = -1f;
        Assert.Empty(ui.Draw());
        bar.FillAmount = 3f;
        Assert.Equal(1f, ui.Single(c => c.Kind == DrawKind.Sprite).Fill);
    }

    [Theory]
    [InlineData(300, 200, 1f, 1f)]      // room for the borders: one canvas unit per sprite pixel
    [InlineData(300, 200, 2f, 0.5f)]    // a multiplier of 2 halves them
    [InlineData(20, 200, 1f, 0.5f)]     // narrower than both side borders: they shrink to meet
    public void A_sliced_image_draws_a_nine_slice_with_its_border_scale(float w, float h, float multiplier, float borderScale)
    {
        var ui = new UITestScene();
        var image = UIBuild.Image("Window", ui.Canvas, Anchor.Center, new Vector2(w, h), sprite: Panel, type: ImageType.Sliced);
        image.PixelsPerUnitMultiplier = multiplier;
        var cmd = ui.Single(c => c.Kind == DrawKind.Sprite);
        Assert.Equal(ImageDrawMode.Sliced, cmd.Mode);
        Assert.Same(Panel, cmd.Sprite);
        // The scale is 1 / multiplier while the borders fit. At width 20 the side borders need 20
        // + 20 = 40, so they shrink by 20 / 40 = 0.5.
        Assert.Equal(borderScale, cmd.BorderScale, 4);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_centred_in_the_rect()
    {
        var ui = new UITestScene();
        var image = UIBuild.Image("Pic", ui.Canvas, Anchor.TopLeft, new Vector2(300, 300), new Vector2(100, -100), Wide);
        image.PreserveAspect = true;
        var cmd = ui.Single(c => c.Kind == DrawKind.Sprite);
        // The 200 x 100 sprite grows by 300 / 200 = 1.5, the largest factor that fits the square,
        // giving 300 x 150.
        Assert.Equal(new Vector2(300, 150), cmd.Size);
        Assert.Equal(new Vector2(0.5f, 0.5f), cmd.Pivot);
        // The image hangs from its top-left pivot, but the fitted command is placed by its centre:
        // the canvas corner (-540, 960), plus the offset (100, -100), plus half the 300 square,
        // gives (-290, 710).
        Assert.Equal(new Vector2(-540 + 100 + 150, 960 - 100 - 150), cmd.Position);
    }

    [Fact]
    public void Commands_carry_the_world_rotation_and_scale_of_the_tree()
    {
        var ui = new UITestScene();
        var group = UIBuild.Rect("Group", ui.Canvas, Anchor.Center, new Vector2(400, 400), new Vector2(100, 0));
        // Scale and rotation go on the parent only, so whatever the icon's command shows of them
        // was inherited.
        group.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        group.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        UIBuild.Image("Icon", group, Anchor.Center, new Vector2(100, 60), new Vector2(100, 0));
        var cmd = ui.Single(c => c.Kind == DrawKind.Sprite);
        Assert.Equal(90f, cmd.Rotation, 3);
        Assert.Equal(new Vector2(50, 30), cmd.Size);
        // The group itself sits at (100, 0), so the icon's turned and halved offset (0, 50) lands
        // at (100, 50).
        Assert.Equal(100f, cmd.Position.X, 3);      // (100, 0) turned a quarter and halved: 50 up
        Assert.Equal(50f, cmd.Position.Y, 3);
        Assert.Equal(DrawSpace.Canvas, cmd.Space);
    }

    [Fact]
    public void Hidden_disabled_flat_and_clear_graphics_are_skipped()
    {
        var ui = new UITestScene();
        // The one graphic that should survive. The others fail for different reasons: inactive
        // object, disabled component, fully transparent colour, a parent scaled to zero, and empty
        // text.
        var shown = UIBuild.Image("Shown", ui.Canvas, Anchor.Center, new Vector2(10, 10));
        UIBuild.Image("Inactive", ui.Canvas, Anchor.Center, new Vector2(10, 10)).GameObject.SetActive(false);
        UIBuild.Image("Disabled", ui.Canvas, Anchor.Center, new Vector2(10, 10)).Enabled = false;
        UIBuild.Image("Clear", ui.Canvas, Anchor.Center, new Vector2(10, 10), color: Color.Clear);
        var popping = UIBuild.Rect("Popping", ui.Canvas, Anchor.Center, new Vector2(10, 10));
        popping.Transform.LocalScale = Vector3.Zero;
        UIBuild.Text("Caption", popping, "Clear!", 48, Anchor.Center, new Vector2(10, 10));
        UIBuild.Text("Empty", ui.Canvas, "", 48, Anchor.Center, new Vector2(10, 10));

        var cmd = Assert.Single(ui.Draw());
        Assert.Equal(new Vector2(10, 10), cmd.Size);
        // Restoring the scale brings the caption back, which shows that the zero scale was hiding
        // it. Single also proves that the empty text still yields no command.
        popping.Transform.LocalScale = Vector3.One;
        var text = ui.Single(c => c.Kind == DrawKind.Text);
        Assert.Equal("Clear!", text.Text);
        Assert.NotNull(shown);
    }

    [Fact]
    public void Text_commands_carry_size_alignment_and_outline()
    {
        var ui = new UITestScene();
        var text = UIBuild.Text("T", ui.Canvas, "Stage 1", 60, Anchor.Top, new Vector2(800, 100), new Vector2(0, -50), Color.White, TextAlignment.Left);
        text.OutlineColor = Color.Black;
        text.OutlineWidth = 4;
        text.Transform.LocalScale = new Vector3(2, 2, 1);
        var cmd = ui.Single(c => c.Kind == DrawKind.Text);
        // The local scale of 2 is folded into the command: font 60 becomes 120, outline 4 becomes
        // 8, and the size below doubles too.
        Assert.Equal((120f, 8f, TextAlignment.Left), (cmd.FontSize, cmd.OutlineWidth, cmd.Alignment));
        Assert.Equal(new Vector2(1600, 200), cmd.Size);
        Assert.Equal(new Vector2(0.5f, 1f), cmd.Pivot);
        // Scaling happens about the text's own pivot, so the offset is not doubled: 960 - 50 =
        // 910.
        Assert.Equal(new Vector2(0, 910), cmd.Position);
        Assert.Equal(Color.White, cmd.Color);
    }

    [Fact]
    public void Canvases_draw_after_the_world_by_sort_order_then_root_order()
    {
        var ui = new UITestScene();
        var world = new GameObject("Sprite");
        // A sorting order far above the top canvas's 5, to show that it does not lift a world
        // sprite over the UI.
        world.AddComponent(new SpriteRenderer { SortingOrder = 100 });
        ui.Scene.Add(world);
        // Canvases and texts are created in an order that differs from the expected one, so
        // creation order alone cannot pass. The scene's own canvas came first in its constructor
        // and so precedes Later, which has the same default sort order.
        var top = UIBuild.Canvas("Top", ui.Scene, sortOrder: 5);
        var later = UIBuild.Canvas("Later", ui.Scene);
        UIBuild.Text("a", top, "top", 10, Anchor.Center, new Vector2(10, 10));
        UIBuild.Text("b", later, "later", 10, Anchor.Center, new Vector2(10, 10));
        UIBuild.Text("c", ui.Canvas, "first", 10, Anchor.Center, new Vector2(10, 10));

        var draws = ui.Draw();
        Assert.Equal(DrawSpace.World, draws[0].Space);
        Assert.Equal(new[] { "first", "later", "top" }, draws.Skip(1).Select(c => c.Text).ToArray());
    }
}

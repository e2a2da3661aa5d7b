using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list into the window: world commands through the main camera, canvas commands through the
/// canvas mapping, all inside the game screen. Rotation in commands is degrees counter-clockwise in y-up space, which
/// is Raylib's clockwise in y-down window space negated. Blending is premultiplied (textures and tints alike).
/// Nothing here allocates in a steady frame.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    /// <summary>The colour of the bars beside the game screen on a wide window.</summary>
    public static readonly Raylib_cs.Color BarColor = new(10, 10, 14, 255);

    private static readonly Engine.Color NoCameraBackground = new(0.08f, 0.08f, 0.1f);

    private readonly TextureCache _textures = new(afterNewSet: Platform.ProcessMemory.ReturnFree);
    private readonly TextWrapper _wrapper = new();
    private readonly ClipStack _clips = new();

    public RaylibRenderer(GameFont font) => Font = font;

    public GameFont Font { get; }

    public int TextureCount => _textures.Count;

    /// <summary>Before drawing: loads the textures the frame needs that are new, several at once.</summary>
    public void PrepareTextures(DrawList list) => _textures.Prefetch(list);

    /// <summary>Waits for the textures still loading, so that the next frame drawn is complete.</summary>
    public void FinishTextures() => _textures.Finish();

    /// <summary>The textures loaded now: the loaded set, for the benchmark.</summary>
    public IEnumerable<string> LoadedTextures => _textures.LoadedPaths;

    /// <summary>Before drawing: makes sure the font holds every character the frame's texts use.</summary>
    public void PrepareText(DrawList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind == DrawKind.Text && cmd.Text != null) Font.Request(cmd.Text);
        }
        Font.Prepare();
    }

    /// <summary>Draws the list; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list, in ScreenLayout layout)
    {
        var camera = Camera.Main;
        var world = camera != null
            ? SpaceMapping.ForCamera(layout, new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y), camera.OrthographicSize)
            : SpaceMapping.ForCamera(layout, Vector2.Zero, 5f);
        var canvas = SpaceMapping.ForCanvas(layout);
        var game = new PixelRect(layout.GameX, layout.GameY, layout.GameWidth, layout.GameHeight);

        Raylib.ClearBackground(BarColor);
        // Opaque, so premultiplied blending draws it as it is: the whole frame then draws in one blend mode, and a
        // software GL driver has one program fewer to build (the first frame paid several milliseconds for it).
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawRectangle(game.X, game.Y, game.Width, game.Height, ColorConvert.Opaque(camera?.BackgroundColor ?? NoCameraBackground));

        DrawCommands(list, world, canvas, game, worldOnly: false);
    }

    /// <summary>
    /// Draws only the world commands of the list, through <paramref name="world"/>, into <paramref name="target"/> of
    /// the current render target, over the camera's background: a picture of the scene without its UI.
    /// </summary>
    public void DrawWorld(DrawList list, in SpaceMapping world, PixelRect target)
    {
        var camera = Camera.Main;
        Raylib.ClearBackground(ColorConvert.Opaque(camera?.BackgroundColor ?? NoCameraBackground));
        DrawCommands(list, world, world, target, worldOnly: true);
    }

    private void DrawCommands(DrawList list, in SpaceMapping world, in SpaceMapping canvas, PixelRect game, bool worldOnly)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _clips.Reset(game);
        Scissor(game);
        int first = worldOnly ? 0 : HiddenLayers.FirstVisible(list, world, canvas, game);
        for (int i = first; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (worldOnly && cmd.Space != DrawSpace.World) continue;
            var mapping = cmd.Space == DrawSpace.World ? world : canvas;
            switch (cmd.Kind)
            {
                case DrawKind.Sprite: DrawSprite(ref cmd, mapping); break;
                case DrawKind.Text: DrawText(ref cmd, mapping); break;
                case DrawKind.ClipBegin: Scissor(_clips.Push(Bounds(ref cmd, mapping))); break;
                case DrawKind.ClipEnd: Scissor(_clips.Pop()); break;
            }
        }
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    private static void Scissor(PixelRect r) => Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);

    /// <summary>The window-pixel box of a clip command (clip areas are upright).</summary>
    private static PixelRect Bounds(ref DrawCommand cmd, in SpaceMapping m)
    {
        var p = m.ToWindow(cmd.Position);
        float w = cmd.Size.X * m.Scale, h = cmd.Size.Y * m.Scale;
        float left = p.X - cmd.Pivot.X * w, top = p.Y - (1f - cmd.Pivot.Y) * h;
        return PixelRect.Covering(left, top, left + w, top + h);
    }

    private void DrawSprite(ref DrawCommand cmd, in SpaceMapping m)
    {
        float w = cmd.Size.X * m.Scale, h = cmd.Size.Y * m.Scale;
        if (w <= 0f || h <= 0f || cmd.Color.A <= 0f) return;
        var p = m.ToWindow(cmd.Position);
        var tint = ColorConvert.Premultiplied(cmd.Color);
        var origin = new Vector2(cmd.Pivot.X * w, (1f - cmd.Pivot.Y) * h);
        float rotation = -cmd.Rotation;
        float fill = cmd.Mode == ImageDrawMode.FilledHorizontal ? Math.Clamp(cmd.Fill, 0f, 1f) : 1f;
        if (fill <= 0f) return;

        if (cmd.Sprite == null)
        {
            Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, w * fill, h), origin, rotation, tint);
            return;
        }

        // Not drawn until its picture is loaded (a few frames after it first appears).
        if (_textures.Get(cmd.Sprite) is not { } loaded) return;
        var texture = loaded.Texture;
        if (cmd.Mode == ImageDrawMode.Sliced && cmd.Sprite.Border != Vector4.Zero)
        {
            DrawSliced(ref cmd, texture, p, w, h, origin, rotation, tint, m.Scale);
            return;
        }
        var source = new Rectangle(0f, 0f, texture.Width * fill, texture.Height);
        if (cmd.FlipX) source.Width = -source.Width;
        if (cmd.FlipY) source.Height = -source.Height;
        Raylib.DrawTexturePro(texture, source, new Rectangle(p.X, p.Y, w * fill, h), origin, rotation, tint);
    }

    /// <summary>
    /// Nine-slice: Raylib keeps the corners at their pixel size, so the quad is drawn in a frame scaled by the border
    /// scale (window pixels per sprite pixel) and the corners come out at the size the layout asked for.
    /// </summary>
    private static void DrawSliced(ref DrawCommand cmd, Texture2D texture, Vector2 p, float w, float h, Vector2 origin, float rotation, Raylib_cs.Color tint, float scale)
    {
        var border = cmd.Sprite!.Border; // left, bottom, right, top
        float k = (cmd.BorderScale > 0f ? cmd.BorderScale : 1f) * scale;
        int left = Math.Clamp((int)border.X, 0, texture.Width), right = Math.Clamp((int)border.Z, 0, texture.Width - left);
        int top = Math.Clamp((int)border.W, 0, texture.Height), bottom = Math.Clamp((int)border.Y, 0, texture.Height - top);
        var info = new NPatchInfo
        {
            Source = new Rectangle(0f, 0f, texture.Width, texture.Height),
            Left = left,
            Top = top,
            Right = right,
            Bottom = bottom,
            Layout = NPatchLayout.NinePatch,
        };
        Rlgl.PushMatrix();
        Rlgl.Translatef(p.X, p.Y, 0f);
        if (rotation != 0f) Rlgl.Rotatef(rotation, 0f, 0f, 1f);
        Rlgl.Scalef(k, k, 1f);
        Raylib.DrawTextureNPatch(texture, info, new Rectangle(-origin.X / k, -origin.Y / k, w / k, h / k), Vector2.Zero, 0f, tint);
        Rlgl.PopMatrix();
    }

    private void DrawText(ref DrawCommand cmd, in SpaceMapping m)
    {
        var text = cmd.Text;
        if (string.IsNullOrEmpty(text) || cmd.Color.A <= 0f) return;
        float line = cmd.FontSize * m.Scale;
        if (line < 0.5f) return;
        float w = cmd.Size.X * m.Scale, h = cmd.Size.Y * m.Scale;
        _wrapper.Wrap(text, w > 0f ? w / line : 0f, Font);

        var p = m.ToWindow(cmd.Position);
        float left = -cmd.Pivot.X * w, top = -(1f - cmd.Pivot.Y) * h;
        float total = _wrapper.Count * line;
        float y0 = cmd.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => top,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => top + h - total,
            _ => top + (h - total) * 0.5f,
        };

        bool rotated = cmd.Rotation != 0f;
        float ox = p.X, oy = p.Y;
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(p.X, p.Y, 0f);
            Rlgl.Rotatef(-cmd.Rotation, 0f, 0f, 1f);
            ox = oy = 0f;
        }
        if (cmd.OutlineWidth > 0f && cmd.OutlineColor.A > 0f)
        {
            // The outline is the text drawn eight times around its place, under the text itself.
            float d = cmd.OutlineWidth * m.Scale, diag = d * 0.7071f;
            var outline = ColorConvert.Premultiplied(cmd.OutlineColor with { A = cmd.OutlineColor.A * cmd.Color.A });
            DrawLines(text, ox + left - d, oy + y0, w, line, cmd.Alignment, outline);
            DrawLines(text, ox + left + d, oy + y0, w, line, cmd.Alignment, outline);
            DrawLines(text, ox + left, oy + y0 - d, w, line, cmd.Alignment, outline);
            DrawLines(text, ox + left, oy + y0 + d, w, line, cmd.Alignment, outline);
            DrawLines(text, ox + left - diag, oy + y0 - diag, w, line, cmd.Alignment, outline);
            DrawLines(text, ox + left + diag, oy + y0 - diag, w, line, cmd.Alignment, outline);
            DrawLines(text, ox + left - diag, oy + y0 + diag, w, line, cmd.Alignment, outline);
            DrawLines(text, ox + left + diag, oy + y0 + diag, w, line, cmd.Alignment, outline);
        }
        DrawLines(text, ox + left, oy + y0, w, line, cmd.Alignment, ColorConvert.Premultiplied(cmd.Color));
        if (rotated) Rlgl.PopMatrix();
    }

    /// <summary>Draws the wrapped lines with the box's left edge at <paramref name="x0"/> and the first line's top at <paramref name="y0"/>.</summary>
    private void DrawLines(string text, float x0, float y0, float boxWidth, float line, TextAlignment alignment, Raylib_cs.Color tint)
    {
        var lines = _wrapper.Lines;
        for (int l = 0; l < lines.Length; l++)
        {
            var tl = lines[l];
            float lineWidth = tl.Width * line;
            float x = alignment switch
            {
                TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => x0,
                TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => x0 + boxWidth - lineWidth,
                _ => x0 + (boxWidth - lineWidth) * 0.5f,
            };
            float y = y0 + l * line;
            int end = tl.Start + tl.Length;
            for (int i = tl.Start; i < end;)
            {
                int cp = TextWrapper.CodepointAt(text, i, out int length);
                i += length;
                if (cp is '\n' or '\r') continue;
                var glyph = Font.Lookup(cp);
                Font.DrawGlyph(glyph, x, y, line, tint);
                x += glyph.Advance * line;
            }
        }
    }

    public void Dispose() => _textures.Dispose();
}

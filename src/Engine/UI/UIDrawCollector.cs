using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Emits one canvas's draw commands in hierarchy order. A scroll view's viewport clips its children:
/// <see cref="DrawKind.ClipBegin"/> (the viewport's axis-aligned rectangle: Position = its bottom-left corner,
/// Pivot = 0, Size) before them and <see cref="DrawKind.ClipEnd"/> after. Clip commands never nest: an inner
/// viewport ends the outer clip and begins the intersection, and the outer clip begins again after it, so a
/// host can treat ClipBegin as "set the clip rectangle" and ClipEnd as "clear it".
/// </summary>
internal sealed class UIDrawCollector
{
    /// <summary>
    /// Set only while Collect runs; the helpers append to it without a null check, so they must be
    /// reached through Collect.
    /// </summary>
    private DrawList _list = null!;

    public void Collect(Canvas canvas, DrawList list)
    {
        _list = list;
        // Reading Rect adds a RectTransform when the canvas object lacks one, so the walk starts
        // with a rectangle.
        var rt = canvas.Rect;
        Walk(canvas.Transform, rt, canvas.Size, false, default, default);
        _list = null!;
    }

    private void Walk(Transform t, RectTransform? rt, Vector2 size, bool hasClip, Vector2 clipMin, Vector2 clipMax)
    {
        var obj = t.GameObject;
        if (rt != null)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } g) Emit(g, rt, t, size);
        }
        if (t.ChildCount == 0) return;

        Vector2 innerMin = clipMin, innerMax = clipMax;
        bool clipHere = UISystem.ClipsChildren(rt, hasClip, ref innerMin, ref innerMax);
        if (clipHere)
        {
            if (innerMin.X >= innerMax.X || innerMin.Y >= innerMax.Y) return;
            if (hasClip) AddClipEnd();
            AddClipBegin(innerMin, innerMax);
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!UISystem.Visits(child)) continue;
            var childRect = child.GameObject.Rect;
            var childSize = childRect?.ComputeSize(size) ?? Vector2.Zero;
            if ((hasClip || clipHere) && childRect != null && OutsideClip(child, childRect, childSize, innerMin, innerMax)) continue;
            Walk(child, childRect, childSize, hasClip || clipHere, innerMin, innerMax);
        }

        if (clipHere)
        {
            AddClipEnd();
            if (hasClip) AddClipBegin(clipMin, clipMax);
        }
    }

    // A rectangle wholly outside the clip draws nothing, and its subtree is skipped with it: the cells of a long
    // scrolled grid cost nothing while out of view. A descendant is taken to lie within its parent; a rectangle of
    // no size (a bare anchor for its children) is always walked.
    private static bool OutsideClip(Transform t, RectTransform rt, Vector2 size, Vector2 min, Vector2 max)
    {
        if (size.X <= 0f || size.Y <= 0f) return false;
        var m = t.LocalToWorldMatrix;
        var s = t.LossyScale;
        var drawn = size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var low = new Vector2(m.M41, m.M42) - rt.Pivot * drawn;
        var high = low + drawn;
        return high.X < min.X || low.X > max.X || high.Y < min.Y || low.Y > max.Y;
    }

    private void AddClipBegin(Vector2 min, Vector2 max)
    {
        ref var cmd = ref _list.Add();
        cmd.Kind = DrawKind.ClipBegin;
        cmd.Space = DrawSpace.Canvas;
        cmd.Position = min;
        cmd.Size = max - min;
        cmd.Color = Color.White;
    }

    private void AddClipEnd()
    {
        ref var cmd = ref _list.Add();
        cmd.Kind = DrawKind.ClipEnd;
        cmd.Space = DrawSpace.Canvas;
    }

    private void Emit(Graphic g, RectTransform rt, Transform t, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        var color = g.DrawColor;
        if (color.A <= 0f) return;
        var s3 = t.LossyScale;
        // Only a zero scale is dropped; a negative one mirrors the graphic and is handled by Flip
        // and the flip flags.
        if (s3.X == 0f || s3.Y == 0f) return;
        switch (g)
        {
            case Image image: EmitImage(image, rt, t, size, color, new Vector2(s3.X, s3.Y)); break;
            case Text text: EmitText(text, rt, t, size, color, new Vector2(s3.X, s3.Y)); break;
        }
    }

    private void EmitImage(Image image, RectTransform rt, Transform t, Vector2 size, Color color, Vector2 scale)
    {
        var sprite = image.Sprite;
        var mode = ImageDrawMode.Simple;
        float fill = 1f, borderScale = 0f;
        var pivot = rt.Pivot;
        var m = t.LocalToWorldMatrix;
        var position = new Vector2(m.M41, m.M42);
        var abs = Vector2.Abs(scale);

        if (image.Type == ImageType.FilledHorizontal)
        {
            fill = image.FillAmount;
            if (fill <= 0f) return;
            mode = ImageDrawMode.FilledHorizontal;
        }
        else if (image.Type == ImageType.Sliced && sprite != null && sprite.Border != default)
        {
            mode = ImageDrawMode.Sliced;
            var b = sprite.Border;
            float multiplier = image.PixelsPerUnitMultiplier > 0f ? image.PixelsPerUnitMultiplier : 1f;
            // The smaller axis scale serves both directions, so borders stay uniform under uneven
            // scaling. At scale 1 a multiplier of 2 gives 0.5.
            borderScale = MathF.Min(abs.X, abs.Y) / multiplier;
            var drawn = size * abs;
            // Borders wider than the rectangle shrink so the corners still meet.
            if (b.X + b.Z > 0f) borderScale = MathF.Min(borderScale, drawn.X / (b.X + b.Z));
            // The tighter axis wins for both: top and bottom borders totalling 120 in a drawn
            // height of 60 cap the scale at 0.5.
            if (b.Y + b.W > 0f) borderScale = MathF.Min(borderScale, drawn.Y / (b.Y + b.W));
        }

        if (image.PreserveAspect && sprite != null && mode != ImageDrawMode.Sliced && sprite.Width > 0 && sprite.Height > 0)
        {
            float aspect = (float)sprite.Width / sprite.Height;
            // The side that is too long shrinks: a square sprite in a 400 by 200 rectangle has 2 >
            // 1 and becomes 200 by 200.
            var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            var centre = (new Vector2(0.5f) - pivot) * size;
            // The centre offset goes through the world matrix so that rotation and scale apply to
            // it. The command is then placed by its centre, because the original pivot would shift
            // the smaller box off centre.
            position = new Vector2(centre.X * m.M11 + centre.Y * m.M21 + m.M41, centre.X * m.M12 + centre.Y * m.M22 + m.M42);
            size = fitted;
            pivot = new Vector2(0.5f);
        }

        ref var cmd = ref _list.Add();
        cmd.Kind = DrawKind.Sprite;
        cmd.Space = DrawSpace.Canvas;
        cmd.Position = position;
        // The size stays positive; the sign of the scale is carried by the pivot and the flip
        // flags. With a negative X scale, a pivot X of 0.2 becomes 0.8.
        cmd.Size = size * abs;
        cmd.Pivot = Flip(pivot, scale);
        cmd.Rotation = RenderSystem.WorldZ(t);
        cmd.FlipX = scale.X < 0f;
        cmd.FlipY = scale.Y < 0f;
        cmd.Color = color;
        cmd.Sprite = sprite;
        cmd.Mode = mode;
        cmd.Fill = fill;
        cmd.BorderScale = borderScale;
    }

    private void EmitText(Text text, RectTransform rt, Transform t, Vector2 size, Color color, Vector2 scale)
    {
        if (text.Value.Length == 0) return;
        var m = t.LocalToWorldMatrix;
        var abs = Vector2.Abs(scale);
        ref var cmd = ref _list.Add();
        cmd.Kind = DrawKind.Text;
        cmd.Space = DrawSpace.Canvas;
        cmd.Position = new Vector2(m.M41, m.M42);
        cmd.Size = size * abs;
        cmd.Pivot = Flip(rt.Pivot, scale);
        cmd.Rotation = RenderSystem.WorldZ(t);
        cmd.Color = color;
        cmd.Text = text.Value;
        // Font size and outline follow the vertical scale alone, while the box above scales on
        // both axes.
        cmd.FontSize = text.FontSize * abs.Y;
        cmd.Alignment = text.Alignment;
        cmd.OutlineColor = text.OutlineColor;
        cmd.OutlineWidth = text.OutlineWidth * abs.Y;
        cmd.Fill = 1f;
    }

    /// <summary>A negative scale mirrors the box about the pivot point.</summary>
    private static Vector2 Flip(Vector2 pivot, Vector2 scale) =>
        new(scale.X < 0f ? 1f - pivot.X : pivot.X, scale.Y < 0f ? 1f - pivot.Y : pivot.Y);
}

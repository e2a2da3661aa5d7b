/*
 * Paints the panels, buttons, item bar and progress bar at sizes fixed by the constants here. The
 * public drawing methods share one signature and ignore the fonts; the three buttons go through
 * one routine, and the bar's wells and the single slot through another. Panels and buttons use
 * only white and greys, while the bars have their final palette colours. Clips and shifts are
 * wrapped in save and restore, so the canvas comes back with its state unchanged.
 */
using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>Panels, buttons, the item bar and the progress bar.</summary>
internal static class PanelPainter
{
    public const int PanelSize = 96;
    public const int PanelRadius = 32;
    public const int OutlinePanelSize = 128;
    /// <summary>
    /// Must exceed the outline panel's corner, which ends at 5 + 40 = 45 px, so that the corners do
    /// not stretch.
    /// </summary>
    public const int OutlinePanelSlice = 48;
    public const int ButtonSliceSize = 176;
    public const int ButtonSlice = 72;
    public const int BarWidth = 1000;
    public const int BarHeight = 220;
    public const int SlotSize = 200;
    public const int ProgressWidth = 640;
    public const int ProgressHeight = 72;

    /// <summary>Centres of the four wells of the item bar, in bar pixels.</summary>
    public static readonly int[] SlotCentresX = [125, 375, 625, 875];
    /// <summary>
    /// Sits 2 px above the middle of the bar's body, which spans y 8 to 204.
    /// </summary>
    public const int SlotCentreY = 104;
    /// <summary>
    /// Width of a well's cell; ItemBar draws the well itself 6 px narrower on each side, so 188 px.
    /// </summary>
    public const int WellWidth = 200;
    public const int WellHeight = 156;

    // Tintable pieces are drawn in white and greys; the engine's tint colours them.
    private static readonly SKColor FaceTop = SKColors.White;
    private static readonly SKColor FaceBottom = new(0xE9, 0xE9, 0xE9);
    private static readonly SKColor Lip = new(0xB4, 0xB4, 0xB4);
    /// <summary>
    /// Takes the place of Palette.Ink on tintable pieces, since the brown would mix its own hue
    /// into the tint.
    /// </summary>
    private static readonly SKColor GreyInk = new(0x3C, 0x3C, 0x3C);

    public static void Panel(SKCanvas canvas, UiFonts fonts)
    {
        using var path = Shapes.RoundRect(new SKRect(0, 0, PanelSize, PanelSize), PanelRadius);
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(path, fill);
    }

    public static void OutlinePanel(SKCanvas canvas, UiFonts fonts)
    {
        const float outline = 8;
        // Half the stroke plus 1 px of clearance keeps the whole outline inside the image.
        var rect = new SKRect(outline / 2 + 1, outline / 2 + 1, OutlinePanelSize - outline / 2 - 1, OutlinePanelSize - outline / 2 - 1);
        using var path = Shapes.RoundRect(rect, 40);
        using var fill = Paints.Fill(SKColors.White);
        Comic.Draw(canvas, path, fill, outline, 0, GreyInk);
    }

    public static void ButtonSliced(SKCanvas canvas, UiFonts fonts) => Button(canvas, ButtonSliceSize, ButtonSliceSize, 60);

    public static void ButtonWide(SKCanvas canvas, UiFonts fonts) => Button(canvas, 420, 150, 60);

    public static void ButtonRound(SKCanvas canvas, UiFonts fonts) => Button(canvas, 180, 180, 84);

    /// <summary>
    /// Draws a raised button: the full body in lip grey, then a face 14 px shorter over it, so a
    /// darker band stays visible at the bottom. The outline follows the body and comes last,
    /// covering the edges of both and leaving about 11 px of the lip.
    /// </summary>
    private static void Button(SKCanvas canvas, int width, int height, float radius)
    {
        const float outline = 6, pad = 2, lip = 14;
        var half = outline / 2 + pad;
        var body = new SKRect(half, half, width - half, height - half);
        var face = new SKRect(body.Left, body.Top, body.Right, body.Bottom - lip);
        // Caps the radius at half the face's height, as the face is shorter than the body. The
        // round button asks for 84, but its face is 156 high and gets 78, while its 170 px body
        // keeps 84.
        var faceRadius = Math.Min(radius, face.Height / 2);

        using var bodyPath = Shapes.RoundRect(body, Math.Min(radius, body.Height / 2));
        using var lipFill = Paints.Fill(Lip);
        canvas.DrawPath(bodyPath, lipFill);

        using var facePath = Shapes.RoundRect(face, faceRadius);
        using var faceFill = Paints.VerticalGradient(face.Top, face.Bottom, FaceTop, FaceBottom);
        canvas.DrawPath(facePath, faceFill);

        using var stroke = Paints.Stroke(GreyInk, outline);
        canvas.DrawPath(bodyPath, stroke);
    }

    public static void ItemBar(SKCanvas canvas, UiFonts fonts)
    {
        const float outline = 8;
        // The 16 px left free below hold the outline's outer half, down to 208, and the shadow
        // dropped by 8.
        var body = new SKRect(outline, outline, BarWidth - outline, BarHeight - 16);
        using var path = Shapes.RoundRect(body, 64);
        using var fill = Paints.VerticalGradient(body.Top, body.Bottom, Palette.Cream, Palette.Lighter(Palette.CreamShade, 0.35f));
        Comic.Draw(canvas, path, fill, outline, 8);
        Comic.Gloss(canvas, path, new SKRect(body.Left + 40, body.Top - 30, body.Right - 40, body.Top + 40), 110);

        foreach (var cx in SlotCentresX)
        {
            // The first well spans x 31 to 219 and y 26 to 182.
            Well(canvas, new SKRect(cx - WellWidth / 2f + 6, SlotCentreY - WellHeight / 2f, cx + WellWidth / 2f - 6, SlotCentreY + WellHeight / 2f));
        }
    }

    public static void ItemSlot(SKCanvas canvas, UiFonts fonts) => Well(canvas, new SKRect(8, 8, SlotSize - 8, SlotSize - 8));

    /// <summary>A sunken rounded well: darker rim at the top, a light lip at the bottom.</summary>
    private static void Well(SKCanvas canvas, SKRect rect)
    {
        using var path = Shapes.RoundRect(rect, 40);
        using var fill = Paints.VerticalGradient(rect.Top, rect.Bottom, Palette.CreamDeep, Palette.CreamShade);
        canvas.DrawPath(path, fill);

        // Inner shadow along the top edge.
        canvas.Save();
        // The clip must be set before the translate so that it stays on the well while the blurred
        // stroke moves down. Before blurring, the stroke then reaches 12 px in at the top but only
        // 2 px at the bottom, which makes the well look sunken.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var inner = Paints.Stroke(Palette.Ink.WithAlpha(60), 14);
        inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        canvas.Translate(0, 5);
        canvas.DrawPath(path, inner);
        canvas.Restore();

        using var rim = Paints.Stroke(Palette.Darker(Palette.CreamDeep, 0.12f), 4);
        canvas.DrawPath(path, rim);

        // A light edge along the bottom, where the sunken floor meets the bar again.
        canvas.Save();
        // Keeps only the lowest quarter of the inset outline, so the light edge does not run round
        // the whole well. The extra 4 px make room for the stroke, whose path lies 1 px below the
        // rim.
        canvas.ClipRect(new SKRect(rect.Left, rect.MidY + rect.Height * 0.25f, rect.Right, rect.Bottom + 4));
        using var lip = Paints.Stroke(SKColors.White.WithAlpha(150), 3);
        using var inset = Shapes.RoundRect(new SKRect(rect.Left + 2, rect.Top + 2, rect.Right - 2, rect.Bottom + 1), 38);
        canvas.DrawPath(inset, lip);
        canvas.Restore();
    }

    public static void ProgressFrame(SKCanvas canvas, UiFonts fonts)
    {
        const float outline = 6;
        var rect = new SKRect(outline / 2 + 1, outline / 2 + 1, ProgressWidth - outline / 2 - 1, ProgressHeight - outline / 2 - 1);
        // A radius of half the height makes both ends full semicircles.
        using var path = Shapes.RoundRect(rect, rect.Height / 2);
        using var fill = Paints.VerticalGradient(rect.Top, rect.Bottom, Palette.CreamDeep, Palette.CreamShade);
        Comic.Draw(canvas, path, fill, outline);
    }

    /// <summary>The fill sits exactly inside the frame's outline when drawn over the same rectangle.</summary>
    public static void ProgressFill(SKCanvas canvas, UiFonts fonts)
    {
        // The frame's outline ends 7 px from the edge, so a 10 px inset leaves 3 px of the trough
        // showing around the fill. Both images must keep the same size for this to line up.
        const float inset = 10;
        var rect = new SKRect(inset, inset, ProgressWidth - inset, ProgressHeight - inset);
        using var path = Shapes.RoundRect(rect, rect.Height / 2);
        using var fill = Paints.VerticalGradient(rect.Top, rect.Bottom, Palette.Lighter(Palette.Mint, 0.25f), Palette.Leaf);
        canvas.DrawPath(path, fill);

        // Diagonal candy stripes and a sheen.
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var stripe = Paints.Fill(SKColors.White.WithAlpha(45));
        // Each band leans right by the full height, so starting one height left of the image puts
        // the first band's top at x 0 and leaves no bare corner. Bands are 20 px wide with 24 px
        // gaps, and the clip trims them to the capsule.
        for (var x = -ProgressHeight; x < ProgressWidth; x += 44)
        {
            using var bandBuilder = new SKPathBuilder();
            bandBuilder.MoveTo(x, ProgressHeight);
            bandBuilder.LineTo(x + 20, ProgressHeight);
            bandBuilder.LineTo(x + 20 + ProgressHeight, 0);
            bandBuilder.LineTo(x + ProgressHeight, 0);
            bandBuilder.Close();
            using var band = bandBuilder.Detach();
            canvas.DrawPath(band, stripe);
        }

        canvas.Restore();
        Comic.Gloss(canvas, path, new SKRect(rect.Left + 10, rect.Top - 6, rect.Right - 10, rect.MidY), 140);
    }
}

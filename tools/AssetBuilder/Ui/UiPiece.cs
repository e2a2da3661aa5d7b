using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>
/// A generated sprite: its name, the size it is painted at, index notes and how it is drawn. A piece drawn large in
/// the stages is written <see cref="Scale"/> times that size, painted through a scaled canvas.
/// </summary>
internal sealed record UiPiece(string Name, int Width, int Height, string Notes, Action<SKCanvas, UiFonts> Paint)
{
    public int Scale { get; init; } = 1;

    public int PixelWidth => Width * Scale;
    public int PixelHeight => Height * Scale;
}

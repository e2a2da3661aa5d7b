using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>A generated sprite: its name, pixel size, index notes and how it is drawn.</summary>
internal sealed record UiPiece(string Name, int Width, int Height, string Notes, Action<SKCanvas, UiFonts> Paint);

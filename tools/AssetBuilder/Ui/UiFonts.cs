/*
 * Loads the regular and bold typefaces at construction and owns them until Dispose, so painters
 * must not dispose them.
 */
using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>The committed game fonts, loaded for the pieces that carry lettering.</summary>
internal sealed class UiFonts(string regularPath, string boldPath) : IDisposable
{
    /// <summary>
    /// FromFile gives null for a file it cannot read; throwing here names the path.
    /// </summary>
    public SKTypeface Regular { get; } = SKTypeface.FromFile(regularPath)
        ?? throw new InvalidDataException($"cannot read the font {regularPath}");

    public SKTypeface Bold { get; } = SKTypeface.FromFile(boldPath)
        ?? throw new InvalidDataException($"cannot read the font {boldPath}");

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}

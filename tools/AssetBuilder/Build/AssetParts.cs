namespace AssetBuilder.Build;

/// <summary>The parts of the asset folder that one run regenerates.</summary>
[Flags]
internal enum AssetParts
{
    None = 0,
    Sprites = 1,
    Ui = 2,
    Fonts = 4,
    Sounds = 8,
    Music = 16,
    All = Sprites | Ui | Fonts | Sounds | Music,
}

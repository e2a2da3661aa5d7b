using AssetBuilder.Audio;
using AssetBuilder.Fonts;
using AssetBuilder.Music;
using AssetBuilder.Sprites;
using AssetBuilder.Ui;

namespace AssetBuilder.Build;

/// <summary>The steps of a build in their order, and the files each part owns in assets/.</summary>
internal static class BuildSteps
{
    private static readonly BuildStep[] Steps =
    [
        new("Rasterizing emoji sprites", AssetParts.Sprites, SpriteStep.Run),
        new("Drawing UI art", AssetParts.Ui, UiArtStep.Run),
        new("Writing the sprite index", AssetParts.Sprites | AssetParts.Ui,
            (_, writer) => writer.WriteText(SpriteIndex.File, SpriteIndex.Compose())),
        new("Copying fonts", AssetParts.Fonts, FontStep.Run),
        new("Synthesizing sound effects", AssetParts.Sounds, SoundEffectStep.Run),
        new("Rendering music", AssetParts.Music, MusicStep.Run),
    ];

    public static IEnumerable<BuildStep> For(AssetParts parts)
    {
        foreach (var step in Steps)
        {
            if ((step.Part & parts) != 0)
            {
                yield return step;
            }
        }
    }

    /// <summary>Folders and patterns whose files only this tool writes; files it no longer makes there are removed.</summary>
    public static IEnumerable<(string Folder, string Pattern)> OwnedFiles(AssetParts parts)
    {
        // Sprites and UI art share one folder, so stale PNGs are judged only when both were rebuilt.
        if (parts.HasFlag(AssetParts.Sprites | AssetParts.Ui))
        {
            yield return ("sprites", "*.png");
        }

        if (parts.HasFlag(AssetParts.Fonts))
        {
            yield return ("fonts", "*.otf");
        }

        if (parts.HasFlag(AssetParts.Sounds))
        {
            yield return ("Audio/SE", "*.wav");
        }

        if (parts.HasFlag(AssetParts.Music))
        {
            yield return ("Audio/BGM", "*.ogg");
        }
    }
}

namespace AssetBuilder.Sprites;

/// <summary>A sprite name of the game and the emoji SVG it is drawn from.</summary>
internal sealed record SpriteSource(string Name, string SvgFile);

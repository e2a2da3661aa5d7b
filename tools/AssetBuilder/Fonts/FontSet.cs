namespace AssetBuilder.Fonts;

/// <summary>The two M+ faces the game ships: a regular-weight text face and a bold one for buttons and titles.</summary>
internal static class FontSet
{
    public const string RegularFile = "Mplus1-Medium.otf";
    public const string BoldFile = "Mplus1-ExtraBold.otf";
    public const string Package = "fonts-mplus";
}

using System.Text;
using AssetBuilder.Ui;

namespace AssetBuilder.Sprites;

/// <summary>
/// assets/sprites/index.txt: one line per sprite, "name TAB source.svg" for emoji and
/// "name TAB generated[ TAB notes]" for the pieces drawn by this tool.
/// </summary>
internal static class SpriteIndex
{
    public const string File = "sprites/index.txt";

    public static string Compose()
    {
        var text = new StringBuilder();
        foreach (var sprite in SpriteCatalog.All)
        {
            text.Append(sprite.Name).Append('\t').Append(sprite.SvgFile).Append('\n');
        }

        foreach (var piece in UiArtCatalog.All)
        {
            text.Append(piece.Name).Append("\tgenerated");
            if (piece.Notes.Length > 0)
            {
                text.Append('\t').Append(piece.Notes);
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}

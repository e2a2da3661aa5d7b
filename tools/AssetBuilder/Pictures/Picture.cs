namespace AssetBuilder.Pictures;

/// <summary>
/// One comic picture of the game, named as its file under sprites/pictures (for example "stage01"): a backdrop
/// and the layers drawn over it in order, on a square of <see cref="PicturePainter.Size"/> pixels.
/// </summary>
internal sealed record Picture(string Name, Backdrop Backdrop, IReadOnlyList<PictureLayer> Layers)
{
    /// <summary>Every sprite the layers draw, each once, in the order they first appear.</summary>
    public IEnumerable<string> SpriteNames
    {
        get
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var layer in Layers)
            {
                foreach (var name in layer.SpriteNames)
                {
                    if (seen.Add(name))
                    {
                        yield return name;
                    }
                }
            }
        }
    }
}

/*
 * Loads the sprites named by PictureCatalog from the repository's assets folder. As an xUnit class
 * fixture it is built once per test class and disposed after that class's tests, so a test must
 * not dispose Shelf itself.
 */
using AssetBuilder.Build;
using AssetBuilder.Pictures;

namespace AssetBuilder.Tests.Pictures;

/// <summary>The repository's committed sprites, decoded once for every picture test.</summary>
public sealed class CommittedSprites : IDisposable
{
    public CommittedSprites()
    {
        var assets = RepoLocator.FindAssets(AppContext.BaseDirectory) ?? throw new InvalidOperationException("repository not found");
        Folder = Path.Combine(assets, "sprites");
        Shelf = SpriteShelf.Load(Folder, PictureCatalog.SpriteNames);
    }

    public string Folder { get; }

    internal SpriteShelf Shelf { get; }

    public void Dispose() => Shelf.Dispose();
}

using Engine;

namespace Velmorada.Menus;

/// <summary>Ties one album cell to its album index; its press opens the large view on that entry.</summary>
public sealed class AlbumButton : Component
{
    public AlbumUI? album;
    public int number;

    /// <summary>The cell button's press handler.</summary>
    public void Press()
    {
        if (album.IsAlive()) album!.SelectNumber(number);
    }
}

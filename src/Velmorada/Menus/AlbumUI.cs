using Engine;

namespace Velmorada.Menus;

/// <summary>The album of pictures. Filled in with the album work.</summary>
public class AlbumUI : Component
{
    private bool _built;

    /// <summary>Builds the entries once and hides the album again, as at start-up.</summary>
    protected override void Start()
    {
        if (_built) return;
        _built = true;
        GameObject.SetActive(false);
    }

    /// <summary>Unlocks album entry <paramref name="index"/>.</summary>
    public virtual void ButtonUpdate(int index) { }
}

using Engine;
using Engine.UI;

namespace Velmorada.Content.Components;

/// <summary>
/// Shows <see cref="show"/> and hides <see cref="hide"/>, once, when <see cref="watched"/> (a picture on a stage's own
/// panel) turns to <see cref="sprite"/>: the room echoes what the panel shows, so that the ending's picture, which is
/// taken of the world alone, tells the same joke.
/// </summary>
public sealed class ShowOnPicture : Component
{
    public Image? watched;
    public Sprite? sprite;
    public GameObject?[] show = [];
    public GameObject?[] hide = [];

    private bool _done;

    protected override void Update()
    {
        if (_done || sprite == null || !watched.IsAlive() || !ReferenceEquals(watched!.Sprite, sprite)) return;
        _done = true;
        foreach (var obj in show)
            if (obj.IsAlive()) obj!.SetActive(true);
        foreach (var obj in hide)
            if (obj.IsAlive()) obj!.SetActive(false);
    }
}

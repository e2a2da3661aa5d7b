/*
 * Checks the album as AlbumLayout builds it, through the canvas and simulated taps instead of
 * hand-made parts. The constructor fills the sprite tables, builds the album on the world's canvas
 * and gives it to the game manager. Each test then calls Boot, opens the album and runs a frame
 * before it measures or taps anything. Taps go through ScreenOf, so they depend on where the entry
 * really lies.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Game;
using Velmorada.Menus;
using Velmorada.Save;
using Velmorada.Tests.Fixtures;
using Velmorada.Play;

namespace Velmorada.Tests.Menus;

public sealed class AlbumLayoutTests : IDisposable
{
    private const int Misses = 30;
    private readonly GameWorld _world = new();
    private readonly AlbumUI _album;

    public AlbumLayoutTests()
    {
        Pictures.FillAlbum(SpriteManager.Instance!, Misses);
        _album = AlbumLayout.Build(_world.Canvas);
        _world.GM.album = _album;
    }

    public void Dispose() => _world.Dispose();

    private Vector2 ScreenOf(Transform t)
    {
        // The middle of the rectangle in canvas space, converted to the screen coordinates that
        // Press takes.
        var (min, max) = t.GameObject.GetComponent<RectTransform>()!.CanvasRect();
        return _world.Canvas.CanvasToScreen((min + max) / 2f);
    }

    private void Tap(Transform t)
    {
        _world.Press(ScreenOf(t));
        _world.Release();
    }

    [Fact]
    public void The_built_album_hides_at_start_up_and_its_grid_scrolls_to_the_last_row()
    {
        _world.Boot();
        Assert.False(_album.GameObject.ActiveSelf);
        // Three headers, each followed by its blanks, then 70 entries: 20 stage, 20 clear and 30
        // miss.
        Assert.Equal(3 * (1 + AlbumUI.BlanksPerHeader) + 40 + Misses, _album.parent!.Transform.ChildCount);

        _album.AlbumShow();
        _world.Frame();
        var scroll = _album.GetComponentInChildren<ScrollRect>()!;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        // Far more than the content's height, so the position must stop at exactly 0, the bottom;
        // 1 is the top.
        scroll.ScrollBy(100_000f);
        _world.Frame();

        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        var (viewMin, viewMax) = scroll.Viewport!.CanvasRect();
        var grid = _album.parent.Transform;
        var (lastMin, lastMax) = grid.GetChild(grid.ChildCount - 1).GameObject.GetComponent<RectTransform>()!.CanvasRect();
        Assert.InRange(lastMin.Y, viewMin.Y, viewMax.Y);
        Assert.InRange(lastMax.Y, viewMin.Y, viewMax.Y);
    }

    [Fact]
    public void A_tap_on_an_unlocked_entry_scrolled_into_view_opens_the_large_view_and_its_close_control_closes_it()
    {
        SaveData.Instance.SetStageClear(2);
        _world.Boot();
        _album.AlbumShow();
        _world.Frame();
        _album.GetComponentInChildren<ScrollRect>()!.ScrollBy(600f);
        _world.Frame();

        // Clearing stage 2, counted from zero, unlocks entries 2 and 22; 22 - 20 gives picture
        // clear/2 and caption "Clear 3".
        Tap(_album.EntryAt(22)!.Transform);
        Assert.True(_album.showAlbumUI!.ActiveSelf);
        Assert.Equal("Clear 3", _album.stageText!.Value);
        Assert.Equal("clear/2", Pictures.Name(_album.albumImage!.Sprite));

        Tap(_album.showAlbumUI.Transform.Find("Close")!);
        Assert.False(_album.showAlbumUI.ActiveSelf);
        Assert.True(_album.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_locked_entry_leaves_the_large_view_closed()
    {
        _world.Boot();
        _album.AlbumShow();
        _world.Frame();

        Tap(_album.EntryAt(0)!.Transform);

        Assert.False(_album.showAlbumUI!.ActiveSelf);
    }
}

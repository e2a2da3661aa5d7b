/*
 * Plays the album screen on a saved game with three cleared stages. The constructor runs the game
 * past its opening; each test then opens the album, scrolls a tile into the viewport and taps it
 * through the scene's pointer, so layout, clipping and hit testing take part as they do for a
 * player. Frames must run between these steps, because the scene acts on input and layout as it
 * advances.
 */
using Engine;
using Engine.UI;
using Velmorada.Menus;
using Velmorada.Save;
using Velmorada.Texts;

namespace Content.Tests;

/// <summary>The album the game ships, played with the finger: it scrolls to its last row, and opens only found entries.</summary>
public sealed class AlbumScreenTests : IDisposable
{
    private readonly SavedGame _game;
    private readonly AlbumUI _album;

    public AlbumScreenTests()
    {
        GameText.SetLanguage(GameText.English);
        _game = new SavedGame(clearedStages: 3);
        _album = _game.Parts.Album;
        _game.Run(8f); // past the opening
    }

    public void Dispose() => _game.Dispose();

    private ScrollRect Scroll => _album.GetComponentInChildren<ScrollRect>()!;

    private void Open()
    {
        _album.AlbumShow();
        _game.Run(0.2f);
    }

    /// <summary>
    /// Press and release fall in separate frames, so the scene sees the finger down before it sees
    /// it lifted.
    /// </summary>
    private void Tap(Transform t)
    {
        var at = StagePlay.OnScreen(t.GameObject.GetComponent<RectTransform>()!);
        _game.Scene.Pointer.Press(at);
        _game.Runner.Frame();
        _game.Scene.Pointer.Release();
        _game.Runner.Frame();
    }

    // Scrolls until the entry's tile lies inside the viewport.
    private void ScrollTo(Transform entry)
    {
        var (viewMin, viewMax) = Scroll.Viewport!.CanvasRect();
        // Y grows upwards: a tile below the viewport needs a positive scroll, one above it a
        // negative scroll. The 200 steps of 40 units bound the search at 8000 units, so an
        // unreachable tile fails the test instead of hanging it.
        for (int i = 0; i < 200; i++)
        {
            var (min, max) = entry.GameObject.GetComponent<RectTransform>()!.CanvasRect();
            if (min.Y >= viewMin.Y && max.Y <= viewMax.Y) return;
            Scroll.ScrollBy(min.Y < viewMin.Y ? 40f : -40f);
            _game.Runner.Frame();
        }
        Assert.Fail("the entry never scrolled into view");
    }

    [Fact]
    public void The_album_starts_hidden_opens_at_its_top_and_scrolls_down_to_its_last_row()
    {
        Assert.False(_album.GameObject.ActiveSelf);
        Open();
        Assert.Equal(1f, Scroll.VerticalNormalizedPosition);

        // Far more than the list's length, so the scroll must stop at its end, where the
        // normalized position is 0; the top is 1.
        Scroll.ScrollBy(100_000f);
        _game.Runner.Frame();

        Assert.Equal(0f, Scroll.VerticalNormalizedPosition);
        var (viewMin, viewMax) = Scroll.Viewport!.CanvasRect();
        var grid = _album.parent!.Transform;
        var (lastMin, lastMax) = grid.GetChild(grid.ChildCount - 1).GameObject.GetComponent<RectTransform>()!.CanvasRect();
        // Both edges of the last tile must be in view, with half a unit allowed for rounding.
        Assert.InRange(lastMin.Y, viewMin.Y - 0.5f, viewMax.Y + 0.5f);
        Assert.InRange(lastMax.Y, viewMin.Y - 0.5f, viewMax.Y + 0.5f);
    }

    [Fact]
    public void A_tap_on_a_found_entry_opens_its_large_view_and_the_close_control_closes_it()
    {
        Open();
        var entry = _album.EntryAt(AlbumUI.ClearOffset + 2)!.Transform;
        ScrollTo(entry);

        Tap(entry);
        Assert.True(_album.showAlbumUI!.ActiveSelf);
        Assert.Equal(AlbumUI.Caption(AlbumUI.ClearOffset + 2), _album.stageText!.Value);

        var buttons = new List<Button>();
        _album.showAlbumUI.GetComponentsInChildren(buttons);
        _game.Run(Velmorada.Content.GameScene.RetapGuardSeconds); // a hand's time to reach the close control
        Tap(buttons.First(b => b.Name == "CloseButton").Transform);
        Assert.False(_album.showAlbumUI.ActiveSelf);
        Assert.True(_album.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_an_entry_not_yet_found_leaves_the_large_view_closed()
    {
        // These two checks guard the setup: with three stages cleared, entry 5 is locked because
        // its stage is not cleared, not because the save is empty.
        Assert.True(SaveData.Instance.IsStageCleared(2));
        Assert.False(SaveData.Instance.IsStageCleared(5));
        Open();
        var locked = _album.EntryAt(AlbumUI.ClearOffset + 5)!.Transform;
        ScrollTo(locked);

        Tap(locked);

        Assert.False(_album.showAlbumUI!.ActiveSelf);
    }
}

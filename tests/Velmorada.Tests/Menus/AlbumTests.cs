/*
 * Tests the album's rules on a panel put together by hand: the order of its cells, which entries
 * are unlocked, the count, the large view and the completion mark. Album indices run 0 to 19 for
 * stages, 20 to 39 for clears and from 40 for misses, whatever the cell's position in the grid.
 * The constructor wires the templates and controls but builds no entries; that happens at Boot, so
 * a test that changes sprite tables, templates or the save does so first. Afterwards the tests act
 * through ButtonUpdate, SelectNumber, Click or the game manager, and read the result with Unlocked
 * and CountText.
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

public sealed class AlbumTests : IDisposable
{
    private const int Misses = 30;
    /// <summary>
    /// 20 stage and 20 clear entries plus the misses: 70, so the last valid index is 69.
    /// </summary>
    private const int Total = 40 + Misses;
    private readonly GameWorld _world = new();
    private readonly AlbumUI _album;
    private readonly SpriteManager _sprites;
    private readonly GameObject _grid;

    public AlbumTests()
    {
        _sprites = SpriteManager.Instance!;
        Pictures.FillAlbum(_sprites, Misses);

        var panel = _world.AlbumPanel;
        _album = _world.Album;
        _grid = UiParts.Obj(panel, "Grid");
        // Five columns set the row length that the expected blanks in the grouped test rest on.
        _grid.AddComponent(new GridLayoutGroup { Columns = 5 });
        _album.parent = _grid;
        // The position in this array picks the section: 0 stage, 1 clear, 2 miss. Distinct names
        // let the tests tell from a cell which template it came from.
        _album.button = new ObjectTemplate?[] { Entry("StageEntry"), Entry("ClearEntry"), Entry("MissEntry") };
        _album.StageDammy = Cell("StageHeader");
        _album.ClearDammy = Cell("ClearHeader");
        _album.MissDammy = Cell("MissHeader");
        _album.emptyDammy = Cell("Blank");
        _album.showAlbumUI = UiParts.Obj(panel, "BigView", active: false);
        _album.albumImage = UiParts.Image(_album.showAlbumUI, "BigImage");
        _album.stageText = UiParts.Text(_album.showAlbumUI, "BigCaption");
        _album.Achievement = UiParts.Text(panel, "Achievement");
        _album.comp = UiParts.Obj(panel, "Complete", active: false);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Even with an empty label the button has a text as its first child; the album writes the
    /// entry's number there, and the tests read it back with GetChild(0).
    /// </summary>
    private static ObjectTemplate Entry(string name) =>
        new(name, () => UIBuild.Button(name, UIParent.None, Anchor.Center, new Vector2(150, 150), label: "").GameObject);

    private static ObjectTemplate Cell(string name) =>
        new(name, () => UIBuild.Rect(name, UIParent.None, Anchor.Center, new Vector2(150, 150)).GameObject);

    /// <summary>
    /// Writes the save before booting, because the album reads it while it builds. Null means
    /// nothing cleared or missed. Both arrays count from zero within their own section, so miss 3
    /// is album index 43.
    /// </summary>
    private void Boot(int[]? cleared = null, int[]? misses = null)
    {
        foreach (int i in cleared ?? Array.Empty<int>()) SaveData.Instance.SetStageClear(i);
        foreach (int m in misses ?? Array.Empty<int>()) SaveData.Instance.SetMiss(m);
        _world.Boot();
    }

    /// <summary>
    /// Album indices of the entries that can be pressed, in ascending order. EntryAt gives null for
    /// an index without an entry, and the comparison with true drops those too.
    /// </summary>
    private int[] Unlocked() =>
        Enumerable.Range(0, _album.EntryCount).Where(i => _album.EntryAt(i)?.Interactable == true).ToArray();

    /// <summary>
    /// Opens the album and runs a frame before reading, so the text reflects the current unlocks.
    /// The album is left open; a test that needs it hidden must close it afterwards.
    /// </summary>
    private string CountText()
    {
        _album.AlbumShow();
        _world.Frame();
        return _album.Achievement!.Value;
    }

    [Theory]
    [InlineData(0, "Stage 1")]
    [InlineData(19, "Stage 20")]
    [InlineData(20, "Clear 1")]
    [InlineData(39, "Clear 20")]
    [InlineData(40, "Miss 1")]
    [InlineData(43, "Miss 4")]
    [InlineData(69, "Miss 30")]
    public void Each_album_index_has_its_caption(int num, string caption) => Assert.Equal(caption, AlbumUI.Caption(num));

    [Fact]
    public void At_start_up_the_album_builds_its_sections_in_grid_order_and_hides_itself()
    {
        Boot();

        Assert.False(_world.AlbumPanel.ActiveSelf);
        var expected = new List<(string Name, string? Label)>();
        // Each section is a header, its blanks, then entries labelled from 1. The label starts
        // again at 1 in each section, so clear index 20 reads "1".
        foreach (var (header, entry, count) in new[] { ("StageHeader", "StageEntry", 20), ("ClearHeader", "ClearEntry", 20), ("MissHeader", "MissEntry", Misses) })
        {
            expected.Add((header, null));
            for (int i = 0; i < AlbumUI.BlanksPerHeader; i++) expected.Add(("Blank", null));
            for (int i = 1; i <= count; i++) expected.Add((entry, i.ToString()));
        }
        // Headers and blanks have no Button, so their label is null, which matches the null in the
        // expected rows.
        var actual = Enumerable.Range(0, _grid.Transform.ChildCount).Select(i => _grid.Transform.GetChild(i)).Select(t =>
            (t.GameObject.Name, t.GameObject.GetComponent<Button>() is null ? null : t.GetChild(0).GameObject.GetComponent<Text>()!.Value)).ToList();
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void Grouped_by_stage_each_stage_with_misses_starts_a_row_headed_by_its_number()
    {
        // Misses 0-1 in stage 1, 2-7 in stage 3 (more than a row holds), none in stage 2; 8 belongs to no stage.
        _album.StageRowDammy = new ObjectTemplate("StageRow", () =>
        {
            var cell = UIBuild.Rect("StageRow", UIParent.None, Anchor.Center, new Vector2(150, 150));
            // The album writes the stage number into this text; as the cell's first child, it is
            // also where MissSection looks for a label.
            UIBuild.Text("Number", cell, "", 40f, Anchor.Center, new Vector2(150, 150));
            return cell.GameObject;
        });
        // One stage per miss, counted from zero, with -1 for a miss that belongs to none. It must
        // be set before Boot, as must the smaller table of 9 misses below.
        _album.missStage = [0, 0, 2, 2, 2, 2, 2, 2, -1];
        Pictures.FillAlbum(_sprites, 9);
        Boot(misses: [4]);

        var miss = MissSection();
        // One line per row of five. Stage 3 has six misses but only four fit beside its heading,
        // so the other two go on a second row led by a blank. The miss without a stage also gets a
        // blank where the heading would be, and blanks fill up each row.
        Assert.Equal(new[]
        {
            "StageRow 1", "MissEntry 1", "MissEntry 2", "Blank", "Blank",
            "StageRow 3", "MissEntry 3", "MissEntry 4", "MissEntry 5", "MissEntry 6",
            "Blank", "MissEntry 7", "MissEntry 8", "Blank", "Blank",
            "Blank", "MissEntry 9", "Blank", "Blank", "Blank",
        }, miss);
        // Positions in the grid change; album indices do not.
        for (int m = 0; m < 9; m++) Assert.Equal((m + 1).ToString(), _album.EntryAt(AlbumUI.MissOffset + m)!.Transform.GetChild(0).GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(new[] { AlbumUI.MissOffset + 4 }, Unlocked());
        // 20 stage + 20 clear + 9 miss entries; headings and blanks are not counted.
        Assert.Equal(49, _album.Total);
    }

    [Fact]
    public void An_entry_shows_its_own_picture_once_unlocked_and_the_question_mark_before()
    {
        // Replaces the plain buttons before Boot with ones that carry both the picture child and
        // the locked child, since this test checks which of the two is active.
        _album.button = [Tile("StageEntry"), Tile("ClearEntry"), Tile("MissEntry")];
        Boot(misses: [3]);

        var found = _album.EntryAt(43)!.Transform;
        Assert.True(found.Find(AlbumUI.PictureChild)!.GameObject.ActiveSelf);
        Assert.False(found.Find(AlbumUI.LockedChild)!.GameObject.ActiveSelf);
        Assert.Equal("miss/3", Pictures.Name(found.Find(AlbumUI.PictureChild)!.GameObject.GetComponent<Image>()!.Sprite));

        // Index 21 is the second clear entry, so its picture is clear/1. It starts locked because
        // the save holds only a miss, and ButtonUpdate must swap the two children without a
        // rebuild.
        var later = _album.EntryAt(21)!.Transform;
        Assert.False(later.Find(AlbumUI.PictureChild)!.GameObject.ActiveSelf);
        Assert.True(later.Find(AlbumUI.LockedChild)!.GameObject.ActiveSelf);
        _album.ButtonUpdate(21);
        Assert.True(later.Find(AlbumUI.PictureChild)!.GameObject.ActiveSelf);
        Assert.False(later.Find(AlbumUI.LockedChild)!.GameObject.ActiveSelf);
        Assert.Equal("clear/1", Pictures.Name(later.Find(AlbumUI.PictureChild)!.GameObject.GetComponent<Image>()!.Sprite));
    }

    private static ObjectTemplate Tile(string name) => new(name, () =>
    {
        var button = UIBuild.Button(name, UIParent.None, Anchor.Center, new Vector2(150, 150), label: "");
        UIBuild.Image(AlbumUI.PictureChild, button, Anchor.Center, new Vector2(100, 100));
        UIBuild.Image(AlbumUI.LockedChild, button, Anchor.Center, new Vector2(100, 100));
        return button.GameObject;
    });

    // The miss section's cells after its header and blanks, as "name label".
    private List<string> MissSection()
    {
        var cells = Enumerable.Range(0, _grid.Transform.ChildCount).Select(i => _grid.Transform.GetChild(i)).ToList();
        // Skips the header itself and its blanks, so the list starts at the first cell of the
        // section's content.
        int start = cells.FindIndex(t => t.GameObject.Name == "MissHeader") + 1 + AlbumUI.BlanksPerHeader;
        // A cell without children, or whose first child has no text, is given by its name alone;
        // blanks come out that way.
        return cells.Skip(start).Select(t =>
        {
            var label = t.ChildCount > 0 ? t.GetChild(0).GameObject.GetComponent<Text>()?.Value : null;
            return label is null ? t.GameObject.Name : t.GameObject.Name + " " + label;
        }).ToList();
    }

    [Fact]
    public void Every_entry_sits_at_its_album_index()
    {
        Boot();

        Assert.Equal(Total, _album.EntryCount);
        // Indices 19, 20 and 40 sit on the section borders, where an offset wrong by one would
        // show.
        Assert.Equal("StageEntry", _album.EntryAt(19)!.Name);
        Assert.Equal("ClearEntry", _album.EntryAt(20)!.Name);
        Assert.Equal("MissEntry", _album.EntryAt(40)!.Name);
    }

    [Fact]
    public void A_fresh_save_leaves_every_entry_locked_and_counts_none()
    {
        Boot();

        Assert.Empty(Unlocked());
        Assert.Equal("0/" + Total, CountText());
        Assert.False(_album.comp!.ActiveSelf);
    }

    [Fact]
    public void The_album_unlocks_what_the_save_holds_when_it_builds()
    {
        Boot(cleared: new[] { 0, 5, 19 }, misses: new[] { 3, 29, 31 });

        // Each cleared stage unlocks two entries, n and 20 + n: 0, 5 and 19 also give 20, 25 and
        // 39. Misses 3 and 29 give 43 and 69. Miss 31 lies past the 30 pictures and unlocks
        // nothing, so the count is 8.
        Assert.Equal(new[] { 0, 5, 19, 20, 25, 39, 43, 69 }, Unlocked());
        Assert.Equal("8/" + Total, CountText());
    }

    /// <summary>
    /// The rows cover single unlocks, repeats that must not raise the count, and numbers outside 0
    /// to 69, which must neither throw nor count.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 20 }, new[] { 0, 20 })]
    [InlineData(new[] { 0, 20, 0, 20 }, new[] { 0, 20 })]
    [InlineData(new[] { 43, 43 }, new[] { 43 })]
    [InlineData(new[] { -1, 70, 1000, int.MaxValue, int.MinValue }, new int[0])]
    public void Unlocking_counts_each_entry_once_and_ignores_numbers_without_one(int[] updates, int[] unlocked)
    {
        Boot();

        foreach (int n in updates) _album.ButtonUpdate(n);

        Assert.Equal(unlocked, Unlocked());
        Assert.Equal(unlocked.Length, _album.UnlockedCount);
        Assert.Equal(unlocked.Length + "/" + Total, CountText());
    }

    [Fact]
    public void An_entry_already_unlocked_by_the_save_is_not_counted_again()
    {
        Boot(cleared: new[] { 0 });

        // The cleared stage 0 has already unlocked both 0 and 20 during the build, so the two
        // calls are repeats and the count stays at 2.
        _album.ButtonUpdate(0);
        _album.ButtonUpdate(20);

        Assert.Equal("2/" + Total, CountText());
    }

    [Fact]
    public void A_clear_and_a_miss_through_the_game_manager_unlock_their_entries()
    {
        Boot();
        _world.GM.stageNum = 1;

        // Clearing stage 1, counted from zero, must unlock its stage entry 1 and its clear entry
        // 21; miss 3 adds 40 + 3 = 43.
        _world.GM.GameClear();
        _world.GM.MissSet(3);

        Assert.Equal(new[] { 1, 21, 43 }, Unlocked());
    }

    [Fact]
    public void Pressing_an_unlocked_entry_opens_the_large_view_on_its_picture()
    {
        Boot(misses: new[] { 3 });
        _album.AlbumShow();
        _world.Frame();
        // Opening the album requests a sound as well, so the list is emptied to leave only what
        // the press requests.
        _world.SeRequests.Clear();

        _album.EntryAt(43)!.Click();

        Assert.True(_album.showAlbumUI!.ActiveSelf);
        Assert.Equal("miss/3", Pictures.Name(_album.albumImage!.Sprite));
        Assert.Equal("Miss 4", _album.stageText!.Value);
        Assert.Equal(new[] { "Enter" }, _world.SeRequests);
    }

    [Fact]
    public void A_locked_entry_cannot_be_pressed()
    {
        Boot();
        _album.AlbumShow();
        _world.Frame();

        _album.EntryAt(43)!.Click();

        Assert.False(_album.showAlbumUI!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "stage/0", "Stage 1")]
    [InlineData(20, "clear/0", "Clear 1")]
    [InlineData(39, "clear/19", "Clear 20")]
    [InlineData(40, "miss/0", "Miss 1")]
    public void The_large_view_shows_each_section_from_its_own_table(int num, string picture, string caption)
    {
        Boot();

        // Called directly on a fresh save, where the entries are locked: the lock stops a press on
        // the button, not this method.
        _album.SelectNumber(num);

        Assert.Equal(picture, Pictures.Name(_album.albumImage!.Sprite));
        Assert.Equal(caption, _album.stageText!.Value);
    }

    /// <summary>
    /// Just below the first index, just past the last, and the largest int, where adding an offset
    /// could overflow.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(70)]
    [InlineData(int.MaxValue)]
    public void An_index_without_a_picture_leaves_the_large_view_closed(int num)
    {
        Boot();

        _album.SelectNumber(num);

        Assert.False(_album.showAlbumUI!.ActiveSelf);
    }

    [Fact]
    public void The_panel_controls_show_and_hide_the_album_and_the_large_view_with_the_enter_sound()
    {
        Boot(cleared: new[] { 0 });
        _world.SeRequests.Clear();

        _album.AlbumShow();
        Assert.True(_world.AlbumPanel.ActiveSelf);
        _album.SelectNumber(0);
        _album.BigUIClose();
        Assert.False(_album.showAlbumUI!.ActiveSelf);
        _album.AlbumClose();
        Assert.False(_world.AlbumPanel.ActiveSelf);

        // One sound for each of the four calls: AlbumShow, SelectNumber, BigUIClose and
        // AlbumClose.
        Assert.Equal(4, _world.EnterCount);
    }

    [Fact]
    public void Unlocking_while_hidden_shows_in_the_count_when_the_album_opens()
    {
        Boot();
        Assert.Equal("0/" + Total, CountText());
        _album.AlbumClose();

        // The panel is inactive here, so the unlocks must be kept and appear in the text at the
        // next opening.
        _album.ButtonUpdate(5);
        _album.ButtonUpdate(25);

        Assert.Equal("2/" + Total, CountText());
    }

    [Fact]
    public void The_completion_mark_shows_once_every_entry_is_unlocked_and_stays()
    {
        // All 20 stages give 40 entries and misses 0 to 28 give 29 more: 69 of 70, one short of
        // the mark.
        Boot(cleared: Enumerable.Range(0, 20).ToArray(), misses: Enumerable.Range(0, Misses - 1).ToArray());
        Assert.Equal((Total - 1) + "/" + Total, CountText());
        Assert.False(_album.comp!.ActiveSelf);

        // Index 69, the last miss and the only entry still locked.
        _album.ButtonUpdate(40 + Misses - 1);
        _world.Frame();
        Assert.True(_album.comp.ActiveSelf);

        _album.AlbumClose();
        Assert.Equal(Total + "/" + Total, CountText());
        Assert.True(_album.comp.ActiveSelf);
    }

    [Fact]
    public void Short_picture_tables_keep_the_clear_and_miss_entries_at_their_indices()
    {
        // Three stage pictures give three stage entries, leaving indices 3 to 19 empty instead of
        // moving the clears down. The clear table is longer than its section, and only its first
        // 20 pictures get entries, so misses still start at 40.
        _sprites.stageSprite = Pictures.Table("stage", 3);
        _sprites.clearSprite = Pictures.Table("clear", 25);
        Boot();

        _album.ButtonUpdate(20);
        _album.ButtonUpdate(40);
        // Index 5 falls in the gap, so this call must change nothing; the total is 3 + 20 + 30 =
        // 53.
        _album.ButtonUpdate(5);

        Assert.Equal(new[] { 20, 40 }, Unlocked());
        Assert.Equal("ClearEntry", _album.EntryAt(39)!.Name);
        Assert.Null(_album.EntryAt(5));
        Assert.Equal("2/" + (3 + 20 + Misses), CountText());
    }

    [Fact]
    public void An_album_opened_before_its_first_frame_builds_and_stays_open()
    {
        // Without Boot, AlbumShow comes before the album's first frame. The hiding seen at
        // start-up must not then close a panel that was opened on purpose.
        _world.GM.album = null;

        _album.AlbumShow();
        _world.Frame();

        Assert.True(_world.AlbumPanel.ActiveSelf);
        Assert.Equal(Total, _album.EntryCount);
    }
}

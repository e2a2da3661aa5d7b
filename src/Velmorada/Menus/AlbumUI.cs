using System.Globalization;
using Engine;
using Engine.UI;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Sound;
using Velmorada.Texts;
using Velmorada.Play;

namespace Velmorada.Menus;

/// <summary>
/// The album: a grid of numbered entries in three sections (stage pictures, clear pictures, miss pictures), each
/// headed by its header cell and four blanks, a large view of an unlocked entry's picture with its caption, and the
/// achievement count with its completion mark. Every entry has one album index: 0–19 the stage pictures, 20–39 the
/// clear pictures (20 + stage number), 40 on the miss pictures (40 + miss number). The album builds its entries
/// from the save data on its first active frame and then hides itself; afterwards <see cref="ButtonUpdate"/>
/// unlocks entries one by one, each counted once.
/// </summary>
/// <remarks>
/// Entry templates are UI buttons whose child 0 carries the label text. The stage and clear sections always take
/// album indices 0–19 and 20–39: a picture table of another length never shifts the indices of the sections after
/// it (pictures past the twentieth get no entry, missing ones leave their index empty).
/// </remarks>
public sealed class AlbumUI : Component
{
    /// <summary>Album index of the first clear picture.</summary>
    public const int ClearOffset = 20;

    /// <summary>Album index of the first miss picture.</summary>
    public const int MissOffset = 40;

    /// <summary>Blank cells after each section header (with five cells a row, each section starts a new row).</summary>
    public const int BlanksPerHeader = 4;

    /// <summary>The grid container that receives every cell as a child.</summary>
    public GameObject? parent;

    /// <summary>Entry templates: 0 for stage pictures, 1 for clear pictures, 2 for miss pictures.</summary>
    public ObjectTemplate?[] button = new ObjectTemplate?[3];

    /// <summary>The large view.</summary>
    public GameObject? showAlbumUI;

    /// <summary>The picture in the large view.</summary>
    public Image? albumImage;

    // Position = album index; null where an index has no entry.
    private readonly List<Button?> stageButtons = new();

    /// <summary>The caption in the large view.</summary>
    public Text? stageText;

    /// <summary>The achievement count text ("unlocked/total").</summary>
    public Text? Achievement;

    private int AchievementCount;

    /// <summary>The completion mark, shown once every entry is unlocked.</summary>
    public GameObject? comp;

    /// <summary>The header cell of the stage picture section.</summary>
    public ObjectTemplate? StageDammy;

    /// <summary>The header cell of the clear picture section.</summary>
    public ObjectTemplate? ClearDammy;

    /// <summary>The header cell of the miss picture section.</summary>
    public ObjectTemplate? MissDammy;

    /// <summary>A blank cell.</summary>
    public ObjectTemplate? emptyDammy;

    /// <summary>The large view's line under the caption: what happens in the picture.</summary>
    public Text? albumLine;

    /// <summary>The text key of each entry's line, by album index (the stage's title, the clear's line, the miss's joke).</summary>
    public string?[] lineKeys = [];

    /// <summary>
    /// The stage (0-based) each miss number belongs to. When set, the miss section groups its entries by stage:
    /// each stage with misses starts a row with a <see cref="StageRowDammy"/> cell labelled with its number.
    /// </summary>
    public int[] missStage = [];

    /// <summary>The cell that heads a stage's row of misses (its child 0 takes the stage's number).</summary>
    public ObjectTemplate? StageRowDammy;

    /// <summary>Cells per grid row: a header and its blanks fill one.</summary>
    public const int Columns = BlanksPerHeader + 1;

    private int _total;
    private bool _built;
    private bool _showRequested;

    // The count text is rebuilt only when a number changes, so the per-frame step allocates nothing.
    private int _shownCount = -1;
    private int _shownTotal = -1;
    private string _countText = "";

    /// <summary>Album index positions built (the stage and clear sections take 20 each).</summary>
    internal int EntryCount => stageButtons.Count;

    /// <summary>Number of entries that can be unlocked: the denominator of the count.</summary>
    internal int Total => _total;

    /// <summary>Number of unlocked entries.</summary>
    internal int UnlockedCount => AchievementCount;

    /// <summary>The button of album index <paramref name="num"/>, or null where there is no entry.</summary>
    public Button? EntryAt(int num) => (uint)num < (uint)stageButtons.Count ? stageButtons[num] : null;

    /// <summary>The large view's caption of album index <paramref name="num"/> ("Stage 1", "Clear 1", "Miss 1").</summary>
    public static string Caption(int num)
    {
        if (num < ClearOffset) return GameText.Format("album.caption.stage", num + 1L);
        if (num < MissOffset) return GameText.Format("album.caption.clear", num - (ClearOffset - 1L));
        return GameText.Format("album.caption.miss", num - (MissOffset - 1L));
    }

    protected override void Start()
    {
        _built = true;
        Build();
        // A panel opened before its first frame (no start-up show) stays open.
        if (!_showRequested) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (AchievementCount != _shownCount || _total != _shownTotal)
        {
            _shownCount = AchievementCount;
            _shownTotal = _total;
            _countText = Number(AchievementCount) + "/" + Number(_total);
        }
        if (Achievement.IsAlive()) Achievement!.Value = _countText;
        if (_total > 0 && AchievementCount >= _total && comp.IsAlive() && !comp!.ActiveSelf) comp.SetActive(true);
    }

    /// <summary>Unlocks album entry <paramref name="num"/>; an entry already unlocked (or no entry) changes nothing.</summary>
    public void ButtonUpdate(int num)
    {
        var entry = EntryAt(num);
        if (!entry.IsAlive() || entry!.Interactable) return;
        entry.Interactable = true;
        AchievementCount++;
        ShowTile(entry, unlocked: true);
    }

    /// <summary>Opens the large view on entry <paramref name="num"/>; an index without a picture is ignored.</summary>
    public void SelectNumber(int num)
    {
        if (!TryPicture(num, out var picture)) return;
        Sfx.Play("Enter");
        if (showAlbumUI.IsAlive()) showAlbumUI!.SetActive(true);
        if (albumImage.IsAlive()) albumImage!.Sprite = picture;
        if (stageText.IsAlive()) stageText!.Value = Caption(num);
        if (albumLine.IsAlive()) albumLine!.Value = LineOf(num);
    }

    /// <summary>Closes the large view.</summary>
    public void BigUIClose()
    {
        Sfx.Play("Enter");
        if (showAlbumUI.IsAlive()) showAlbumUI!.SetActive(false);
    }

    /// <summary>Shows the album.</summary>
    public void AlbumShow()
    {
        Sfx.Play("Enter");
        if (!_built) _showRequested = true;
        GameObject.SetActive(true);
    }

    /// <summary>Hides the album.</summary>
    public void AlbumClose()
    {
        Sfx.Play("Enter");
        GameObject.SetActive(false);
    }

    // ---- building ----

    private void Build()
    {
        var sprites = SpriteManager.Instance;
        var save = SaveData.Instance;
        int stages = Math.Min(SpriteManager.Count(sprites?.stageSprite), ClearOffset);
        int clears = Math.Min(SpriteManager.Count(sprites?.clearSprite), MissOffset - ClearOffset);
        int misses = SpriteManager.Count(sprites?.missSprite);

        AddHeader(StageDammy);
        for (int i = 0; i < ClearOffset; i++)
            stageButtons.Add(i < stages ? AddEntry(Template(0), i, i + 1, save.IsStageCleared(i)) : null);

        AddHeader(ClearDammy);
        for (int i = 0; i < MissOffset - ClearOffset; i++)
            stageButtons.Add(i < clears ? AddEntry(Template(1), ClearOffset + i, i + 1, save.IsStageCleared(i)) : null);

        AddHeader(MissDammy);
        for (int i = 0; i < misses; i++) stageButtons.Add(null);
        if (missStage.Length == 0 || StageRowDammy is null)
        {
            for (int i = 0; i < misses; i++) AddMiss(i, save);
            return;
        }
        AddMissesByStage(misses, save);
    }

    // One row per stage that has misses: its "STAGE N" cell, then its misses in number order, wrapping under a
    // blank first cell; numbers that belong to no stage come last, in a row of their own.
    private void AddMissesByStage(int misses, SaveData save)
    {
        int stages = 0;
        for (int i = 0; i < missStage.Length; i++) stages = Math.Max(stages, missStage[i] + 1);
        for (int stage = 0; stage <= stages; stage++)
        {
            bool orphans = stage == stages;
            int inRow = 0;
            for (int i = 0; i < misses; i++)
            {
                int owner = i < missStage.Length ? missStage[i] : -1;
                if (orphans ? owner >= 0 && owner < stages : owner != stage) continue;
                if (inRow == 0)
                {
                    var head = AddCell(orphans ? emptyDammy : StageRowDammy);
                    if (head is not null && !orphans) GridCells.Label(head, stage + 1);
                    inRow = 1;
                }
                else if (inRow == Columns)
                {
                    AddCell(emptyDammy);
                    inRow = 1;
                }
                AddMiss(i, save);
                inRow++;
            }
            for (; inRow > 0 && inRow < Columns; inRow++) AddCell(emptyDammy);
        }
    }

    private void AddMiss(int i, SaveData save) =>
        stageButtons[MissOffset + i] = AddEntry(Template(2), MissOffset + i, i + 1, save.IsMissFound(i));

    private ObjectTemplate? Template(int section) =>
        button is not null && section < button.Length ? button[section] : null;

    private void AddHeader(ObjectTemplate? header)
    {
        AddCell(header);
        for (int i = 0; i < BlanksPerHeader; i++) AddCell(emptyDammy);
    }

    // A copy at the album's own position in the grid (the album itself when it has none).
    private GameObject? AddCell(ObjectTemplate? template) =>
        template is null ? null : GridCells.Add(template, Transform, parent.IsAlive() ? parent!.Transform : Transform);

    private Button? AddEntry(ObjectTemplate? template, int num, int label, bool unlocked)
    {
        var copy = AddCell(template);
        if (copy is null) return null;

        var press = copy.GetComponent<Button>();
        if (press is not null)
        {
            var link = copy.GetComponent<AlbumButton>() ?? copy.AddComponent<AlbumButton>();
            link.album = this;
            link.number = num;
            press.AddListener(link.Press);
        }

        GridCells.Label(copy, label);

        if (press is null) return null;
        if (copy.Transform.Find(PictureChild)?.GameObject.GetComponent<Image>() is { } tile && TryPicture(num, out var picture))
            tile.Sprite = picture;
        ShowTile(press, unlocked);
        _total++;
        press.Interactable = unlocked;
        if (unlocked) AchievementCount++;
        return press;
    }

    /// <summary>The line of album index <paramref name="num"/> in the current language, or "" where it has none.</summary>
    public string LineOf(int num) =>
        (uint)num < (uint)lineKeys.Length && !string.IsNullOrEmpty(lineKeys[num]) ? GameText.Get(lineKeys[num]!) : "";

    /// <summary>The child of an entry cell that shows the entry's own picture once it is unlocked.</summary>
    public const string PictureChild = "Picture";

    /// <summary>The child of an entry cell that shows while the entry is locked (the "?").</summary>
    public const string LockedChild = "Locked";

    private static void ShowTile(Button entry, bool unlocked)
    {
        var t = entry.Transform;
        t.Find(PictureChild)?.GameObject.SetActive(unlocked);
        t.Find(LockedChild)?.GameObject.SetActive(!unlocked);
    }

    private bool TryPicture(int num, out Sprite? picture)
    {
        picture = null;
        var sprites = SpriteManager.Instance;
        if (sprites is null || num < 0) return false;
        if (num < ClearOffset) return SpriteManager.TryPick(sprites.stageSprite, num, out picture);
        if (num < MissOffset) return SpriteManager.TryPick(sprites.clearSprite, num - ClearOffset, out picture);
        return SpriteManager.TryPick(sprites.missSprite, num - MissOffset, out picture);
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}

/*
 * Carries references to the album panel's objects, which AlbumScreen.Build fills in and then
 * publishes through SceneParts.AlbumParts; until assigned, the null! members are null despite
 * their types.
 */
using Engine;
using Engine.UI;

namespace Velmorada.Content.Screens;

/// <summary>The album panel's pieces: the grid and its cell templates, the large view and the count.</summary>
public sealed class AlbumParts
{
    public GameObject Grid { get; set; } = null!;
    /// <summary>
    /// Build replaces these nulls with templates in the order stage, clear, miss, so index 1 makes
    /// a clear entry.
    /// </summary>
    public ObjectTemplate?[] EntryTemplates { get; set; } = new ObjectTemplate?[3];
    public ObjectTemplate StageHeader { get; set; } = null!;
    public ObjectTemplate ClearHeader { get; set; } = null!;
    public ObjectTemplate MissHeader { get; set; } = null!;
    public ObjectTemplate Blank { get; set; } = null!;
    public ObjectTemplate StageRow { get; set; } = null!;
    public GameObject BigView { get; set; } = null!;
    public Image BigImage { get; set; } = null!;
    public Text BigCaption { get; set; } = null!;
    public Text BigLine { get; set; } = null!;
    public Text Achievement { get; set; } = null!;
    /// <summary>
    /// Build leaves this inactive, so the medal stays hidden until activated.
    /// </summary>
    public GameObject Complete { get; set; } = null!;
}

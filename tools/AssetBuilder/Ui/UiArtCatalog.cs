/*
 * Lists the sprites as data, pairing a name, a size and a note with the painter method that draws
 * each one. Nothing is drawn when the list is built: the painters are held as delegates, and
 * UiArtPainter.Paint later runs one on a bitmap of PixelWidth by PixelHeight. Sizes are in the
 * units the painter draws in, before Scale, so a painter's coordinates stay the same when its
 * Scale changes. Pieces that take their size from PanelPainter or BubblePainter constants follow
 * those constants; the others repeat numbers that the painter also relies on.
 */
namespace AssetBuilder.Ui;

/// <summary>Every piece of UI and effect art this tool draws, with the notes written to the sprite index.</summary>
internal static class UiArtCatalog
{
    /// <summary>
    /// Built once, when the class is first used, and kept in the order written. To add a piece,
    /// give it a painter taking (SKCanvas, UiFonts) and a size that encloses its drawing. Scale
    /// defaults to 1; hint_circle sets 2, so its 300 by 300 drawing becomes a 600 by 600 bitmap.
    /// Figures written straight into a note, such as the speech_bubble body and tail tip, do not
    /// follow the painter and must be updated by hand, unlike the interpolated slice and well
    /// values.
    /// </summary>
    public static IReadOnlyList<UiPiece> All { get; } =
    [
        new("panel_9slice", PanelPainter.PanelSize, PanelPainter.PanelSize, $"slice={PanelPainter.PanelRadius}; white, tint it", PanelPainter.Panel),
        new("panel_outline_9slice", PanelPainter.OutlinePanelSize, PanelPainter.OutlinePanelSize,
            $"slice={PanelPainter.OutlinePanelSlice}; white with a dark outline, tint it", PanelPainter.OutlinePanel),
        new("button_9slice", PanelPainter.ButtonSliceSize, PanelPainter.ButtonSliceSize,
            $"slice={PanelPainter.ButtonSlice}; white face, grey lip at the bottom, tint it", PanelPainter.ButtonSliced),
        new("button", 420, 150, "white face, grey lip at the bottom, tint it", PanelPainter.ButtonWide),
        new("button_round", 180, 180, "white face, grey lip at the bottom, tint it", PanelPainter.ButtonRound) { Scale = 2 },
        new("item_bar", PanelPainter.BarWidth, PanelPainter.BarHeight,
            $"four wells centred at x={string.Join(',', PanelPainter.SlotCentresX)} y={PanelPainter.SlotCentreY}, " +
            $"each {PanelPainter.WellWidth}x{PanelPainter.WellHeight}", PanelPainter.ItemBar),
        new("item_slot", PanelPainter.SlotSize, PanelPainter.SlotSize, "one well of the item bar", PanelPainter.ItemSlot),
        new("speech_bubble", 520, 360, "body 12,12..508,262; tail tip at 62,344", BubblePainter.Fixed),
        new("speech_bubble_9slice", BubblePainter.SliceSize, BubblePainter.SliceSize, $"slice={BubblePainter.Slice}", BubblePainter.Sliced),
        new("speech_bubble_tail", BubblePainter.TailSize, BubblePainter.TailSize,
            $"put its top {BubblePainter.Outline} px over the bubble's bottom outline", BubblePainter.Tail),
        new("arrow_right", 320, 200, "points right; rotate it for other directions", EffectPainter.ArrowRight),
        new("hint_circle", 300, 300, "ring, hollow inside", EffectPainter.HintCircle) { Scale = 2 },
        new("soft_circle", 128, 128, "white, soft edge; tint it", EffectPainter.SoftCircle),
        new("tap_ring", 200, 200, "white ring; tint it", EffectPainter.TapRing),
        new("hit_burst", 256, 256, "comic hit star", EffectPainter.HitBurst),
        new("star_white", 128, 128, "white star; tint it", EffectPainter.WhiteStar),
        new("sky_gradient", 64, 1024, "vertical sky; stretch it", EffectPainter.Sky),
        new("floor_shadow", 256, 96, "soft black ellipse", EffectPainter.FloorShadow),
        new("shade_block", 64, 64, "grey shading of a plain block; tint and stretch it", EffectPainter.ShadeBlock),
        new("progress_frame", PanelPainter.ProgressWidth, PanelPainter.ProgressHeight, "draw progress_fill over the same rectangle", PanelPainter.ProgressFrame),
        new("progress_fill", PanelPainter.ProgressWidth, PanelPainter.ProgressHeight, "horizontal fill inside progress_frame", PanelPainter.ProgressFill),
        new("badge_new", 220, 130, "\"NEW\" tag", BadgePainter.New),
        new("badge_clear", 300, 130, "\"CLEAR\" tag", BadgePainter.Clear),
        new("badge_lock", 160, 160, "locked stage", BadgePainter.Lock),
        new("logo", 900, 300, "the game's name", LogoPainter.Logo),
        new("title_art", 1000, 600, "title screen art", LogoPainter.Title),
    ];
}

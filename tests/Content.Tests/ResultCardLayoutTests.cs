/*
 * Builds the game scene without playing it and measures the cards through CanvasRect, whose
 * corners share one coordinate space. Layout maps a card name to its card, frame, picture and rows
 * listed from top to bottom, and the theories check any of the cards through that one shape. The
 * other tests compare a card with what surrounds it: the album's count and back button, and the
 * notice shown after a share.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.UI;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Content.Screens;

namespace Content.Tests;

/// <summary>
/// The clear and miss cards and the album's large view at 1080x1920: the picture fills its frame but for a thin
/// border, and the card's rows (caption, framed picture, line, buttons) stack inside the card without overlapping.
/// </summary>
public sealed class ResultCardLayoutTests
{
    /// <summary>
    /// Each call makes a new scene, which also becomes the active one that the notice test
    /// searches. The platform is set before the scene is built.
    /// </summary>
    private static SceneParts Build()
    {
        Services.Platform = new HeadlessPlatform();
        var scene = new Scene { ScreenSize = new Vector2(1080f, 1920f) };
        return GameScene.Build(scene, new GameSceneOptions(TestAds: true));
    }

    public static TheoryData<string> Cards() => new() { "clear", "miss", "album" };

    // The card and its rows from the top down; each row is one or more rects side by side (a round button with its label).
    private static (RectTransform Card, RectTransform Frame, RectTransform Picture, RectTransform[][] Rows) Layout(string which)
    {
        var p = Build();
        // A name other than "clear" or "miss" falls through to the album, here and in the switch
        // below, so a new card needs a case in both.
        var panel = which switch
        {
            "clear" => p.ClearPanel.Transform,
            "miss" => p.MissPanel.Transform,
            _ => p.AlbumParts.BigView.Transform,
        };
        var card = Rect(panel, "Card");
        RectTransform Part(string name) => Rect(card.Transform, name);
        // A round button's label is a child of the button and may hang outside its rect, so both
        // rects count towards the row.
        RectTransform[] Round(string name) => [Part(name), Rect(Part(name).Transform, "Label")];
        // The clear and miss cards swap two buttons: "next" has its own row after a clear and
        // "retry" after a miss, while the other joins the round ones. The album names its picture
        // AlbumImage and puts the frame first.
        return which switch
        {
            "clear" => (card, Part("Frame"), Part("Picture"),
                [[Part("StageTitle")], [Part("Frame")], [Part("Line")], [Part("NextButton")],
                 [.. Round("RetryButton"), .. Round("SelectButton"), .. Round("TitleButton")]]),
            "miss" => (card, Part("Frame"), Part("Picture"),
                [[Part("MissNumber")], [Part("Frame")], [Part("Line")], [Part("RetryButton")],
                 [.. Round("NextButton"), .. Round("SelectButton"), .. Round("TitleButton")]]),
            _ => (card, Part("Frame"), Part("AlbumImage"),
                [[Part("Frame")], [Part("StageText")], [Part("Line")], [Part("CloseButton")]]),
        };
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void The_picture_fills_its_frame_but_for_a_thin_even_border(string which)
    {
        var (_, frame, picture, _) = Layout(which);
        var (fMin, fMax) = frame.CanvasRect();
        var (pMin, pMax) = picture.CanvasRect();

        // The four gaps are left, right, bottom and top, each taken as frame minus picture so that
        // it is positive when the picture lies inside. A negative gap, a picture sticking out,
        // fails the range too.
        foreach (float border in new[] { pMin.X - fMin.X, fMax.X - pMax.X, pMin.Y - fMin.Y, fMax.Y - pMax.Y })
            Assert.InRange(border, 8f, 20f);
        // Big enough to read the joke: at least half the card's width even on the 540x960 window's half scale.
        Assert.True(pMax.X - pMin.X >= 560f, $"{which}: the picture is only {pMax.X - pMin.X:0} wide");
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void The_card_s_rows_stack_inside_it_without_overlapping(string which)
    {
        var (card, _, _, rows) = Layout(which);
        var (cMin, cMax) = card.CanvasRect();
        // The lower edge of what has been passed so far; it starts at the card's top, so the first
        // row is held inside the card by the same check as the rest.
        float above = cMax.Y;
        string previous = "the card's top";
        foreach (var row in rows)
        {
            // Starts from the extremes so that the first rect replaces both. A button from 300 to
            // 400 with a label from 260 to 290 gives a row with top 400 and bottom 260.
            float top = float.MinValue, bottom = float.MaxValue;
            foreach (var rt in row)
            {
                var (min, max) = rt.CanvasRect();
                Assert.True(min.X >= cMin.X && max.X <= cMax.X, $"{which}: {rt.GameObject.Name} reaches out of the card's sides");
                top = MathF.Max(top, max.Y);
                bottom = MathF.Min(bottom, min.Y);
            }
            // Canvas y grows upwards: each row's top lies below the bottom of the row above.
            Assert.True(top <= above + 0.5f, $"{which}: {row[0].GameObject.Name} overlaps {previous} by {top - above:0} px");
            // Moves the limit down to this row's lowest edge; with the bottom at 260 above, the
            // next row may reach up to 260.5, the half unit being tolerance for rounding.
            above = bottom;
            previous = row[0].GameObject.Name;
        }
        // After the loop this is the bottom of the last row, which closes the chain: the rows
        // above it were held in order, so none is below it.
        Assert.True(above >= cMin.Y, $"{which}: {previous} reaches below the card by {cMin.Y - above:0} px");
    }

    [Fact]
    public void The_album_s_large_view_covers_neither_the_count_nor_the_back_button()
    {
        var p = Build();
        var (cMin, cMax) = Rect(p.AlbumParts.BigView.Transform, "Card").CanvasRect();
        var (countMin, _) = p.AlbumParts.Achievement.GameObject.GetComponent<RectTransform>()!.CanvasRect();
        var (medalMin, _) = p.AlbumParts.Complete.GetComponent<RectTransform>()!.CanvasRect();
        var (_, backMax) = Rect(p.AlbumPanel.Transform, "CloseButton").CanvasRect();

        // The count and the medal both sit above the card, so the lower of their two bottom edges
        // is the limit.
        Assert.True(cMax.Y <= MathF.Min(countMin.Y, medalMin.Y), "the large view's card covers the achievement count");
        Assert.True(cMin.Y >= backMax.Y, "the large view's card covers the back button");
    }

    [Theory]
    [InlineData("clear")]
    [InlineData("miss")]
    public void A_notice_after_a_share_leaves_the_whole_card_in_view(string which)
    {
        // Layout must run first, since it builds the scene in which the notice appears.
        var (card, _, _, _) = Layout(which);
        Velmorada.Platform.Toast.Post("Text and link copied. The picture is saved at /home/player/.local/share/Velmorada/image.png");
        var toast = Scene.Active!.FindObjectOfType<Velmorada.Platform.Toast>()!.panel!.GetComponent<RectTransform>()!;

        var (tMin, tMax) = toast.CanvasRect();
        var (cMin, cMax) = card.CanvasRect();
        // Two rects overlap when their spans cross on both axes. The comparisons are strict, so a
        // notice whose lower edge is at 1700 and a card whose top is at 1700 touch without
        // overlapping.
        bool overlaps = tMin.X < cMax.X && cMin.X < tMax.X && tMin.Y < cMax.Y && cMin.Y < tMax.Y;
        Assert.False(overlaps, $"{which}: the notice ({tMin}-{tMax}) covers the card ({cMin}-{cMax})");
    }

    /// <summary>
    /// Looks at direct children, not deeper ones, and returns the first match. A missing name
    /// throws with the parent and the name in the message, so a renamed part is easy to trace.
    /// </summary>
    private static RectTransform Rect(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject is { } child && child.Name == name)
                return child.GetComponent<RectTransform>()!;
        throw new InvalidOperationException($"{parent.GameObject.Name} has no child {name}");
    }
}

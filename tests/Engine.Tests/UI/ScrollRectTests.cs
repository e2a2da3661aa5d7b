/*
 * Checks clipping, scrolling and pointer handling of a vertical scroll view. Each test builds a
 * View, a viewport with one button at the top of its content and an image outside it, then scrolls
 * by wheel, drag or property and inspects the offset, the clicks or the draw commands.
 * ScrollOffset grows from 0 at the top to 600 at the bottom, while VerticalNormalizedPosition runs
 * the other way, from 1 to 0.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollRectTests
{
    // A 600 x 400 viewport centred on the canvas (y from -200 to 200) over 1000 units of content: 600 to scroll.
    private sealed class View
    {
        public readonly UITestScene Ui = new();
        public readonly ScrollRect Scroll;
        public readonly Button First;
        public int Clicks;

        public View()
        {
            Scroll = UIBuild.ScrollView("Scroll", Ui.Canvas, Anchor.Center, new Vector2(600, 400), contentHeight: 1000);
            // Unscrolled, the button spans y 40 to 190: the viewport top at 200, less the 10
            // offset and the 150 height.
            First = UIBuild.Button("First", Scroll.Content!, Anchor.Top, new Vector2(500, 150), new Vector2(0, -10), () => Clicks++);
            // Sits outside the scroll view and draws after it, so its sprite shows that drawing
            // goes on once the clip has ended.
            UIBuild.Image("After", Ui.Canvas, Anchor.Bottom, new Vector2(100, 100));
            Ui.Frame();
        }
    }

    [Fact]
    public void The_viewport_clips_the_content_between_clip_commands()
    {
        var v = new View();
        var draws = v.Ui.Draw();
        Assert.Equal(new[] { DrawKind.ClipBegin, DrawKind.Sprite, DrawKind.ClipEnd, DrawKind.Sprite }, draws.Select(c => c.Kind).ToArray());
        Assert.Equal(new Vector2(-300, -200), draws[0].Position);
        Assert.Equal(new Vector2(600, 400), draws[0].Size);
        // With a zero pivot, Position is the lower left corner, so the clip runs from (-300, -200)
        // to (300, 200).
        Assert.Equal(Vector2.Zero, draws[0].Pivot);
    }

    [Fact]
    public void Content_wholly_out_of_the_viewport_is_not_drawn_and_comes_back_when_scrolled_in()
    {
        var v = new View();
        // 700 units down the content: below the viewport until scrolled.
        var below = UIBuild.Image("Below", v.Scroll.Content!, Anchor.Top, new Vector2(200, 100), new Vector2(0, -700));
        UIBuild.Image("Badge", below, Anchor.Center, new Vector2(50, 50));
        v.Ui.Frame();
        Assert.Equal(new[] { DrawKind.ClipBegin, DrawKind.Sprite, DrawKind.ClipEnd, DrawKind.Sprite }, v.Ui.Draw().Select(c => c.Kind).ToArray());

        // Scrolling by 600 moves the lower image from y -600..-500 to 0..100, inside the viewport,
        // and the first button up to 640..790.
        v.Scroll.VerticalNormalizedPosition = 0f;
        v.Ui.Frame();
        // The first button is out above now; the lower image and its badge draw.
        Assert.Equal(new[] { DrawKind.ClipBegin, DrawKind.Sprite, DrawKind.Sprite, DrawKind.ClipEnd, DrawKind.Sprite }, v.Ui.Draw().Select(c => c.Kind).ToArray());
    }

    [Fact]
    public void A_nested_viewport_draws_the_intersection_and_restores_the_outer_clip()
    {
        var v = new View();
        var inner = UIBuild.ScrollView("Inner", v.Scroll.Content!, Anchor.Top, new Vector2(400, 600), new Vector2(0, -300), 600);
        UIBuild.Image("Deep", inner.Content!, Anchor.Top, new Vector2(10, 10));
        var kinds = v.Ui.Draw().Select(c => c.Kind).ToArray();
        // Clips do not nest in the command list: the outer one ends before the inner begins and is
        // opened again afterwards, here with nothing left to draw in it.
        Assert.Equal(new[] { DrawKind.ClipBegin, DrawKind.Sprite, DrawKind.ClipEnd, DrawKind.ClipBegin, DrawKind.Sprite, DrawKind.ClipEnd,
            DrawKind.ClipBegin, DrawKind.ClipEnd, DrawKind.Sprite }, kinds);
        var innerClip = v.Ui.Draw()[3];
        Assert.Equal(new Vector2(-200, -200), innerClip.Position);          // inner spans y -700..-100, cut at the outer bottom
        Assert.Equal(new Vector2(400, 100), innerClip.Size);
    }

    [Fact]
    public void The_wheel_scrolls_while_over_the_view_and_stops_at_both_ends()
    {
        var v = new View();
        Assert.Equal(1f, v.Scroll.VerticalNormalizedPosition);
        // Two notches give 240, so one is 120 units. Ten more would reach 1440 and are held at
        // 600.
        v.Ui.Wheel(new Vector2(0, 0), -2);
        Assert.Equal(240f, v.Scroll.ScrollOffset, 3);
        v.Ui.Wheel(new Vector2(0, 0), -10);
        Assert.Equal(600f, v.Scroll.ScrollOffset, 3);
        Assert.Equal(0f, v.Scroll.VerticalNormalizedPosition, 4);
        v.Ui.Wheel(new Vector2(0, 300), 3);   // outside the view: nothing
        Assert.Equal(600f, v.Scroll.ScrollOffset, 3);
        v.Ui.Wheel(new Vector2(0, 0), 30);
        Assert.Equal(0f, v.Scroll.ScrollOffset, 3);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_finger_clamped_and_cancels_the_button_press()
    {
        var v = new View();
        v.Ui.Press(new Vector2(0, 100));           // on the first button
        Assert.True(v.First.IsPressed);
        // The finger has left the viewport, whose top is at 200, yet the drag goes on: 250 - 100
        // gives an offset of 150.
        v.Ui.Move(new Vector2(0, 250));
        Assert.Equal(150f, v.Scroll.ScrollOffset, 3);
        Assert.False(v.First.IsPressed);
        v.Ui.Move(new Vector2(0, 1500));
        Assert.Equal(600f, v.Scroll.ScrollOffset, 3);
        // Back at the starting point, over the button again; the release still makes no click,
        // since the drag cancelled the press.
        v.Ui.Move(new Vector2(0, 100));
        v.Ui.Release();
        Assert.Equal(0f, v.Scroll.ScrollOffset, 3);
        Assert.Equal(0, v.Clicks);
    }

    [Fact]
    public void A_small_wobble_is_still_a_click_and_empty_viewport_space_still_drags()
    {
        var v = new View();
        v.Ui.Press(new Vector2(0, 100));
        // Ten units are too few to start a drag, so the press survives and the offset stays 0.
        v.Ui.Move(new Vector2(0, 110));
        v.Ui.Release();
        Assert.Equal((1, 0f), (v.Clicks, v.Scroll.ScrollOffset));

        v.Ui.Press(new Vector2(0, -150));          // below the button, no graphic there
        v.Ui.Move(new Vector2(0, 0));
        v.Ui.Release();
        Assert.Equal(150f, v.Scroll.ScrollOffset, 3);
    }

    [Fact]
    public void Content_scrolled_out_of_the_viewport_cannot_be_pressed()
    {
        var v = new View();
        // Halfway is (1 - 0.5) * 600 = 300 units of scroll.
        v.Scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, v.Scroll.ScrollOffset, 3);
        // The button now spans y 340..490: above the viewport.
        v.Ui.Tap(new Vector2(0, 400));
        Assert.Equal(0, v.Clicks);
        // The same button clicks once it is back in view, so the miss above came from the
        // clipping.
        v.Scroll.VerticalNormalizedPosition = 1f;
        v.Ui.Tap(new Vector2(0, 100));
        Assert.Equal(1, v.Clicks);
    }

    [Fact]
    public void Content_that_shrinks_is_brought_back_within_its_ends()
    {
        var v = new View();
        v.Scroll.ScrollTo(600);
        // 700 units of content in a 400 viewport leave 300 to scroll, so the offset falls from 600
        // to 300. At 100 units nothing is left to scroll, and the position reads 1, the top.
        v.Scroll.Content!.SizeDelta = new Vector2(0, 700);
        v.Ui.Frame();
        Assert.Equal(300f, v.Scroll.ScrollOffset, 3);
        v.Scroll.Content!.SizeDelta = new Vector2(0, 100);
        v.Ui.Frame();
        Assert.Equal(0f, v.Scroll.ScrollOffset, 3);
        Assert.Equal(1f, v.Scroll.VerticalNormalizedPosition);
    }
}

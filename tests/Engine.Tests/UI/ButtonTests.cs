/*
 * Drives UI buttons through a test canvas to pin down when a pointer gesture counts as a click.
 * Most tests build a Pair, two buttons side by side, send presses, moves and releases in canvas
 * units and compare the click counters. The outcome depends on what lies under the pointer at both
 * ends and on the button's state at the press, so the order of the calls matters. The listener and
 * tint tests use a lone button.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Both buttons are 300 x 200, so A covers x -350 to -50 and B x 50 to 350, with y from -100 to
    /// 100. Nowhere misses both.
    /// </summary>
    private static readonly Vector2 AtA = new(-200, 0);
    private static readonly Vector2 AtB = new(200, 0);
    private static readonly Vector2 Nowhere = new(0, 600);

    private sealed class Pair
    {
        public readonly UITestScene Ui = new();
        public readonly Button A, B;
        public int ClicksA, ClicksB;

        public Pair()
        {
            A = UIBuild.Button("A", Ui.Canvas, Anchor.Center, new Vector2(300, 200), AtA, () => ClicksA++);
            B = UIBuild.Button("B", Ui.Canvas, Anchor.Center, new Vector2(300, 200), AtB, () => ClicksB++);
        }
    }

    public static TheoryData<Vector2, Vector2?, bool, int, int> Gestures => new()
    {
        // press at, move to before release (null: stay), A interactable, clicks of A, clicks of B
        { AtA, null, true, 1, 0 },
        { AtA, AtA + new Vector2(100, 80), true, 1, 0 },   // wandered but still on A
        { AtA, Nowhere, true, 0, 0 },                      // released elsewhere
        { AtA, AtB, true, 0, 0 },                          // pressed on A, released on B
        { AtB, AtA, true, 0, 0 },
        { AtA, null, false, 0, 0 },                        // not interactable
        { Nowhere, AtA, true, 0, 0 },                      // pressed elsewhere, released on A
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_is_a_press_and_release_over_the_same_interactable_button(Vector2 press, Vector2? moveTo, bool interactable, int a, int b)
    {
        var p = new Pair();
        p.A.Interactable = interactable;
        p.Ui.Press(press);
        if (moveTo is { } to) p.Ui.Move(to);
        p.Ui.Release();
        Assert.Equal(a, p.ClicksA);
        Assert.Equal(b, p.ClicksB);
    }

    /// <summary>
    /// Press and release reach the pointer with no frame between them. The first frame handles just
    /// the press, so the count is still 0; the second brings the release and the click.
    /// </summary>
    [Fact]
    public void A_press_and_release_within_one_frame_clicks_when_the_release_arrives_next_frame()
    {
        var p = new Pair();
        p.Ui.Scene.Pointer.Press(p.Ui.Canvas.CanvasToScreen(AtB));
        p.Ui.Scene.Pointer.Release();
        p.Ui.Frame();
        Assert.Equal(0, p.ClicksB);
        p.Ui.Frame();
        Assert.Equal(1, p.ClicksB);
    }

    /// <summary>
    /// A is interactable again by the release, so a check made at release alone would count 1 here.
    /// </summary>
    [Fact]
    public void Becoming_interactable_after_the_press_does_not_turn_it_into_a_click()
    {
        var p = new Pair();
        p.A.Interactable = false;
        p.Ui.Press(AtA);
        p.A.Interactable = true;
        p.Ui.Release();
        Assert.Equal(0, p.ClicksA);
    }

    [Fact]
    public void The_topmost_graphic_takes_the_press_and_a_plain_image_on_top_blocks()
    {
        var p = new Pair();
        // C is drawn after A and overlaps its right half.
        int clicksC = 0;
        // C covers x -200 to 0. The tap at x -140 lies in both buttons and goes to C; the one at x
        // -300 lies in A alone.
        UIBuild.Button("C", p.Ui.Canvas, Anchor.Center, new Vector2(200, 200), AtA + new Vector2(100, 0), () => clicksC++);
        p.Ui.Tap(AtA + new Vector2(60, 0));
        Assert.Equal((0, 1), (p.ClicksA, clicksC));
        p.Ui.Tap(AtA - new Vector2(100, 0));
        Assert.Equal((1, 1), (p.ClicksA, clicksC));

        // A clear colour does not let the pointer through: the panel still takes the tap and sets
        // PointerOverUI. Turning RaycastTarget off is what frees A.
        var blocker = UIBuild.Panel("Blocker", p.Ui.Canvas, Color.Clear);
        var onlyA = AtA - new Vector2(100, 0);
        p.Ui.Tap(onlyA);
        Assert.Equal(1, p.ClicksA);
        Assert.True(p.Ui.Scene.UI.PointerOverUI);
        blocker.RaycastTarget = false;
        p.Ui.Tap(onlyA);
        Assert.Equal(2, p.ClicksA);
    }

    [Fact]
    public void Presses_on_a_label_or_a_child_picture_belong_to_the_button()
    {
        var p = new Pair();
        // Measured from A's centre, the icon spans y 70 to 170 while A ends at 100, so y 140 hits
        // the icon alone.
        var icon = UIBuild.Image("Icon", p.A, Anchor.Center, new Vector2(100, 100), new Vector2(0, 120)); // pokes out above A
        var label = UIBuild.Text("Label", p.A, "Go", 48, Anchor.Center, new Vector2(300, 200));
        p.Ui.Tap(AtA);                              // on the label
        p.Ui.Press(AtA);
        p.Ui.Move(AtA + new Vector2(0, 140));       // onto the icon, outside A's own rectangle
        p.Ui.Release();
        p.Ui.Tap(AtA + new Vector2(0, 140));        // on the icon
        Assert.Equal(3, p.ClicksA);
        // Both children are raycast targets, so they took the hits on A's behalf rather than being
        // skipped.
        Assert.True(label.RaycastTarget && icon.RaycastTarget);
    }

    [Fact]
    public void Hidden_panels_and_disabled_graphics_take_no_presses()
    {
        var p = new Pair();
        p.A.GameObject.SetActive(false);
        p.Ui.Tap(AtA);
        p.A.GameObject.SetActive(true);
        // The object is active again, so the disabled graphic alone explains this miss, and
        // PointerOverUI is false because nothing else lies there.
        p.A.TargetGraphic!.Enabled = false;
        p.Ui.Tap(AtA);
        Assert.Equal(0, p.ClicksA);
        Assert.False(p.Ui.Scene.UI.PointerOverUI);
        p.A.TargetGraphic!.Enabled = true;
        p.Ui.Canvas.Enabled = false;
        p.Ui.Tap(AtA);
        Assert.Equal(0, p.ClicksA);
    }

    [Fact]
    public void A_handler_may_hide_the_panel_or_destroy_the_button_and_a_failing_one_does_not_stop_the_rest()
    {
        var ui = new UITestScene();
        var panel = UIBuild.Panel("Panel", ui.Canvas, Color.White);
        var calls = new List<string>();
        var button = UIBuild.Button("Close", panel, Anchor.Center, new Vector2(300, 200), Vector2.Zero);
        // One tap runs four listeners: the first hides the parent panel, the second throws and the
        // third destroys the button, yet the last must still run. The exception becomes one logged
        // error.
        button.AddListener(() => { calls.Add("hide"); panel.GameObject.SetActive(false); });
        button.AddListener(() => { calls.Add("throw"); throw new InvalidOperationException("boom"); });
        button.AddListener(() => { calls.Add("destroy"); GameObject.Destroy(button.GameObject); });
        button.AddListener(() => calls.Add("last"));
        var log = new LogCapture();
        using (log)
        {
            ui.Tap(Vector2.Zero);
            ui.Frame();
        }
        Assert.Equal(new[] { "hide", "throw", "destroy", "last" }, calls);
        Assert.Single(log.Errors);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(button.IsAlive());
    }

    [Fact]
    public void The_target_graphic_shows_the_pressed_and_disabled_tints()
    {
        var ui = new UITestScene();
        var button = UIBuild.Button("B", ui.Canvas, Anchor.Center, new Vector2(300, 200), Vector2.Zero, color: new Color(1, 0.5f, 1));
        DrawCommand Body() => ui.Single(c => c.Kind == DrawKind.Sprite);

        Assert.Equal(new Color(1, 0.5f, 1), Body().Color);
        ui.Press(Vector2.Zero);
        Assert.True(button.IsPressed);
        // The base colour has green 0.5, so a tint that replaced the colour instead of multiplying
        // it would fail here.
        Assert.Equal(new Color(1, 0.5f, 1) * button.PressedColor, Body().Color);
        ui.Release();
        Assert.False(button.IsPressed);
        button.Interactable = false;
        Assert.Equal(new Color(1, 0.5f, 1) * button.DisabledColor, Body().Color);
    }

    [Fact]
    public void Click_by_script_runs_the_handlers_in_order_only_when_interactable()
    {
        var calls = new List<int>();
        var button = new Button();
        button.AddListener(() => calls.Add(1));
        // A listener added during a click waits for a later one: the first Click records 1 and 2,
        // not 3.
        button.AddListener(() => { calls.Add(2); button.AddListener(() => calls.Add(3)); });
        button.Click();
        Assert.Equal(new[] { 1, 2 }, calls);
        button.Interactable = false;
        button.Click();
        Assert.Equal(2, calls.Count);
        button.RemoveAllListeners();
        // Interactable again, so the unchanged count is due to RemoveAllListeners.
        button.Interactable = true;
        button.Click();
        Assert.Equal(2, calls.Count);
    }
    public static TheoryData<bool, int, int, int> Retaps => new()
    {
        // second tap on B (else on A again), frames between the taps, clicks of A, clicks of B
        { true, 2, 1, 0 },    // the second tap of a double tap, on another button: held off
        { false, 2, 2, 0 },   // on the same button: a second click
        { true, 20, 1, 1 },   // past the guard: a tap of its own
    };

    [Theory]
    [MemberData(nameof(Retaps))]
    public void With_a_retap_guard_a_press_on_another_button_just_after_a_click_is_held_off(bool onB, int gap, int a, int b)
    {
        var p = new Pair();
        // Two frames keep the second tap inside the 0.3 s guard and 20 put it past. Inside the
        // guard a tap on B is dropped, while another on A still counts.
        p.Ui.Scene.UI.RetapGuardSeconds = 0.3f;
        p.Ui.Tap(AtA);
        for (int i = 0; i < gap; i++) p.Ui.Frame();
        p.Ui.Tap(onB ? AtB : AtA);
        Assert.Equal(a, p.ClicksA);
        Assert.Equal(b, p.ClicksB);
    }
}

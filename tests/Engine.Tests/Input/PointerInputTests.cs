/*
 * Feeds pointer changes into a scene between frames and checks what game code reads from the
 * static input class during Update. Changes arrive in two ways: Press and Release as a script
 * calls them, or SetPosition and SetButton as a host reports a frame's state and edges. A recorder
 * component writes down, held and up as one string a frame, so an expected array reads as a
 * timeline. The central rule is that a press and its release never share a frame, however quickly
 * they arrive.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public class PointerInputTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so button state does not carry
    /// over from one to the next.
    /// </summary>
    private readonly Scene _scene = new();

    [Fact]
    public void Press_and_release_are_edges_of_one_frame_while_held_lasts()
    {
        var seen = new List<string>();
        _scene.Add(new GameObject("reader")).AddComponent(new Recorder
        {
            OnUpdate = () => seen.Add($"{Engine.Input.GetMouseButtonDown(0)}/{Engine.Input.GetMouseButton(0)}/{Engine.Input.GetMouseButtonUp(0)}"),
        });

        _scene.Pointer.Press(new Vector2(10, 20));
        Frames.Run(_scene);
        Frames.Run(_scene);
        _scene.Pointer.Release();
        Frames.Run(_scene);
        Frames.Run(_scene);

        Assert.Equal(new[] { "True/True/False", "False/True/False", "False/False/True", "False/False/False" }, seen);
        Assert.Equal(new Vector2(10, 20), Engine.Input.MousePosition);
    }

    /// <summary>
    /// Adds a component that notes the button state and pointer x in each Update. The returned list
    /// is live: it grows as the test runs frames.
    /// </summary>
    private List<string> Record()
    {
        var seen = new List<string>();
        _scene.Add(new GameObject("reader")).AddComponent(new Recorder
        {
            OnUpdate = () => seen.Add($"{Engine.Input.GetMouseButtonDown(0)}/{Engine.Input.GetMouseButton(0)}/{Engine.Input.GetMouseButtonUp(0)}@{Engine.Input.MousePosition.X}"),
        });
        return seen;
    }

    [Theory]
    [InlineData("host")]
    [InlineData("script")]
    public void A_press_and_release_in_one_frame_is_a_press_held_for_that_frame_and_a_release_the_next(string how)
    {
        var seen = Record();
        if (how == "host")
        {
            _scene.Pointer.SetPosition(new Vector2(10, 20));
            // A click that began and ended between two host frames: the button is already up
            // again, so held is false and only the two edges tell of it.
            _scene.Pointer.SetButton(PointerButton.Primary, held: false, began: true, ended: true);
        }
        else
        {
            _scene.Pointer.Press(new Vector2(10, 20));
            _scene.Pointer.Release();
        }
        Frames.Run(_scene);
        // This report has no edges, and it must not wipe out the release still waiting from the
        // frame before.
        _scene.Pointer.SetButton(PointerButton.Primary, held: false, began: false, ended: false); // the host's next frame: up
        Frames.Run(_scene);
        Frames.Run(_scene);

        Assert.Equal(new[] { "True/True/False@10", "False/False/True@10", "False/False/False@10" }, seen);
    }

    [Fact]
    public void Two_quick_clicks_in_a_row_are_two_whole_taps()
    {
        var seen = Record();
        // The trace over four frames is press, release, press, release. The second press arrives
        // when the first release is due, so it waits for frame 3 and its own release for frame 4.
        _scene.Pointer.SetButton(PointerButton.Primary, false, true, true);
        Frames.Run(_scene);
        _scene.Pointer.SetButton(PointerButton.Primary, false, true, true); // the next click comes with the first one's release
        Frames.Run(_scene);
        // The host now reports nothing new, yet two edges are still to be delivered in the frames
        // that follow.
        _scene.Pointer.SetButton(PointerButton.Primary, false, false, false);
        Frames.Run(_scene);
        Frames.Run(_scene);

        Assert.Equal(new[] { "True/True/False@0", "False/False/True@0", "True/True/False@0", "False/False/True@0" }, seen);
    }

    [Fact]
    public void A_button_in_one_frame_of_a_click_clicks_once()
    {
        var clicks = 0;
        var canvas = Engine.UI.UIBuild.Canvas("Canvas");
        Engine.UI.UIBuild.Button("Button", canvas, Engine.UI.Anchor.Center, new Vector2(400f, 400f), Vector2.Zero, () => clicks++);
        _scene.Add(canvas.GameObject);
        var centre = canvas.CanvasToScreen(Vector2.Zero);
        Frames.Run(_scene);

        _scene.Pointer.SetPosition(centre);
        _scene.Pointer.SetButton(PointerButton.Primary, false, true, true);
        Frames.Run(_scene);
        // The click belongs to the release, which is put off to the next frame, so nothing has
        // fired yet.
        Assert.Equal(0, clicks); // pressed, held for the frame
        _scene.Pointer.SetButton(PointerButton.Primary, false, false, false);
        Frames.Run(_scene);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Unknown_buttons_read_as_up()
    {
        _scene.Pointer.Press(Vector2.Zero);
        // Indexes with no button behind them, negative ones included, must give false rather than
        // throw.
        Assert.False(Engine.Input.GetMouseButtonDown(7));
        Assert.False(Engine.Input.GetMouseButton(-1));
        Assert.False(Engine.Input.GetMouseButtonUp(3));
    }
}

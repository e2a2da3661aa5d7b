/*
 * Checks mouse button state as game code sees it during a frame. The tests feed the scene's
 * Pointer between frames and read the static Engine.Input, in the first test from a Recorder's
 * Update.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public class PointerInputTests
{
    private readonly Scene _scene = new();

    [Fact]
    public void Press_and_release_are_edges_of_one_frame_while_held_lasts()
    {
        var seen = new List<string>();
        // Input is written with its Engine prefix because the plain name would mean this test
        // namespace.
        _scene.Add(new GameObject("reader")).AddComponent(new Recorder
        {
            OnUpdate = () => seen.Add($"{Engine.Input.GetMouseButtonDown(0)}/{Engine.Input.GetMouseButton(0)}/{Engine.Input.GetMouseButtonUp(0)}"),
        });

        // Pressed before frame 1 and released before frame 3, so frame 2 shows the button held
        // with no edge and frame 4 shows nothing.
        _scene.Pointer.Press(new Vector2(10, 20));
        Frames.Run(_scene);
        Frames.Run(_scene);
        _scene.Pointer.Release();
        Frames.Run(_scene);
        Frames.Run(_scene);

        Assert.Equal(new[] { "True/True/False", "False/True/False", "False/False/True", "False/False/False" }, seen);
        Assert.Equal(new Vector2(10, 20), Engine.Input.MousePosition);
    }

    [Fact]
    public void Unknown_buttons_read_as_up()
    {
        _scene.Pointer.Press(Vector2.Zero);
        // Button numbers out of range, negative ones included, give false and do not throw.
        Assert.False(Engine.Input.GetMouseButtonDown(7));
        Assert.False(Engine.Input.GetMouseButton(-1));
        Assert.False(Engine.Input.GetMouseButtonUp(3));
    }
}

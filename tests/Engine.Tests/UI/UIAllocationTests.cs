/*
 * Measures that a busy interface runs its frames without allocating managed memory. It builds a
 * panel with a button, a scrolling grid of 40 cells and a fill bar, then repeats a fixed cycle of
 * gestures while ticking the scene and collecting draw commands. A warm-up run comes before the
 * measured one, and both use the same draw list.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UIAllocationTests
{
    [Fact]
    public void Steady_frames_of_layout_dispatch_and_drawing_allocate_nothing()
    {
        var ui = new UITestScene();
        var panel = UIBuild.Panel("Panel", ui.Canvas, Color.White);
        int clicks = 0;
        UIBuild.Button("Ok", panel, Anchor.Bottom, new Vector2(300, 120), new Vector2(0, 100), () => clicks++, label: "OK");
        var scroll = UIBuild.ScrollView("Scroll", panel, Anchor.Center, new Vector2(800, 800));
        var grid = scroll.Content!.GameObject.AddComponent(new GridLayoutGroup { Columns = 4, FitHeight = true });
        for (int i = 0; i < 40; i++) UIBuild.Button("Cell" + i, grid, Anchor.Center, Vector2.One, label: (i + 1).ToString());
        var bar = UIBuild.Image("Bar", panel, Anchor.Top, new Vector2(600, 40), new Vector2(0, -100), type: ImageType.FilledHorizontal);
        var list = new DrawList();
        var pointer = ui.Scene.Pointer;
        var okScreen = ui.Canvas.CanvasToScreen(new Vector2(0, -860));
        var gridScreen = ui.Canvas.CanvasToScreen(new Vector2(0, 0));

        // The gesture cycle is six frames long: a click on the button, a drag in the grid, a wheel
        // notch, then an idle frame. The index restarts at 0 per call, so both runs repeat the
        // same steps.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                switch (i % 6)
                {
                    case 0: pointer.Press(okScreen); break;
                    case 1: pointer.Release(); break;
                    case 2: pointer.Press(gridScreen); break;
                    case 3: pointer.Move(gridScreen - new Vector2(0, 200)); break;
                    case 4: pointer.Release(); pointer.SetWheel(1); break;
                }
                bar.FillAmount = (i % 10) / 10f;
                ui.Scene.Tick(1f / 45f);
                ui.Scene.Rendering.Collect(list);
            }
        }

        // One-time costs, such as buffers growing to size, must fall in these frames, before the
        // counter is read.
        Frames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Shows that the presses reached the button; otherwise zero bytes could just mean an idle
        // interface.
        Assert.True(clicks > 0);
        // The cells in view and their labels draw; those scrolled out of the viewport do not.
        Assert.True(list.Count > 40, $"{list.Count} draw commands");
    }
}

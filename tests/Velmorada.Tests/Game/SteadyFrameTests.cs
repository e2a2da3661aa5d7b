/*
 * Measures the managed bytes this thread allocates over twenty rounds of press, move, release and
 * five frames, and requires exactly zero.
 */
using System.Numerics;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Game;

public sealed class SteadyFrameTests
{
    [Fact]
    public void Frames_of_play_with_touches_allocate_nothing_once_warm()
    {
        using var world = new GameWorld();
        world.StartStage(0);
        var touch = new Vector2(300f, 500f);
        // Warm-up rounds let one-time allocations happen before the first reading is taken.
        for (int i = 0; i < 3; i++)
        {
            world.Press(touch);
            world.Release();
        }
        world.Run(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            world.Press(touch);
            world.MoveTo(touch + new Vector2(5f, 5f));
            world.Release();
            world.Frame(5);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}

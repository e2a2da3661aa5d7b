using System.Runtime.CompilerServices;
using Velmorada.Game;

namespace Content.Tests;

/// <summary>
/// What is let go is garbage: a stage left for the title, and a whole game scene replaced by a new one (as each
/// autoplay walkthrough and tour stop does), after a full collection. A static, an event or a cache still holding
/// one would keep everything it reaches.
/// </summary>
public sealed class ReleasedObjectTests
{
    [Fact]
    public void A_stage_left_for_the_title_is_collected()
    {
        using var play = new StagePlay(3);
        var stage = Weak(play);
        GM.Instance!.TitleBack();
        play.Runner.Frame(90);

        FullCollection();

        Assert.False(stage.IsAlive, "the left stage is still reachable");
        Assert.Null(play.Parts.StageSet.Current);
    }

    [Fact]
    public void A_replaced_scene_is_collected_after_a_stage_was_played_on_it()
    {
        var first = PlayedScene();
        using var next = new SavedGame();
        next.Run(2f);

        FullCollection();

        Assert.False(first.IsAlive, "the replaced scene is still reachable");
    }

    // Apart, so that no local of the test keeps what it made.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weak(StagePlay play) => new(play.Stage);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayedScene()
    {
        using var play = new StagePlay(3);
        play.Runner.Frame(90);
        return new WeakReference(play.Scene);
    }

    private static void FullCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}

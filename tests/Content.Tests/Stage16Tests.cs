/*
 * Checks that stage 16 offers no slide button at first, and only the left one once the bite has
 * moved the camera to the right half.
 */
using Velmorada.Content.Walkthroughs;
using Velmorada.Stage;

namespace Content.Tests;

/// <summary>Stage 16 (the angler): the far bank kept out of reach until the bite pulls the view there.</summary>
public sealed class Stage16Tests
{
    [Fact]
    public void Stage_16_keeps_the_far_bank_out_of_reach_until_the_bite_pulls_the_view_there()
    {
        using var play = new StagePlay(16);
        var parts = play.Parts;
        Assert.False(parts.LeftButton.ActiveInHierarchy);
        Assert.False(parts.RightButton.ActiveInHierarchy);
        Assert.Null(play.Active("Whale"));

        play.Do(Walk.Tap("Worm"), Walk.Drag("Worm", "Angler"));
        // Waits for both conditions, since the camera may arrive while touch is still blocked, and
        // the slide buttons are judged only with touch free.
        play.Until(() => !parts.GM.notTap && play.CameraPosition.X == CameraMove.RightX, 10f);

        Assert.NotNull(play.Active("Whale"));
        play.Runner.Frame();
        Assert.True(parts.LeftButton.ActiveInHierarchy);
        Assert.False(parts.RightButton.ActiveInHierarchy);
    }
}

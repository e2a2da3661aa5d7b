/*
 * Plays stage 1 to its clear, presses the share button on the clear panel and checks the tap rings
 * before and after the headless platform records a screenshot. A walkthrough supplies the ending;
 * the pointer is then driven by hand, with a frame between press and release, so the ring can be
 * seen while the button is held.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>The shared picture shows the result as the player saw it, without the ring of the tap that pressed share.</summary>
public sealed class SharePictureTests
{
    [Fact]
    public void The_screenshot_for_a_share_is_taken_without_the_tap_ring_of_the_share_press()
    {
        using var play = new StagePlay(1);
        foreach (var step in new Stage01().Walkthroughs.First(w => w.Ending == Ending.Clear).Steps) play.Do(step);
        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out var why), why);
        var buttons = new List<Button>();
        play.Parts.ClearPanel.GetComponentsInChildren(buttons, true);
        var share = buttons.Single(b => b.Name == "ShareButton");
        play.Until(() => Velmorada.Game.ButtonReach.Reachable(share));
        var rings = play.Scene.Find("TapEffectUI")!.GetComponent<PoolUI>()!;
        var platform = (HeadlessPlatform)Services.Platform;

        play.Scene.Pointer.Press(StagePlay.OnScreen(share.GetComponent<RectTransform>()!));
        play.Runner.Frame();
        // Without a ring at this point the last check would pass even if nothing had been hidden
        // for the picture.
        Assert.True(AnyShown(rings), "the press showed no tap ring");
        play.Scene.Pointer.Release();
        // Waiting stops once a screenshot is recorded, so the rings are read close to the capture.
        play.Until(() => platform.Screenshots.Count > 0, maxSeconds: 2f);

        Assert.False(AnyShown(rings), "a tap ring is in the shared picture");
    }

    private static bool AnyShown(PoolUI pool)
    {
        for (int i = 0; i < pool.Transform.ChildCount; i++)
            if (pool.Transform.GetChild(i).GameObject.ActiveSelf) return true;
        return false;
    }
}

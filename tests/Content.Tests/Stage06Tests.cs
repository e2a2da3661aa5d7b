/*
 * Checks the reveal twice: on a bare SlideReveal in a small scene, where the bush is moved by
 * hand, and in stage 6 itself, where a tap makes it slide. The first pins down the distance and
 * that the reveal lasts, the second that one bush doesn't uncover what the others hide.
 */
using System.Numerics;
using Engine;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>Stage 6 (Hide and Seek): what the bushes hide.</summary>
public sealed class Stage06Tests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void What_a_bush_hides_shows_once_it_has_slid_either_way_and_stays(float side)
    {
        var scene = new Scene();
        var bush = new GameObject("Bush");
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        bush.AddComponent(new SlideReveal { reveal = [hidden] });
        scene.Add(bush);
        scene.Add(hidden);
        scene.Tick(FrameRate.Step);

        // Half a unit to either side is too little and a whole unit is enough, so the threshold
        // lies between them.
        bush.Transform.Position = new Vector3(side * 0.5f, 0f, 0f);
        scene.Tick(FrameRate.Step);
        Assert.False(hidden.ActiveSelf);

        bush.Transform.Position = new Vector3(side, 0f, 0f);
        scene.Tick(FrameRate.Step);
        Assert.True(hidden.ActiveSelf);

        // Back at its starting place the bush no longer meets the distance, so the object stays
        // visible only because the reveal is not undone.
        bush.Transform.Position = Vector3.Zero;
        scene.Tick(FrameRate.Step);
        Assert.True(hidden.ActiveSelf);
    }

    [Fact]
    public void Only_the_tapped_bush_gives_up_its_secret()
    {
        using var play = new StagePlay(6);
        Assert.False(play.Named("Bone").ActiveSelf);
        Assert.False(play.Named("Shoe").ActiveSelf);
        Assert.False(play.Named("Hideout").ActiveSelf);

        play.Do(Walk.Tap("FarBush"), Walk.Wait(0.4f));

        // The bush may slide to either side, so only the distance is compared.
        Assert.Equal(1f, MathF.Abs(play.Named("FarBush").Transform.Position.X), 3);
        Assert.True(play.Named("Bone").ActiveSelf);
        Assert.False(play.Named("Shoe").ActiveSelf);
        Assert.False(play.Named("Hideout").ActiveSelf);
    }
}

/*
 * Puts a CameraQuake into a running stage and checks where the camera ends up once the shaking is
 * over. Each test starts a StagePlay of stage 20, adds the quake through AddQuake, then
 * interleaves quake calls, camera slides and simulated time. The final position is read only after
 * a further run, so that a slide or a return has time to finish.
 */
using System.Numerics;
using Engine;
using Velmorada.Content.Components;
using Velmorada.Stage;

namespace Content.Tests;

/// <summary>
/// A camera quake in a running stage (stage 20's troll stomps shake it): the camera always comes back to where it
/// rested, and a slide begun before or during a quake still ends at the other half.
/// </summary>
public sealed class CameraQuakeTests
{
    /// <summary>
    /// Compared with exact equality and no tolerance, so the camera has to be set back to this very
    /// value; ending close to it fails.
    /// </summary>
    private static readonly Vector3 Rest = new(0f, 0f, -10f);

    [Fact]
    public void A_quake_and_its_stop_put_the_camera_back_where_it_rested()
    {
        using var play = new StagePlay(20);
        var quake = AddQuake(play);

        quake.ShakeStage();
        play.Run(0.37f);
        Assert.NotEqual(Rest, play.CameraPosition);
        quake.ShakeStop();
        play.Run(0.5f);

        Assert.Equal(Rest, play.CameraPosition);
        Assert.False(quake.Shaking);
    }

    [Fact]
    public void A_quake_never_cuts_a_slide_short()
    {
        using var play = new StagePlay(20);
        var quake = AddQuake(play);

        play.Parts.CameraMove.Right();
        play.Runner.Frame(3);
        // The slide has had three frames by now, and the quake starts and stops with no frame in
        // between, so its return must not overwrite the slide.
        quake.ShakeStage();
        quake.ShakeStop();
        play.Run(0.5f);

        Assert.False(play.Parts.GM.notTap);
        Assert.Equal(new Vector3(CameraMove.RightX, 0f, -10f), play.CameraPosition);
    }

    [Fact]
    public void A_slide_during_a_quake_ends_at_the_other_half_with_the_height_mended()
    {
        using var play = new StagePlay(20);
        var quake = AddQuake(play);

        quake.ShakeStage();
        play.Run(0.17f);
        play.Parts.CameraMove.Right();
        play.Runner.Frame(3);
        quake.ShakeStop();
        play.Run(0.5f);

        Assert.False(play.Parts.GM.notTap);
        Assert.Equal(new Vector3(CameraMove.RightX, 0f, -10f), play.CameraPosition);
    }

    [Fact]
    public void A_quake_hidden_mid_shake_stops_with_it()
    {
        using var play = new StagePlay(20);
        var quake = AddQuake(play);

        quake.ShakeStage();
        play.Run(0.2f);
        // ShakeStop is not called here: deactivating the object alone has to clear Shaking and
        // restore the camera.
        quake.GameObject.SetActive(false);
        play.Run(1f);

        Assert.Equal(Rest, play.CameraPosition);
        Assert.False(quake.Shaking);
    }

    private static CameraQuake AddQuake(StagePlay play)
    {
        var obj = new GameObject("Quake");
        var quake = obj.AddComponent<CameraQuake>();
        play.Scene.Add(obj);
        return quake;
    }
}

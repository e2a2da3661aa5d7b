using Engine;
using Velmorada.Ads;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Pictures;

/// <summary>
/// Takes a stage's pictures from the stage itself: each walkthrough is played as --autoplay plays it, and the
/// picture is shot when the stage's play begins (the stage picture, then with its hint marks shown the hint
/// picture) and at the ending's moment (the clear or miss picture): the last frame the stage is still there before
/// its result shows. The host does the shooting: it draws the world alone inside the picture's frame. A stage whose every ending was reached is handed to
/// <c>stageDone</c>, so its manifest line is written only for a complete set.
/// </summary>
public static class PictureCapture
{
    /// <summary>Shoots stages <paramref name="firstStage"/> to <paramref name="lastStage"/>; returns 0 when every picture was taken.</summary>
    public static int Run(Func<Scene> sceneFactory, int firstStage, int lastStage, IPictureCamera camera,
        Action<StageDefinition> stageDone, TextWriter output, StageCatalog? catalog = null)
    {
        catalog ??= StageCatalog.Default;
        int last = Math.Min(lastStage, catalog.Stages.Count);
        int taken = 0, failed = 0;
        var random = GimmickRandom.Source;
        try
        {
            for (int number = Math.Max(1, firstStage); number <= last; number++)
            {
                var stage = catalog.ByNumber(number)!;
                bool complete = true;
                for (int i = 0; i < stage.Walkthroughs.Count; i++)
                {
                    // A bush that hops to a random side, a tap's scattered sparkles: the same picture on every capture.
                    GimmickRandom.Source = new Random(number * 100 + i);
                    var (shots, reached) = CaptureWalk(sceneFactory, stage, i, camera, output);
                    taken += shots;
                    if (reached) continue;
                    complete = false;
                    failed++;
                }
                if (complete) stageDone(stage);
            }
        }
        finally
        {
            GimmickRandom.Source = random;
        }
        output.WriteLine($"pictures: {taken} taken, {failed} endings not reached");
        return failed == 0 && taken > 0 ? 0 : 1;
    }

    // Plays walkthrough number `index` and shoots its pictures (the first also the stage's own): how many, and whether its ending came.
    private static (int Shots, bool Reached) CaptureWalk(Func<Scene> sceneFactory, StageDefinition stage, int index, IPictureCamera camera, TextWriter output)
    {
        var walk = stage.Walkthroughs[index];
        string stem = PictureNames.Stem(stage, walk.Ending);
        int shots = 0;
        bool playing = false;
        void Started(WalkthroughRunner _)
        {
            if (index == 0) shots += ShootStart(stage, camera);
        }
        // From the last action on, every frame is kept until the stage goes: the one kept last is the ending's moment.
        void AfterFrame()
        {
            if (playing && StageInPlay()) camera.Hold(FrameFor(stem));
        }
        bool written = false;
        var result = Autoplay.RunOne(sceneFactory, stage, walk, AfterFrame, Started, _ => playing = true, _ => written = camera.WriteHeld(stem));
        if (written) shots++;
        else if (result.Reached) result = WalkResult.Failure("the stage was never drawn before its result", result.Frames);
        if (!result.Reached) output.WriteLine($"stage {stage.Number} {walk.Ending}: NOT reached ({result.Reason}); {stem} was not taken");
        return (shots, result.Reached);
    }

    /// <summary>The frame of a picture: the one the stage's framing sets, else the whole half the camera looks at.</summary>
    public static PictureFrame FrameFor(string stem) =>
        PictureFraming.For(stem) ?? PictureFrame.Default(Camera.Main?.Transform.Position.X ?? 0f);

    // The scene as play begins, then the same scene with the hint's marks shown.
    private static int ShootStart(StageDefinition stage, IPictureCamera camera)
    {
        string stageStem = PictureNames.Stem(PictureKind.Stage, stage.Number);
        camera.Shoot(stageStem, FrameFor(stageStem));
        var hint = Scene.Active?.Find(Hint.HintObjectName)?.GetComponent<HintObj>();
        hint?.HintShow();
        string hintStem = PictureNames.Stem(PictureKind.Hint, stage.Number);
        camera.Shoot(hintStem, FrameFor(hintStem));
        hint?.HintHide();
        return 2;
    }

    // The stage is there and no result shows over it.
    private static bool StageInPlay()
    {
        var gm = GM.Instance;
        var ui = UIManager.Instance;
        if (gm?.stageSet?.Current is not { } current || !current.IsAlive() || !current.ActiveInHierarchy) return false;
        return !(ui?.clearUI is { ActiveInHierarchy: true } || ui?.missUI is { ActiveInHierarchy: true });
    }
}

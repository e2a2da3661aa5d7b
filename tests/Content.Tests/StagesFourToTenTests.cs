/*
 * Checks timing, movement and hidden objects in stages 4, 5, 6 and 10 by playing them frame by
 * frame. Play comes first in the stage tests: it writes a save with the earlier stages cleared,
 * builds the scene and returns the runner at play in the wanted stage. Do then performs steps and
 * fails on the first that does not work, while InStage finds objects through GM.Instance, so it
 * works only after Play. The bush theory instead drives a SlideReveal in a bare scene of its own.
 * Dispose flushes the save and removes the temporary folder.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>
/// Stages 4 (Sandbag), 5 (Crooked Picture), 6 (Hide and Seek) and 10 (Morning Commute): their walkthroughs and the
/// behaviour each stage depends on, played headless through the real pointer input.
/// </summary>
public sealed class StagesFourToTenTests : IDisposable
{
    private static readonly int[] Numbers = [4, 5, 6, 10];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the Guid gives every case its
    /// own folder and no save is shared.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "velmorada-stages-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Set by Play and null before it; kept so that a test can work the pointer directly.
    /// </summary>
    private Scene? _scene;

    public void Dispose()
    {
        // The flush comes before the delete, so that saving still has its folder to write to.
        SaveData.Flush();
        try
        {
            // The folder exists only if Play ran; the bush theory never calls it, and deleting a
            // missing folder would throw.
            if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder does no harm.
        }
    }

    // ---- walkthroughs ----

    // ---- stage 4: the clock ----

    [Fact]
    public void Sandbag_clock_starts_at_ten_once_play_begins()
    {
        var runner = Play(4);
        var digits = InStage("Digits").GetComponent<TextRenderer>()!;
        Assert.Equal("00:10", digits.Text);

        // Fifty frames are enough for the clock to lose one second but not two.
        runner.Frame(50);

        Assert.Equal("00:09", digits.Text);
    }

    [Fact]
    public void Sandbag_burst_in_the_last_second_is_not_followed_by_the_time_out()
    {
        var runner = Play(4);
        // Uses up 8.8 of the ten seconds, so at most 1.2 s are left for all the punches and the
        // clear falls close to the time-out.
        Do(runner, Walk.Wait(8.8f));
        for (int i = 0; i < Stage04.Punches; i++) Do(runner, Walk.Tap("Sandbag"));

        Assert.True(runner.AwaitEnding(Ending.Clear, out var why), why);
        // Three more seconds take play past the ten-second mark (8.8 + 3 = 11.8), where a clock
        // still running would bring its miss. Both the save and the result panel are checked, as a
        // late time-out could touch either one.
        runner.Frame(FrameRate.PerSecond * 3);

        Assert.False(SaveData.Instance.IsMissFound(Stage04.MissKnockedOut));
        Assert.True(runner.ResultShowing(out var ending) && ending.IsClear);
    }

    [Fact]
    public void The_power_meter_beside_the_sandbag_fills_a_twentieth_with_each_punch()
    {
        var runner = Play(4);
        var fill = InStage("Fill");
        Assert.Equal(0f, fill.Transform.LocalScale.Y, 3);

        for (int i = 0; i < 5; i++) Do(runner, Walk.Tap("Sandbag"));
        runner.Frame();

        // At a twentieth for each punch, five punches give a height scale of 0.25. The bar reaches
        // 0.9 times its scale below its centre, so the centre must then stand at -0.9 + 0.225 =
        // -0.675 to keep the lower edge at -0.9.
        Assert.Equal(5f / Stage04.Punches, fill.Transform.LocalScale.Y, 3);
        // It grows from the bottom of the well: its lowest edge stays put.
        Assert.Equal(-0.9f, fill.Transform.LocalPosition.Y - 0.9f * fill.Transform.LocalScale.Y, 3);
    }

    // ---- stage 5: the turning frame ----

    [Fact]
    public void Frame_turns_to_90_then_180_and_its_clear_shuts_out_the_hammer()
    {
        var runner = Play(5);
        var picture = InStage("Picture");
        // Picks the hammer up first, so that it is in the bar when the clear comes and could
        // otherwise still be used.
        Do(runner, Walk.Tap("Hammer"));
        // A tap counts as caught while the guard looks, so both turns must fall within his reading
        // time.
        WaitUntilTheGuardReads(runner);
        Do(runner, Walk.Tap("Frame"));
        Assert.Equal(90f, picture.Transform.EulerAngles.Z, 2);

        Do(runner, Walk.Tap("Frame"));
        runner.Frame(2);

        // Half a turn can be read back as 180 or -180 degrees, so only the size is compared.
        Assert.Equal(180f, MathF.Abs(picture.Transform.EulerAngles.Z), 2);
        // Blocked touch and a hidden nail together leave the held hammer no way to start a second
        // ending.
        Assert.True(GM.Instance!.notTap);
        Assert.False(InStage("Nail").ActiveSelf);
        Assert.True(runner.AwaitEnding(Ending.Clear, out var why), why);
    }

    [Fact]
    public void A_tap_on_the_frame_while_the_guard_looks_is_caught_and_does_not_turn_it()
    {
        var runner = Play(5);
        var picture = InStage("Picture");
        WaitUntilTheGuardReads(runner);
        var round = InStage("Watch").GetComponent<Animator>()!;
        // The watch clip's time can run over several rounds, so the remainder gives the place
        // within the current one: two full rounds plus ReadUntil + 0.2 leaves ReadUntil + 0.2,
        // which passes. The extra 0.1 s keeps the tap clear of the moment of change.
        runner.Await(() => round.StateTime % Stage05.RoundSeconds >= Stage05.ReadUntil + 0.1f, "the guard to look up again", out var why);

        Do(runner, Walk.Tap("Frame"));

        Assert.Equal(0f, picture.Transform.EulerAngles.Z, 2);
        Assert.True(runner.AwaitEnding(Ending.Miss(Stage05.MissCaught), out why), why);
    }

    /// <summary>
    /// The Caught object is inactive exactly while a tap goes unpunished, so it serves as the sign
    /// that the guard is reading. Returns at once if he already is.
    /// </summary>
    private static void WaitUntilTheGuardReads(WalkthroughRunner runner)
    {
        var caught = InStage("Caught");
        Assert.True(runner.Await(() => !caught.ActiveSelf, "the guard to read", out var why), why);
    }

    // ---- stage 6: what the bushes hide ----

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
        // One tick with the bush at rest comes first, so the component has run at the starting
        // place before anything moves.
        scene.Tick(FrameRate.Step);

        // Half of the slide must not show the hidden object yet; the full distance of 1 to either
        // side must.
        bush.Transform.Position = new Vector3(side * 0.5f, 0f, 0f);
        scene.Tick(FrameRate.Step);
        Assert.False(hidden.ActiveSelf);

        bush.Transform.Position = new Vector3(side, 0f, 0f);
        scene.Tick(FrameRate.Step);
        Assert.True(hidden.ActiveSelf);

        // Moving the bush back shows that the reveal is lasting and is not worked out anew from
        // the present position.
        bush.Transform.Position = Vector3.Zero;
        scene.Tick(FrameRate.Step);
        Assert.True(hidden.ActiveSelf);
    }

    [Fact]
    public void Only_the_tapped_bush_gives_up_its_secret()
    {
        var runner = Play(6);
        Assert.False(InStage("Bone").ActiveSelf);
        Assert.False(InStage("Shoe").ActiveSelf);
        Assert.False(InStage("Hideout").ActiveSelf);

        // The wait lets the slide finish, since the bush is expected at its full distance of 1
        // below. Either direction will do, so the sign is dropped there.
        Do(runner, Walk.Tap("FarBush"), Walk.Wait(0.4f));

        Assert.Equal(1f, MathF.Abs(InStage("FarBush").Transform.Position.X), 3);
        Assert.True(InStage("Bone").ActiveSelf);
        Assert.False(InStage("Shoe").ActiveSelf);
        Assert.False(InStage("Hideout").ActiveSelf);
    }

    // ---- stage 10: the walk to school ----

    [Fact]
    public void Student_walks_only_while_the_finger_is_on_the_pad()
    {
        var runner = Play(10);
        var student = InStage("Student").Transform;
        float start = student.Position.Y;

        Do(runner, Walk.Hold(Velmorada.Gimmicks.PlayerMove.PadName, 0.5f));
        float walked = student.Position.Y;
        runner.Frame(45);
        // Half a second on the pad should move the student about half a unit; the range leaves
        // room for the frames around the press and release.
        Assert.InRange(walked - start, 0.45f, 0.6f);
        // Compared exactly, without a tolerance, so that even a slow drift after the release
        // fails.
        Assert.Equal(walked, student.Position.Y);

        // Turns a place in the world beside the path into screen pixels, to hold a finger down
        // somewhere other than the pad. Only X and Y matter to the pointer.
        var grass = Camera.Main!.WorldToScreenPoint(new Vector3(2.0f, 0.3f, 0f));
        _scene!.Pointer.Press(new Vector2(grass.X, grass.Y));
        runner.Frame(30);
        _scene.Pointer.Release();
        runner.Frame();
        Assert.Equal(walked, student.Position.Y);
    }

    [Fact]
    public void The_car_sets_off_only_when_the_student_does()
    {
        var runner = Play(10);

        // Three idle seconds show that the car waits for the student's first step and not for a
        // clock.
        runner.Frame(FrameRate.PerSecond * 3);
        Assert.False(InStage("Car").ActiveSelf);

        Do(runner, Walk.Hold(Velmorada.Gimmicks.PlayerMove.PadName, 0.3f));
        Assert.True(InStage("Car").ActiveSelf);
    }

    [Fact]
    public void The_car_that_carries_the_student_off_is_still_in_view_when_the_miss_shows()
    {
        var runner = Play(10);
        // Picks the walkthrough by its ending rather than by index, so reordering the list does
        // not matter; First throws if no walkthrough ends in this miss.
        Do(runner, StageCatalog.Default.ByNumber(10)!.Walkthroughs.First(w => w.Ending == Ending.Miss(Stage10.MissCar)).Steps.ToArray());

        // Where the car is in the last frame the stage is in play (the frame the miss's picture shows).
        float? lastX = null;
        // Stops as soon as the result shows, or after ten seconds, so a missing ending cannot hang
        // the test.
        for (int i = 0; i < FrameRate.PerSecond * 10 && !runner.ResultShowing(out _); i++)
        {
            // When the stage or the car is no longer there, lastX keeps its earlier value. When
            // the car is there but inactive it becomes null, so a car hidden before the result
            // fails the NotNull check.
            if (GM.Instance?.stageSet?.Current is { } stage && HierarchyWalk.All(stage).Find(o => o.Name == "Car") is { } car)
                lastX = car.ActiveInHierarchy ? car.Transform.Position.X : null;
            runner.Frame();
        }

        Assert.True(runner.AwaitEnding(Ending.Miss(Stage10.MissCar), out var why), why);
        Assert.NotNull(lastX);
        // In view means no more than HalfWidth to either side of x = 0.
        Assert.InRange(lastX.Value, -StageBuilder.HalfWidth, StageBuilder.HalfWidth);
    }

    [Fact]
    public void The_ground_shakes_until_the_student_reaches_the_gate()
    {
        var runner = Play(10);
        var works = InStage("Roadworks").Transform;
        Assert.True(Moves(runner, works));

        // The first walkthrough is the one that ends in the clear. Its steps end with the ending
        // already under way, which the blocked touch below confirms.
        foreach (var step in StageCatalog.Default.ByNumber(10)!.Walkthroughs[0].Steps) Do(runner, step);

        Assert.True(GM.Instance!.notTap);
        Assert.False(Moves(runner, works));
        Assert.True(runner.AwaitEnding(Ending.Clear, out var why), why);
    }

    // ---- helpers ----

    // A fresh scene on a save of its own in which the earlier stages are cleared, at play in stage `number`.
    private WalkthroughRunner Play(int number)
    {
        Directory.CreateDirectory(_folder);
        var save = SaveData.Load(Path.Combine(_folder, SaveData.FileName));
        // Clear flags are counted from zero: Play(4) sets 0, 1 and 2, which are stages 1 to 3.
        for (int i = 0; i < number - 1; i++) save.SetStageClear(i);
        // Written out before the scene is created, so the game starts with the earlier stages
        // already cleared.
        save.Save();
        _scene = GameSceneFactory.Create();
        var runner = new WalkthroughRunner(_scene);
        Assert.True(runner.StartStage(number, out var why), why);
        return runner;
    }

    /// <summary>
    /// Performs the steps in order and stops at the first failure, naming the step and the runner's
    /// reason.
    /// </summary>
    private static void Do(WalkthroughRunner runner, params WalkStep[] steps)
    {
        foreach (var step in steps) Assert.True(runner.Perform(step, out var why), $"{step}: {why}");
    }

    // Whether the object changes place in the next few frames.
    private static bool Moves(WalkthroughRunner runner, Transform t)
    {
        // Compares with the starting place for up to 12 frames and returns on the first
        // difference, so one frame that happens to match does not hide a shake. The call itself
        // moves the game on.
        var first = t.Position;
        for (int i = 0; i < 12; i++)
        {
            runner.Frame();
            if (t.Position != first) return true;
        }
        return false;
    }

    /// <summary>
    /// Looks in the current stage on each call and finds inactive objects too, so tests can ask
    /// about things not yet shown. Fails with the name if there is none; if several share it, the
    /// first is returned.
    /// </summary>
    private static GameObject InStage(string name)
    {
        var stage = GM.Instance?.stageSet?.Current;
        Assert.NotNull(stage);
        var found = HierarchyWalk.All(stage!).Find(o => o.Name == name);
        Assert.True(found != null, $"the stage has no object '{name}'");
        return found!;
    }
}

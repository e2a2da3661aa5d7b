using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Game;
using Velmorada.Items;
using Velmorada.Util;

namespace Velmorada.Content.Walkthroughs;

/// <summary>
/// Plays walkthroughs on a game scene through the real pointer input, at a fixed 1/45 s step: from the title
/// through the stage select to the stage, then each action (world objects are touched at the centre of their
/// trigger area as the main camera sees it, buttons at the centre of their rectangle), until the clear or miss
/// result panel shows. Every wait has the frame budget as its limit, so a stuck walkthrough fails with a reason.
/// </summary>
public sealed class WalkthroughRunner
{
    /// <summary>Frames a drag takes from the bar to its target.</summary>
    public const int DragFrames = 12;

    private readonly Scene _scene;
    private int _frames;

    public WalkthroughRunner(Scene scene) => _scene = scene;

    /// <summary>Frames one walkthrough may take in all (the default is three minutes of game time).</summary>
    public int FrameBudget { get; init; } = FrameRate.PerSecond * 180;

    /// <summary>The scene played on.</summary>
    public Scene Scene => _scene;

    /// <summary>Frames stepped so far.</summary>
    public int Frames => _frames;

    /// <summary>Called after every stepped frame: a windowed host draws the frame here.</summary>
    public Action? AfterFrame { get; init; }

    /// <summary>Called once the stage has started and touch is free, before the first action.</summary>
    public Action<WalkthroughRunner>? Started { get; init; }

    /// <summary>Called once the last action is done, before waiting for the ending.</summary>
    public Action<WalkthroughRunner>? Acted { get; init; }

    /// <summary>Plays <paramref name="walk"/> on stage <paramref name="stageNumber"/> (1-based), starting from the title.</summary>
    public WalkResult Run(int stageNumber, Walkthrough walk)
    {
        if (!StartStage(stageNumber, out string why)) return WalkResult.Failure(why, _frames);
        Started?.Invoke(this);
        for (int i = 0; i < walk.Steps.Count; i++)
        {
            if (ResultShowing(out var early))
                return WalkResult.Failure($"the stage ended in {early} before step {i + 1} ({walk.Steps[i]})", _frames);
            if (!Perform(walk.Steps[i], out why)) return WalkResult.Failure($"step {i + 1} ({walk.Steps[i]}): {why}", _frames);
        }
        Acted?.Invoke(this);
        return AwaitEnding(walk.Ending, out why) ? WalkResult.Success(_frames) : WalkResult.Failure(why, _frames);
    }

    /// <summary>Steps <paramref name="count"/> frames.</summary>
    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            _scene.Tick(FrameRate.Step);
            _frames++;
            AfterFrame?.Invoke();
        }
    }

    /// <summary>Title, stage select, the stage's button; waits until the start caption is gone and touch is free.</summary>
    public bool StartStage(int stageNumber, out string why)
    {
        if (!ShowTitle(out why)) return false;
        var ui = UIManager.Instance!;
        if (!Click(Named("StartButton"), "the start control", out why)) return false;
        if (!WaitUntil(() => Shown(ui.selectUI), "the stage select panel", out why)) return false;

        var gm = GM.Instance;
        var grid = gm?.stageSelect;
        if (gm == null || grid == null) { why = "the scene has no stage select grid"; return false; }
        if (!WaitUntil(() => grid.ButtonCount > 0, "the stage buttons", out why)) return false;
        var button = grid.ButtonAt(stageNumber - 1);
        if (button == null) { why = $"the grid has no button for stage {stageNumber}"; return false; }
        if (!button.Interactable) { why = $"stage {stageNumber} is locked"; return false; }
        if (!Click(button, $"the button of stage {stageNumber}", out why)) return false;
        return WaitUntil(() => !Shown(gm.stageStartUI) && !gm.notTap && gm.stageSet?.Current != null, "the stage to start", out why);
    }

    /// <summary>Waits for the title, skipping the opening if it plays, until its start control can be pressed.</summary>
    public bool ShowTitle(out string why)
    {
        var ui = UIManager.Instance;
        if (ui == null) { why = "the scene has no UIManager"; return false; }
        if (!WaitUntil(() => Shown(ui.titleUI), "the title", out why)) return false;
        if (!WaitUntil(() => Clickable(Named("StartButton")) || Clickable(Named("SkipButton")), "the title's start or skip control", out why)) return false;
        if (!Clickable(Named("StartButton")) && !Click(Named("SkipButton"), "the skip control", out why)) return false;
        return WaitUntil(() => Clickable(Named("StartButton")), "the start control", out why);
    }

    /// <summary>Does one action, first waiting until touch is free and its objects are there.</summary>
    public bool Perform(WalkStep step, out string why)
    {
        switch (step.Kind)
        {
            case WalkKind.Tap:
                if (!AwaitWorld(step.Target, out var tapAt, out why)) return false;
                Press(tapAt);
                Frame();
                Release();
                Frame();
                return true;
            case WalkKind.Hold:
                if (!AwaitWorld(step.Target, out var holdAt, out why)) return false;
                Press(holdAt);
                Frame();
                for (int f = FrameRate.FramesFor(step.Seconds); f > 1; f--) Frame();
                Release();
                Frame();
                return true;
            case WalkKind.Drag:
                return Drag(step.Target, step.Onto, out why);
            case WalkKind.Press:
                if (!WaitUntil(() => ClickableNamed(step.Target) != null, $"the button '{step.Target}'", out why)) return false;
                return Click(ClickableNamed(step.Target), $"the button '{step.Target}'", out why);
            case WalkKind.Wait:
                Frame(FrameRate.FramesFor(step.Seconds));
                why = "";
                return true;
            case WalkKind.SlideRight:
            case WalkKind.SlideLeft:
                return Slide(step.Kind == WalkKind.SlideRight, out why);
            default:
                why = $"unknown action {step.Kind}";
                return false;
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, within the frame budget.</summary>
    public bool Await(Func<bool> condition, string what, out string why) => WaitUntil(condition, what, out why);

    /// <summary>Waits for a result panel and checks that it is <paramref name="ending"/>.</summary>
    public bool AwaitEnding(Ending ending, out string why)
    {
        Ending reached = default;
        if (!WaitUntil(() => ResultShowing(out reached), $"the {ending} result", out why)) return false;
        if (reached == ending) return true;
        why = $"ended in {reached} instead";
        return false;
    }

    /// <summary>True while the clear or the miss result panel shows; <paramref name="ending"/> says which.</summary>
    public bool ResultShowing(out Ending ending)
    {
        var ui = UIManager.Instance;
        var gm = GM.Instance;
        ending = default;
        if (ui == null || gm == null) return false;
        if (Shown(ui.clearUI)) { ending = Ending.Clear; return true; }
        if (Shown(ui.missUI)) { ending = Ending.Miss(gm.missNum); return true; }
        return false;
    }

    // ---- world actions ----

    private bool Drag(string itemName, string ontoName, out string why)
    {
        if (!AwaitWorld(itemName, out _, out why)) return false;
        // The target may be revealed a few frames after the item is free to take.
        if (!AwaitWorld(ontoName, out var to, out why)) return false;
        if (!WorldPoint(itemName, out var from, out why)) return false;
        var item = FindInPlay(itemName)?.GetComponent<Item>();
        if (item == null || !item.haveItem) { why = $"'{itemName}' is not in the item bar"; return false; }
        Press(from);
        Frame();
        for (int i = 1; i <= DragFrames; i++)
        {
            _scene.Pointer.Move(Vector2.Lerp(from, to, i / (float)DragFrames));
            Frame();
        }
        Frame(2);
        Release();
        Frame();
        return true;
    }

    private bool Slide(bool right, out string why)
    {
        var cam = GM.Instance?.cameraMove;
        var control = cam?.buttons is { Length: 2 } b ? b[right ? 1 : 0] : null;
        string what = right ? "the slide control to the right half" : "the slide control to the left half";
        if (control == null) { why = $"the camera has no {what[4..]}"; return false; }
        var button = control.GetComponent<Button>();
        if (!WaitUntil(() => InputFree() && Clickable(button), what, out why)) return false;
        if (!Click(button, what, out why)) return false;
        return WaitUntil(InputFree, "the camera to arrive", out why);
    }

    // Waits until touch is free and the named stage object is live, active and on the screen.
    private bool AwaitWorld(string name, out Vector2 screen, out string why)
    {
        Vector2 at = default;
        string last = "";
        bool ok = WaitUntil(() =>
        {
            if (!InputFree()) { last = "touch stayed blocked"; return false; }
            return WorldPoint(name, out at, out last);
        }, $"'{name}'", out why);
        screen = at;
        if (!ok) why = $"{why} ({last})";
        return ok;
    }

    internal bool WorldPoint(string name, out Vector2 screen, out string why)
    {
        screen = default;
        var obj = FindInPlay(name);
        if (obj == null) { why = $"no active object '{name}' in the stage or the bar"; return false; }
        var cam = Camera.Main;
        if (cam == null) { why = "no main camera"; return false; }
        Vector3 centre = obj.Transform.Position;
        var area = obj.GetComponent<Collider2D>();
        if (area != null && area.IsActiveAndEnabled)
        {
            var (min, max) = area.WorldBounds();
            centre = new Vector3((min + max) / 2f, centre.Z);
        }
        var s = cam.WorldToScreenPoint(centre);
        screen = new Vector2(s.X, s.Y);
        var size = _scene.ScreenSize;
        if (screen.X < 0f || screen.Y < 0f || screen.X > size.X || screen.Y > size.Y) { why = $"'{name}' is off the screen"; return false; }
        why = "";
        return true;
    }

    // Touch is free, and a touch now would not be taken for the second tap of a double tap on a control.
    private static bool InputFree() => GM.Instance is { notTap: false } && Scene.Active?.UI.JustClicked != true;

    // A stage object by name: in the current stage, or in a slot of the item bar.
    internal static GameObject? FindInPlay(string name)
    {
        var gm = GM.Instance;
        var stage = gm?.stageSet?.Current;
        // A name may also stand on scenery (a backdrop's "Floor", "Plank"...); the object that can be touched wins.
        var found = stage == null ? null : FindActive(stage.Transform, name, touchable: true) ?? FindActive(stage.Transform, name, touchable: false);
        if (found != null) return found;
        var bar = gm?.inventory;
        if (bar == null) return null;
        foreach (var held in bar.haveItem)
            if (held.IsAlive() && held!.Name == name && held.ActiveInHierarchy) return held;
        return null;
    }

    private static GameObject? FindActive(Transform t, string name, bool touchable)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        if (obj.Name == name && (!touchable || obj.GetComponent<Collider2D>() is { IsActiveAndEnabled: true })) return obj;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindActive(t.GetChild(i), name, touchable);
            if (found != null) return found;
        }
        return null;
    }

    // ---- UI actions ----

    private bool Click(Button? button, string what, out string why)
    {
        if (!WaitUntil(() => Clickable(button), what, out why)) return false;
        var at = ScreenCentre(button!);
        Press(at);
        Frame();
        Release();
        Frame();
        return true;
    }

    private Button? Named(string name) => _scene.Find(name)?.GetComponent<Button>();

    // Of the active buttons with this name, the first that a touch would reach now.
    private Button? ClickableNamed(string name)
    {
        var found = new List<Button>();
        _scene.FindObjectsOfType(found);
        foreach (var b in found)
            if (b.Name == name && Clickable(b)) return b;
        return null;
    }

    /// <summary>
    /// The button is live, active, pressable and the topmost thing under its own centre, and a press on it now would
    /// not be taken for the second tap of a double tap.
    /// </summary>
    internal bool Clickable(Button? button) => ButtonReach.Reachable(button) && !_scene.UI.HoldsOff(button!);

    internal static Vector2 ScreenCentre(Button button) => ButtonReach.ScreenCentre(button);

    // ---- pointer and waiting ----

    private void Press(Vector2 at) => _scene.Pointer.Press(at);

    private void Release() => _scene.Pointer.Release();


    private bool WaitUntil(Func<bool> condition, string what, out string why)
    {
        while (!condition())
        {
            if (_frames >= FrameBudget)
            {
                why = $"frame budget of {FrameBudget.ToString(CultureInfo.InvariantCulture)} spent waiting for {what}";
                return false;
            }
            Frame();
        }
        why = "";
        return true;
    }

    private static bool Shown(GameObject? obj) => obj.IsAlive() && obj!.ActiveInHierarchy;
}

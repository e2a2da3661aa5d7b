/*
 * Plays quick double taps through the scene's pointer and checks that the second tap does nothing
 * to what the first one uncovered. A tap is only a fair test where both controls overlap, so
 * SharedPoint and Over first search for such a point on the screen. The cases between panels find
 * it in one SavedGame and replay the taps in a second, fresh one. The cases over a stage look for
 * a spot where a panel's close button covers a touchable stage object, and tap there twice.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>
/// A double tap on a control whose click opens, closes or replaces a panel: the second tap lands on whatever that
/// panel put under the finger, and must not press it. A deliberate tap there a moment later still does.
/// </summary>
public sealed class DoubleTapTests
{
    // Time between the two taps of a quick double tap.
    private const float Gap = 0.12f;

    /// <summary>
    /// Cleared is the number of cleared stages the save starts with. Reach brings a game to the
    /// first control and returns it, Under lists the controls that may come up beneath it, and
    /// Stayed tells whether the game is still where the first tap left it.
    /// </summary>
    private sealed record Case(int Cleared, Func<SavedGame, Button> Reach, Func<SavedGame, IEnumerable<Button>> Under, Func<SavedGame, bool> Stayed);

    /// <summary>
    /// The two cases that land on the stage grid start with 19 cleared stages, because StageButtons
    /// yields only buttons that can be pressed and more of them raise the chance of an overlap. The
    /// key is both the test's name and its lookup, and one key is repeated in the deliberate tap
    /// test, so the two must change together.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["the title's start, onto a stage of the stage select"] = new(19,
            g => { Title(g); return In(g.Parts.TitlePanel, "StartButton"); },
            StageButtons,
            g => Shown(g.Parts.SelectPanel) && g.Parts.StageSet.Current == null && !Shown(g.Parts.StageStartUI)),
        ["the stage select's album, onto the album's back"] = new(0,
            g => { Select(g); return In(g.Parts.SelectPanel, "AlbumButton"); },
            g => [In(g.Parts.AlbumPanel, "CloseButton")],
            g => Shown(g.Parts.AlbumPanel)),
        ["the album's back, onto the stage select's album"] = new(0,
            g => { Select(g); Click(g, In(g.Parts.SelectPanel, "AlbumButton")); g.Run(1f); return In(g.Parts.AlbumPanel, "CloseButton"); },
            g => [In(g.Parts.SelectPanel, "AlbumButton")],
            g => !Shown(g.Parts.AlbumPanel) && Shown(g.Parts.SelectPanel)),
        ["the clear result's stage select, onto a stage"] = new(19,
            g => { Clear(g); return In(g.Parts.ClearPanel, "SelectButton"); },
            StageButtons,
            g => Shown(g.Parts.SelectPanel) && g.Parts.StageSet.Current == null && !Shown(g.Parts.StageStartUI)),
    };

    /// <summary>
    /// Only the names go to the theory; the delegates stay in Cases and are looked up by name
    /// inside the test.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_second_tap_of_a_double_tap_does_not_press_what_the_first_brought_under_the_finger(string name)
    {
        var c = Cases[name];
        var at = SharedPoint(c);

        using var game = new SavedGame(c.Cleared);
        // Called for its effect, which is to bring this game to the same screen as the one
        // SharedPoint measured. The returned button is not needed, as the taps go to the point.
        c.Reach(game);
        Tap(game, at);
        game.Run(Gap);
        Tap(game, at);
        game.Run(1.5f);

        Assert.True(c.Stayed(game), $"{name}: the second tap pressed what lay under it");
    }

    [Fact]
    public void A_deliberate_tap_after_the_guard_still_presses_the_control_under_the_finger()
    {
        var c = Cases["the stage select's album, onto the album's back"];
        var at = SharedPoint(c);

        using var game = new SavedGame(c.Cleared);
        c.Reach(game);
        Tap(game, at);
        // Waits 0.05 seconds past the guard, so this tap must count, whereas the quick one comes
        // only Gap seconds after the first.
        game.Run(Velmorada.Content.GameScene.RetapGuardSeconds + 0.05f);
        Tap(game, at);
        game.Run(1f);

        Assert.False(Shown(game.Parts.AlbumPanel));
    }

    public static TheoryData<int, string, string, string> Uncovered => new()
    {
        // stage, header control, the panel's control, the stage object under it
        { 1, "OptionButton", "OptionPanel", "Clock" },   // an item that a tap picks up
        { 2, "HintButton", "AdPanel", "Bunch" },          // a step that a tap starts
    };

    [Theory]
    [MemberData(nameof(Uncovered))]
    public void The_second_tap_of_a_double_tap_on_a_panels_close_control_does_not_touch_the_stage_beneath(int stage, string opener, string panel, string under)
    {
        using var play = new StagePlay(stage);
        var gm = GM.Instance!;
        play.Do(Walk.Press(opener));
        // The close button's place is measured next, so the panel gets time to open before that.
        play.Run(0.6f);
        var panelObject = panel == "OptionPanel" ? play.Parts.OptionPanel : play.Parts.AdPanel;
        var close = In(panelObject, "CloseButton");
        var at = Over(close, under);

        play.Tap(at);
        play.Run(Gap);
        play.Tap(at);

        // Both signs of a touched stage are checked: notTap would show a step that has begun, and
        // the item count an item that was picked up.
        Assert.False(gm.notTap, $"the second tap touched the {under}");
        Assert.Equal(0, play.Parts.Inventory.ItemCount());
    }

    // A point on the control that lies over the touch area of the stage object of that name.
    private static Vector2 Over(Button control, string name)
    {
        var rect = control.GetComponent<RectTransform>()!;
        var (min, max) = rect.CanvasRect();
        var canvas = Canvas.Of(rect.Transform)!;
        var hits = new List<Collider2D>();
        // Samples a grid over the button, from 5% to 95% of its width and from 20% to 80% of its
        // height, and takes the first point that hits. Each sample goes from canvas to screen to
        // world, because the button lives on the canvas and the colliders in the world.
        for (float fx = 0.05f; fx < 1f; fx += 0.1f)
            for (float fy = 0.2f; fy < 1f; fy += 0.2f)
            {
                var p = canvas.CanvasToScreen(min + (max - min) * new Vector2(fx, fy));
                var w = Camera.Main!.ScreenToWorldPoint(new Vector3(p.X, p.Y, 0f));
                hits.Clear();
                Physics2D.OverlapPointAll(new Vector2(w.X, w.Y), hits);
                // Inactive objects and disabled colliders are passed over, since a tap there could
                // not show whether the guard works.
                if (hits.Exists(h => h.IsActiveAndEnabled && h.GameObject.Name == name)) return p;
            }
        Assert.Fail($"no part of {control.Name} lies over {name}");
        return default;
    }

    // A point on both the first control and one of those its click brings up, found on a game of its own.
    private static Vector2 SharedPoint(Case c)
    {
        // This game is used up by the search: the first control is clicked for real, so that the
        // controls under it exist at their final places before they are measured. The first
        // control's rectangle is taken before the click, while it still shows.
        using var game = new SavedGame(c.Cleared);
        var first = c.Reach(game);
        var (firstMin, firstMax) = CanvasRect(first);
        Click(game, first);
        game.Run(1.5f);
        foreach (var under in c.Under(game))
        {
            var (min, max) = CanvasRect(under);
            var lo = Vector2.Max(min, firstMin);
            var hi = Vector2.Min(max, firstMax);
            // The overlap must be more than 10 canvas units both ways, and its middle is tapped.
            // With x ranges 100 to 200 and 150 to 300 the overlap is 150 to 200 and the tap is at
            // 175; ranges that share only 8 units are skipped.
            if (lo.X + 10f < hi.X && lo.Y + 10f < hi.Y) return Canvas.Of(first.Transform)!.CanvasToScreen((lo + hi) / 2f);
        }
        Assert.Fail("no control comes up under the first one");
        return default;
    }

    private static (Vector2 Min, Vector2 Max) CanvasRect(Button b) => b.GetComponent<RectTransform>()!.CanvasRect();

    private static IEnumerable<Button> StageButtons(SavedGame g)
    {
        // Locked stages are left out, as a tap on one could not start a stage and the case would
        // prove nothing.
        for (int i = 0; i < g.Parts.StageSelect.ButtonCount; i++)
            if (g.Parts.StageSelect.ButtonAt(i) is { Interactable: true } b) yield return b;
    }

    private static void Title(SavedGame g) => Assert.True(g.Runner.ShowTitle(out var why), why);

    private static void Select(SavedGame g)
    {
        Title(g);
        Click(g, In(g.Parts.TitlePanel, "StartButton"));
        g.Run(1f);
        Assert.True(Shown(g.Parts.SelectPanel));
    }

    private static void Clear(SavedGame g)
    {
        Assert.True(g.Runner.StartStage(1, out var why), why);
        // Takes the clear from stage 1's own walkthrough, so a change to that stage's steps is
        // followed here without an edit.
        foreach (var step in new Stage01().Walkthroughs.First(w => w.Ending == Ending.Clear).Steps)
            Assert.True(g.Runner.Perform(step, out why), why);
        Assert.True(g.Runner.AwaitEnding(Ending.Clear, out why), why);
        g.Run(1f);
    }

    // The panel's own button of that name (a child), else the first of that name below it.
    private static Button In(GameObject panel, string name) =>
        (panel.Transform.Find(name)?.GameObject ?? HierarchyWalk.All(panel).Find(o => o.Name == name))?.GetComponent<Button>()
        ?? throw new InvalidOperationException($"no '{name}' in {panel.Name}");

    private static void Click(SavedGame g, Button b) => Tap(g, StagePlay.OnScreen(b.GetComponent<RectTransform>()!));

    private static void Tap(SavedGame g, Vector2 at)
    {
        // Press and release each get a frame of their own, so the scene sees the pointer go down
        // and then up. Without the frame between them the press could go unnoticed.
        g.Scene.Pointer.Press(at);
        g.Runner.Frame();
        g.Scene.Pointer.Release();
        g.Runner.Frame();
    }

    private static bool Shown(GameObject? obj) => obj.IsAlive() && obj!.ActiveInHierarchy;
}

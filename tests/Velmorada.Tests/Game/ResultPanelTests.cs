/*
 * Tests the clear and miss panels side by side: the delayed reveal of their buttons and the choice
 * of their picture. All but one of the tests take a kind, "clear" or "miss", which small helpers
 * turn into the matching panel, buttons, image and calls, so that one body checks both. The
 * constructor gives the panels their parts and tables and then boots the world. The clear picture
 * follows GM.stageNum, the miss picture GM.missNum.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Velmorada.Game;
using Velmorada.Tests.Fixtures;
using Velmorada.Play;

namespace Velmorada.Tests.Game;

public sealed class ResultPanelTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly SpriteManager _sprites;

    public ResultPanelTests()
    {
        _sprites = SpriteManager.Instance!;
        // The tables differ in length, so the valid numbers do too: 0 to 2 for clears and 0 to 4
        // for misses.
        _sprites.clearSprite = Pictures.Table("clear", 3);
        _sprites.missSprite = Pictures.Table("miss", 5);
        _world.ClearUI.clearImage = UiParts.Image(_world.ClearPanel, "ClearImage");
        _world.ClearUI.buttons = UiParts.Objs(_world.ClearPanel, "ClearButton", 3);
        _world.MissUI.missImage = UiParts.Image(_world.MissPanel, "MissImage");
        _world.MissUI.buttons = UiParts.Objs(_world.MissPanel, "MissButton", 3);
        _world.Boot();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Public and static because xUnit's MemberData reads it without an instance of the class.
    /// </summary>
    public static TheoryData<string> Panels => new() { "clear", "miss" };

    /// <summary>
    /// Here and in the helpers below, a kind other than "clear" counts as "miss".
    /// </summary>
    private GameObject Panel(string kind) => kind == "clear" ? _world.ClearPanel : _world.MissPanel;

    private GameObject?[] Buttons(string kind) => kind == "clear" ? _world.ClearUI.buttons : _world.MissUI.buttons;

    private Image Picture(string kind) => kind == "clear" ? _world.ClearUI.clearImage! : _world.MissUI.missImage!;

    private void Init(string kind)
    {
        if (kind == "clear") _world.ClearUI.ClearInit();
        else _world.MissUI.MissInit();
    }

    /// <summary>
    /// ClearSet and MissSet only hand back a routine; the buttons appear once StartRoutine has it
    /// running and enough frames have passed.
    /// </summary>
    private void Reveal(string kind)
    {
        Component owner = kind == "clear" ? _world.ClearUI : _world.MissUI;
        IEnumerator routine = kind == "clear" ? _world.ClearUI.ClearSet() : _world.MissUI.MissSet();
        owner.StartRoutine(routine);
    }

    [Theory]
    [InlineData("clear", 1f)]
    [InlineData("miss", 1.5f)]
    public void The_controls_appear_after_the_panel_by_its_delay(string kind, float delay)
    {
        Panel(kind).SetActive(true);
        // Init has to come before the reveal, so that the buttons are hidden while the delay runs.
        Init(kind);
        Reveal(kind);

        // This stops one step short of the delay, so the single frame after it must be the one
        // that reveals the buttons.
        _world.Run(delay - GameWorld.Step);
        Assert.Equal(new[] { false, false, false }, UiParts.Shown(Buttons(kind)));

        _world.Frame();
        Assert.Equal(new[] { true, true, true }, UiParts.Shown(Buttons(kind)));
    }

    [Theory]
    [InlineData("clear", 1f)]
    [InlineData("miss", 1.5f)]
    public void Through_play_a_result_reveals_its_controls_and_a_retry_hides_them_again(string kind, float delay)
    {
        _world.StartStage(1);
        if (kind == "clear") _world.GM.GameClear();
        else _world.GM.GameOver();

        // The delay runs from the GameClear or GameOver call, with no separate call to start the
        // reveal.
        _world.Run(delay - GameWorld.Step);
        Assert.Equal(new[] { false, false, false }, UiParts.Shown(Buttons(kind)));
        _world.Frame();
        Assert.Equal(new[] { true, true, true }, UiParts.Shown(Buttons(kind)));

        _world.GM.RetryButton();
        // Read without a frame in between: the retry itself must hide the buttons, not a later
        // update.
        Assert.Equal(new[] { false, false, false }, UiParts.Shown(Buttons(kind)));
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Init_hides_every_control_and_skips_empty_or_destroyed_entries(string kind)
    {
        var buttons = Buttons(kind);
        GameObject.Destroy(buttons[1]);
        // Two kinds of gap are tested: an empty slot, and a reference to a destroyed object, which
        // is not null in plain C# terms.
        var withGaps = new[] { buttons[0], null, buttons[1], buttons[2] };
        if (kind == "clear") _world.ClearUI.buttons = withGaps;
        else _world.MissUI.buttons = withGaps;
        // One frame lets the destruction take effect before Init walks the array.
        _world.Frame();

        Init(kind);

        // The local array is the one from before the gaps. Its entry 2 comes after both of them in
        // the new array, so finding it hidden shows that Init went on past them.
        Assert.False(buttons[0]!.ActiveSelf);
        Assert.False(buttons[2]!.ActiveSelf);
    }

    /// <summary>
    /// The first number past each table, a negative one and the extremes of int all keep the old
    /// picture, so the range check must also hold up at the limits of the type.
    /// </summary>
    [Theory]
    [InlineData("clear", 0, "clear/0")]
    [InlineData("clear", 2, "clear/2")]
    [InlineData("clear", 3, "before")]
    [InlineData("clear", -1, "before")]
    [InlineData("clear", int.MaxValue, "before")]
    [InlineData("miss", 0, "miss/0")]
    [InlineData("miss", 4, "miss/4")]
    [InlineData("miss", 5, "before")]
    [InlineData("miss", int.MinValue, "before")]
    public void The_picture_follows_the_stage_or_miss_number_and_a_number_without_one_keeps_it(string kind, int number, string expected)
    {
        Panel(kind).SetActive(true);
        Picture(kind).Sprite = new Sprite("before", 8, 8);
        if (kind == "clear") _world.GM.stageNum = number;
        else _world.GM.missNum = number;

        _world.Frame();

        Assert.Equal(expected, Pictures.Name(Picture(kind).Sprite));
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_picture_is_in_place_the_moment_the_panel_shows(string kind)
    {
        Panel(kind).SetActive(false);
        _world.Frame();
        // The image is emptied and the number set while the panel is hidden. With no frame run
        // after SetActive, the picture can come only from the activation itself.
        Picture(kind).Sprite = null;
        if (kind == "clear") _world.GM.stageNum = 2;
        else _world.GM.missNum = 4;

        Panel(kind).SetActive(true);

        Assert.Equal($"{kind}/{(kind == "clear" ? 2 : 4)}", Pictures.Name(Picture(kind).Sprite));
    }

    [Fact]
    public void The_miss_picture_changes_with_each_new_miss_number_while_the_panel_shows()
    {
        Panel("miss").SetActive(true);
        _world.GM.missNum = 1;
        _world.Frame();
        // The panel stays active between the two numbers, so the picture has to follow changes
        // while it shows, not just when it opens.
        _world.GM.missNum = 3;
        _world.Frame();

        Assert.Equal("miss/3", Pictures.Name(Picture("miss").Sprite));
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Panels_without_a_picture_or_tables_run_quietly(string kind)
    {
        if (kind == "clear") _world.ClearUI.clearImage = null;
        else _world.MissUI.missImage = null;
        // The null! only quiets the compiler; the tables really are null while the panels run.
        _sprites.clearSprite = null!;
        _sprites.missSprite = null!;
        Panel(kind).SetActive(true);

        _world.Frame(3);

        Assert.DoesNotContain(_world.Log, l => l.Level == Log.Level.Error);
    }
}

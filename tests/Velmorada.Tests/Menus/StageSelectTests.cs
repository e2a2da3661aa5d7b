/*
 * Tests the stage selection grid: which buttons open, which clear marks show, and what a press or
 * a recorded clear does. The constructor puts a grid container and a button template into the
 * world's StageSelect, and Boot writes any cleared stages to the save before it starts the world
 * and the grid is built. Enabled and Marks then read the whole grid as one flag per stage, to be
 * compared with the rows made by Flags. Stage numbers count from 0, while the labels count from 1.
 */
using Engine;
using Engine.UI;
using Velmorada.Menus;
using Velmorada.Save;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Menus;

public sealed class StageSelectTests : IDisposable
{
    private const int Stages = 8;
    /// <summary>
    /// The world gets the same number of stages that the tests expect as buttons, so stage 7 is the
    /// last.
    /// </summary>
    private readonly GameWorld _world = new(Stages);

    public StageSelectTests()
    {
        var grid = new GameObject("Grid");
        grid.AddComponent<RectTransform>();
        grid.AddComponent<GridLayoutGroup>();
        grid.Transform.SetParent(_world.SelectPanel.Transform, false);
        _world.StageSelect.parent = grid;
        // Each button needs its label as the first child, where the numbering test reads the text,
        // and a child called ClearMark for the mark. The label is attached first to keep that
        // order.
        _world.StageSelect.button = new ObjectTemplate("StageButton", () =>
        {
            var button = new GameObject();
            button.AddComponent<RectTransform>();
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            var label = new GameObject("Label");
            label.AddComponent<RectTransform>();
            label.AddComponent<Text>();
            label.Transform.SetParent(button.Transform, false);
            var mark = new GameObject("ClearMark");
            mark.AddComponent<RectTransform>();
            mark.Transform.SetParent(button.Transform, false);
            return button;
        });
        Grid = grid;
    }

    private GameObject Grid { get; }
    private StageSelect Select => _world.StageSelect;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The clears go into the save before the world starts, because the grid takes its open buttons
    /// and marks from there when it is built.
    /// </summary>
    private void Boot(params int[] cleared)
    {
        foreach (int i in cleared) SaveData.Instance.SetStageClear(i);
        _world.Boot();
    }

    private bool[] Enabled() => Enumerable.Range(0, Select.ButtonCount).Select(i => Select.ButtonAt(i)!.Interactable).ToArray();

    private bool[] Marks() => Enumerable.Range(0, Select.ButtonCount).Select(i => Select.ClearMarkAt(i)!.ActiveSelf).ToArray();

    /// <summary>
    /// Turns a list of stage numbers into eight flags: Flags(0, 3) is true at 0 and 3 and false
    /// elsewhere, and Flags() is all false.
    /// </summary>
    private static bool[] Flags(params int[] at) => Enumerable.Range(0, Stages).Select(at.Contains).ToArray();

    /// <summary>
    /// Stage 0 is open from the start, and clearing stage i opens i + 1. Clearing only 5 therefore
    /// opens 6 but not 5 itself, and clearing 7 opens nothing further because no stage follows it.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 0 }, new int[0])]
    [InlineData(new[] { 0, 1, 2 }, new[] { 0, 1, 2, 3 }, new[] { 0, 1, 2 })]
    [InlineData(new[] { 5 }, new[] { 0, 6 }, new[] { 5 })]
    [InlineData(new[] { 7 }, new[] { 0 }, new[] { 7 })]
    public void The_grid_opens_each_stage_after_the_one_before_is_cleared(int[] cleared, int[] enabled, int[] marked)
    {
        Boot(cleared);

        Assert.Equal(Flags(enabled), Enabled());
        Assert.Equal(Flags(marked), Marks());
    }

    [Fact]
    public void The_grid_has_one_numbered_button_per_stage_template_under_the_container()
    {
        Boot();

        Assert.Equal(Stages, Select.ButtonCount);
        Assert.Equal(Stages, Grid.Transform.ChildCount);
        for (int i = 0; i < Stages; i++)
        {
            var button = Grid.Transform.GetChild(i);
            // The buttons must be the container's children in stage order, since the layout places
            // them by child order.
            Assert.Same(Select.ButtonAt(i)!.Transform, button);
            Assert.Equal((i + 1).ToString(), button.GetChild(0).GameObject.GetComponent<Text>()!.Value);
        }
    }

    [Fact]
    public void A_clear_records_opens_the_next_stage_shows_the_mark_and_saves()
    {
        Boot();

        Select.StageClear(2);

        Assert.True(SaveData.Instance.IsStageCleared(2));
        Assert.Equal(Flags(0, 3), Enabled());
        Assert.Equal(Flags(2), Marks());
        // The restart makes the next checks read what was written to storage, so a clear kept only
        // in memory would fail. Stage 1 must not have been marked along with stage 2.
        _world.Save.Restart();
        Assert.True(SaveData.Instance.IsStageCleared(2));
        Assert.False(SaveData.Instance.IsStageCleared(1));
    }

    [Fact]
    public void Clearing_the_last_stage_shows_its_mark_at_once()
    {
        Boot();

        // Stage 7 has no next button to open. The mark and the save must still be updated, without
        // reaching for a button at index 8.
        Select.StageClear(Stages - 1);

        Assert.True(Select.ClearMarkAt(Stages - 1)!.ActiveSelf);
        Assert.Equal(Flags(0), Enabled());
        _world.Save.Restart();
        Assert.True(SaveData.Instance.IsStageCleared(Stages - 1));
    }

    /// <summary>
    /// Negative numbers must not open a stage either. Without a check, -1 would lead to button 0 as
    /// its next stage.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_clear_of_a_number_that_is_no_stage_changes_nothing(int num)
    {
        Boot();

        Select.StageClear(num);

        Assert.Equal(Flags(0), Enabled());
        Assert.Equal(Flags(), Marks());
    }

    [Fact]
    public void Pressing_a_stage_button_starts_that_stage_and_closes_the_grid_with_two_enters()
    {
        // Clearing 0 and 1 opens button 2. On a fresh save it would be locked and the click would
        // do nothing.
        Boot(0, 1);
        _world.GM.Title();
        // The count is taken after the return to the title, so sounds asked for up to here do not
        // enter the difference of two.
        int enters = _world.EnterCount;

        Select.ButtonAt(2)!.Click();

        Assert.Equal(2, _world.GM.stageNum);
        Assert.False(Select.GameObject.ActiveSelf);
        Assert.False(_world.SelectPanel.ActiveSelf);
        Assert.Equal(enters + 2, _world.EnterCount);
        // The stage object is looked for only after a short run, as it need not exist at the
        // moment of the click.
        _world.Run(0.1f);
        Assert.NotNull(_world.Stage);
    }

    /// <summary>
    /// Stages is 8, the first number past the last stage, and -1 lies just before the first.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(Stages)]
    public void Selecting_a_number_without_a_stage_does_nothing(int num)
    {
        Boot();
        int enters = _world.EnterCount;

        Select.SelectNumber(num);

        Assert.True(Select.GameObject.ActiveSelf);
        Assert.Equal(enters, _world.EnterCount);
        // Waits as long as the test of a valid press does, so a stage that started late would be
        // noticed.
        _world.Run(0.1f);
        Assert.Null(_world.Stage);
    }

    [Fact]
    public void Opening_the_grid_shows_it_with_an_enter_and_does_not_build_it_again()
    {
        Boot();
        Select.UIClose();
        int enters = _world.EnterCount;

        Select.StageUIOpen();
        _world.Frame();

        Assert.True(Select.GameObject.ActiveSelf);
        Assert.Equal(enters + 1, _world.EnterCount);
        // The frame after opening would let a second build add its buttons. The container still
        // holding eight children shows that the grid was built once.
        Assert.Equal(Stages, Grid.Transform.ChildCount);
    }
}

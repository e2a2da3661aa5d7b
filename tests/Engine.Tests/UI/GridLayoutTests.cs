/*
 * Checks where GridLayoutGroup puts its children, when it lays them out again and how it reports
 * or applies its height. Build makes a three-column grid with known spacing and padding, and the
 * tests tick a frame before reading cells because layout runs during the tick. Centre turns a
 * cell's canvas rect into the point that is compared.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Only the first and third padding values are set: 5 insets the cells from the left and 7 from
    /// the top.
    /// </summary>
    private static (UITestScene Ui, GridLayoutGroup Grid, RectTransform[] Cells) Build(int cells)
    {
        var ui = new UITestScene();
        // The grid's top-left corner sits at canvas (-500, 900).
        var grid = UIBuild.Grid("Grid", ui.Canvas, Anchor.TopLeft, new Vector2(800, 600), new Vector2(40, -60),
            cellSize: new Vector2(100, 50), columns: 3, spacing: new Vector2(10, 20), padding: new Vector4(5, 0, 7, 0));
        var list = new RectTransform[cells];
        // The cells start with a wrong size and a far-off position, so a test passes only if the
        // layout overwrites both.
        for (int i = 0; i < cells; i++) list[i] = UIBuild.Rect("Cell" + i, grid, Anchor.Center, new Vector2(1, 1), new Vector2(999, 999));
        return (ui, grid, list);
    }

    private static Vector2 Centre(RectTransform rt)
    {
        var (min, max) = rt.CanvasRect();
        return (min + max) / 2;
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(4, 1, 1)]
    public void Cells_run_left_to_right_then_top_to_bottom_inside_the_padding(int index, int col, int row)
    {
        var (ui, _, cells) = Build(5);
        ui.Frame();
        // A column step is 100 + 10 = 110 and a row step 50 + 20 = 70; the 50 and 25 reach the
        // cell's centre. Index 4 is column 1, row 1, so its centre is (-335, 798).
        var expected = new Vector2(-500 + 5 + col * 110 + 50, 900 - 7 - row * 70 - 25);
        Assert.Equal(expected, Centre(cells[index]));
        Assert.Equal(new Vector2(100, 50), cells[index].Size);
    }

    [Fact]
    public void Inactive_children_take_no_cell_and_a_change_lays_out_again()
    {
        var (ui, grid, cells) = Build(4);
        cells[1].GameObject.SetActive(false);
        ui.Frame();
        // With cell 1 inactive, cell 2 moves up into the second slot, and the three remaining
        // cells fill a single row, 7 + 50 = 57 high.
        Assert.Equal(new Vector2(-500 + 5 + 110 + 50, 900 - 7 - 25), Centre(cells[2]));
        Assert.Equal(7 + 50f, grid.PreferredHeight);

        cells[1].GameObject.SetActive(true);
        // The order becomes 3, 0, 1, 2, so slots follow sibling order and cell 2 wraps to the
        // start of the second row.
        cells[3].Transform.SetAsFirstSibling();
        ui.Frame();
        Assert.Equal(new Vector2(-500 + 5 + 50, 900 - 7 - 25), Centre(cells[3]));
        Assert.Equal(new Vector2(-500 + 5 + 50, 900 - 7 - 70 - 25), Centre(cells[2]));
        Assert.Equal(7 + 50 + 20 + 50f, grid.PreferredHeight);

        grid.Columns = 4;
        ui.Frame();
        // With four columns cell 2 is still in the fourth slot, now in the first row at 3 * 110 =
        // 330.
        Assert.Equal(new Vector2(-500 + 5 + 330 + 50, 900 - 7 - 25), Centre(cells[2]));
    }

    /// <summary>
    /// Layout runs on change, not every frame; otherwise the second tick would wipe out the nudge
    /// and no tween could move a cell.
    /// </summary>
    [Fact]
    public void An_unchanged_grid_leaves_its_children_alone()
    {
        var (ui, _, cells) = Build(2);
        ui.Frame();
        cells[0].Transform.LocalPosition += new Vector3(0, 30, 0); // a tween nudging a cell
        ui.Frame();
        Assert.Equal(new Vector2(-500 + 5 + 50, 900 - 7 - 25 + 30), Centre(cells[0]));
    }

    [Fact]
    public void Fit_height_sizes_the_container_to_its_rows()
    {
        var (ui, grid, _) = Build(7);
        grid.FitHeight = true;
        ui.Frame();
        // Seven cells in three columns need three rows and two gaps: 7 + 150 + 40 = 197, replacing
        // the 600 the grid was built with.
        Assert.Equal(7 + 3 * 50 + 2 * 20f, grid.GetComponent<RectTransform>()!.Size.Y);
    }
}

/*
 * Checks grid layout at two levels: the cell arithmetic alone, and a grid component that places
 * real child objects. The arithmetic cases pass an index and a count to a static function and
 * compare the position. The nested class builds four children in a fixed order, and its tests
 * trigger a layout by the first frame, by a direct call or by a flag, then read the children's
 * local positions.
 */
using System.Numerics;
using Rookery.Engine.Scene;
using Rookery.Engine.Ui;

namespace Rookery.Engine.Tests.Ui.Widgets;

public sealed class GridTests
{
    /// <summary>
    /// Lines run right or down from the first cell, and y falls as rows go down. With 3 per line,
    /// index 4 is column 1, row 1, so (100, −50). The pivot then shifts the block by its span
    /// between first and last cell centres: for 2 × 2 cells and pivot 0.5 the shift is (−50, 25),
    /// which takes index 3 from (100, −50) to (50, −25).
    /// </summary>
    public static TheoryData<GridArrangement, int, float, float, int, int, float, float> Cells => new()
    {
        // arrangement, max per line, pivot x, pivot y, count, index → x, y (cells 100 × 50)
        { GridArrangement.Horizontal, 0, 0f, 1f, 4, 3, 300f, 0f },
        { GridArrangement.Horizontal, 3, 0f, 1f, 7, 4, 100f, -50f },
        { GridArrangement.Horizontal, 3, 0f, 1f, 7, 6, 0f, -100f },
        { GridArrangement.Vertical, 3, 0f, 1f, 7, 4, 100f, -50f },
        { GridArrangement.Vertical, 3, 0f, 1f, 7, 2, 0f, -100f },
        { GridArrangement.Vertical, 0, 0f, 1f, 3, 2, 0f, -100f },
        // Centred: three cells in a row sit at −100, 0, 100; two rows at ±25.
        { GridArrangement.Horizontal, 0, 0.5f, 0.5f, 3, 0, -100f, 0f },
        { GridArrangement.Horizontal, 2, 0.5f, 0.5f, 4, 3, 50f, -25f },
        { GridArrangement.Horizontal, 2, 0.5f, 0.5f, 4, 0, -50f, 25f },
        // Anchored at the lower right: the last cell of a full block sits at the origin.
        { GridArrangement.Horizontal, 2, 1f, 0f, 4, 3, 0f, 0f },
        // More per line than cells: one line.
        { GridArrangement.Horizontal, 10, 0.5f, 1f, 2, 1, 50f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void Cells_fill_lines_in_order(GridArrangement arrangement, int maxPerLine, float px, float py, int count, int index, float x, float y) =>
        Assert.Equal(new Vector2(x, y), GridLayout.CellPosition(index, count, arrangement, maxPerLine, 100, 50, new Vector2(px, py)));

    public sealed class OnChildren
    {
        private readonly WidgetStage _stage = new();
        private readonly UiGrid _grid;
        private readonly SceneObject[] _children;

        public OnChildren()
        {
            var o = _stage.Make("grid");
            // Creation order differs from alphabetical order, so the tests can tell the two
            // sortings apart.
            _children = new[] { "c", "a", "d", "b" }.Select(n => _stage.Make(n, o)).ToArray();
            // A depth of its own shows whether a layout overwrites z.
            _children[0].Transform.LocalPosition = new Vector3(0, 0, -5);
            _grid = o.AddComponent<UiGrid>();
            _grid.CellWidth = 100;
            _grid.CellHeight = 100;
            _grid.MaxPerLine = 2;
        }

        private Vector3 At(string name) => _children.Single(c => c.Name == name).Transform.LocalPosition;

        [Fact]
        public void It_lays_out_before_the_first_frame_in_child_order_keeping_z()
        {
            // No layout is requested here; the first step has to do it.
            _stage.Step();
            Assert.Equal(new Vector3(0, 0, -5), At("c"));
            Assert.Equal(new Vector3(100, 0, 0), At("a"));
            Assert.Equal(new Vector3(0, -100, 0), At("d"));
            Assert.Equal(new Vector3(100, -100, 0), At("b"));
        }

        [Fact]
        public void Sorted_by_name_and_without_the_inactive()
        {
            _grid.Sorting = GridSorting.Alphabetic;
            _children.Single(c => c.Name == "b").SetActive(false);
            int repositions = 0;
            _grid.OnReposition.Add(() => repositions++);
            // The call lays out at once, without a frame. With b left out, a, c and d close up,
            // and c carries its z of −5 to the second cell.
            _grid.Reposition();

            Assert.Equal(["a", "c", "d"], _grid.GetChildList().Select(c => c.Name));
            Assert.Equal(new Vector3(0, 0, 0), At("a"));
            Assert.Equal(new Vector3(100, 0, -5), At("c"));
            Assert.Equal(new Vector3(0, -100, 0), At("d"));
            Assert.Equal(1, repositions);
        }

        [Fact]
        public void Inactive_children_keep_their_cell_when_not_hidden()
        {
            _grid.HideInactive = false;
            _children[1].SetActive(false);
            // The flag defers the work to the next step, which also clears it. The inactive a
            // still takes the second cell, so d stays in the third.
            _grid.RepositionNow = true;
            _stage.Step();

            Assert.Equal(new Vector3(100, 0, 0), At("a"));
            Assert.Equal(new Vector3(0, -100, 0), At("d"));
            Assert.False(_grid.RepositionNow);
        }
    }
}

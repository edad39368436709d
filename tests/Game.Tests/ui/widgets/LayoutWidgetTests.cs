/*
 * Checks how two containers, UIList and UIDistribute, place and size their children, and how
 * UIFixedRealSize scales an object by screen density. A test opens a TestHost, builds a small tree
 * through the Child, List or Grid helpers, and triggers a layout by stepping a frame or by calling
 * the layout method itself. It then compares local positions and sizes with numbers worked out by
 * hand. Which trigger is used matters, because some layouts run inside the call and others only on
 * a later frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.UI;

namespace Game.Tests.UI;

public class LayoutWidgetTests
{
    private static Widget Child(Transform parent, string name, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.SetActive(active);
        obj.Transform.SetParent(parent, false);
        return obj.AddComponent<SpriteWidget>();
    }

    /// <summary>
    /// With a minimum size of 100 and a scale of 50, three children give a length of 100 + 2 × 50 =
    /// 200, and a single child gives 100. The tests below rely on these two lengths.
    /// </summary>
    private static UIList List(int children, UIList.Alignment alignment = UIList.Alignment.Start)
    {
        var list = new SceneObject("List").AddComponent<UIList>();
        (list._minSize, list._sizeScale, list._alignment) = (100f, 50f, alignment);
        for (var i = 0; i < children; i++) Child(list.Transform, $"Item {i}");
        return list;
    }

    [Theory]
    [InlineData(UIList.Alignment.Start, 1f)]
    [InlineData(UIList.Alignment.End, -1f)]
    public void A_list_of_three_spreads_them_over_its_size_and_gives_each_its_place_as_depth(UIList.Alignment alignment, float sign)
    {
        using var host = new TestHost();
        var list = List(3, alignment);
        // No Reposition call is made here: stepping one frame is enough for a new list to lay
        // itself out.
        host.StepFrame();

        Assert.Equal(200f, list.Size);
        var children = Enumerable.Range(0, 3).Select(i => list.Transform.GetChild(i)).ToArray();
        // Three items over 200 have two gaps, so they stand 200 / 2 = 100 apart. End alignment
        // mirrors the offsets to the negative side but keeps the child order.
        Assert.Equal([0f, 100f * sign, 200f * sign], children.Select(c => c.LocalPosition.X));
        Assert.All(children, c => Assert.Equal((0f, 0f), (c.LocalPosition.Y, c.LocalPosition.Z)));
        Assert.Equal([0, 1, 2], children.Select(c => c.SceneObject.GetComponent<Widget>()!.Depth));
    }

    /// <summary>
    /// The length of 100 plus the border of 12.6 is 112.6, and the fraction is dropped to give 112.
    /// At an x scale of 2 it is 56.3, which becomes 56. In the last row the bound of 150 exceeds
    /// 112.6 and wins.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 112f)]
    [InlineData(2f, 0f, 56f)]   // the background's length is given before its own x scale
    [InlineData(1f, 150f, 150f)] // never shorter than its lower bound
    public void A_list_of_one_puts_it_at_the_start_and_sizes_its_background_to_the_length_plus_border(float backgroundScale, float minimum, float expected)
    {
        using var host = new TestHost();
        var list = List(1);
        list._arrangement = UIList.Arrangement.Vertical;
        list._baseOffset = 7f;
        list._backgroundBorder = 12.6f;
        list._minBackGroundSize = minimum;
        // The background is not parented to the list, so the list still has a single item to
        // place.
        var background = new SceneObject("Background").AddComponent<SpriteWidget>();
        background.Transform.LocalScale = new Vector3(backgroundScale, 1f, 1f);
        list._background = background;

        list.Reposition();

        // In a vertical list the base offset of 7 lands on Y, and X stays at 0.
        Assert.Equal(new Vector3(0f, 7f, 0f), list.Transform.GetChild(0).LocalPosition);
        Assert.Equal(expected, background.Height);
    }

    private static UIDistribute Grid(int children, float width, float height)
    {
        var grid = new SceneObject("Grid").AddComponent<UIDistribute>();
        grid.Size = new Vector2(width, height);
        for (var i = 0; i < children; i++) Child(grid.Transform, $"Cell {i}");
        return grid;
    }

    /// <summary>
    /// Turns a widget's centre and size into a rectangle given by its lower left corner, with Y
    /// pointing up. A 100 × 100 cell centred on (-100, 50) becomes (-150, 0, 100, 100).
    /// </summary>
    private static Rect Placed(Widget w) => new(w.Transform.LocalPosition.X - w.Width / 2f, w.Transform.LocalPosition.Y - w.Height / 2f, w.Width, w.Height);

    [Fact]
    public void A_grid_of_five_in_three_columns_fills_the_top_row_and_the_left_of_the_bottom_one_a_frame_after_asking()
    {
        using var host = new TestHost();
        var grid = Grid(5, 300f, 200f);
        grid._maxColumns = 3;
        Child(grid.Transform, "Hidden", active: false);
        host.StepFrame();

        grid.Reposition();
        // The request alone has anchored nothing yet; the cells are read only after the next
        // frame.
        Assert.Null(grid.Transform.GetChild(0).SceneObject.GetComponent<Widget>()!.AnchorTarget);
        host.StepFrame();

        // Six children were added, but the inactive one takes no cell.
        Assert.Equal(5, grid.Children.Count);
        // Five cells in three columns need two rows, so each is 300 / 3 = 100 wide and 200 / 2 =
        // 100 high. The grid is centred on its origin, which puts the top row at Y 0 to 100.
        var expected = new[]
        {
            new Rect(-150, 0, 100, 100), new Rect(-50, 0, 100, 100), new Rect(50, 0, 100, 100),
            new Rect(-150, -100, 100, 100), new Rect(-50, -100, 100, 100),
        };
        Assert.Equal(expected, grid.Children.Select(Placed));
    }

    [Fact]
    public void Padding_opens_gaps_between_cells_but_not_at_the_grid_edges()
    {
        using var host = new TestHost();
        var grid = Grid(4, 300f, 200f);
        (grid._maxColumns, grid._padding) = (2, new Vector2(20f, 10f));

        grid.RepositionNow();

        // A 150 × 100 cell loses half the padding on its inner sides only: 150 - 10 = 140 and 100
        // - 5 = 95. Opposite corners are checked, so the gaps of 20 and 10 show while the outer
        // edges stay at ±150 and ±100.
        Assert.Equal(new Rect(-150, 5, 140, 95), Placed(grid.Children[0]));
        Assert.Equal(new Rect(10, -100, 140, 95), Placed(grid.Children[3]));
    }

    [Fact]
    public void A_largest_width_caps_cells_at_that_share_of_the_grid_and_leaves_their_height_free()
    {
        using var host = new TestHost();
        var grid = Grid(3, 300f, 200f);
        // Uncapped, three cells would be 100 wide. The cap of 50 also shrinks their spacing, so
        // they pack from the left at -150, -100 and -50; the 0 leaves the height at the full 200.
        grid._maxSize = new Vector2(50f, 0f);

        grid.RepositionNow();

        Assert.Equal(new Rect(-150, -100, 50, 200), Placed(grid.Children[0]));
        Assert.Equal(new Rect(-50, -100, 50, 200), Placed(grid.Children[2]));
    }

    /// <summary>
    /// The known densities fit (2 × dpi / height × factor) ^ power. For the last row that is 2 ×
    /// 480 / 1080 × 1.5 = 1.3333, whose square root is 1.1547. A dpi of 0 gives 1, not the 0 the
    /// formula would yield.
    /// </summary>
    [Theory]
    [InlineData(0f, 720, 1f, 1f, 1f)]
    [InlineData(96f, 720, 1f, 1f, 0.26666668f)]
    [InlineData(360f, 720, 1f, 2f, 1f)]
    [InlineData(480f, 1080, 1.5f, 0.5f, 1.1547005f)]
    public void The_real_size_scale_follows_the_screen_density_and_stays_1_when_it_is_unknown(float dpi, int height, float factor, float power, float expected)
    {
        using var host = new TestHost();
        (host.Engine.Display.Dpi, host.Engine.Display.Height) = (dpi, height);
        var fixedSize = new SceneObject("Badge").AddComponent<UIFixedRealSize>();
        (fixedSize._realSizeFactor, fixedSize._power) = (factor, power);

        host.StepFrame();

        Assert.Equal(new Vector3(expected), fixedSize.Transform.LocalScale, new Vector3Comparer(1e-5f));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so a
        /// constant is used.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}

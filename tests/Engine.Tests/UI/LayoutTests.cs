/*
 * Checks where grids, tables, scroll views and anchors place their widgets. The grid, table and
 * anchor tests call the layout method directly and read positions without stepping a frame. The
 * scroll tests start from ScrollList and step the host, because dragging and springing happen over
 * frames. Positions are in units with y pointing up, so later rows have lower y values.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void A_grid_with_a_custom_sort_orders_and_positions_its_children()
    {
        using var ui = new UIFixture();
        var grid = ui.Add<Grid>("Grid");
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 2;
        foreach (var name in new[] { "c", "a", "d", "b" }) ui.Add<Widget>(name, grid.Transform);
        // An inactive child must be left out before sorting: in reverse name order "hidden" would
        // come first and push "d" out of the cell at (0, 0).
        ui.Add<Widget>("hidden", grid.Transform).SceneObject.SetActive(false);
        grid.Sorting = ChildSorting.Custom;
        grid.OnCustomSort = (x, y) => string.CompareOrdinal(y.SceneObject.Name, x.SceneObject.Name); // reverse by name

        grid.Reposition();

        Assert.Equal(["d", "c", "b", "a"], grid.GetChildList().Select(t => t.SceneObject.Name));
        Vector3 At(string name) => grid.Transform.Find(name)!.LocalPosition;
        Assert.Equal(new Vector3(0, 0, 0), At("d"));
        Assert.Equal(new Vector3(100, 0, 0), At("c"));
        Assert.Equal(new Vector3(0, -50, 0), At("b"));
        Assert.Equal(new Vector3(100, -50, 0), At("a"));
    }

    [Fact]
    public void A_table_packs_only_its_visible_children_by_their_size()
    {
        using var ui = new UIFixture();
        var table = ui.Add<Table>("Table");
        table.Padding = new Vector2(5, 5);
        var sizes = new[] { 40f, 60f, 20f };
        var rows = sizes.Select((h, i) =>
        {
            var w = ui.Add<Widget>("Row" + i, table.Transform);
            w.Height = h;
            return w;
        }).ToArray();
        // Hidden before Reposition, so its 60 units and its padding must take no space.
        rows[1].SceneObject.SetActive(false);

        table.Reposition();

        // Each row's top edge sits below the previous row plus the padding on both sides.
        Assert.Equal(-5f - 20f, rows[0].Transform.LocalPosition.Y, 3);
        // Row 0 uses 5 + 40 + 5 = 50 units. Row 2 then adds 5 of padding and half its own height,
        // 10, which puts its centre at -65.
        Assert.Equal(-50f - 5f - 10f, rows[2].Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Builds a 200-unit-high view over a vertical list with a cell every 100 units. The content's
    /// y of 50 puts the first item's centre 50 below the view's top edge, so the top gap starts at
    /// 0. Five items are 500 high and can scroll 300. The setup callback runs before the content
    /// exists, and the caller disposes the fixture.
    /// </summary>
    private static (UIFixture Ui, ScrollView View, Grid Content) ScrollList(int items, Action<ScrollView>? setup = null)
    {
        var ui = new UIFixture();
        var view = ui.Add<ScrollView>("View");
        view.Panel.ClipRegion = new Vector4(0, 0, 200, 200);
        setup?.Invoke(view);
        var grid = ui.Add<Grid>("Content", view.Transform, y: 50);
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellHeight = 100;
        for (var i = 0; i < items; i++)
        {
            var item = ui.Add<Widget>("Item" + i, grid.Transform);
            item.SceneObject.AddComponent<DragScrollView>();
        }
        grid.Reposition();
        return (ui, view, grid);
    }

    /// <summary>How far the content's top edge is above the top of the view (negative: below it).</summary>
    private static float TopGap(ScrollView view) => view.Bounds!.Value.YMax - view.Panel.ClipRect.YMax;

    /// <summary>How far the content's bottom edge is above the bottom of the view.</summary>
    private static float BottomGap(ScrollView view) => view.Bounds!.Value.YMin - view.Panel.ClipRect.YMin;

    [Fact]
    public void A_scroll_view_dragged_past_its_end_springs_back_within_its_bounds()
    {
        var (ui, view, _) = ScrollList(5);
        using var _ = ui;
        view.ResetPosition();
        Assert.Equal(0f, TopGap(view), 3);

        // The content's end meets the view's end after 300 units, so a 600-unit drag goes well
        // past it. The release leaves the view out of bounds, and the three seconds stepped below
        // give the spring time to settle.
        ui.Drag(UIFixture.ScreenOf(0, 0), UIFixture.ScreenOf(0, 600)); // pull the content far up
        Assert.True(BottomGap(view) > 200f);
        ui.Host.Step(3);

        // The content ends where the view ends, and the view itself has not moved on screen.
        Assert.Equal(0f, BottomGap(view), 1);
        // Scrolling moves the view's transform and shifts its clip area the opposite way; a sum of
        // 0 shows that the two cancel out and the visible window stays put.
        Assert.Equal(0f, view.Transform.LocalPosition.Y + view.Panel.ClipRect.Center.Y, 2);
    }

    [Fact]
    public void Restricting_a_scroll_view_at_once_moves_it_inside_its_bounds_in_the_same_call()
    {
        var (ui, view, _) = ScrollList(5);
        using var _ = ui;
        view.MoveRelative(new Vector2(0, -300)); // content pushed down past its top
        Assert.Equal(-300f, TopGap(view), 3);

        Assert.True(view.RestrictWithinBounds(instant: true));

        Assert.Equal(0f, TopGap(view), 3);
        // The result tells whether a correction was needed, so a second call on content already in
        // bounds returns false.
        Assert.False(view.RestrictWithinBounds(instant: true));
    }

    [Fact]
    public void Centre_on_child_with_strength_999_jumps_to_the_child_in_one_frame_and_reports_it()
    {
        var (ui, view, grid) = ScrollList(5);
        using var _ = ui;
        var centre = grid.SceneObject.AddComponent<CenterOnChild>();
        ui.Host.StepFrame();
        SceneObject? reported = null;
        centre.OnCenter += obj => reported = obj;

        centre.SpringStrength = SpringPanel.InstantStrength;
        var target = grid.Transform.Find("Item3")!;
        centre.CenterOn(target);
        ui.Host.StepFrame();

        // ClipRect is in the view's local space, so the child's world position is converted before
        // the two are compared.
        var inView = view.Transform.InverseTransformPoint(target.Position);
        Assert.Equal(view.Panel.ClipRect.Center.Y, inView.Y, 3);
        Assert.Same(target.SceneObject, reported);
        // The test adds no SpringPanel itself, so this relies on one having been put on the view.
        // It must have switched itself off on arrival.
        Assert.False(view.GetComponent<SpringPanel>()!.Enabled);
    }

    [Fact]
    public void A_swipe_that_comes_to_rest_centres_the_nearest_child()
    {
        var (ui, view, grid) = ScrollList(5, v => v.DragEffect = DragEffect.None);
        using var _ = ui;
        var centre = grid.SceneObject.AddComponent<CenterOnChild>();
        ui.Host.StepFrame();

        // From the layout as built, 180 units up take Item2 from -150 to 30 and Item3 from -250 to
        // -70, so Item2 is nearest to the centre at 0. Had Item0 been centred first, Item2 would
        // end at -20 and still be nearest.
        ui.Drag(UIFixture.ScreenOf(0, 0), UIFixture.ScreenOf(0, 180));
        ui.Host.Step(3);

        Assert.Equal("Item2", centre.CenteredObject!.Name);
        var inView = view.Transform.InverseTransformPoint(centre.CenteredObject.Transform.Position);
        Assert.Equal(view.Panel.ClipRect.Center.Y, inView.Y, 1);
    }

    [Fact]
    public void Anchors_place_a_widget_inside_its_target_with_offsets()
    {
        using var ui = new UIFixture();
        var frame = ui.Add<Widget>("Frame", x: 100, y: 50);
        frame.Width = 300;
        frame.Height = 200;
        var inner = ui.Add<Widget>("Inner");
        // The offsets are left, bottom, right and top, each added to the matching edge of the
        // frame. The frame spans x -50 to 250 and y -50 to 150, so the inner widget spans -40 to
        // 220 and -30 to 110. That gives a size of 260 x 140 centred on (90, 40).
        inner.SetAnchor(frame.Transform, 10, 20, -30, -40);

        inner.ApplyAnchors();

        Assert.Equal(260f, inner.Width, 3);
        Assert.Equal(140f, inner.Height, 3);
        Assert.Equal(new Vector3(100 - 150 + 10 + 130, 50 - 100 + 20 + 70, 0), inner.Transform.LocalPosition);
    }
}

/*
 * Checks the rectangles that UI layout produces from anchors and pivots, from stretching to a
 * parent, and from vertical, horizontal and grid groups. Each test builds a small widget tree
 * under a fresh canvas and compares the resulting rects with numbers worked out by hand. Rects are
 * given as X, Y, width and height in screen units, with Y growing away from the top edge. Anchored
 * rects can be read straight away, while group results are read after MarkLayoutForRebuild or a
 * step of the world.
 */
using System.Numerics;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Size is the anchor span times the parent size, plus sizeDelta. In the fourth row that is 400
    /// - 20 = 380 by 200 - 10 = 190, centred on (300, 150), so X = 300 - 190 = 110 and Y = 150 - 95
    /// = 55. Equal anchors have no span, so sizeDelta is the size: in the third row the pivot
    /// corner lies at (495, 245), and taking off 100 by 40 gives (395, 205).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> RectCases => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition → rect inside a 400x200 parent at (100, 50)
        { new(0.5f), new(0.5f), new(0.5f), new(100, 40), Vector2.Zero, new Rect(250, 130, 100, 40) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 40), new(10, 20), new Rect(110, 70, 100, 40) },
        { Vector2.One, Vector2.One, Vector2.One, new(100, 40), new(-5, -5), new Rect(395, 205, 100, 40) },
        { Vector2.Zero, Vector2.One, new(0.5f), new(-20, -10), Vector2.Zero, new Rect(110, 55, 380, 190) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, 30), Vector2.Zero, new Rect(100, 220, 400, 30) },
    };

    [Theory]
    [MemberData(nameof(RectCases))]
    public void Rect_follows_anchors_pivot_size_and_position(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 sizeDelta, Vector2 pos, Rect expected)
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var parent = UIScene.Widget(canvas, "Parent", 100, 50, 400, 200).GetComponent<UIRect>()!;
        var rect = new SceneObject("R", parent.Transform).AddComponent<UIRect>();
        rect.AnchorMin = aMin;
        rect.AnchorMax = aMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = pos;

        Assert.Equal(expected, rect.Rect);
        Assert.Equal(new Rect(100, 50, 400, 200), rect.ParentRect);

        // Moving by screen position and local position shifts the rect and nothing else.
        rect.Position += new Vector2(7, -3);
        Assert.Equal(expected with { X = expected.X + 7, Y = expected.Y - 3 }, rect.Rect);
        rect.LocalPosition = rect.LocalPosition - new Vector2(7, -3);
        Assert.Equal(expected, rect.Rect);
    }

    [Fact]
    public void A_column_gives_a_label_that_fits_its_lines_their_height_and_grows_with_it()
    {
        using var tw = new TestWorld();
        var panel = UIScene.Widget(UIScene.Canvas(), "Panel", 0, 0, 200, 10);
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.ResizeToFitChildren = true;
        var fixedLabel = new SceneObject("Fixed", panel.Transform).AddComponent<UIRect>();
        fixedLabel.SizeDelta = new Vector2(200, 30);
        var linesObject = new SceneObject("Lines", panel.Transform);
        linesObject.AddComponent<UIRect>().SizeDelta = new Vector2(200, 100);
        var lines = linesObject.AddComponent<UIText>();
        lines.FontSize = 10;
        lines.FitHeightToLines = true;

        lines.Text = "one\ntwo\nthree";
        panel.GetComponent<UIRect>()!.MarkLayoutForRebuild();
        // Three lines make 36, so a line takes 12 at font size 10. With the fixed 30 the column
        // comes to 66, replacing its initial 10. No frame runs between the mark and this read.
        Assert.Equal((3, 36f, 66f), (lines.LineCount, lines.UIRect!.Height, panel.GetComponent<UIRect>()!.Height));

        lines.Text = "";
        // No rebuild is asked for this time, so the step itself has to pick up the new text. An
        // empty label keeps the height of one line, which makes the panel 30 + 12 = 42.
        tw.Step();
        Assert.Equal((12f, 42f), (lines.UIRect!.Height, panel.GetComponent<UIRect>()!.Height));
    }

    [Fact]
    public void A_root_canvas_covers_the_screen_and_stretched_children_follow_a_resize()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var panel = new SceneObject("Panel", canvas.Transform).AddComponent<UIRect>();
        // The padding runs left, right, top, bottom: 1280 - 10 - 20 = 1250 wide and 720 - 30 - 40
        // = 650 high, starting at (10, 30).
        panel.StretchToParent(new UIPadding(10, 20, 30, 40));

        Assert.Equal(new Rect(0, 0, 1280, 720), canvas.GetComponent<UIRect>()!.Rect);
        Assert.Equal(new Rect(10, 30, 1250, 650), panel.Rect);

        tw.World.UI.ScreenWidth = 800;
        tw.World.UI.ScreenHeight = 600;
        // Read without a step, so the rect must follow the new screen size at once: 800 - 30 = 770
        // and 600 - 70 = 530.
        Assert.Equal(new Rect(10, 30, 770, 530), panel.Rect);
        Assert.True(UIRect.ScreenPointToLocalPointInRectangle(panel, new Vector2(400, 300), null, out var local));
        // The local point is measured from the panel's centre, here (395, 295), so the expected
        // value is (5, 5).
        Assert.Equal(new Vector2(400, 300) - panel.Rect.Center, local);
    }

    [Fact]
    public void Vertical_group_stacks_active_children_with_padding_and_spacing_on_rebuild()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var list = UIScene.Widget(canvas, "List", 100, 100, 200, 10);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.Padding = new UIPadding(5, 5, 8, 2);
        group.Spacing = 4;
        group.ControlChildWidth = true;
        group.ResizeToFitChildren = true;
        var listRect = list.GetComponent<UIRect>()!;
        var a = UIScene.Widget(listRect, "A", 0, 0, 50, 20).GetComponent<UIRect>()!;
        var hidden = UIScene.Widget(listRect, "Hidden", 0, 0, 50, 99);
        hidden.SetActive(false);
        var b = UIScene.Widget(listRect, "B", 0, 0, 50, 30).GetComponent<UIRect>()!;

        listRect.MarkLayoutForRebuild();

        // The width is 200 - 5 - 5 = 190. A starts at 100 + 8 = 108 and B at 108 + 20 + 4 = 132:
        // the hidden child between them adds neither its height of 99 nor a second gap.
        Assert.Equal(new Rect(105, 108, 190, 20), a.Rect);
        Assert.Equal(new Rect(105, 132, 190, 30), b.Rect);
        Assert.Equal(8 + 20 + 4 + 30 + 2, listRect.Height);
    }

    [Fact]
    public void Horizontal_and_grid_groups_lay_out_every_late_frame()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var row = UIScene.Widget(canvas, "Row", 0, 0, 300, 40);
        var h = row.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 10;
        // Centres each child across the row: (40 - 20) * 0.5 = 10 for the first, and 0 for the
        // second, which is as high as the row.
        h.CrossAxisAlignment = 0.5f;
        var rowRect = row.GetComponent<UIRect>()!;
        var r1 = UIScene.Widget(rowRect, "1", 0, 0, 50, 20).GetComponent<UIRect>()!;
        var r2 = UIScene.Widget(rowRect, "2", 0, 0, 70, 40).GetComponent<UIRect>()!;

        var grid = UIScene.Widget(canvas, "Grid", 0, 100, 220, 300);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(50, 50);
        g.Spacing = new Vector2(10, 5);
        var cells = new List<UIRect>();
        for (int i = 0; i < 5; i++) cells.Add(UIScene.Widget(grid.GetComponent<UIRect>()!, $"c{i}", 0, 0, 1, 1).GetComponent<UIRect>()!);

        // Nothing is marked for rebuild here, so the step alone must run both groups.
        tw.Step();

        Assert.Equal(new Rect(0, 10, 50, 20), r1.Rect);
        Assert.Equal(new Rect(60, 0, 70, 40), r2.Rect);
        Assert.Equal(3, g.ColumnCount(grid.GetComponent<UIRect>()!)); // a fourth column would need 230 pixels
        // Cells fill a row before the next begins, and CellSize replaces their own 1 by 1. Index 4
        // is the second cell of the second row: X = 50 + 10 = 60 and Y = 100 + 50 + 5 = 155.
        Assert.Equal(new Rect(120, 100, 50, 50), cells[2].Rect);
        Assert.Equal(new Rect(60, 155, 50, 50), cells[4].Rect);
    }

    [Fact]
    public void A_column_fitted_both_ways_takes_its_widest_child_and_stretches_the_others_to_it()
    {
        using var tw = new TestWorld();
        var canvas = UIScene.Canvas();
        var column = UIScene.Widget(canvas, "Column", 20, 30, 0, 0);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Padding = new UIPadding { Left = 4, Right = 6, Top = 2, Bottom = 8 };
        group.Spacing = 3;
        group.ControlChildWidth = true;
        group.ResizeToFitChildren = true;
        // Width now flows both ways: the column takes it from its widest child, then
        // ControlChildWidth gives it back to the children, less the padding.
        group.ResizeAcrossToFitChildren = true;
        var columnRect = column.GetComponent<UIRect>()!;
        var wide = UIScene.Widget(columnRect, "Wide", 0, 0, 120, 40).GetComponent<UIRect>()!;
        // Starts with no width, so the 120 expected below can only come from the column.
        var label = UIScene.Widget(columnRect, "Label", 0, 0, 0, 16).GetComponent<UIRect>()!;

        columnRect.MarkLayoutForRebuild();
        // Lays the column out again from sizes that are already fitted. The numbers must hold, so
        // padding may not be added a second time.
        tw.Step();

        Assert.Equal(new Rect(20, 30, 4 + 120 + 6, 2 + 40 + 3 + 16 + 8), columnRect.Rect);
        Assert.Equal(new Rect(24, 32, 120, 40), wide.Rect);
        Assert.Equal(new Rect(24, 75, 120, 16), label.Rect);
    }
}

/*
 * Checks the layout groups and fitters by building small object trees, laying them out in a UiRig
 * and comparing the resulting rectangles with sums written out by hand. The first layout is in
 * place once the rig is constructed, so tests read sizes straight away; after a later change they
 * run rig.Frame() before reading again. UiRig.InParent measures with y growing upwards and zero at
 * the centre of the parents used here, whereas padding and offsets count down from the top, hence
 * expressions such as 100 - top. One test derives its own group from LayoutGroup.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

public sealed class LayoutTests
{
    /// <summary>
    /// A size left at -1 asks for nothing: the column test omits the widths, and its cells take the
    /// width the group gives them.
    /// </summary>
    static SceneObject Cell(string name, float width = -1, float height = -1, float minHeight = -1, float flexibleWidth = -1) =>
        new(name)
        {
            Components =
            {
                new LayoutElement { PreferredWidth = width, PreferredHeight = height, MinHeight = minHeight, FlexibleWidth = flexibleWidth },
            },
        };

    /// <summary>A 600 × 200 row with padding 10 left, 20 right, 30 top, 40 bottom, spacing 5, and cells of 100, 200 and 50 by 60.</summary>
    static (UiRig rig, SceneObject group, SceneObject[] cells) Row(TextAlignment alignment, float flexibleMiddle = -1)
    {
        // All three cells are 60 high, and with flexibleMiddle at -1 the middle one stays at 200,
        // so the spare width remains free for the alignment to share out.
        SceneObject[] cells = [Cell("a", 100, 60), Cell("b", 200, 60, flexibleWidth: flexibleMiddle), Cell("c", 50, 60)];
        var group = new SceneObject("Row")
        {
            Rect = { SizeDelta = new Vector2(600, 200) },
            Components =
            {
                new HorizontalLayoutGroup
                {
                    // With both expansions off, spare room is not handed to the cells. Otherwise
                    // they would no longer keep 100, 200 and 50, and the alignment would have
                    // nothing to distribute.
                    Padding = new Offsets(10, 20, 30, 40), Spacing = 5, ChildAlignment = alignment,
                    ChildForceExpandWidth = false, ChildForceExpandHeight = false,
                },
            },
            Children = { cells },
        };
        return (new UiRig(group), group, cells);
    }

    [Theory]
    // The row needs 360 of 570 inner units and each cell 60 of 130, so the alignment shares out 210 across and 70 down.
    [InlineData(TextAlignment.TopLeft, 10, 30)]
    [InlineData(TextAlignment.Center, 115, 65)]
    [InlineData(TextAlignment.BottomRight, 220, 100)]
    public void A_row_places_its_cells_after_the_padding_with_spacing_and_alignment(TextAlignment alignment, float left, float top)
    {
        var (rig, _, cells) = Row(alignment);
        using (rig)
        {
            // The group's rectangle runs from −300 to 300 across and from 100 down to −100.
            float[] expectedLefts = [left, left + 105, left + 310];
            // Left edges step by a width plus the spacing: the second cell starts 100 + 5 = 105
            // after the first, the third 105 + 200 + 5 = 310. Centred, the row begins at 10 + 210
            // / 2 = 115, so the edges are 115, 220 and 425.
            float[] widths = [100, 200, 50];
            for (var i = 0; i < 3; i++)
            {
                var r = UiRig.InParent(cells[i]);
                Assert.Equal(-300 + expectedLefts[i], r.XMin, 3);
                Assert.Equal(widths[i], r.Width, 3);
                Assert.Equal(100 - top, r.YMax, 3);
                Assert.Equal(60, r.Height, 3);
            }
        }
    }

    [Fact]
    public void A_flexible_cell_takes_the_spare_width_and_the_row_reports_its_sizes()
    {
        var (rig, group, cells) = Row(TextAlignment.TopLeft, flexibleMiddle: 1);
        using (rig)
        {
            Assert.Equal(200 + 210, cells[1].Rect.Width, 3);
            Assert.Equal(280, UiRig.InParent(cells[2]).XMax, 3);
            var row = group.GetComponent<HorizontalLayoutGroup>()!;
            // Preferred sizes count cells, spacing and padding but not the flexible growth: the
            // middle cell enters with 200, not with the 410 it was given.
            Assert.Equal(360 + 30, row.PreferredWidth, 3);
            Assert.Equal(60 + 70, row.PreferredHeight, 3);
        }
    }

    [Fact]
    public void A_column_stretches_its_cells_across_and_shrinks_them_evenly_towards_their_least_height()
    {
        var top = Cell("top", height: 80, minHeight: 20);
        var bottom = Cell("bottom", height: 80, minHeight: 20);
        var column = new SceneObject("Column")
        {
            Rect = { SizeDelta = new Vector2(300, 120) },
            Components = { new VerticalLayoutGroup { Padding = new Offsets(15, 25, 10, 10), Spacing = 0, ChildForceExpandHeight = false } },
            Children = { top, bottom },
        };
        using var rig = new UiRig(column);

        // 100 inner units for 40 least and 160 preferred: each cell gets half the way, 50.
        Assert.Equal(new Rect(-150 + 15, 60 - 10 - 50, 260, 50), UiRig.InParent(top));
        Assert.Equal(new Rect(-150 + 15, 60 - 10 - 100, 260, 50), UiRig.InParent(bottom));

        // Padding changed in place, as a notch margin does, lays the column out again.
        column.GetComponent<VerticalLayoutGroup>()!.Padding.Top = 30;
        rig.Frame();
        Assert.Equal(60 - 30, UiRig.InParent(top).YMax, 3);
    }

    [Fact]
    public void A_list_sized_by_its_content_grows_with_each_line_and_ignores_what_asks_to_be_left_out()
    {
        // The list has no size of its own: the fitter gives it the widest line, 300, and the
        // summed heights. If the badge counted, its spacing alone would add 10 units.
        var list = new SceneObject("List")
        {
            Components =
            {
                new VerticalLayoutGroup { Padding = new Offsets(top: 5, bottom: 5), Spacing = 10 },
                new ContentSizeFitter { VerticalFit = FitMode.PreferredSize, HorizontalFit = FitMode.PreferredSize },
            },
            Children = { Cell("one", 120, 100), Cell("two", 300, 150), new SceneObject("badge") { Components = { new LayoutElement { IgnoreLayout = true } } } },
        };
        using var rig = new UiRig(list);
        Assert.Equal(new Vector2(300, 5 + 100 + 10 + 150 + 5), list.Rect.Size);

        var line = Cell("three", 100, 40);
        line.SetParent(list);
        rig.Frame();
        Assert.Equal(5 + 100 + 10 + 150 + 10 + 40 + 5, list.Rect.Height, 3);

        // A hidden line must give back its spacing as well as its height, 40 + 10, which returns
        // the list to 270.
        line.SetActive(false);
        rig.Frame();
        rig.Frame();
        Assert.Equal(5 + 100 + 10 + 150 + 5, list.Rect.Height, 3);

        // One pass answers a change; the frames after it lay out and draw nothing.
        list.GetComponent<VerticalLayoutGroup>()!.Padding.Bottom = 25;
        rig.Frame();
        Assert.Equal(5 + 100 + 10 + 150 + 25, list.Rect.Height, 3);
        // The version stands still only if nothing is redrawn, so this catches a group and a
        // fitter that keep triggering each other.
        var version = RenderState.Version;
        rig.Frames(3);
        Assert.Equal(version, RenderState.Version);
    }

    /// <summary>
    /// The parent is 400 × 200, so its ratio is 2. At ratio 1 covering keeps the width and becomes
    /// 400 high, while fitting keeps the height and becomes 200 wide; at ratio 4 the roles swap,
    /// giving 800 × 200 and 400 × 100.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.EnvelopeParent, 1f, 400f, 400f)]
    [InlineData(AspectMode.FitInParent, 1f, 200f, 200f)]
    [InlineData(AspectMode.EnvelopeParent, 4f, 800f, 200f)]
    [InlineData(AspectMode.FitInParent, 4f, 400f, 100f)]
    public void An_aspect_fitter_covers_or_fits_its_parent_centred(AspectMode mode, float ratio, float width, float height)
    {
        var picture = new SceneObject("Picture") { Components = { new AspectRatioFitter { AspectMode = mode, AspectRatio = ratio } } };
        var frame = new SceneObject("Frame") { Rect = { SizeDelta = new Vector2(400, 200) }, Children = { picture } };
        using var rig = new UiRig(frame);
        Assert.Equal(new Rect(-width / 2, -height / 2, width, height), UiRig.InParent(picture));
    }

    [Fact]
    public void An_enveloping_picture_follows_a_parent_resized_by_code()
    {
        var picture = new SceneObject("Picture") { Components = { new AspectRatioFitter { AspectMode = AspectMode.EnvelopeParent, AspectRatio = 2 } } };
        var frame = new SceneObject("Frame") { Rect = { SizeDelta = new Vector2(400, 200) }, Children = { picture } };
        using var rig = new UiRig(frame);

        // Code writes the size directly and no group sits above, so the fitter has to follow the
        // parent's change itself. Height now decides: 400 * 2 = 800 wide covers 400 × 400.
        frame.Rect.SizeDelta = new Vector2(400, 400);
        rig.Frame();
        rig.Frame();
        Assert.Equal(new Vector2(800, 400), picture.Rect.Size);
    }

    [Fact]
    public void A_cell_resized_by_code_pushes_the_ones_after_it_and_a_change_deep_inside_reaches_the_fitter_above()
    {
        // These objects carry no LayoutElement; their height lives only in SizeDelta, which the
        // column reads because ChildControlHeight is off.
        static SceneObject Sized(string name, float height) => new(name) { Rect = { SizeDelta = new Vector2(100, height) } };
        var tab = Sized("tab", 50);
        var next = Sized("next", 50);
        // A child that sizes itself, after its group has placed it.
        var fitted = new SceneObject("fitted") { Components = { new ContentSizeFitter { VerticalFit = FitMode.PreferredSize } }, Children = { Cell("line", 100, 30) } };
        // Added after the fitter, so the fitter must find the preferred height of a group that
        // comes later on the same object.
        fitted.Components.Add(new VerticalLayoutGroup());
        var tabs = new SceneObject("Tabs")
        {
            Rect = { SizeDelta = new Vector2(200, 400) },
            Components = { new VerticalLayoutGroup { Spacing = 10, ChildControlHeight = false, ChildForceExpandHeight = false } },
            Children = { tab, next, fitted },
        };
        var cell = Cell("cell", 100, 40);
        // The row has no fitter, so the cell's height must pass through the row's and the list's
        // groups to reach the list's own fitter.
        var list = new SceneObject("List")
        {
            Components = { new VerticalLayoutGroup(), new ContentSizeFitter { VerticalFit = FitMode.PreferredSize } },
            Children = { new SceneObject("Row") { Components = { new HorizontalLayoutGroup() }, Children = { cell } } },
        };
        using var rig = new UiRig(tabs, list);
        Assert.Equal(200 - 60, UiRig.InParent(next).YMax, 3);
        Assert.Equal(30, fitted.Rect.Height, 3);
        // Once laid out, it stays so: no pass follows, and nothing is drawn again.
        var version = RenderState.Version;
        rig.Frames(3);
        Assert.Equal(version, RenderState.Version);

        // A tab growing a step each frame, as an animation does, tells no one; its column still moves the next one down.
        for (var height = 60; height <= 90; height += 10)
        {
            // The next tab starts below the grown one and the spacing: at height 60 its top is 200
            // - 60 - 10 = 130, at 90 it is 100. One frame per step must suffice.
            tab.Rect.SizeDelta = new Vector2(100, height);
            rig.Frame();
            Assert.Equal(200 - height - 10, UiRig.InParent(next).YMax, 3);
        }

        // A cell two groups down asks for more room: the pass climbs to the list, whose fitter grows it.
        cell.GetComponent<LayoutElement>()!.PreferredHeight = 70;
        rig.Frame();
        Assert.Equal(70, list.Rect.Height, 3);
        Assert.Equal(200 - 100, UiRig.InParent(next).YMax, 3);
    }

    [Fact]
    public void A_grid_with_a_column_count_fills_rows_from_the_top_left()
    {
        var cells = Enumerable.Range(0, 5).Select(i => new SceneObject($"cell {i}")).ToArray();
        // The width would hold four columns, as 4 * 100 + 3 * 10 = 430 fits in 490, so the two
        // columns prove that the constraint decides.
        var grid = new SceneObject("Grid")
        {
            Rect = { SizeDelta = new Vector2(500, 300) },
            Components =
            {
                new GridLayoutGroup
                {
                    CellSize = new Vector2(100, 50), Spacing = new Vector2(10, 20), Constraint = GridConstraint.FixedColumnCount,
                    ConstraintCount = 2, Padding = Offsets.All(5),
                },
            },
            Children = { cells },
        };
        using var rig = new UiRig(grid);
        Assert.Equal(new Rect(-250 + 5, 150 - 5 - 50, 100, 50), UiRig.InParent(cells[0]));
        Assert.Equal(new Rect(-250 + 5 + 110, 150 - 5 - 50, 100, 50), UiRig.InParent(cells[1]));
        // Cell 4 is the first of the third row: 4 / 2 = 2 rows down, each a cell height plus
        // spacing, 50 + 20 = 70. Columns likewise step by 100 + 10 = 110.
        Assert.Equal(new Rect(-250 + 5, 150 - 5 - 50 - 2 * 70, 100, 50), UiRig.InParent(cells[4]));
        Assert.Equal(5 + 3 * 50 + 2 * 20 + 5, grid.GetComponent<GridLayoutGroup>()!.PreferredHeight, 3);
    }

    /// <summary>A group of the game's kind, built only on the base: it wraps its children into rows.</summary>
    sealed class Wrap : LayoutGroup
    {
        public float Gap { get; set; }
        float height;

        /// <summary>
        /// Walks the children without placing them, only to learn the height. Line breaks depend on
        /// Rect.Width, so the width must be settled before this runs, and the break rule must match
        /// SetLayoutVertical or the reported height would not fit the rows placed.
        /// </summary>
        public override void CalculateLayoutInputVertical()
        {
            var x0 = GetStartOffset(0, 0);
            var (x, y, rowHeight) = (x0, GetStartOffset(1, 0), 0f);
            var available = Rect.Width - Padding.Horizontal;
            foreach (var child in RectChildren)
            {
                var w = GetPreferredSize(child, 0);
                // The test x > x0 keeps the first child of a row in place even when it is too
                // wide, so no empty row arises. In the 340 wide box below the limit is 320 + 10 =
                // 330: the second tag ends at 320 and stays, the third would end at 480 and wraps.
                if (x > x0 && x + w > available + Padding.Left)
                    (x, y, rowHeight) = (x0, y + rowHeight + Gap, 0);
                rowHeight = Math.Max(rowHeight, GetPreferredSize(child, 1));
                x += w + Gap;
            }
            // y already includes the top padding, so only the bottom one is added: 70 + 40 + 20 =
            // 130 for the box below. Without children this leaves just the two paddings.
            height = y + rowHeight + Padding.Bottom;
            SetLayoutInputForAxis(height, height, -1, 1);
        }

        /// <summary>
        /// Empty because x and y come out of one walk, which SetLayoutVertical does for both axes.
        /// </summary>
        public override void SetLayoutHorizontal() { }

        public override void SetLayoutVertical()
        {
            var x0 = GetStartOffset(0, 0);
            var (x, y, rowHeight) = (x0, GetStartOffset(1, 0), 0f);
            var available = Rect.Width - Padding.Horizontal;
            foreach (var child in RectChildren)
            {
                var w = GetPreferredSize(child, 0);
                var h = GetPreferredSize(child, 1);
                if (x > x0 && x + w > available + Padding.Left)
                    (x, y, rowHeight) = (x0, y + rowHeight + Gap, 0);
                // Positions count from the left and top edges, padding included, and each child
                // gets its preferred size on both axes.
                SetChildAlongAxis(child, 0, x, w);
                SetChildAlongAxis(child, 1, y, h);
                rowHeight = Math.Max(rowHeight, h);
                x += w + Gap;
            }
        }
    }

    [Fact]
    public void A_group_built_on_the_base_can_wrap_and_report_its_height_to_a_fitter()
    {
        SceneObject[] tags = [Cell("a", 150, 40), Cell("b", 150, 40), Cell("c", 150, 40)];
        var box = new SceneObject("Tags")
        {
            Rect = { SizeDelta = new Vector2(340, 0) },
            Components = { new Wrap { Padding = new Offsets(10, 10, 20, 20), Gap = 10 }, new ContentSizeFitter { VerticalFit = FitMode.PreferredSize } },
            Children = { tags },
        };
        using var rig = new UiRig(box);
        Assert.Equal(20 + 40 + 10 + 40 + 20, box.Rect.Height, 3);
        var top = box.Rect.Height / 2;
        Assert.Equal(new Rect(-170 + 10 + 160, top - 20 - 40, 150, 40), UiRig.InParent(tags[1]));
        Assert.Equal(new Rect(-170 + 10, top - 70 - 40, 150, 40), UiRig.InParent(tags[2]));
    }

    [Fact]
    public void Rows_in_a_column_size_from_their_cells_and_a_picture_reports_its_native_size()
    {
        // Declared before the rig, so it is disposed after it and the sprite's image outlives the
        // scene.
        using var texture = SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(64, 32));
        var picture = new SceneObject("picture") { Components = { new Image { Sprite = Sprite.FromImage("p", texture) } } };
        var first = new SceneObject("first")
        {
            Components = { new HorizontalLayoutGroup { Spacing = 10, ChildForceExpandWidth = false, ChildForceExpandHeight = false } },
            Children = { picture, Cell("tall", 50, 90) },
        };
        var second = new SceneObject("second")
        {
            Components = { new HorizontalLayoutGroup { ChildForceExpandHeight = false } },
            Children = { Cell("short", 200, 20) },
        };
        // The column is 200 wide for the second row, yet the first stays at 64 + 10 + 50 = 124
        // because width expansion is off. Heights add up to 90 + 4 + 20 = 114.
        var column = new SceneObject("Column")
        {
            Components = { new VerticalLayoutGroup { Spacing = 4, ChildForceExpandWidth = false }, new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize, VerticalFit = FitMode.PreferredSize } },
            Children = { first, second },
        };
        using var rig = new UiRig(column);
        Assert.Equal(new Vector2(64, 32), picture.Rect.Size);
        Assert.Equal(new Vector2(124, 90), first.Rect.Size);
        Assert.Equal(new Vector2(200, 94 + 20), column.Rect.Size);
    }
}

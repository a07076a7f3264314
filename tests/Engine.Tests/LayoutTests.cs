/*
 * Checks the sizes and positions that layout groups, size fitters and layout elements give to
 * their children. Each test places a container on the canvas, adds the layout components and
 * children, and then either runs a frame or calls LayoutRebuilder for a layout at once. Results
 * are read as screen rectangles in child order, with y growing upwards, so children stacked from
 * the top have falling y values.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class LayoutTests : HostedTest
{
    private readonly Canvas _canvas;

    public LayoutTests() => _canvas = AddCanvas("Canvas");

    private static void Children(SceneObject parent, int count, Vector2 size)
    {
        // The children all start at the same place, so differing positions afterwards can only
        // come from the layout.
        for (var i = 0; i < count; i++) Place($"c{i}", parent.Transform, new Rect(0, 0, size.X, size.Y));
    }

    /// <summary>
    /// The cast fails for a child without a RectTransform, so this suits only containers filled
    /// with UI objects.
    /// </summary>
    private static Rect[] ScreenRects(SceneObject parent) => parent.Transform.Children.Select(c => UIGeometry.ScreenRect((RectTransform)c)).ToArray();

    [Fact]
    public void AVerticalGroupStacksItsChildrenFromTheTopWithPaddingAndSpacing()
    {
        var column = Place("Column", _canvas.Transform, new Rect(0, 0, 200, 500));
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 20, 0);
        group.Spacing = 5;
        group.ChildAlignment = TextAnchor.UpperCenter;
        Children(column, 3, new Vector2(100, 50));

        Host.Step();

        // From the top at 500, the padding of 20 and the height of 50 give y 430; each further
        // child lies 50 + 5 lower. Centring gives x = (200 - 100) / 2 = 50.
        Assert.Equal([new Rect(50, 430, 100, 50), new Rect(50, 375, 100, 50), new Rect(50, 320, 100, 50)], ScreenRects(column));
        // Width is 100 + 10 + 10, and height is 20 of padding + 3 × 50 + 2 × 5 of spacing = 180.
        Assert.Equal(new Vector2(120, 180), group.PreferredSize);
    }

    [Fact]
    public void AHorizontalGroupCanControlAndExpandItsChildren()
    {
        var row = Place("Row", _canvas.Transform, new Rect(0, 0, 300, 100));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = true;
        Children(row, 3, new Vector2(10, 10));

        Host.Step();

        // The 10 × 10 children lose their own size: each takes a third of the 300 width and the
        // full height.
        Assert.Equal([new Rect(0, 0, 100, 100), new Rect(100, 0, 100, 100), new Rect(200, 0, 100, 100)], ScreenRects(row));
    }

    [Fact]
    public void AGridFillsRowsOfFixedColumnCount()
    {
        var grid = Place("Grid", _canvas.Transform, new Rect(0, 0, 300, 300));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(50, 40);
        layout.Spacing = new Vector2(10, 10);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        Children(grid, 7, new Vector2(1, 1));

        Host.Step();

        // Seven children in three columns make three rows, each 40 + 10 below the one before, so
        // child 6 starts the third row at y 260 - 2 × 50 = 160.
        var rects = ScreenRects(grid);
        Assert.Equal(new Rect(0, 260, 50, 40), rects[0]);
        Assert.Equal(new Rect(120, 260, 50, 40), rects[2]);
        Assert.Equal(new Rect(0, 160, 50, 40), rects[6]);
        // Three columns give 3 × 50 + 2 × 10 = 170, and three rows give 3 × 40 + 2 × 10 = 140.
        Assert.Equal(new Vector2(170, 140), layout.PreferredSize);
    }

    [Fact]
    public void AContentSizeFitterGrowsWithItsGroupAndAnAspectFitterKeepsTheRatio()
    {
        var content = Place("Content", _canvas.Transform, new Rect(0, 0, 200, 10));
        content.AddComponent<VerticalLayoutGroup>().Spacing = 10;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Children(content, 4, new Vector2(200, 40));
        var frame = Place("Frame", _canvas.Transform, new Rect(0, 500, 300, 100));
        var picture = Place("Picture", frame.Transform, default);
        var aspect = picture.AddComponent<AspectRatioFitter>();
        aspect.Mode = AspectMode.FitInParent;
        aspect.AspectRatio = 2f;

        Host.Step();

        // Four children of 40 and three gaps of 10 make 190, in place of the height of 10 the
        // content was given.
        Assert.Equal(190f, content.RectTransform!.Rect.Height);
        // At ratio 2 the frame's height of 100 is the tighter limit, so the picture is 200 × 100,
        // centred with (300 - 200) / 2 = 50 free on either side.
        Assert.Equal(new Rect(50, 500, 200, 100), UIGeometry.ScreenRect(picture.RectTransform!));
    }

    /// <summary>Two children of a controlling row: (min, preferred, flexible) each, the row's width, the widths they get.</summary>
    public static TheoryData<float, float, float> ShareCases => new()
    {
        // Room for both preferred widths and 150 more: only the flexible child grows.
        { 300f, 100f, 200f },
        // Exactly the preferred widths.
        { 150f, 100f, 50f },
        // Between the minimums (70) and the preferred widths (150): each grows 3/8 of its way from min to preferred.
        { 100f, 68.75f, 31.25f },
        // Below the minimums: both stay at their minimums.
        { 40f, 50f, 20f },
    };

    /// <summary>
    /// At width 100, 30 of the 80 pixels between the minimum sum and the preferred sum are
    /// available, so the first child gets 50 + 50 × 3/8 = 68.75 and the second 20 + 30 × 3/8 =
    /// 31.25. At 300, the 150 left over go to the second child, which alone is flexible.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShareCases))]
    public void AControllingRowGivesMinimumsThenPreferredSizesThenFlexibleShares(float width, float first, float second)
    {
        var row = Place("Row", _canvas.Transform, new Rect(0, 0, width, 40));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        var a = Place("a", row.Transform, new Rect(0, 0, 10, 40)).AddComponent<LayoutElement>();
        (a.MinWidth, a.PreferredWidth, a.FlexibleWidth) = (50, 100, 0);
        var b = Place("b", row.Transform, new Rect(0, 0, 10, 40)).AddComponent<LayoutElement>();
        (b.MinWidth, b.PreferredWidth, b.FlexibleWidth) = (20, 50, 1);

        LayoutRebuilder.ForceRebuildLayoutImmediate(row.RectTransform!);

        var rects = ScreenRects(row);
        Assert.Equal(first, rects[0].Width, 3);
        Assert.Equal(second, rects[1].Width, 3);
        // Without spacing the second child begins exactly where the first one ends, even when both
        // overflow a row of 40.
        Assert.Equal(first, rects[1].X - rects[0].X, 3);
        // The group's own sizes are the sums of its children's widths and do not depend on the
        // row's width; the height of 40 comes from the children, as the group does not control it.
        Assert.Equal((new Vector2(70, 40), new Vector2(150, 40), new Vector2(1, 0)), (group.MinSize, group.PreferredSize, group.FlexibleSize));
    }

    [Fact]
    public void APreferredSizeBelowTheMinimumIsRaisedToIt()
    {
        var box = Place("Box", _canvas.Transform, new Rect(0, 0, 10, 10));
        var element = box.AddComponent<LayoutElement>();
        (element.MinHeight, element.PreferredHeight) = (80, 30);

        Assert.Equal(80, LayoutUtility.PreferredSize(box.RectTransform!).Y);
        // No flexible height was set on the element, and that counts as 0.
        Assert.Equal(0, LayoutUtility.FlexibleSize(box.RectTransform!).Y);
    }

    [Fact]
    public void AnImmediateRebuildSizesFittedContentWithoutAFrame()
    {
        var column = Place("Column", _canvas.Transform, new Rect(0, 0, 200, 10));
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        group.Padding = new RectOffset(0, 0, 6, 6);
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var child = Place("Child", column.Transform, new Rect(0, 0, 200, 10)).AddComponent<LayoutElement>();
        child.PreferredHeight = 48;

        LayoutRebuilder.ForceRebuildLayoutImmediate(column.RectTransform!);

        // One call must size both levels: the child is raised from 10 to its preferred 48, and the
        // column fits it with 6 + 48 + 6 = 60.
        Assert.Equal(60, column.RectTransform!.Rect.Height);
        Assert.Equal(48, child.SceneObject.RectTransform!.Rect.Height);
    }
}

/*
 * Checks the extension methods that fit layout columns, switch camera culling bits and set layers.
 * The constructor makes a canvas, and the layout tests hang columns from it that FittedColumn
 * builds and Row fills. Heights are read straight after each fit call, with no frame stepped
 * between, so the fitting has to be complete when the call returns.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Core;

public sealed class ComponentExLayoutTests : HostedTest
{
    private readonly SceneObject _canvas;

    public ComponentExLayoutTests()
    {
        _canvas = new SceneObject("Canvas", rect: true);
        _canvas.AddComponent<Canvas>();
    }

    /// <summary>A column that fits its height to its children: 10 above and below, 4 between.</summary>
    private static SceneObject FittedColumn(string name, Transform parent, float padding, float spacing)
    {
        var column = new SceneObject(name, rect: true);
        column.Transform.SetParent(parent, worldPositionStays: false);
        // The height of 10 marks a column that has not been fitted yet; the refit test compares
        // against it.
        column.RectTransform!.SizeDelta = new System.Numerics.Vector2(200, 10);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        group.Padding = new RectOffset(0, 0, (int)padding, (int)padding);
        group.Spacing = spacing;
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return column;
    }

    private static LayoutElement Row(Transform parent, float height)
    {
        var row = new SceneObject("Row", rect: true);
        row.Transform.SetParent(parent, worldPositionStays: false);
        var element = row.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        return element;
    }

    [Fact]
    public void FitContentsSizesNestedFittedColumnsAtOnceAndARefitOfTheInnerOneResizesTheOuter()
    {
        // Outer: 10 + 30 + 4 + inner + 10; inner: 5 + 20 + 2 + 20 + 5 = 52; outer 106.
        var outer = FittedColumn("Outer", _canvas.Transform, 10, 4);
        Row(outer.Transform, 30);
        var inner = FittedColumn("Inner", outer.Transform, 5, 2);
        Row(inner.Transform, 20);
        var last = Row(inner.Transform, 20);

        outer.Transform.FitContents();

        Assert.Equal(52, inner.RectTransform!.Rect.Height);
        Assert.Equal(106, outer.RectTransform!.Rect.Height);

        // 20 more on the last row gives the inner column 5 + 20 + 2 + 40 + 5 = 72 and the outer 10
        // + 30 + 4 + 72 + 10 = 126, though the call is made on the inner one.
        last.PreferredHeight = 40;
        inner.Transform.RefitParent();

        Assert.Equal((72f, 126f), (inner.RectTransform.Rect.Height, outer.RectTransform.Rect.Height));
    }

    [Fact]
    public void RefitsLeaveObjectsWithoutAFitterOrInactiveOnesAlone()
    {
        var column = FittedColumn("Column", _canvas.Transform, 0, 0);
        Row(column.Transform, 25);
        column.SetActive(false);

        column.Transform.RefitChild();
        Assert.Equal(10, column.RectTransform!.Rect.Height);

        column.SetActive(true);
        // The canvas has no fitter, and the call does not reach down to the active column, which
        // keeps its 10 until it is refitted itself.
        _canvas.Transform.RefitChild();
        Assert.Equal(10, column.RectTransform.Rect.Height);
        column.Transform.RefitChild();
        Assert.Equal(25, column.RectTransform.Rect.Height);
    }

    /// <summary>
    /// Starting from 0 and then from -1 shows that the other 31 bits stay as they were. An unknown
    /// name is expected to act on bit 31, which is also what 1 &lt;&lt; -1 gives in C#, as shift
    /// counts wrap at 32.
    /// </summary>
    [Theory]
    [InlineData("UI", 5)]
    [InlineData("UIBackgroundEffect", 8)]
    [InlineData("NoSuchLayer", 31)]
    public void SetCullingMaskActsOnTheNamedLayersBit(string layer, int bit)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.CullingMask = 0;

        camera.SetCullingMask(layer, true);
        Assert.Equal(1 << bit, camera.CullingMask);
        camera.CullingMask = -1;
        camera.SetCullingMask(layer, false);
        Assert.Equal(~(1 << bit), camera.CullingMask);
    }

    [Fact]
    public void SyncLayerByNameSetsTheWholeTree()
    {
        var child = new SceneObject("Child");
        child.Transform.SetParent(_canvas.Transform, worldPositionStays: false);

        _canvas.SyncLayer("UIBackgroundEffect");

        Assert.Equal((8, 8), (_canvas.Layer, child.Layer));
        Assert.Equal("UIBackgroundEffect", RenderLayer.LayerToName(8));
    }
}

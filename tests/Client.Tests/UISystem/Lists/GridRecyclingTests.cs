using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Lists;

/// <summary>
/// A recycling grid list against the same list with a view per item, laid out by its grid: wherever
/// the pooled list is scrolled, every cell in the viewport holds the pooled view of that index, shown
/// by the controller it falls on, exactly where the grid puts that item.
/// </summary>
public sealed class GridRecyclingTests : HostedTest
{
    [Theory]
    // One column of panels with their pivot in the middle, twelve of them behind a pool of nine.
    [InlineData(1, 300f, 96f, 0.5f, 12, 9)]
    // One column of rows pivoted at their top, thirty of them.
    [InlineData(1, 300f, 50f, 1f, 30, 9)]
    // Three columns narrower than the content, which the grid centres.
    [InlineData(3, 90f, 60f, 0.5f, 40, 24)]
    public void EveryVisibleCellHoldsItsIndexWhereTheGridPutsItAtTheTopMiddleAndEnd(int columns, float cellWidth, float cellHeight, float pivotY, int count, int pool)
    {
        var cell = new Vector2(cellWidth, cellHeight);
        var pivot = new Vector2(0.5f, pivotY);
        var expected = GridOffsets(columns, cell, pivot, count);

        var scene = new ListScene(cellSize: cell, cellPivot: pivot);
        var controllers = ListItem.Many(scene.Cell, pool);
        scene.View.Setup(controllers, count, pool, 0, Setting(VlScrollViewControlType.LIMITED, columns, cell));
        var end = scene.View.itemTotalSize - scene.ViewSize.Y;

        // The first move comes at once, as a screen that opens its list scrolled to an item does.
        foreach (var (where, scroll) in new[] { ("the end at once", end), ("top", 0f), ("middle", end * 0.5f), ("end", end), ("a third", end / 3f), ("top again", 0f) })
        {
            scene.Content.AnchoredPosition = new Vector2(0f, scroll);
            Host.StepFrames(4);
            var viewport = UIGeometry.ScreenRect(scene.View.ViewSpace);
            var content = UIGeometry.ScreenRect(scene.Content).Min;
            var checkedCells = 0;
            for (var index = 0; index < count; index++)
            {
                var at = content + expected[index];
                if (at.X + cell.X <= viewport.X + 0.5f || at.X >= viewport.XMax - 0.5f || at.Y + cell.Y <= viewport.Y + 0.5f || at.Y >= viewport.YMax - 0.5f) continue;
                checkedCells++;
                var entry = scene.Infinite!.ItemList.FirstOrDefault(e => e.listIndex == index);
                Assert.True(entry.rTransForm is not null, $"{where}: item {index} is in view but not pooled ({string.Join(",", scene.PoolIndices)}).");
                var view = entry.rTransForm;
                Assert.True(view.SceneObject.ActiveSelf, $"{where}: the view of item {index} is hidden.");
                var shown = UIGeometry.ScreenRect(view);
                Assert.True(Vector2.Distance(at, shown.Min) < 0.01f && Vector2.Distance(cell, shown.Size) < 0.01f,
                    $"{where}: item {index} stands at {shown.Min} {shown.Size}, the grid puts it at {at} {cell}.");
                var controller = (ListItem)controllers[index % pool];
                Assert.Same(view.SceneObject, controller.View);
                Assert.Equal(index, controller.Shown[^1]);
            }
            Assert.True(checkedCells > 2 * columns, $"{where}: only {checkedCells} cells in view.");
        }
    }

    /// <summary>Where the grid of a list with a view per item puts each item, from the content's corner on screen.</summary>
    private Vector2[] GridOffsets(int columns, Vector2 cell, Vector2 pivot, int count)
    {
        var reference = new ListScene(cellSize: cell, pooled: false, cellPivot: pivot);
        var controllers = ListItem.Many(reference.Cell, count);
        reference.View.Setup(controllers, count, count, 0, Setting(VlScrollViewControlType.DEFAULT, columns, cell));
        Host.StepFrames(4);
        var content = UIGeometry.ScreenRect(reference.Content).Min;
        var offsets = controllers.Select(c => UIGeometry.ScreenRect(((ListItem)c).View!.RectTransform!).Min - content).ToArray();
        foreach (var root in reference.View.SceneObject.Scene.RootObjects.ToArray()) EngineObject.Destroy(root);
        Host.Step();
        return offsets;
    }

    /// <summary>A grid setting as a screen takes it from its content's grid: 5 × 10 spacing, padding 4, 4, 6, 6.</summary>
    private static VlScrollViewSetting Setting(VlScrollViewControlType type, int columns, Vector2 cell)
    {
        var setting = ListScene.Setting(type);
        setting.SetMultiScroll(cell.X, cell.Y, columns);
        setting.SetSpacing(5f, 10f);
        setting.SetPadding(4, 4, 6, 6);
        setting.SetMarginTop(6f);
        setting.SetMarginBottom(6f);
        return setting;
    }
}

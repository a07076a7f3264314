/*
 * Checks which item indices a pooled list holds, where it places their views and which controller
 * shows them, as its content is scrolled. Most tests set up a ListScene with ListItem controllers,
 * move Content.AnchoredPosition by hand and call Host.Step, because recycling happens on the frame
 * after the move. They then read the pool through PoolIndices or Infinite.ItemList, and the
 * history of each controller through ListItem.Shown. The last test drives a bare VlInfiniteScroll
 * without a list around it.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Lists;

public sealed class InfiniteScrollTests : HostedTest
{
    /// <summary>
    /// Length of one item along the scroll axis. It has to match the cell size of ListScene, since
    /// expected positions are multiples of it.
    /// </summary>
    private const float Step = 50f;

    /// <summary>
    /// The first index is held between 0 and the data count less two, and the upper bound wins: 99
    /// and 150 both give 98, while a single item gives 1 - 2 = -1. The pool still holds eight
    /// consecutive indices, so views outside the data are placed but hidden. With first at 98, only
    /// 98 and 99 are active.
    /// </summary>
    [Theory]
    [InlineData(100, 8, 50, 50)]
    [InlineData(100, 8, 99, 98)]
    [InlineData(100, 8, 150, 98)]
    [InlineData(100, 8, 0, 0)]
    [InlineData(100, 8, -3, 0)]
    [InlineData(1, 8, 0, -1)]
    public void TheStartIndexPicksTheFirstPooledIndexAndTheScrolledDistance(int dataCount, int pool, int start, int first)
    {
        var scene = new ListScene();
        scene.View.Setup(ListItem.Many(scene.Cell, 5), dataCount, pool, start, ListScene.Setting(VlScrollViewControlType.LIMITED));

        // No frame has run yet, so Setup alone must have filled and placed the pool.
        Assert.Equal(Enumerable.Range(first, pool), scene.PoolIndices);
        Assert.Equal(first >= 1 ? Step * first : 0f, scene.Content.AnchoredPosition.Y);
        for (var i = 0; i < pool; i++)
        {
            var view = scene.Infinite!.ItemList[i].rTransForm;
            Assert.Equal(-Step * (first + i), view.AnchoredPosition.Y);
            Assert.Equal(first + i >= 0 && first + i < dataCount, view.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void ALimitedListOfFiveControllersOverAHundredItemsIsAsLongAsAllItemsWithFivePooledViews()
    {
        var scene = new ListScene();
        var setting = ListScene.Setting(VlScrollViewControlType.LIMITED);
        setting.SetMarginBottom(12f);
        var controllers = ListItem.Many(scene.Cell, 5);

        scene.View.Setup(controllers, 100, 5, 0, setting);
        Host.Step();

        Assert.Equal(5, scene.Content.ChildCount);
        // The length comes from the data count and not from the five views: 12 + 100 × 50 = 5012.
        Assert.Equal(12f + 100 * Step, scene.View.itemTotalSize);
        Assert.Equal(scene.View.itemTotalSize, scene.Content.SizeDelta.Y);
        Assert.Equal(100, scene.View.GetListParamCnt());
        Assert.Equal(MovementType.Elastic, scene.View.MovementType);
        // Each controller follows the view of the indices that fall on it.
        Assert.Equal([0], ((ListItem)controllers[0]).Shown);
        // Seven falls on controller 7 % 5 = 2, whereas a negative index gets null here instead of
        // wrapping.
        Assert.Same(controllers[2], scene.View.GetListControllerByIdx(7));
        Assert.Null(scene.View.GetListControllerByIdx(-1));
    }

    [Fact]
    public void ABoundedListOfAControllerPerItemAskingForFewerViewsPoolsThemAndAViewThatMovesOnLeavesItsLastController()
    {
        var scene = new ListScene();
        var controllers = ListItem.Many(scene.Cell, 300);
        scene.View.Setup(controllers, 300, 12, 0, ListScene.Setting(VlScrollViewControlType.LIMITED));
        Host.Step();
        Assert.Equal(12, scene.Content.ChildCount);
        Assert.Equal(MovementType.Elastic, scene.View.MovementType);

        // The stops go far forward, further forward and then back, so views leave controllers in
        // both directions. Every stop keeps the pool inside the 300 items, which lets the loop
        // below index controllers directly by listIndex.
        foreach (var y in new[] { Step * 100.5f, Step * 250f, Step * 3f })
        {
            scene.Content.AnchoredPosition = new Vector2(0f, y);
            Host.Step();
            // Each pooled view is held by the controller of the item it shows, and no other controller holds a view.
            var holders = controllers.Cast<ListItem>().Where(c => c.View is not null).ToList();
            Assert.Equal(12, holders.Count);
            foreach (var entry in scene.Infinite!.ItemList)
            {
                var controller = (ListItem)controllers[entry.listIndex];
                Assert.Same(entry.rTransForm.SceneObject, controller.View);
                Assert.Equal(entry.listIndex, controller.Shown[^1]);
            }
        }
        Assert.Equal(12, scene.Content.ChildCount);
    }

    [Fact]
    public void AsTheContentMovesTheViewsThatLeaveAtOneEndComeBackAtTheOtherWithTheirNewIndex()
    {
        var scene = new ListScene();
        var controllers = ListItem.Many(scene.Cell, 12);
        scene.View.Setup(controllers, 1000, 12, 0, ListScene.Setting(VlScrollViewControlType.LIMITED));
        Host.Step();

        // At 525 the views that start before 525 - 100 = 425 move on, which leaves item 9, at 450,
        // as the first and item 20 as the last.
        scene.Content.AnchoredPosition = new Vector2(0f, Step * 10.5f);
        Host.Step();

        // Two item lengths stay above the top before a view is recycled forward.
        Assert.Equal(Enumerable.Range(9, 12), scene.PoolIndices);
        foreach (var entry in scene.Infinite!.ItemList) Assert.Equal(-Step * entry.listIndex, entry.rTransForm.AnchoredPosition.Y);
        Assert.Contains(20, controllers.Cast<ListItem>().SelectMany(c => c.Shown));

        scene.Content.AnchoredPosition = new Vector2(0f, Step * 3f);
        Host.Step();

        // Scrolling back has no such slack: views return from the far end only until one covers
        // the top edge, which item 3 does at exactly 150.
        Assert.Equal(Enumerable.Range(3, 12), scene.PoolIndices);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AJumpAcrossManyItemsShowsEachPooledViewOnceAtItsLastIndex(int columns)
    {
        var scene = new ListScene();
        var controllers = ListItem.Many(scene.Cell, 12);
        var setting = ListScene.Setting(VlScrollViewControlType.LIMITED);
        if (columns > 1) setting.SetMultiScroll(100f, Step, columns);
        scene.View.Setup(controllers, 3000, 12, 0, setting);
        Host.Step();
        // Setup and the first frame have already shown items, so only what the jump adds is
        // counted.
        var before = controllers.Cast<ListItem>().Sum(c => c.Shown.Count);

        scene.Content.AnchoredPosition = new Vector2(0f, Step * 500f);
        Host.Step();

        // Twelve new entries for twelve views mean that none was shown at the indices it passed on
        // the way.
        Assert.Equal(12, controllers.Cast<ListItem>().Sum(c => c.Shown.Count) - before);
        var first = scene.PoolIndices[0];
        Assert.Equal(Enumerable.Range(first, 12), scene.PoolIndices);
        // The offset is 500 rows, so the first index is about 500 × columns, less at most the two
        // rows kept above the top: 1494 to 1500 with three columns.
        Assert.InRange(first, 500 * columns - 2 * columns, 500 * columns);
        foreach (var entry in scene.Infinite!.ItemList)
        {
            var controller = (ListItem)controllers[entry.listIndex % 12];
            Assert.Same(entry.rTransForm.SceneObject, controller.View);
            Assert.Equal(entry.listIndex, controller.Shown[^1]);
        }
    }

    [Fact]
    public void AHorizontalListRecyclesAsItsContentMovesLeft()
    {
        var scene = new ListScene(new Vector2(400f, 100f), new Vector2(Step, 100f));
        scene.View.Setup(ListItem.Many(scene.Cell, 12), 500, 12, 20, ListScene.Setting(VlScrollViewControlType.LIMITED, VlScrollViewDirection.HORIZONTAL));
        // A horizontal list scrolls forward towards negative X, so start index 20 gives -1000, the
        // mirror of the vertical case.
        Assert.Equal(-Step * 20, scene.Content.AnchoredPosition.X);
        Assert.Equal(Step * 500, scene.Content.SizeDelta.X);
        Host.Step();

        scene.Content.AnchoredPosition = new Vector2(-Step * 30.5f, 0f);
        Host.Step();

        Assert.Equal(Enumerable.Range(29, 12), scene.PoolIndices);
        // A template anchored at its middle gives a limited horizontal list a margin of minus half an item.
        Assert.Equal(-Step * 0.5f, scene.View.Setting!.MarginTop);
        foreach (var entry in scene.Infinite!.ItemList) Assert.Equal(Step * entry.listIndex - Step * 0.5f, entry.rTransForm.AnchoredPosition.X);
    }

    [Fact]
    public void FlingingALimitedListPastItsEndHidesTheViewsBeyondTheData()
    {
        var scene = new ListScene();
        scene.View.Setup(ListItem.Many(scene.Cell, 12), 20, 12, 0, ListScene.Setting(VlScrollViewControlType.LIMITED));
        Host.Step();
        // This has to follow Setup, which leaves a limited list Elastic. The data is 1000 long in
        // a 400 high viewport, so the offset of 900 set below lies well past the last regular
        // scroll of 600.
        scene.View.MovementType = MovementType.Unrestricted;

        scene.Content.AnchoredPosition = new Vector2(0f, Step * 18f);
        Host.Step();

        var beyond = scene.Infinite!.ItemList.Where(entry => entry.listIndex >= 20).ToList();
        Assert.NotEmpty(beyond);
        Assert.All(beyond, entry => Assert.False(entry.rTransForm.SceneObject.ActiveSelf));
        Assert.All(scene.Infinite.ItemList.Where(entry => entry.listIndex < 20), entry => Assert.True(entry.rTransForm.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ALoopListScrolledBackFromTheStartHandsOutNegativeIndicesToTheControllerTheyFallOn()
    {
        var scene = new ListScene();
        var controllers = ListItem.Many(scene.Cell, 10);
        scene.View.Setup(controllers, 30, 10, 0, ListScene.Setting(VlScrollViewControlType.LOOP));
        Host.Step();

        scene.Content.AnchoredPosition = new Vector2(0f, -Step * 2.5f);
        Host.Step();

        // The top edge is at -2.5 items, so the pool has to begin at -3 to cover it.
        Assert.Equal(Enumerable.Range(-3, 10), scene.PoolIndices);
        // Controllers receive the raw index, not one wrapped into the 30 items. Only the choice of
        // controller wraps: -1 falls on 9 and -3 on 7, where the plain % operator would give a
        // negative position.
        Assert.Equal(-1, ((ListItem)controllers[9]).Shown[^1]);
        Assert.Equal(-3, ((ListItem)controllers[7]).Shown[^1]);
        Assert.All(scene.Infinite!.ItemList, entry => Assert.True(entry.rTransForm.SceneObject.ActiveSelf));
        Assert.Equal(MovementType.Unrestricted, scene.View.MovementType);
    }

    [Fact]
    public void ATopMarginShorterThanAnItemMovesOneViewAboveTheFirstOnTheFirstFrame()
    {
        var scene = new ListScene();
        var setting = ListScene.Setting(VlScrollViewControlType.LIMITED);
        setting.SetMarginTop(20f);
        scene.View.Setup(ListItem.Many(scene.Cell, 8), 100, 8, 0, setting);
        Assert.Equal(Enumerable.Range(0, 8), scene.PoolIndices);

        // With a margin of 20, item 0 starts below the top edge and leaves a gap, so the first
        // frame brings the last view round to index -1. It lands at 50 - 20 = 30 and stays hidden
        // because no data has that index.
        Host.Step();

        Assert.Equal(Enumerable.Range(-1, 8), scene.PoolIndices);
        var first = scene.Infinite!.ItemList[0].rTransForm;
        Assert.Equal(-Step * -1 - 20f, first.AnchoredPosition.Y);
        Assert.False(first.SceneObject.ActiveSelf);
    }

    [Fact]
    public void UpdateItemParamAllRaisesTheEventForThePooledViewsInPoolOrderAndMovesNothing()
    {
        var scene = new ListScene();
        scene.View.Setup(ListItem.Many(scene.Cell, 6), 50, 6, 10, ListScene.Setting(VlScrollViewControlType.LIMITED));
        Host.Step();
        var before = scene.Infinite!.ItemList.Select(entry => entry.rTransForm.AnchoredPosition).ToArray();
        var raised = new List<(int, SceneObject)>();
        // The listener is added after the first frame, so the events raised during setup are not
        // recorded.
        scene.Infinite.onUpdateItem.AddListener((index, view) => raised.Add((index, view)));

        scene.Infinite.UpdateItemParamAll();
        scene.Infinite.UpdateItemParam(12);
        scene.Infinite.UpdateItemParam(40);

        var expected = scene.Infinite.ItemList.Select(entry => (entry.listIndex, entry.rTransForm.SceneObject)).ToList();
        // Item 12 is third in a pool that starts at 10, so it is raised once more. Item 40 is not
        // pooled and raises nothing.
        expected.Add(expected[2]);
        Assert.Equal(expected, raised);
        Assert.Equal(before, scene.Infinite.ItemList.Select(entry => entry.rTransForm.AnchoredPosition));
    }

    /// <summary>
    /// Centring subtracts half the space left beside the item, (400 - 50) / 2 = 175. The result is
    /// not held at zero, so item 0 centred gives -175.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0f)]
    [InlineData(7, false, 350f)]
    [InlineData(7, true, 350f - (200f - 25f))]
    [InlineData(0, true, -(200f - 25f))]
    public void GetPositionByIndexGivesTheScrollThatPutsAnItemAtTheTopOrInTheMiddle(int index, bool centre, float expected)
    {
        var scene = new ListScene();
        scene.View.Setup(ListItem.Many(scene.Cell, 8), 100, 8, 0, ListScene.Setting(VlScrollViewControlType.LIMITED));

        Assert.Equal(expected, scene.Infinite!.GetPositionByIndex(index, centre));
    }

    /// <summary>
    /// The target is limited as a start index is, to the data count less two, and then divided by
    /// the 80 pooled views. The rate can therefore pass 1, as 98 / 80 does, while a negative first
    /// index gives a rate of 0.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 40, 0.5f)]
    [InlineData(100, 99, 98, 98f / 80f)]
    [InlineData(100, 0, 0, 0f)]
    [InlineData(0, 5, -2, 0f)]
    public void GetScrollRateByIndexMovesTheFirstIndexAndGivesItOverThePoolSize(int dataCount, int target, int first, float rate)
    {
        var scroll = new SceneObject("Content", rect: true).AddComponent<VlInfiniteScroll>();
        scroll.ItemCountMax = dataCount;
        scroll.InstantateItemCount = 80;

        Assert.Equal(rate, scroll.GetScrollRateByIndex(target), 5);
        Assert.Equal(first, scroll.CurrentItemNo);
    }
}

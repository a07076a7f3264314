/*
 * Exercises the scroll view through its Setup call: when every item gets its own view, the view
 * state, grids and margins, the scroll bar, an owner that waits, and scrolling to an index. A test
 * builds a ListScene, fills a setting, calls Setup and then steps the host for as many frames as
 * the view needs to settle before reading it. Expected positions follow from the default cell
 * height of 50 and view height of 400. The last test works on a setting alone, with no scene.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Lists;

public sealed class ScrollViewTests : HostedTest
{
    [Fact]
    public void AsManyDataItemsAsControllersGetAViewEachAndElasticMovementWhateverTheControlType()
    {
        var scene = new ListScene(pooled: false);
        var controllers = ListItem.Many(scene.Cell, 10);
        var ready = 0;
        scene.View.SetCompCallbackListener(() => ready++);

        // Ten controllers for ten data items take the path with a view per item, so the pool size
        // of 3 and the LOOP type have no effect.
        scene.View.Setup(controllers, 10, 3, 0, ListScene.Setting(VlScrollViewControlType.LOOP));

        Assert.Equal(1, ready);
        Assert.True(scene.View.IsReady);
        Assert.Equal(MovementType.Elastic, scene.View.MovementType);
        Assert.Equal(10, scene.View.itemControllerDefault.ItemCountMax);
        for (var i = 0; i < 10; i++)
        {
            var item = (ListItem)controllers[i];
            // One entry means that the item was bound once, and with its own index.
            Assert.Equal([i], item.Shown);
            var rect = item.View!.RectTransform!;
            Assert.Equal(new Vector2(0.5f, 1f), rect.AnchorMin);
            Assert.Equal(new Vector2(0f, -50f * i), rect.AnchoredPosition);
        }
        // The default path was taken, so the loop controller serves nothing.
        Assert.Equal(0, scene.View.GetListParamCnt());
        Assert.Null(scene.View.GetListControllerByIdx(0));
        // Ten cells of 50 with no spacing.
        Assert.Equal(500f, scene.Content.SizeDelta.Y);
    }

    [Fact]
    public void TheViewStateIsAMachineOfThreeStatesWhoseReadyEntryCallsTheCompletionListener()
    {
        var scene = new ListScene(pooled: false);
        var machine = scene.View.ViewState;
        Assert.Equal((3, VlScrollViewState.NONE), (machine.Count, machine.CurrentState));
        // The enum has more values than the machine has states, and these two were not registered.
        Assert.False(machine.IsValid(VlScrollViewState.SLIDE_ANIM_NOW) || machine.IsValid(VlScrollViewState.FADE_OUT_ANIM_NOW));
        var seen = new List<VlScrollViewState>();
        // Recording the state inside the listener shows that the machine has already switched to
        // READY when it calls out.
        scene.View.SetCompCallbackListener(() => seen.Add(machine.CurrentState));

        scene.View.Setup(ListItem.Many(scene.Cell, 3));
        scene.View.Clear();
        // Taken as a snapshot, since the next line moves the machine on.
        var cleared = (machine.CurrentState, scene.View.IsReady);
        machine.SetState(VlScrollViewState.READY);

        Assert.Equal((VlScrollViewState.NONE, false), cleared);
        // One call came from Setup and one from setting READY by hand; Clear called nobody.
        Assert.Equal([VlScrollViewState.READY, VlScrollViewState.READY], seen);
        Assert.True(scene.View.IsReady);
    }

    [Fact]
    public void AnEmptyControllerListClearsTheListAndShowsTheEmptyListObject()
    {
        var scene = new ListScene(pooled: false);
        var empty = new SceneObject("Empty");
        // Handing the object over hides it at once, before any list is set up.
        scene.View.SetNoListObject(empty);
        Assert.False(empty.ActiveSelf);
        scene.View.Setup(ListItem.Many(scene.Cell, 3));
        Host.Step();
        Assert.Equal(3, scene.Content.ChildCount);

        scene.View.Setup([]);
        Host.Step();

        Assert.True(empty.ActiveSelf);
        Assert.Equal(VlScrollViewState.NONE, scene.View.ViewState.CurrentState);
        Assert.Equal(0, scene.Content.ChildCount);
        Assert.Equal(0f, scene.View.itemTotalSize);
    }

    [Fact]
    public void AVerticalGridOfSevenItemsInThreeColumnsIsThreeRowsLongAndItsGridPlacesTheViews()
    {
        var scene = new ListScene(cellSize: new Vector2(100f, 80f), pooled: false);
        var setting = ListScene.Setting(VlScrollViewControlType.DEFAULT);
        setting.SetMultiScroll(100f, 80f, 3);
        setting.SetSpacing(0f, 10f);

        // The -1 values give neither a data count nor a pool size, so the seven controllers decide
        // the length.
        scene.View.Setup(ListItem.Many(scene.Cell, 7), -1, -1, 0, setting);

        Assert.True(scene.View.GridWasAdded);
        // Seven items in three columns need 3 rows, each 80 + 10 long, which makes 270. The
        // spacing after the last row counts too.
        Assert.Equal(3 * 90f, scene.View.itemTotalSize);
        // The grid needs some frames to place the views and is then switched off, yet the
        // positions it gave them remain.
        Host.StepFrames(3);
        Assert.False(scene.View.Grid!.Enabled);
        var rows = scene.Content.Children.Select(child => ((RectTransform)child).AnchoredPosition.Y).Distinct().Count();
        Assert.Equal(3, rows);
    }

    [Fact]
    public void TwoItemsInThreeCentredColumnsPullTheGridLeftByOneCellAndOneSpacing()
    {
        var scene = new ListScene(cellSize: new Vector2(100f, 80f), pooled: false);
        var setting = ListScene.Setting(VlScrollViewControlType.DEFAULT);
        setting.SetMultiScroll(100f, 80f, 3);
        setting.SetSpacing(10f, 10f);
        setting.SetPadding(5, 0, 0, 0);

        scene.View.Setup(ListItem.Many(scene.Cell, 2), -1, -1, 0, setting);

        // One of three columns is empty, so the left padding of 5 loses 1 × (100 + 10) and becomes
        // -105.
        Assert.Equal(5f - 110f, scene.View.Grid!.Padding.Left);
        Assert.Equal(GridConstraint.FixedColumnCount, scene.View.Grid.Constraint);
    }

    [Fact]
    public void ALayoutGroupOnTheContentGivesItsSpacingAndMarginsAndStandsAside()
    {
        var scene = new ListScene(pooled: false);
        // The group has to be on the content before Setup, which takes its spacing and padding
        // over into the setting and disables it.
        var group = scene.Content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 6f;
        group.Padding = new RectOffset(1, 2, 20, 30);

        scene.View.Setup(ListItem.Many(scene.Cell, 4));

        var setting = scene.View.Setting!;
        Assert.False(group.Enabled);
        Assert.Equal(new Vector2(0f, 6f), setting.Spacing);
        Assert.Equal(20f, setting.MarginTop);
        Assert.Equal(30f, setting.MarginBottom);
        // Each of the four items takes 50 + 6, so the total is 30 + 224 + 20 = 274, again with the
        // spacing after the last item.
        Assert.Equal(30f + 4 * 56f + 20f, scene.View.itemTotalSize);
        var last = scene.Content.GetChild(3) as RectTransform;
        // The fourth item lies three steps of 56 and the top margin of 20 down, at -188.
        Assert.Equal(-56f * 3 - 20f, last!.AnchoredPosition.Y);
    }

    /// <summary>
    /// Three cells of 50 fill 150 of the 400 high view, so nothing needs scrolling. The list is
    /// locked when it has a bar and the setting does not ignore disabling; without a bar it stays
    /// draggable.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void AListThatFitsItsViewportIsLockedOnceSettledWhenItsScrollBarHidItself(bool withBar, bool ignoreDisabled, bool draggable)
    {
        var scene = new ListScene(pooled: false);
        var bar = new SceneObject("Bar", rect: true).RectTransform!;
        bar.SetParent(scene.View.Transform, worldPositionStays: false);
        // The bar object exists in every case but is attached in some, so an unattached bar must
        // stay active.
        if (withBar) scene.View.VerticalScrollbar = bar;
        var setting = ListScene.Setting(VlScrollViewControlType.DEFAULT);
        setting.IsIgnoreDisabled = ignoreDisabled;

        scene.View.Setup(ListItem.Many(scene.Cell, 3), _setting: setting);
        Host.StepFrames(4);

        Assert.Equal(draggable, scene.View.Enabled);
        Assert.Equal(!withBar, bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ALongListKeepsItsScrollBarAndEverySetupLengthensTheBarByTheTail()
    {
        var scene = new ListScene(pooled: false);
        var bar = new SceneObject("Bar", rect: true).RectTransform!;
        bar.SetParent(scene.View.Transform, worldPositionStays: false);
        bar.SizeDelta = new Vector2(10f, 300f);
        scene.View.VerticalScrollbar = bar;
        var setting = ListScene.Setting(VlScrollViewControlType.DEFAULT);
        setting.SetScrollBarMarginTail(15f);

        // Setup runs twice with the same setting on purpose: each run adds the tail of 15, so 300
        // grows to 330.
        scene.View.Setup(ListItem.Many(scene.Cell, 20), _setting: setting);
        scene.View.Setup(ListItem.Many(scene.Cell, 20), _setting: setting);
        Host.StepFrames(4);

        Assert.Equal(new Vector2(10f, 330f), bar.SizeDelta);
        Assert.True(bar.SceneObject.ActiveSelf);
        // Twenty cells make 1000 against a view of 400, so the list has to stay scrollable.
        Assert.True(scene.View.Enabled);
    }

    [Fact]
    public void AnOwnerThatWaitsHoldsTheListAtItsStartEveryFrameUntilItLetsGo()
    {
        var scene = new ListScene(pooled: false);
        scene.View.Setup(ListItem.Many(scene.Cell, 20), _isOwnerWait: true);
        Host.Step();

        scene.Content.AnchoredPosition = new Vector2(0f, 200f);
        Host.StepFrames(2);
        // A normalized position of 1 is the start of the list, so the offset of 200 was undone
        // while the owner waits.
        Assert.Equal(1f, scene.View.vhNormalizedPosition, 3);
        Assert.Equal(0f, scene.Content.AnchoredPosition.Y, 3);

        scene.View.IsWait = false;
        Host.StepFrames(3);
        scene.Content.AnchoredPosition = new Vector2(0f, 200f);
        // Clears any speed the view has left, so the frame that follows cannot carry the content
        // past 200.
        scene.View.StopMovement();
        Host.Step();
        Assert.Equal(200f, scene.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ScrollingToAnItemTweensThereAndCallsBackOnce()
    {
        var scene = new ListScene();
        // Ten views serve a hundred data items here, so this list really recycles.
        scene.View.Setup(ListItem.Many(scene.Cell, 10), 100, 10, 0, ListScene.Setting(VlScrollViewControlType.LIMITED));
        Host.Step();
        var done = 0;

        scene.View.SetAutoScrollIndex(40, VlScrollViewSetting.AUTO_SCROLL_ANIM_MOVE_TIME, () => done++);
        Host.StepSeconds(0.25);
        var halfway = scene.Content.AnchoredPosition.Y;
        Host.StepSeconds(0.35);

        // After 0.25 seconds the tween is at least half way but has not arrived; the 0.35 seconds
        // that follow let it finish.
        Assert.InRange(halfway, 1000f, 1999f);
        // Item 40 × 50 = 2000, well below the furthest offset of 5000 - 400 = 4600, so no clamping
        // is involved.
        Assert.Equal(2000f, scene.Content.AnchoredPosition.Y);
        Assert.Equal(1, done);
        Assert.Contains(40, scene.PoolIndices);
    }

    // A list with a view per item scrolls by its own line step as a recycling one does; a grid by rows.
    [Theory]
    [InlineData(VlScrollViewControlType.LIMITED, 0, 20, 8, 400f)]
    [InlineData(VlScrollViewControlType.LIMITED, 1, 20, 8, 8 * 60f)]
    [InlineData(VlScrollViewControlType.LIMITED, 3, 60, 8, 2 * 60f)]
    [InlineData(VlScrollViewControlType.DEFAULT, 0, 20, 8, 400f)]
    [InlineData(VlScrollViewControlType.LIMITED, 1, 12, -1, 0f)]
    public void ScrollingAListThatGivesEveryItemItsOwnViewMovesItToTheItemsLineAtOnce(VlScrollViewControlType type, int columns, int count, int index, float expected)
    {
        var scene = new ListScene();
        var setting = ListScene.Setting(type);
        // Zero columns stands for a plain list with steps of 50, so index 8 gives 400. Grid rows
        // step by 50 + 10: one column gives 8 × 60 = 480, and in three columns index 8 is in row
        // 2, which gives 120. Index -1 ends at the start.
        if (columns > 0)
        {
            setting.SetMultiScroll(90f, 50f, columns);
            setting.SetSpacing(5f, 10f);
        }
        // The same number for controllers, data and pool gives every item its own view.
        scene.View.Setup(ListItem.Many(scene.Cell, count), count, count, 0, setting);
        var done = 0;

        // A time of 0 moves the list without a tween, and the callback still has to come exactly
        // once.
        scene.View.SetAutoScrollIndex(index, 0f, () => done++);
        Host.StepFrames(3);

        Assert.Equal(expected, scene.Content.AnchoredPosition.Y, 3);
        Assert.Equal(1, done);
    }

    [Fact]
    public void TheMarginSettersKeepThePaddingInWholeUnits()
    {
        var setting = new VlScrollViewSetting();
        setting.SetPadding(3, 4, 1, 2);

        setting.SetMarginTop(20.7f);
        Assert.Equal(20f, setting.Padding.Top);
        // The object margin is added to the exact 20.7 and not to the truncated 20: 26.2 truncates
        // to 26, whereas 25.5 would have given 25.
        setting.SetMarginObjectTop(5.5f);
        Assert.Equal(26.2f, setting.MarginTop, 4);
        Assert.Equal(26f, setting.Padding.Top);
        setting.SetMarginBottom(7.9f);

        Assert.Equal(new RectOffset(3, 4, 26, 7), setting.Padding);
        Assert.Equal(7.9f, setting.MarginBottom);
        Assert.True(setting.IsMultiSettingsChanged);
        setting.IsSlideAnim = true;
        // Choosing a grid turns the slide animation off again, so the order of these two calls
        // matters.
        setting.SetMultiScroll(10f, 20f, 4);
        Assert.False(setting.IsSlideAnim);
        Assert.Equal((new Vector2(10f, 20f), 4), (setting.CellSize, setting.MultiNum));
    }
}

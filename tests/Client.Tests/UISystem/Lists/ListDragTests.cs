/*
 * Drives lists with simulated pointer input to check who receives a drag in nested lists and how a
 * drum roll picks, scales and snaps its middle item. Nested and DrumRoll build the scenes and step
 * them so that layout and selection exist before the first press. Each pointer change is followed
 * by a host step, since the lists react frame by frame. The drum roll tests collect its two
 * callbacks in lists and look at VlTween to see whether a snap is running.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Lists;

/// <summary>Lists driven by the pointer: a list inside a list, and drum rolls.</summary>
public sealed class ListDragTests : HostedTest
{
    /// <summary>
    /// The child scrolls horizontally, so (2, 30) runs across its axis and belongs to the parent,
    /// while (-30, 2) runs along it.
    /// </summary>
    [Theory]
    [InlineData(2f, 30f, true)]
    [InlineData(-30f, 2f, false)]
    public void AChildListHandsADragMostlyAcrossItsAxisToTheParentAndKeepsOneAlongIt(float dx, float dy, bool parentMoves)
    {
        var (parent, child) = Nested();
        var touches = 0;
        child.View.SetTouchCallbackListener(() => touches++);
        var start = child.Centre;

        Host.Input.PointerDown(start);
        Host.Step();
        Host.Input.PointerMove(start + new Vector2(dx, dy));
        Host.Step();
        // The step that fixes the direction moves neither list.
        Assert.Equal(Vector2.Zero, parent.Content.AnchoredPosition);
        Assert.Equal(Vector2.Zero, child.Content.AnchoredPosition);
        for (var i = 2; i <= 4; i++)
        {
            Host.Input.PointerMove(start + new Vector2(dx, dy) * i);
            Host.Step();
        }
        Host.Input.PointerUp();
        Host.Step();

        // The child reports the touch once per press, even when the parent ends up with the drag.
        Assert.Equal(1, touches);
        if (parentMoves)
        {
            // The three moves after the direction is fixed cover 90 pixels, so the limits of 40
            // and 60 leave room for how the drag is applied.
            Assert.True(parent.Content.AnchoredPosition.Y > 40f, $"the parent is at {parent.Content.AnchoredPosition}");
            Assert.Equal(0f, child.Content.AnchoredPosition.X);
        }
        else
        {
            Assert.True(child.Content.AnchoredPosition.X < -60f, $"the child is at {child.Content.AnchoredPosition}");
            Assert.Equal(0f, parent.Content.AnchoredPosition.Y);
        }
    }

    /// <summary>
    /// The scale is flat up to 30 and from 100 on, and falls by 0.002 per unit between them: at 65
    /// it is 0.94 - 35 × 0.002 = 0.87.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.94f)]
    [InlineData(29.9f, 0.94f)]
    [InlineData(30f, 0.94f)]
    [InlineData(65f, 0.87f)]
    [InlineData(100f, 0.8f)]
    [InlineData(400f, 0.8f)]
    public void ADrumRollViewShrinksWithItsDistanceFromTheMiddle(float distance, float scale)
    {
        Assert.Equal(scale, VlInfiniteScroll.DrumRollScale(distance), 5);
    }

    [Fact]
    public void ADrumRollPicksTheItemInTheMiddleAtSetupAndScalesTheOthers()
    {
        var (scene, stops, _) = DrumRoll();

        // Starting at item 5 scrolls by 250, which puts the viewport's middle at 250 + 212.5 =
        // 462.5. Item 9 has its centre at 475, only 12.5 away, and item 5 at 275 is beyond 100 and
        // gets the smallest scale.
        Assert.Equal(9, scene.Infinite!.DrumrollSelectIdx);
        Assert.Equal(0.94f, View(scene, 9).LocalScale.X, 5);
        Assert.Equal(0.8f, View(scene, 5).LocalScale.X, 5);
        Assert.Equal(1f, View(scene, 5).LocalScale.Z);
        Assert.Empty(stops);
    }

    [Fact]
    public void ADrumRollReleasedNearlyStillSnapsItsCentreItemIntoTheMiddleAndReportsItOnce()
    {
        var (scene, stops, centres) = DrumRoll();
        var start = scene.Centre;
        Host.Input.PointerDown(start);
        Host.Step();
        Host.Input.PointerMove(start + new Vector2(0f, 40f));
        // Holding the pointer in place for 40 frames lets the drag's speed die away, so the
        // release leads to a snap and not to coasting.
        Host.StepFrames(40);
        Host.Input.PointerUp();
        Host.Step();
        Host.Step();

        Assert.True(scene.View.GetComponent<VlTween>() is { Count: 1 }, "the snap should run on the frame after the release");
        Host.StepSeconds(0.3);

        var selected = scene.Infinite!.DrumrollSelectIdx;
        Assert.Equal([selected], stops);
        Assert.Equal(scene.Infinite.GetPositionByIndex(selected, true), scene.Content.AnchoredPosition.Y, 3);
        Assert.Contains(selected, centres);
    }

    [Fact]
    public void AFlungDrumRollCoastsUntilItSlowsAndADragDuringTheSnapStopsIt()
    {
        var (scene, stops, _) = DrumRoll();
        var start = scene.Centre;
        Host.Input.PointerDown(start);
        Host.Step();
        // Steady moves of 30 per frame right up to the release leave the list at or above
        // SnapSpeed.
        for (var i = 1; i <= 5; i++)
        {
            Host.Input.PointerMove(start + new Vector2(0f, 30f * i));
            Host.Step();
        }
        Host.Input.PointerUp();
        Host.StepFrames(2);
        var drumRoll = scene.View.GetComponent<VlDrumRoll>()!;
        Assert.True(drumRoll.IsCoasting);
        Assert.True(MathF.Abs(scene.View.Velocity.Y) >= VlDrumRoll.SnapSpeed);

        Assert.True(Host.StepUntil(() => !drumRoll.IsCoasting, 300));
        // One more frame after coasting ends lets the snap begin, so that the press below
        // interrupts it.
        Host.Step();
        Host.Input.PointerDown(start);
        Host.Step();
        Host.Input.PointerMove(start + new Vector2(0f, 20f));
        Host.Step();
        // The pointer stays down through this wait, which is longer than the 0.3 seconds that
        // complete a snap in the test above, so a surviving tween would have reported a stop.
        Host.StepSeconds(0.5);

        Assert.Empty(stops);
        Assert.True(scene.View.GetComponent<VlTween>() is { Count: 0 });
    }

    private (ListScene Parent, ListScene Child) Nested()
    {
        var parent = new ListScene(pooled: false);
        parent.View.Setup(ListItem.Many(parent.Cell, 20));
        Host.Step();
        // The child sits inside the parent's content and is also given the parent's view in Setup,
        // the link it needs to hand drags over.
        var child = new ListScene(new Vector2(300f, 200f), new Vector2(100f, 200f), pooled: false, position: new Vector2(0f, 700f), parent: parent.Content);
        child.View.Setup(ListItem.Many(child.Cell, 10), _setting: ListScene.Setting(VlScrollViewControlType.DEFAULT, VlScrollViewDirection.HORIZONTAL), _parent: parent.View);
        Host.StepFrames(3);
        return (parent, child);
    }

    /// <summary>A vertical picker of 30 items, 50 high, in a 425-high viewport, started at item 5 (item 9 is in the middle).</summary>
    private (ListScene Scene, List<int> Stops, List<int> Centres) DrumRoll()
    {
        var scene = new ListScene(new Vector2(300f, 425f));
        var stops = new List<int>();
        var centres = new List<int>();
        var setting = ListScene.Setting(VlScrollViewControlType.LIMITED);
        setting.SetDrumRoll(stops.Add, centres.Add);
        // Fourteen views cover the 8.5 items that fit in the viewport, with spares for recycling.
        scene.View.Setup(ListItem.Many(scene.Cell, 14), 30, 14, 5, setting);
        Host.Step();
        return (scene, stops, centres);
    }

    /// <summary>
    /// Throws if the index is not pooled, so ask only for items near the current scroll position.
    /// </summary>
    private static RectTransform View(ListScene scene, int index) => scene.Infinite!.ItemList.First(entry => entry.listIndex == index).rTransForm;
}

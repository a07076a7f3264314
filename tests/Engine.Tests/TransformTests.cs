/*
 * Checks the geometry of transforms and rectangles: how local values compose into world positions,
 * how reparenting and sibling order behave, and how anchors, pivot and offsets place a rectangle
 * in its parent or in the screen. Each test builds a small hierarchy, sets local values and
 * compares the world results with numbers worked out by hand. The expected rectangles rest on the
 * host's starting screen of 540 × 960, with the origin at the bottom left and y pointing up.
 */
using System.Numerics;

namespace Quorin.Engine.Tests;

public sealed class TransformTests : HostedTest
{
    
    [Fact]
    public void WorldPositionsComposeThroughTheHierarchy()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(100, 50, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(10, 0, 0);

        // The child's offset is scaled, turned and then moved: (10, 0) becomes (20, 0), then (0,
        // 20) after the quarter turn, and the parent's (100, 50) makes it (100, 70).
        AssertNear(new Vector3(100, 70, 0), child.Transform.Position);

        // Only the parent moves after the child's position has been read, so a stale cached value
        // would show up here.
        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        AssertNear(new Vector3(0, 20, 0), child.Transform.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPositionWhenAsked()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(30, 40, 0);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(5, 5, 0);

        // The world position is kept by default, so the local one is recomputed: 5 - 30 = -25 and
        // 5 - 40 = -35.
        b.Transform.SetParent(a.Transform);
        AssertNear(new Vector3(5, 5, 0), b.Transform.Position);
        AssertNear(new Vector3(-25, -35, 0), b.Transform.LocalPosition);

        // With worldPositionStays false the local values are kept instead, so without a parent
        // they become the world position.
        b.Transform.SetParent(null, worldPositionStays: false);
        AssertNear(new Vector3(-25, -35, 0), b.Transform.Position);
        Assert.Contains(b, b.Scene.RootObjects);
    }

    [Fact]
    public void SiblingIndexOrdersChildren()
    {
        var parent = new SceneObject("parent");
        // ToList makes the query run once; left lazy, each use would create three more objects.
        var children = Enumerable.Range(0, 3).Select(i =>
        {
            var child = new SceneObject($"c{i}");
            child.Transform.SetParent(parent.Transform);
            return child;
        }).ToList();

        children[2].Transform.SetAsFirstSibling();
        // After c2 has moved to the front, c0 is already at index 1, so this call must leave the
        // order as it is.
        children[0].Transform.SetSiblingIndex(1);

        Assert.Equal(["c2", "c0", "c1"], parent.Transform.Children.Select(t => t.SceneObject.Name));
        Assert.Equal(2, children[1].Transform.GetSiblingIndex());
        // A transform cannot be placed below its own child, as that would close a loop in the
        // hierarchy.
        Assert.Throws<ArgumentException>(() => parent.Transform.SetParent(children[0].Transform));
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(10f, 20f, 30f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var target = new SceneObject("t");
        target.Transform.LocalEulerAngles = new Vector3(x, y, z);

        // 270 has to come back as 270; the equal turn of -90 would be 360 away and fail.
        AssertNear(new Vector3(x, y, z), target.Transform.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void ARootRectangleIsPlacedInTheScreen()
    {
        var panel = new SceneObject("panel", rect: true).RectTransform!;
        panel.AnchorMin = new Vector2(0.5f, 1f);
        panel.AnchorMax = new Vector2(0.5f, 1f);
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.SizeDelta = new Vector2(200, 100);
        panel.AnchoredPosition = new Vector2(0, -20);

        // The pivot is the middle of the top edge, 20 below the top of the screen: x = 270 - 100 =
        // 170 and y = 960 - 20 - 100 = 840.
        Assert.Equal(new Rect(170, 840, 200, 100), panel.WorldRect);
    }

    [Fact]
    public void StretchedChildrenFollowTheirParentAndTheScreen()
    {
        var canvas = new SceneObject("canvas", rect: true).RectTransform!;
        canvas.Stretch();
        var child = new SceneObject("child", rect: true).RectTransform!;
        child.SetParent(canvas);
        child.AnchorMin = new Vector2(0f, 0f);
        child.AnchorMax = new Vector2(1f, 0.5f);
        child.OffsetMin = new Vector2(10, 10);
        child.OffsetMax = new Vector2(-10, -10);

        // The anchors cover the full width and the lower half: 540 - 20 = 520 wide and 480 - 20 =
        // 460 high. At 600 × 1000 the same offsets give 580 and 480.
        Assert.Equal(new Rect(10, 10, 520, 460), child.WorldRect);

        Host.Backend.Resize(600, 1000);
        Host.Step();

        Assert.Equal(new Rect(10, 10, 580, 480), child.WorldRect);
        Assert.True(child.ContainsWorldPoint(new Vector2(300, 200)));
        Assert.False(child.ContainsWorldPoint(new Vector2(5, 200)));
    }

    [Fact]
    public void ARotatedRectangleReportsItsCorners()
    {
        var box = new SceneObject("box", rect: true).RectTransform!;
        box.AnchorMin = box.AnchorMax = Vector2.Zero;
        box.SizeDelta = new Vector2(100, 50);
        box.AnchoredPosition = new Vector2(200, 200);
        box.LocalEulerAngles = new Vector3(0, 0, 90);
        Span<Vector2> corners = stackalloc Vector2[4];

        box.GetWorldCorners(corners);

        // Turned about its centre at (200, 200), the 100 × 50 box covers x from 175 to 225 and y
        // from 150 to 250. Corners keep their unrotated order, so the bottom left one now lies at
        // the bottom right.
        AssertNear(new Vector3(225, 150, 0), new Vector3(corners[0], 0));
        AssertNear(new Vector3(175, 250, 0), new Vector3(corners[2], 0));
        // This point is inside only because of the turn, and the next one would be inside only
        // without it.
        Assert.True(box.ContainsWorldPoint(new Vector2(200, 245)));
        Assert.False(box.ContainsWorldPoint(new Vector2(245, 200)));
    }

    [Fact]
    public void SettingSizeWithAnchorsKeepsTheAnchors()
    {
        var parent = new SceneObject("parent", rect: true).RectTransform!;
        parent.SizeDelta = new Vector2(400, 300);
        var child = new SceneObject("child", rect: true).RectTransform!;
        child.SetParent(parent, worldPositionStays: false);
        child.AnchorMin = new Vector2(0.25f, 0f);
        child.AnchorMax = new Vector2(0.75f, 1f);
        child.SizeDelta = Vector2.Zero;

        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 150);

        // The anchors span half of the parent's 400, so a width of 150 needs a size delta of 150 -
        // 200 = -50. The height stays at the full 300.
        Assert.Equal(new Vector2(-50, 0), child.SizeDelta);
        Assert.Equal(150, child.Rect.Width);
        Assert.Equal(300, child.Rect.Height);
    }

    /// <summary>
    /// Compares by distance, so the tolerance limits the combined error of the three components,
    /// not each one alone.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
}

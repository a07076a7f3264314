/*
 * Checks which renderers reach the frame's draw list, in what order and with what geometry. Tests
 * build objects, mostly through Box, step the host once for each frame they want to see, and read
 * Host.LastDrawList. Changes to the scene show up only in the list of a later step.
 */
using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Tests;

public sealed class RenderingTests : HostedTest
{
    
    /// <summary>
    /// Makes a shape whose rectangle is given from the parent's lower left corner. Zero anchors and
    /// a zero pivot make AnchoredPosition that corner and SizeDelta the full size.
    /// </summary>
    private static ShapeRenderer Box(string name, Rect rect, int order = 0, Transform? parent = null)
    {
        var sceneObject = new SceneObject(name, rect: true);
        var rectTransform = sceneObject.RectTransform!;
        // Done before the placement below, which is relative to the parent.
        if (parent is not null) rectTransform.SetParent(parent, worldPositionStays: false);
        rectTransform.AnchorMin = rectTransform.AnchorMax = Vector2.Zero;
        rectTransform.Pivot = Vector2.Zero;
        rectTransform.AnchoredPosition = rect.Min;
        rectTransform.SizeDelta = rect.Size;
        var shape = sceneObject.AddComponent<ShapeRenderer>();
        shape.SortingOrder = order;
        return shape;
    }

    [Fact]
    public void TheFrameFindsRenderersDeepInTreesAsTheyAreAddedMovedAndDestroyed()
    {
        var plain = new SceneObject("plain", rect: true);
        var holder = new SceneObject("holder", rect: true);
        var deep = new SceneObject("deep", rect: true);
        deep.Transform.SetParent(plain.Transform);
        var late = deep.AddComponent<ShapeRenderer>();
        var moved = Box("moved", new Rect(0, 0, 10, 10), parent: holder.Transform);
        // Steps a new frame at each call, so every assertion sees the tree as it is at that
        // moment.
        string[] Drawn()
        {
            Host.Step();
            return [.. Host.LastDrawList.Commands.Select(c => c.Source!.Name)];
        }

        // "plain" was made before "holder", so its tree is drawn first even though "deep" got its
        // renderer only after it was put there.
        Assert.Equal(["deep", "moved"], Drawn());
        moved.Transform.SetParent(deep.Transform);
        // "moved" is now a child of "deep", and a parent draws before its children, so the order
        // stays.
        Assert.Equal(["deep", "moved"], Drawn());
        // Removes only the renderer; the object stays and still carries "moved", which goes on
        // being drawn.
        EngineObject.DestroyImmediate(late);
        Assert.Equal(["moved"], Drawn());
        // Takes "moved" out of "deep" first, so that destroying "deep" below leaves it alive.
        moved.Transform.SetParent(holder.Transform);
        deep.AddComponent<ShapeRenderer>();
        Assert.Equal(["deep", "moved"], Drawn());
        EngineObject.DestroyImmediate(deep);
        Assert.Equal(["moved"], Drawn());
    }

    [Fact]
    public void RenderersDrawInSortingOrderThenHierarchyOrder()
    {
        var back = Box("back", new Rect(0, 0, 540, 960));
        Box("child", new Rect(10, 10, 20, 20), parent: back.Transform);
        Box("top", new Rect(0, 0, 10, 10), order: 5);
        Box("second", new Rect(0, 0, 10, 10));
        RenderSettings.ClearColor = Color.FromHex("#102030");

        Host.Step();

        var list = Host.LastDrawList;
        // "top" was made before "second" but has order 5, so it comes last. The other three share
        // order 0 and follow the tree, with "child" right after its parent.
        Assert.Equal(["back", "child", "second", "top"], list.Commands.Select(c => c.Source!.Name));
        Assert.Equal(new Rect(10, 10, 20, 20), list.Commands[1].Bounds);
        Assert.Equal(Color.FromHex("#102030"), list.ClearColor);
        // The setting is static, so it is put back for other tests.
        RenderSettings.ClearColor = Color.Black;
    }

    [Fact]
    public void InactiveAndDisabledRenderersDoNotDraw()
    {
        var hidden = Box("hidden", new Rect(0, 0, 10, 10));
        // Switches off the whole object, while the other case below switches off only the
        // renderer.
        hidden.SceneObject.SetActive(false);
        var disabled = Box("disabled", new Rect(0, 0, 10, 10));
        disabled.Enabled = false;
        Box("shown", new Rect(0, 0, 10, 10));

        Host.Step();

        Assert.Equal(["shown"], Host.LastDrawList.Commands.Select(c => c.Source!.Name));
    }

    [Fact]
    public void EllipsesAndTextFillTheirRectangles()
    {
        var circle = Box("circle", new Rect(100, 100, 80, 80));
        circle.Shape = Shape.Ellipse;
        circle.Color = Color.FromHex("#00FF00");
        var label = new SceneObject("label", rect: true);
        label.RectTransform!.Stretch();
        var text = label.AddComponent<TextRenderer>();
        text.Text = "Quorin";
        text.FontSize = 40;

        Host.Step();

        var ellipse = Host.LastDrawList.Commands.Single(c => c.Kind == DrawKind.Ellipse);
        // For an ellipse, P0 is the centre, 100 + 80 / 2 = 140, and P1 holds the radii, 80 / 2 =
        // 40.
        Assert.Equal(new Vector2(140, 140), ellipse.P0);
        Assert.Equal(new Vector2(40, 40), ellipse.P1);
        var drawnText = Host.LastDrawList.Commands.Single(c => c.Kind == DrawKind.Text);
        // The stretched label has no parent, so its bounds are the whole screen of 540 by 960.
        Assert.Equal(("Quorin", 40f, new Rect(0, 0, 540, 960)), (drawnText.Text, drawnText.Size, drawnText.Bounds));
    }
}

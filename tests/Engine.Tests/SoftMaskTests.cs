/*
 * Checks SoftMask, which has its children drawn into a texture of its own and then draws that
 * texture in their place with faded edges. After a step, the child commands are found in a pass of
 * the draw list and the composite among the ordinary commands, with the mask as its source. The
 * tests cover the geometry of both, their stencils, the clipping of touches, and the case without
 * children.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class SoftMaskTests : HostedTest
{
    private IReadOnlyList<DrawCommand> Commands => Host.LastDrawList.Commands;

    [Fact]
    public void TheChildrenAreDrawnIntoATextureThatTakesTheirPlaceFadingOverTheSoftEdgesOnly()
    {
        var canvas = AddCanvas("Canvas");
        AddImage("before", canvas.Transform, new Rect(0, 0, 10, 10));
        var area = Place("Area", canvas.Transform, new Rect(100, 200, 200, 100));
        var soft = area.AddComponent<SoftMask>();
        // The second component softens the bottom edge by 20 units; the other three edges stay
        // hard.
        soft.Softness = new Vector4(0f, 20f, 0f, 0f);
        AddImage("inside", area.Transform, new Rect(-50, 10, 100, 50));
        AddImage("after", canvas.Transform, new Rect(0, 0, 10, 10));

        Host.Step();

        // The child "inside" is missing from the main list, and "Area" stands at its place between
        // the neighbours.
        Assert.Equal(["before", "Area", "after"], Commands.Select(c => c.Source!.Name));
        var pass = Assert.Single(Host.LastDrawList.Passes);
        Assert.Same(soft.Target, pass.Target);
        Assert.Equal((200, 100, Color.Clear), (pass.Target.Width, pass.Target.Height, pass.ClearColor!.Value));
        // The child, in the texture's pixels from its lower-left corner.
        var child = Assert.Single(pass.Commands);
        // The child starts 50 left of the area and keeps its negative coordinates; what falls
        // outside the texture is cut by the texture itself, not by the command.
        Assert.Equal(Rect.FromMinMax(new(-50f, 10f), new(50f, 60f)), child.Bounds);

        var composite = Commands.Single(c => c.Source == soft);
        Assert.Same(soft.Target, composite.Texture);
        Assert.Equal(Rect.FromMinMax(new(100f, 200f), new(300f, 300f)), composite.Bounds);
        // The second tuple element has no name, because none is inferred from an indexer, so it is
        // read as Item2 below.
        var points = Enumerable.Range(0, composite.Vertices!.Length).Select(i => (Position: composite.VertexPosition(i), composite.Vertices[i])).ToList();
        // Clear along the soft bottom edge, opaque from 20 up, and the texture's corners at the rectangle's.
        Assert.All(points.Where(p => p.Position.Y == 200f), p => Assert.Equal(0f, p.Item2.Color.A));
        Assert.All(points.Where(p => p.Position.Y > 200f), p => Assert.Equal(1f, p.Item2.Color.A));
        // A row of vertices at 200 + 20 is what ends the fade there. Without it, alpha would be
        // interpolated from the bottom edge up to the next vertices higher in the rectangle.
        Assert.Contains(points, p => p.Position == new Vector2(100f, 220f));
        Assert.All(points.Where(p => p.Position == new Vector2(300f, 300f)), p => Assert.Equal(Vector2.One, p.Item2.Uv));
        Assert.All(points.Where(p => p.Position == new Vector2(100f, 200f)), p => Assert.Equal(Vector2.Zero, p.Item2.Uv));
    }

    [Fact]
    public void InsideAMaskTheCompositeTakesTheMasksStencilAndTheTexturesCommandsNone()
    {
        var canvas = AddCanvas("Canvas");
        var mask = Place("Mask", canvas.Transform, new Rect(0, 0, 400, 400));
        mask.AddComponent<Image>();
        mask.AddComponent<Mask>();
        var area = Place("Area", mask.Transform, new Rect(10, 10, 50, 50));
        var soft = area.AddComponent<SoftMask>();
        AddImage("inside", area.Transform, new Rect(0, 0, 10, 10));

        Host.Step();

        // The outer mask's stencil belongs to the screen, so it applies when the texture is
        // composited and not while the child is drawn into it.
        Assert.Null(Assert.Single(Host.LastDrawList.Passes[0].Commands).Stencil);
        Assert.Equal(StencilState.Inside(1), Commands.Single(c => c.Source == soft).Stencil);
    }

    [Fact]
    public void TouchesOutsideTheRectangleMissTheChildren()
    {
        var events = AddEventSystem();
        var canvas = AddCanvas("Canvas");
        var area = Place("Area", canvas.Transform, new Rect(100, 100, 100, 100));
        area.AddComponent<SoftMask>();
        // Relative to the area, the button spans x from 150 to 250 on the canvas, while the area
        // ends at 200. The tap at 175 lies inside both.
        var button = AddWidget<Button>("Button", area.Transform, new Rect(50, 0, 100, 100));
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        Host.Step();

        Host.Tap(new Vector2(250f, 150f));
        Assert.Equal(0, clicks);

        Host.Tap(new Vector2(175f, 150f));
        Assert.Equal(1, clicks);
        // Keeps the event system referenced up to this point, so it cannot be collected while the
        // taps are being handled.
        GC.KeepAlive(events);
    }

    /// <summary>
    /// With no children there is neither a pass nor a composite, so an empty soft mask adds nothing
    /// to the frame.
    /// </summary>
    [Fact]
    public void WithNothingBelowItNoTextureIsDrawn()
    {
        var canvas = AddCanvas("Canvas");
        Place("Area", canvas.Transform, new Rect(0, 0, 100, 100)).AddComponent<SoftMask>();

        Host.Step();

        Assert.Empty(Host.LastDrawList.Passes);
        Assert.Empty(Commands);
    }
}

/*
 * Drives a vertical scroll view with simulated pointer input and checks where its content ends up.
 * The constructor builds a view 400 px high with content 2000 px high hung from its top edge,
 * which leaves 1600 px to scroll. The content's anchored y is 0 at the top and grows as the
 * content moves up, while the normalized position runs the other way, from 1 at the top to 0 at
 * the bottom. Input is queued on the host and takes effect in the next step.
 */
using System.Numerics;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class ScrollRectTests : HostedTest
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        AddEventSystem();
        var canvas = AddCanvas("Canvas");
        var view = Place("View", canvas.Transform, new Rect(0, 0, 300, 400));
        view.AddComponent<Image>();
        view.AddComponent<Mask>();
        _scroll = view.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        var content = new SceneObject("Content", rect: true);
        _content = content.RectTransform!;
        _content.SetParent(view.Transform, worldPositionStays: false);
        // Both anchors lie on the view's top edge and span its width, so a SizeDelta of (0, 2000)
        // means as wide as the view and 2000 px high. With the pivot at the top, an anchored y of
        // 0 lines up the two top edges.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = new Vector2(0, 2000);
        _scroll.Content = _content;
        Host.Step();
    }

    private void Drag(Vector2 from, Vector2 to, int steps)
    {
        Host.Input.PointerDown(from);
        Host.Step();
        // Counting from 1 makes the last move land exactly on the end point. The pointer has a
        // frame of its own for the press, for each move and for the release, so the scroll view
        // can measure a speed.
        for (var i = 1; i <= steps; i++)
        {
            Host.Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        Host.Input.PointerUp();
        Host.Step();
    }

    [Fact]
    public void AFlingCoastsWithDecayingSpeedAndStops()
    {
        Drag(new Vector2(150, 100), new Vector2(150, 300), steps: 4);
        var speeds = new List<float>();
        var positions = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            speeds.Add(_scroll.Velocity.Y);
            positions.Add(_content.AnchoredPosition.Y);
            Host.Step();
        }

        Assert.True(speeds[0] > 1000f, $"The fling should leave a speed, was {speeds[0]}.");
        // Speeds must fall strictly from frame to frame until they reach 0, where two equal
        // neighbours are allowed.
        Assert.All(speeds.Zip(speeds.Skip(1)), pair => Assert.True(pair.Second < pair.First || pair.Second == 0f));
        Assert.True(positions[^1] > positions[0] + 100f);
        Host.StepSeconds(6);
        Assert.Equal(0f, _scroll.Velocity.Y);
    }

    /// <summary>
    /// A finger moving 200 px up in half a second and letting go: the content follows it from the drag
    /// threshold on and then coasts on the speed it had, as far at a slow frame rate as at a fast one.
    /// </summary>
    [Theory]
    [InlineData(120)]
    [InlineData(30)]
    [InlineData(8)]
    public void AFlingGoesAsFarAtAnyFrameRate(int framesPerSecond)
    {
        var frame = 1d / framesPerSecond;
        var frames = framesPerSecond / 2;
        var from = new Vector2(150, 100);
        Host.Input.PointerDown(from);
        Host.Step(frame);
        for (var i = 1; i <= frames; i++)
        {
            Host.Input.PointerMove(from + new Vector2(0, 200f * i / frames));
            Host.Step(frame);
        }
        // The pointer moved 200 px, and the first 10 px are used up by the drag threshold.
        Assert.Equal(190f, _content.AnchoredPosition.Y, 1);

        Host.Input.PointerUp();
        // The bound of 20 simulated seconds keeps the loop finite if the speed never reaches zero.
        for (var i = 0; i < 20 * framesPerSecond && _scroll.Velocity != Vector2.Zero; i++) Host.Step(frame);

        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        // 400 px/s, followed for half a second with a tenth of a second's lag, decaying to 0.135 each second.
        var coast = 400f * (1f - MathF.Exp(-5f)) / -MathF.Log(_scroll.DecelerationRate);
        // A speed v that shrinks by the factor r each second covers v / -ln(r) in total. Here v is
        // 400 × (1 - e^-5), about 397 px/s, and r is 0.135, so the coast is about 198 px and the
        // content rests near 388, well short of the end at 1600.
        Assert.InRange(_content.AnchoredPosition.Y, 190f + coast - 3f, 190f + coast + 3f);
    }

    [Fact]
    public void ContentPulledPastItsEdgeSpringsBackInside()
    {
        Drag(new Vector2(150, 300), new Vector2(150, 100), steps: 4);
        Assert.True(_content.AnchoredPosition.Y < 0f, "The pull should move the content past its top edge.");
        Assert.True(_content.AnchoredPosition.Y > -200f, "The rubber band gives less than the pointer moved.");

        Host.StepSeconds(1);

        Assert.Equal(0f, _content.AnchoredPosition.Y, 1);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ClampedContentStopsAtItsEdge()
    {
        _scroll.MovementType = MovementType.Clamped;

        Drag(new Vector2(150, 300), new Vector2(150, 100), steps: 4);

        Assert.Equal(0f, _content.AnchoredPosition.Y);
    }

    [Fact]
    public void TheNormalizedPositionMapsTheEndsOfTheContent()
    {
        _scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1600f, _content.AnchoredPosition.Y, 2);

        _scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(800f, _content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheWheelMovesTheContent()
    {
        // The pointer has to be over the view for the wheel to reach it. A scroll of -2 moves the
        // content up by 80 px, so one unit is worth 40 px.
        Host.Input.PointerMove(new Vector2(150, 200));
        Host.Input.Scroll(new Vector2(0, -2));
        Host.Step();

        Assert.Equal(80f, _content.AnchoredPosition.Y, 2);
    }
}

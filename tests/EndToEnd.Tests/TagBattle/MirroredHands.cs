using Quorin.EndToEnd.Tests.Home;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;

namespace Quorin.EndToEnd.Tests.TagBattle;

/// <summary>
/// The hands of two players at two windows of one size that take the same road: each press goes to
/// the widget in this process's window and, through the display, to the same place of the other
/// program's window, once that place there looks as it does here.
/// </summary>
internal sealed class MirroredHands(IPlayerHands own, EngineHost host, XDisplay display, nint ownWindow, nint otherWindow) : IPlayerHands
{
    /// <summary>The mean difference of a channel (0 to 255) under which two places look alike.</summary>
    private const double Alike = 12;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public bool Run(Func<bool> condition, TimeSpan? within = null) => own.Run(condition, within);

    public void Press(SceneObject widget)
    {
        var rect = UIGeometry.ScreenRect(widget.RectTransform!);
        AwaitAlike(rect);
        own.Press(widget);
        ClickOther(rect.Center);
    }

    /// <summary>A click in the other window alone, at the place of this window's point there.</summary>
    public void ClickOther(Vector2 point) => display.ClickAt(otherWindow, OnOther(point), host.RunFrame);

    public void Type(string text)
    {
        own.Type(text);
        display.Type(otherWindow, text, host.RunFrame);
    }

    /// <summary>Lets this window's frames run until the other window shows the rectangle as this one does, and still does a moment later.</summary>
    public void AwaitAlike(Rect rect)
    {
        // The other program is the one waited for: the patience counts its frames.
        using var drawings = display.CountDrawings(otherWindow);
        var (clock, deadline) = (System.Diagnostics.Stopwatch.StartNew(), new Deadline(Patience, () => drawings.Count));
        var settled = TimeSpan.Zero;
        while (true)
        {
            // A window another test opened may stand over them: the display shows what is on top.
            display.Raise(ownWindow);
            display.Raise(otherWindow);
            var alike = Difference(rect) < Alike;
            if (alike && settled == TimeSpan.Zero) settled = clock.Elapsed;
            if (!alike) settled = TimeSpan.Zero;
            if (alike && clock.Elapsed - settled > TimeSpan.FromSeconds(0.5)) return;
            if (deadline.HasPassed)
            {
                var (own, other) = (Keep("mirrored-own", ownWindow), Keep("mirrored-other", otherWindow));
                throw new TimeoutException($"The other window did not come to show {rect} as this one does (the windows: {own}, {other}). " + HomeWindowTests.Log());
            }
            // The frames run on for a moment between two looks at the display, which take long to read.
            var look = clock.Elapsed + TimeSpan.FromSeconds(0.05);
            while (clock.Elapsed < look) host.RunFrame();
        }
    }

    /// <summary>Writes what the display shows of the window into the temporary folder, for a look; answers the file.</summary>
    private string Keep(string name, nint window)
    {
        var (x, y, width, height) = display.Bounds(window);
        var file = Path.Combine(Path.GetTempPath(), $"quorin-{name}-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(file, Quorin.AssetBundles.PngEncoder.Encode(width, height, display.Pixels(x, y, width, height)));
        return file;
    }

    /// <summary>A point of this window's screen (from its lower-left corner) on the display, in the other window.</summary>
    public Vector2 OnOther(Vector2 point) => OnDisplay(otherWindow, point);

    /// <summary>The pixels of this window's rectangle in the given window, as the display shows them.</summary>
    public byte[] Pixels(nint window, Rect rect)
    {
        rect = Clipped(rect);
        var corner = OnDisplay(window, new Vector2(rect.X, rect.YMax));
        return display.Pixels((int)corner.X, (int)corner.Y, (int)rect.Width, (int)rect.Height);
    }

    /// <summary>The part of a rectangle inside the window; the display gives pixels only of what it shows.</summary>
    public Rect Clipped(Rect rect)
    {
        var (_, _, width, height) = display.Bounds(ownWindow);
        var (left, bottom) = (Math.Clamp(rect.X, 0, width - 1), Math.Clamp(rect.Y, 0, height - 1));
        return new Rect(left, bottom, Math.Max(1, Math.Min(rect.XMax, width) - left), Math.Max(1, Math.Min(rect.YMax, height) - bottom));
    }

    public byte[] OwnPixels(Rect rect) => Pixels(ownWindow, rect);

    public byte[] OtherPixels(Rect rect) => Pixels(otherWindow, rect);

    private double Difference(Rect rect)
    {
        var (mine, theirs) = (OwnPixels(rect), OtherPixels(rect));
        long sum = 0;
        for (var i = 0; i < mine.Length; i++) sum += Math.Abs(mine[i] - theirs[i]);
        return (double)sum / mine.Length;
    }

    private Vector2 OnDisplay(nint window, Vector2 point)
    {
        var bounds = display.Bounds(window);
        return new Vector2(bounds.X + point.X, bounds.Y + (bounds.Height - point.Y));
    }
}

using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Timeline;
using Velloran.Quorin;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>
/// The timeline demo in a real window: in the middle of the timeline and after its end, each square
/// is drawn where the sample's track data puts it at the time the program printed for that frame.
/// </summary>
public sealed partial class TimelineWindowTests : IDisposable
{
    private const int MiddleFrame = 45;
    private const int EndFrame = 200;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-timeline-" + Guid.NewGuid().ToString("N"));
    private readonly IReadOnlyList<TimelineTrack> _tracks;

    public TimelineWindowTests()
    {
        Directory.CreateDirectory(_folder);
        TimelineScene.RegisterTypes();
        _tracks = TimelineTemplate.Parse(TimelineScene.SampleText).Asset.OutputTracks;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheSquaresAreDrawnWhereTheTrackDataPutsThemInTheMiddleAndAfterTheEnd()
    {
        var (middle, middleLog, time) = MiddleShot();
        AssertSquares(middle, time);
        Assert.Contains("timeline message \"Go\"", middleLog, StringComparison.Ordinal);

        var (end, endLog) = Screenshot(EndFrame);
        Assert.Matches(EndedLine(), endLog);
        AssertSquares(end, double.PositiveInfinity);
        var messages = MessageLine().Matches(endLog).Select(m => m.Groups[1].Value);
        Assert.Equal(["Go", "Half way", "Done"], messages);
    }

    /// <summary>Checks each square's colour at its middle and just inside and outside its left and right edges.</summary>
    private void AssertSquares(PngImage image, double time)
    {
        var (mover, curver, grower, fader) = (Start(0), Start(1), Start(2), Start(3));
        var background = Bytes(TimelineScene.Background);

        var move = Clip(0);
        var moverAt = Vector2.Lerp(mover, Xy(move.Position), Progress(0, time));
        AssertSquare(image, moverAt, TimelineScene.SquareSize, Bytes(TimelineScene.MoverColor), background);

        var curve = Clip(1);
        var eased = TweenUtility.GetEasingFunc(curve.Easing)(Progress(1, time));
        var curverAt = CurveUtility.SplineCurve([new Vector3(curver, 0), curve.ControlPoint, curve.Position], eased);
        AssertSquare(image, Xy(curverAt), TimelineScene.SquareSize, Bytes(TimelineScene.CurverColor), background);

        var scale = 1f + (Clip(2).Scale.X - 1f) * Progress(2, time);
        AssertSquare(image, grower, TimelineScene.SquareSize * scale, Bytes(TimelineScene.GrowerColor), background);

        var alpha = 1f + (0.2f - 1f) * Progress(3, time);
        var (r, g, b) = Bytes(TimelineScene.FaderColor);
        (int, int, int) faded = (Mix(background.R, r, alpha), Mix(background.G, g, alpha), Mix(background.B, b, alpha));
        AssertSquare(image, fader, TimelineScene.SquareSize, faded, background, tolerance: 4);
    }

    private static void AssertSquare(PngImage image, Vector2 centre, float size, (int R, int G, int B) colour, (int R, int G, int B) background, int tolerance = 2)
    {
        var half = size / 2f;
        AssertAt(image, centre, colour, tolerance);
        AssertAt(image, centre + new Vector2(half - 4, 0), colour, tolerance);
        AssertAt(image, centre - new Vector2(half - 4, 0), colour, tolerance);
        AssertAt(image, centre + new Vector2(half + 4, 0), background, 2);
        AssertAt(image, centre - new Vector2(half + 4, 0), background, 2);
    }

    /// <summary>A pixel given from the lower-left corner, as the scene places things.</summary>
    private static void AssertAt(PngImage image, Vector2 point, (int R, int G, int B) expected, int tolerance) =>
        AssertColour(image, (int)MathF.Round(point.X), image.Height - 1 - (int)MathF.Round(point.Y), expected, tolerance);

    private static int Mix(int from, int to, float alpha) => (int)MathF.Round(from + (to - from) * alpha);

    private static Vector2 Start(int square) => TimelineScene.Squares[square].Start;

    private static Vector2 Xy(Vector3 point) => new(point.X, point.Y);

    private TimelineClip ClipOf(int track) => _tracks[track].Clips[0];

    private TransformClip Clip(int track) => (TransformClip)ClipOf(track).Asset;

    /// <summary>How far the track's clip is at the timeline's time, from 0 to 1.</summary>
    private float Progress(int track, double time) => (float)Math.Clamp((time - ClipOf(track).Start) / ClipOf(track).Duration, 0, 1);

    private (PngImage Image, string Output) Screenshot(int frames)
    {
        var file = Path.Combine(_folder, $"timeline-{frames}.png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", TimelineScene.Name, "--screenshot", file, "--frames", frames.ToString(CultureInfo.InvariantCulture));
        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (image.Width, image.Height));
        return (image, output);
    }

    /// <summary>
    /// A shot of the timeline between its start and its end, and the time printed for its frame. The demo's clock is the
    /// wall clock, whose frames a busy machine makes longer: a run whose frame fell outside is run again for the frame
    /// at which it printed the time nearest the middle.
    /// </summary>
    private (PngImage Image, string Output, double Time) MiddleShot()
    {
        var frames = MiddleFrame;
        for (var run = 1; ; run++)
        {
            var (image, output) = Screenshot(frames);
            var times = Times(output);
            if (times.TryGetValue(frames, out var time) && time is >= 0.1 and <= 1.9) return (image, output, time);
            Assert.True(run < 5 && times.Count > 0, $"No run showed the timeline's middle; the last ran {frames} frames: {output}");
            frames = times.MinBy(t => Math.Abs(t.Value - 1.0)).Key;
        }
    }

    /// <summary>The time the demo printed for each frame of the timeline.</summary>
    private static Dictionary<int, double> Times(string output) => TimeLine().Matches(output)
        .ToDictionary(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"timeline frame (\d+) time ([0-9.E+-]+)")]
    private static partial Regex TimeLine();

    [GeneratedRegex("timeline message \"([^\"]+)\"")]
    private static partial Regex MessageLine();

    [GeneratedRegex(@"timeline ended in frame \d+")]
    private static partial Regex EndedLine();
}

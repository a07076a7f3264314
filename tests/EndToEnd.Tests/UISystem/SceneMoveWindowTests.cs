/*
 * Follows a scene move through three pictures: before it, at the transition's midpoint and after
 * it. Each picture comes from a fresh run of the demo program that stops at a different frame, so
 * the runs share nothing but the temporary folder. The frame numbers are derived from the scene's
 * own constants, and the steps the program logs are checked beside the pixels. This shows not only
 * what is on the screen but also that the move had reached the expected step by then.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quorin.Demos;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>A scene move in a real window: the first scene, the transition covering the screen at its midpoint, then the second scene.</summary>
public sealed partial class SceneMoveWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-scene-move-" + Guid.NewGuid().ToString("N"));

    public SceneMoveWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Away from the scene's name in the middle and from the transition's band across it.
    private static readonly (int X, int Y)[] Points = [(20, 20), (520, 20), (270, 200), (20, 940), (520, 940), (270, 800)];

    [Fact]
    public void TheTransitionCoversTheScreenAtItsMidpointAndUncoversTheNewScene()
    {
        // Ten frames before the move starts, the first scene has to fill all sample points.
        var (before, _) = Screenshot(SceneMoveScene.MoveFrame - 10);
        AssertEverywhere(before, SceneMoveScene.FirstColor);

        // Halfway between the start of the move and the answer, the new scene cannot have been
        // uncovered yet. The log has to show the cover as finished and no answer.
        var midpointFrame = (SceneMoveScene.MoveFrame + SceneMoveScene.AnswerFrame) / 2;
        var (midpoint, midpointLog) = Screenshot(midpointFrame);
        Assert.True(FrameOf(midpointLog, "covered") < midpointFrame, midpointLog);
        Assert.DoesNotContain("answered", midpointLog, StringComparison.Ordinal);
        AssertEverywhere(midpoint, SceneMoveTransition.CoverColor);
        AssertColour(midpoint, 270, 480, SceneMoveTransition.BandColor);

        // The 80 frames after the answer leave time for the transition to clear before the picture
        // is taken.
        var afterFrame = SceneMoveScene.AnswerFrame + 80;
        var (after, afterLog) = Screenshot(afterFrame);
        Assert.True(FrameOf(afterLog, "entered Second") < afterFrame, afterLog);
        Assert.True(FrameOf(afterLog, "answered") >= SceneMoveScene.AnswerFrame, afterLog);
        AssertEverywhere(after, SceneMoveScene.SecondColor);
    }

    private (PngImage Image, string Output) Screenshot(int frames)
    {
        var file = Path.Combine(_folder, $"scene-move-{frames}.png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", SceneMoveScene.Name, "--screenshot", file, "--frames", frames.ToString(CultureInfo.InvariantCulture));
        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);
        Assert.Equal((540, 960), (image.Width, image.Height));
        return (image, output);
    }

    /// <summary>
    /// Returns the frame of the first log line for the step, so a step logged twice counts by its
    /// earliest frame. A missing step fails with the whole output.
    /// </summary>
    private static int FrameOf(string output, string step)
    {
        var match = StepLine().Matches(output).FirstOrDefault(m => m.Groups[1].Value == step);
        Assert.True(match is not null, $"No \"{step}\" in: {output}");
        return int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
    }

    private static void AssertEverywhere(PngImage image, Color colour)
    {
        foreach (var (x, y) in Points) AssertColour(image, x, y, colour);
    }

    /// <summary>
    /// Here y counts from the top row of the picture, and no flip is made.
    /// </summary>
    private static void AssertColour(PngImage image, int x, int y, Color colour) => PixelChecks.AssertColour(image, x, y, Bytes(colour));

    /// <summary>
    /// Multiline lets the anchors match at each line, so "covered in frame 55" gives the step
    /// "covered" and the frame 55. Nothing may follow the digits on the line.
    /// </summary>
    [GeneratedRegex(@"^(.+) in frame (\d+)$", RegexOptions.Multiline)]
    private static partial Regex StepLine();
}

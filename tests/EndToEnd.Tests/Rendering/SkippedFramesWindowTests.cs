using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>
/// A test's window draws one frame in two: a screenshot asked for before any frame is of that very frame,
/// drawn whether or not its turn has come, and a frame drawn after left-out ones shows its own list.
/// </summary>
public sealed class SkippedFramesWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-skipped-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void EveryScreenshotIsOfItsOwnFrameAndTheNextDrawnFrameShowsTheLatestList()
    {
        using var window = new ScriptedWindow(540, 960);
        Assert.Equal(2, window.Window.DrawsOneFrameIn);
        Color[] colours = [Color.FromBytes(200, 40, 40, 255), Color.FromBytes(40, 200, 60, 255), Color.FromBytes(30, 40, 180, 255)];
        for (var frame = 0; frame < colours.Length; frame++)
        {
            var file = Path.Combine(_folder, $"frame-{frame}.png");
            window.Window.RequestScreenshot(file);
            window.Render(new DrawList { ClearColor = colours[frame] });
            Assert.True(window.Window.ScreenshotSaved, $"No screenshot of frame {frame}.");
            Assert.Equal(1.0, Share(PngImage.Read(file), new Rect(0, 0, 540, 960), colours[frame], tolerance: 3));
        }

        // Frames without a screenshot, some of them left out, then one whose screenshot shows the last list.
        for (var frame = 0; frame < 3; frame++) window.Render(new DrawList { ClearColor = colours[frame] });
        var last = Path.Combine(_folder, "last.png");
        window.Window.RequestScreenshot(last);
        window.Render(new DrawList { ClearColor = colours[0] });
        Assert.Equal(1.0, Share(PngImage.Read(last), new Rect(0, 0, 540, 960), colours[0], tolerance: 3));
    }
}

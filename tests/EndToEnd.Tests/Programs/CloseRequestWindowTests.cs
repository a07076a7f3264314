using Quorin.EndToEnd.Tests.Rendering;
using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TestProcesses;
using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;

namespace Quorin.EndToEnd.Tests.Programs;

/// <summary>
/// The window's close button, as a window manager sends it, quits the engine's loop within a second
/// whenever it comes: while a frame is worked out, while the window waits for the next frame, and
/// in the frames right after a resize; on the game's home it quits the game, saving the preferences.
/// </summary>
public sealed class CloseRequestWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);
    private static readonly double FrameMs = 1000d / 60d;
    private const int Moments = 8;

    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-close-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<bool> Resized => [false, true];

    [EngineTheory]
    [MemberData(nameof(Resized))]
    public void ACloseRequestAtAnyMomentOfAFrameQuitsWithinASecond(bool resizedFirst)
    {
        var missed = new List<string>();
        for (var moment = 0; moment < Moments; moment++)
        {
            var after = TimeSpan.FromMilliseconds(moment * FrameMs / Moments);
            var waited = CloseAt(after, resizedFirst);
            if (waited is not { } quit || quit > Patience) missed.Add($"{after.TotalMilliseconds:F1} ms into a frame: {(waited is { } w ? $"quit after {w.TotalMilliseconds:F0} ms" : "still running")}");
        }
        Assert.True(missed.Count == 0, "The close request was not taken in time: " + string.Join("; ", missed));
    }

    [EngineFact]
    public Task OnHomeRightAfterAResizeTheCloseButtonQuitsTheGameWithinASecondAndSavesThePreferences() => HomeWindowTests.AtHome(_folder, (int?)null, (window, host) =>
    {
        using var x = new XDisplay();
        var handle = x.WaitFor(ScriptedWindow.Title, TimeSpan.FromSeconds(10));
        EnginePrefs.SetInt("Probe", 7);
        x.Resize(handle, 900, 600);
        Assert.True(Waits.Run(host, () => Screen.Height == 600), "The window did not take its new size.");

        // Sent while the frames run, at some moment of one.
        var sent = Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromMilliseconds(Random.Shared.NextDouble() * FrameMs));
            x.RequestClose(handle);
            return Stopwatch.GetTimestamp();
        });
        Waits.Run(host, () => !host.IsRunning);

        Assert.False(host.IsRunning, "The game ran on after its window's close button.");
        Assert.True(sent.IsCompleted, "The close request was never sent.");
        Assert.InRange(Stopwatch.GetElapsedTime(sent.Result), TimeSpan.Zero, Patience);
        Assert.Contains("Probe", File.ReadAllText(EnginePrefs.FilePath), StringComparison.Ordinal);
    });

    /// <summary>
    /// Opens a window running a screen, sends its close request <paramref name="after"/> the start of a
    /// frame (the first that sees a resize, when <paramref name="resizedFirst"/>) and answers how long the
    /// loop ran on; null when it still ran after three seconds.
    /// </summary>
    private TimeSpan? CloseAt(TimeSpan after, bool resizedFirst)
    {
        var title = "Quorin close test " + Guid.NewGuid().ToString("N");
        using var window = new RaylibBackend(Screen.DefaultWidth, Screen.DefaultHeight, title);
        using var host = new EngineHost(window);
        Application.PersistentDataPath = _folder;
        host.Invoke(() =>
        {
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            var image = new SceneObject("Fill", rect: true);
            image.RectTransform!.SetParent(canvas.Transform, worldPositionStays: false);
            image.RectTransform.Stretch();
            image.AddComponent<Image>().Color = Color.FromHex("#1B2A41");
        });
        using var x = new XDisplay();
        var handle = x.WaitFor(title, TimeSpan.FromSeconds(10));

        var frameStarts = 0L;
        var frames = 0;
        var firstSize = (window.ScreenWidth, window.ScreenHeight);
        var resizeSeen = -1;
        var sent = 0L;
        var sender = Task.Run(() =>
        {
            WaitUntil(() => Volatile.Read(ref frames) >= 5);
            if (resizedFirst)
            {
                x.Resize(handle, 900, 600);
                WaitUntil(() => Volatile.Read(ref resizeSeen) >= 0);
            }
            // The moment is taken from the start of the next frame.
            var frame = Volatile.Read(ref frames);
            WaitUntil(() => Volatile.Read(ref frames) > frame);
            var due = Volatile.Read(ref frameStarts) + (long)(after.TotalSeconds * Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() < due) Thread.SpinWait(20);
            x.RequestClose(handle);
            Volatile.Write(ref sent, Stopwatch.GetTimestamp());
        });

        var started = Stopwatch.StartNew();
        while (host.IsRunning && started.Elapsed < TimeSpan.FromSeconds(20))
        {
            var sentAt = Volatile.Read(ref sent);
            if (sentAt != 0 && Stopwatch.GetElapsedTime(sentAt) > TimeSpan.FromSeconds(3)) break;
            host.RunFrame();
            Volatile.Write(ref frameStarts, Stopwatch.GetTimestamp());
            if (resizeSeen < 0 && (window.ScreenWidth, window.ScreenHeight) != firstSize) Volatile.Write(ref resizeSeen, frames);
            Interlocked.Increment(ref frames);
        }
        var stoppedAt = Stopwatch.GetTimestamp();
        Assert.True(sender.Wait(TimeSpan.FromSeconds(5)), "The close request was never sent.");
        return host.IsRunning ? null : Stopwatch.GetElapsedTime(Volatile.Read(ref sent), stoppedAt);
    }

    private static void WaitUntil(Func<bool> condition)
    {
        var asked = Stopwatch.StartNew();
        while (!condition())
        {
            if (asked.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("The window's frames did not come.");
            Thread.Sleep(0);
        }
    }
}

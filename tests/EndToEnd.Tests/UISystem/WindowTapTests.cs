using System.Numerics;
using Quorin.Demos;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>
/// A test's tap on the window stays a tap of the game's button when the frame that reads it takes over a second, as
/// one may on a busy machine; a press held over that frame is a long press by the button's rule.
/// </summary>
public sealed class WindowTapTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-window-tap-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void ATapIsAClickThoughItsFrameTakesOverASecondAndAPressHeldOverThatFrameIsNot()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        SynchronizationContext.SetSynchronizationContext(host.Context);
        Application.PersistentDataPath = _folder;
        var clicks = 0;
        Stall? stall = null;
        SceneObject? button = null;
        host.Invoke(() =>
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var design = DesignCanvas.Create("Canvas", Color.FromHex("#1B2A41"));
            button = new SceneObject("Button", rect: true);
            var rect = button.RectTransform!;
            rect.SetParent(design, worldPositionStays: false);
            rect.SizeDelta = new Vector2(200, 200);
            button.AddComponent<Image>().Color = Color.FromHex("#3A86FF");
            button.AddComponent<GeneralButton>().OnClick(() => clicks++);
            stall = button.AddComponent<Stall>();
        });
        Assert.True(Waits.Run(host, () => UIGeometry.ScreenRect(button!.RectTransform!).Width > 0), "The button was not laid out.");
        window.Pointer = UIGeometry.ScreenRect(button!.RectTransform!).Center;

        AfterTheTapInterval(host);
        window.Pressed = true;
        StalledFrame(host, stall!);
        window.Pressed = false;
        host.RunFrame();
        Assert.Equal(0, clicks);

        AfterTheTapInterval(host);
        window.Tap();
        StalledFrame(host, stall!);
        host.RunFrame();
        Assert.Equal(1, clicks);
    }

    /// <summary>Frames past the time after a release in which the button refuses a new press.</summary>
    private static void AfterTheTapInterval(EngineHost host)
    {
        var since = GameClock.Now;
        Assert.True(Waits.Run(host, () => GameClock.Now - since > TimeSpan.FromSeconds(GeneralButton.IntervalSecond * 2)));
    }

    private static void StalledFrame(EngineHost host, Stall stall)
    {
        stall.Seconds = GeneralButton.LongPressInterval + 0.2f;
        host.RunFrame();
        stall.Seconds = 0f;
    }

    /// <summary>Holds up the frames for a while, as a busy machine does.</summary>
    private sealed class Stall : Behaviour
    {
        public float Seconds { get; set; }

        protected override void Update()
        {
            if (Seconds > 0f) Thread.Sleep(TimeSpan.FromSeconds(Seconds));
        }
    }
}

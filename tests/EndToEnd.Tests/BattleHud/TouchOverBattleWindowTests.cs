using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.BattleHud;

/// <summary>
/// The touch effect over the battle in a real window: a press on the field beside the units shows the game's touch
/// burst there, over the field, which the game's UI camera draws with the screens on top of the battle's cameras.
/// </summary>
public sealed class TouchOverBattleWindowTests : IDisposable
{
    /// <summary>The first touch burst's light blue.</summary>
    private static readonly Color Burst = Color.FromHex("#7FE8FF");

    /// <summary>On the field right of the units, clear of the HUD's buttons.</summary>
    private static readonly Vector2 Press = new(470f, 420f);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-touch-battle-" + Guid.NewGuid().ToString("N"));
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);

    public TouchOverBattleWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _replaced.Dispose();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void APressOnTheFieldShowsTheTouchBurstThere()
    {
        // Equal frames: a frame drawn slowly on a busy machine must not age the burst past what is looked for.
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight) { FrameTime = TimeSpan.FromSeconds(1d / 60d) };
        using var host = ArenaDemoWindow.Open(window, _folder);
        var area = new Rect(Press.X - 40f, Press.Y - 40f, 80f, 80f);
        Assert.Equal(0d, Share(Shot(window, host, "before"), area, Burst));

        window.Pointer = Press;
        host.RunFrame();
        window.Pressed = true;
        for (var i = 0; i < 3; i++) host.RunFrame();
        var touched = Shot(window, host, "touched");
        window.Pressed = false;
        host.RunFrame();
        var found = (int)Math.Round(Share(touched, area, Burst) * Pixels(touched, area).Count);
        Assert.True(found >= 30, $"Only {found} pixels around the press show the touch burst.");
    }

    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"touch-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-touch-battle-{step}.png"), overwrite: true);
        return PngImage.Read(file);
    }
}

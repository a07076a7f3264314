using System.Diagnostics;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.EndToEnd.Tests.Home;

namespace Quorin.EndToEnd.Tests;

/// <summary>What a test does to a running game as a player would: lets frames run until something shows, presses widgets and types.</summary>
internal interface IPlayerHands
{
    /// <summary>Runs frames until the condition holds or <paramref name="within"/> (else <see cref="Waits.Patience"/>) has passed; true when it holds.</summary>
    bool Run(Func<bool> condition, TimeSpan? within = null);

    /// <summary>A press and release of the pointer at the widget's centre.</summary>
    void Press(SceneObject widget);

    /// <summary>Characters the next frame reads as typed.</summary>
    void Type(string text);
}

/// <summary>The hands on a game in a real window of this process.</summary>
internal sealed class WindowHands(ScriptedWindow window, EngineHost host) : IPlayerHands
{
    public bool Run(Func<bool> condition, TimeSpan? within = null) => Waits.Run(host, condition, within);

    public void Press(SceneObject widget) => HomeWindowTests.Press(window, host, widget);

    public void Type(string text)
    {
        window.Type(text);
        host.RunFrame();
    }
}

/// <summary>
/// The hands on a game without a window, whose clock is the real one as in the desktop program's
/// headless run: frames are paced to 60 a second, so the game's waits take as long as the servers'.
/// </summary>
internal sealed class HeadlessHands(EngineHost host, HeadlessBackend backend) : IPlayerHands
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1d / 60d);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _next;

    public bool Run(Func<bool> condition, TimeSpan? within = null) => Waits.Until(Frame, condition, within);

    public void Press(SceneObject widget) => TapAt(UIGeometry.ScreenRect(widget.RectTransform!).Center);

    /// <summary>A press and release of the pointer at a screen point.</summary>
    public void TapAt(Vector2 at)
    {
        backend.Input.PointerMove(at);
        Frame();
        // Read in one frame, as the window's tap: a press held over a frame of the real clock lasts as long as it.
        backend.Input.PointerDown(at);
        backend.Input.PointerUp();
        Frame();
        Frame();
    }

    public void Type(string text)
    {
        backend.Input.Type(text);
        Frame();
    }

    private void Frame()
    {
        host.RunFrame();
        _next += FrameTime;
        var wait = _next - _clock.Elapsed;
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        else _next = _clock.Elapsed;
    }
}

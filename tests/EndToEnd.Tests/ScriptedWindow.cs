using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// A real window whose pointer is scripted by the test (the window's own mouse is ignored), on the
/// display of the test process.
/// </summary>
public sealed class ScriptedWindow : IEngineBackend, IDisposable
{
    public ScriptedWindow(int width, int height, string title = Title) =>
        Window = new RaylibBackend(width, height, title) { TargetFrameRate = RealTimeFrameRate, DrawsOneFrameIn = DrawnFrames };

    /// <summary>
    /// The window draws one frame in this many: a test reads what it checks from the game's state, or from a
    /// screenshot, which is always drawn; the software renderer's drawing of the frames between takes most of the cores.
    /// </summary>
    public const int DrawnFrames = 2;

    /// <summary>
    /// Frames a second on the wall clock: the game's animations follow real time, so more frames show nothing more
    /// and only take cores from the test windows beside this one.
    /// </summary>
    public const int RealTimeFrameRate = 20;

    /// <summary>Frames a second on a virtual clock, whose frames are the test's pace.</summary>
    public const int VirtualFrameRate = 60;

    public const string Title = "Quorin window test";

    public RaylibBackend Window { get; }

    /// <summary>The scripted pointer in screen pixels from the lower-left corner.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>The left button held, from the next frame on until cleared.</summary>
    public bool Pressed { get; set; }

    private bool _tapped;

    /// <summary>
    /// A press and release of the left button that the next frame reads together: a tap however long the frames take.
    /// A press read in one frame and its release in the next lasts that frame's time on the real clock, and the game's
    /// buttons take a press of a second for a long press.
    /// </summary>
    public void Tap() => _tapped = true;

    private readonly List<(KeyCode Key, int TextIndex)> _taps = [];
    private string _typed = "";

    /// <summary>Keys held down (Shift, Ctrl) until removed.</summary>
    public HashSet<KeyCode> HeldKeys { get; } = [];

    /// <summary>A press and release of the key that the next frame reads.</summary>
    public void TapKey(KeyCode key) => _taps.Add((key, _typed.Length));

    /// <summary>Keys or characters the next frame is still to read.</summary>
    public bool InputPending => _taps.Count > 0 || _typed.Length > 0;

    /// <summary>Characters that the next frame reads as typed.</summary>
    public void Type(string text) => _typed += text;

    /// <summary>
    /// When set, the engine's clock moves on by this much for every frame drawn instead of following the wall
    /// clock, so that frames are equally long however slowly the display draws them.
    /// </summary>
    public TimeSpan? FrameTime
    {
        get => _frameTime;
        set
        {
            _frameTime = value;
            _virtualTicks = Window.NowTicks;
            Window.TargetFrameRate = value is null ? RealTimeFrameRate : VirtualFrameRate;
        }
    }

    private TimeSpan? _frameTime;
    private long _virtualTicks;

    public long NowTicks => _frameTime is null ? Window.NowTicks : _virtualTicks;

    public int ScreenWidth => Window.ScreenWidth;

    public int ScreenHeight => Window.ScreenHeight;

    public Rect SafeArea => Window.SafeArea;

    public float Dpi => Window.Dpi;

    public string GraphicsDeviceName => Window.GraphicsDeviceName;

    public bool IsFocused => true;

    public bool IsPaused => false;

    public bool IsCloseRequested => Window.IsCloseRequested;

    public void ReadInput(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = Pointer;
        snapshot.Buttons = Pressed ? 1 : 0;
        if (_tapped) snapshot.ButtonEvents.AddRange([(0, true), (0, false)]);
        _tapped = false;
        foreach (var key in HeldKeys) snapshot.Keys.Add(key);
        foreach (var (key, textIndex) in _taps)
        {
            snapshot.KeyEvents.Add((key, true, textIndex));
            snapshot.KeyEvents.Add((key, false, textIndex));
        }
        snapshot.Text.Append(_typed);
        _taps.Clear();
        _typed = "";
    }

    public void Render(DrawList drawList) => Render(drawList, null);

    public void Render(DrawList drawList, Action? whileWaiting)
    {
        Window.Render(drawList, whileWaiting);
        if (_frameTime is { } frame) _virtualTicks += frame.Ticks;
    }

    public bool LoadProgram(ShaderProgram program) => Window.LoadProgram(program);

    public void Dispose() => Window.Dispose();
}

using System.Diagnostics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Hosting;

/// <summary>
/// A backend with no window: a virtual clock that moves only by <see cref="Advance"/> (or a real
/// clock when asked), scripted input, and the last frame's draw list kept for inspection.
/// </summary>
public sealed class HeadlessBackend : IEngineBackend
{
    private readonly bool _realClock;
    private long _virtualTicks;
    private Rect? _safeArea;

    public HeadlessBackend(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, bool realClock = false)
    {
        Resize(width, height);
        _realClock = realClock;
    }

    public long NowTicks => _realClock ? Stopwatch.GetElapsedTime(0).Ticks : _virtualTicks;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>The whole screen unless set (to test notches).</summary>
    public Rect SafeArea
    {
        get => _safeArea ?? new Rect(0f, 0f, ScreenWidth, ScreenHeight);
        set => _safeArea = value;
    }

    public float Dpi { get; set; } = 96f;

    public bool IsFocused { get; set; } = true;

    public bool IsPaused { get; set; }

    public bool IsCloseRequested { get; set; }

    public VirtualInput Input { get; } = new();

    /// <summary>A copy of the draw list of the last frame.</summary>
    public DrawList LastDrawList { get; private set; } = new();

    public int FramesRendered { get; private set; }

    /// <summary>Moves the virtual clock on.</summary>
    public void Advance(TimeSpan delta)
    {
        if (_realClock) throw new InvalidOperationException("This backend runs on the real clock.");
        if (delta < TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(delta), delta, "Time only moves forward.");
        _virtualTicks += delta.Ticks;
    }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A screen has a positive size.");
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void ReadInput(InputSnapshot snapshot) => Input.FillSnapshot(snapshot);

    public void Render(DrawList drawList)
    {
        LastDrawList = drawList.Copy();
        FramesRendered++;
    }
}

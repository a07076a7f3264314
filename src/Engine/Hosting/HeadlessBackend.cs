using System.Diagnostics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Hosting;

/// <summary>
/// A backend with no window: a virtual clock that moves only by <see cref="Advance"/> (or a real
/// clock when asked), scripted input, the last frame's draw list kept for inspection, programs that
/// compile as a test says, and the silent sound device unless a test gives it one that records what it is fed.
/// </summary>
public sealed class HeadlessBackend : IEngineBackend
{
    private readonly bool _realClock;
    private readonly Audio.IAudioOutput? _soundDevice;
    private long _virtualTicks;
    private Rect? _safeArea;

    public HeadlessBackend(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, bool realClock = false, Audio.IAudioOutput? soundDevice = null)
    {
        Resize(width, height);
        _realClock = realClock;
        _soundDevice = soundDevice;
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

    public Audio.IAudioOutput? OpenAudioOutput() => _soundDevice;

    /// <summary>A copy of the draw list of the last frame.</summary>
    public DrawList LastDrawList { get; private set; } = new();

    public int FramesRendered { get; private set; }

    /// <summary>Whether a program compiles: every one unless set (to test a program that does not).</summary>
    public Func<ShaderProgram, bool> CompilesProgram { get; set; } = static _ => true;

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

    public bool LoadProgram(ShaderProgram program) => CompilesProgram(program);

    public void Render(DrawList drawList)
    {
        LastDrawList = drawList.Copy();
        FramesRendered++;
        foreach (var read in drawList.PixelReads) read.Done(null);
    }
}

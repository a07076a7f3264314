using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Tests;

/// <summary>A 540×960 screen whose frames are drawn nowhere and whose clock moves a frame each time it is read for one.</summary>
internal class BlankBackend : IEngineBackend
{
    private long _ticks;

    public long NowTicks => _ticks += TimeSpan.TicksPerSecond / 60;

    public int ScreenWidth => Screen.DefaultWidth;

    public int ScreenHeight => Screen.DefaultHeight;

    public Rect SafeArea => new(0f, 0f, ScreenWidth, ScreenHeight);

    public float Dpi => 96f;

    public bool IsFocused => true;

    public bool IsPaused => false;

    public bool IsCloseRequested => false;

    public void ReadInput(InputSnapshot snapshot)
    {
    }

    public void Render(DrawList drawList)
    {
    }

    public virtual void Render(DrawList drawList, Action whileWaiting)
    {
    }
}

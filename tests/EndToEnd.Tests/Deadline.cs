using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.Hosting;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The end of a wait's patience, counted in a game's frames. It has passed once its length has gone by on the wall
/// clock and the game has also run as many frames as a test window runs in that time at rest: a busy machine draws
/// fewer frames a second, so its waits last longer instead of failing. The frames are this process's game's unless a
/// count of another's is given (a program in a window of its own); without a game the wall clock alone counts. Frames
/// that do not come hold it up to <see cref="MostStretch"/> times its length.
/// </summary>
internal sealed class Deadline
{
    private const int MostStretch = 4;

    private readonly TimeSpan _length;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Func<int>? _frames;
    private readonly int _firstFrame;

    public Deadline(TimeSpan length, Func<int>? frames = null)
    {
        _length = length;
        _frames = frames ?? (EngineHost.Current is null ? null : () => Time.FrameCount);
        _firstFrame = _frames?.Invoke() ?? 0;
    }

    public bool HasPassed => _clock.Elapsed > _length
        && (_frames is null || _frames() - _firstFrame >= _length.TotalSeconds * ScriptedWindow.RealTimeFrameRate || _clock.Elapsed > _length * MostStretch);
}

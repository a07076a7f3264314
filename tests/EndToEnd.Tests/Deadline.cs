using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.Hosting;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The end of a wait's patience, counted in the game's frames. It has passed once its length has gone by on the wall
/// clock and the game has also run as many frames as a test window runs in that time at rest: a busy machine draws
/// fewer frames a second, so its waits last longer instead of failing. Without a game the wall clock alone counts; a
/// game whose frames do not come (a wait that runs none) holds it up to <see cref="MostStretch"/> times its length.
/// </summary>
internal sealed class Deadline(TimeSpan length)
{
    private const int MostStretch = 4;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly int _firstFrame = Time.FrameCount;
    private readonly double _frames = length.TotalSeconds * ScriptedWindow.RealTimeFrameRate;

    public TimeSpan Length => length;

    public bool HasPassed => _clock.Elapsed > length
        && (EngineHost.Current is null || Time.FrameCount - _firstFrame >= _frames || _clock.Elapsed > length * MostStretch);
}

using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.Hosting;

namespace Quorin.EndToEnd.Tests;

/// <summary>The game's own clock as a test reads it: its unscaled time, which its animations follow; the wall clock when no game runs.</summary>
internal static class GameClock
{
    public static TimeSpan Now => EngineHost.Current is null ? Stopwatch.GetElapsedTime(0) : TimeSpan.FromSeconds(Time.UnscaledTime);
}

using System.Diagnostics;
using Quorin.Engine.Hosting;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// How window tests wait: frames run until a condition holds or a deadline of real time has passed. The
/// game's clock is the real one, so a number of frames says nothing of how far it has got: on a loaded
/// machine frames are slower, on an idle one a frame may take a millisecond.
/// </summary>
internal static class Waits
{
    /// <summary>
    /// How long a wait lasts unless it says otherwise: a wait ends as soon as its condition holds, so this bounds only
    /// a wait that fails, and is long enough for the title road's login and download on a machine whose cores are all busy.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>Runs frames of the host, a little apart, until the condition holds or <paramref name="within"/> (else <see cref="Patience"/>) has passed; whether it holds.</summary>
    public static bool Run(EngineHost host, Func<bool> condition, TimeSpan? within = null) => Until(() =>
    {
        host.RunFrame();
        Thread.Sleep(2);
    }, condition, within);

    /// <summary>Runs <paramref name="frame"/> until the condition holds or <paramref name="within"/> (else <see cref="Patience"/>) has passed; whether it holds.</summary>
    public static bool Until(Action frame, Func<bool> condition, TimeSpan? within = null)
    {
        var limit = within ?? Patience;
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > limit) return condition();
            frame();
        }
        return true;
    }

    /// <summary>
    /// Runs <paramref name="frame"/> until what <paramref name="look"/> reads has stayed the same for
    /// <paramref name="still"/> of real time (a slide or a deal has come to rest), at most <see cref="Patience"/>; whether it did.
    /// </summary>
    public static bool Steady(Action frame, Func<string> look, TimeSpan still)
    {
        var clock = Stopwatch.StartNew();
        var (last, since) = (look(), TimeSpan.Zero);
        while (clock.Elapsed - since < still)
        {
            if (clock.Elapsed > Patience) return false;
            frame();
            if (look() is var now && now != last) (last, since) = (now, clock.Elapsed);
        }
        return true;
    }
}

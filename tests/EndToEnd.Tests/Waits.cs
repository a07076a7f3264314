using Quorin.Engine.Hosting;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// How window tests wait: frames run until a condition holds or the wait's <see cref="Deadline"/> has passed, which
/// counts the game's own frames: on a loaded machine frames are slower, and a wait lasts longer rather than failing.
/// </summary>
internal static class Waits
{
    /// <summary>
    /// How long a wait lasts unless it says otherwise: a wait ends as soon as its condition holds, so this bounds only
    /// a wait that fails, and is long enough for the title road's login and download.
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
        var deadline = new Deadline(within ?? Patience);
        while (!condition())
        {
            if (deadline.HasPassed) return condition();
            frame();
        }
        return true;
    }

    /// <summary>
    /// Runs <paramref name="frame"/> until what <paramref name="look"/> reads has stayed the same for
    /// <paramref name="still"/> of the game's clock, over two frames at least (a slide or a deal has come to rest), at most
    /// <see cref="Patience"/>; whether it did.
    /// </summary>
    public static bool Steady(Action frame, Func<string> look, TimeSpan still)
    {
        var deadline = new Deadline(Patience);
        var (last, since, frames) = (look(), GameClock.Now, 0);
        while (GameClock.Now - since < still || frames < 2)
        {
            if (deadline.HasPassed) return false;
            frame();
            frames++;
            if (look() is var now && now != last) (last, since, frames) = (now, GameClock.Now, 0);
        }
        return true;
    }
}

using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;

namespace Velloran.Quorin;

/// <summary>The shop's countdowns: a repeating one-second timer owned by the view that shows it.</summary>
public static class ShopCountdown
{
    /// <summary>Runs <paramref name="tick"/> every second on the view until the routine is stopped or the view goes.</summary>
    public static Routine EverySecond(Behaviour view, Action tick)
    {
        ArgumentNullException.ThrowIfNull(view);
        return view.StartCoroutine(Loop(tick));
    }

    private static IEnumerator Loop(Action tick)
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            tick();
        }
    }
}

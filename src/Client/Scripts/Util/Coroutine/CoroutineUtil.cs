using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;

namespace Velloran.Quorin;

/// <summary>The waiting vocabulary of frame-stepped routines, over one shared pool of waits.</summary>
public static class CoroutineUtil
{
    private static readonly Ambient<WaitForYields> WaitsSlot = new(static () => new WaitForYields());

    private static WaitForYields yiels => WaitsSlot.Value;

    /// <summary>Ends on the first frame on which the condition is true.</summary>
    public static IEnumerator WaitUntil(Func<bool> condition) => yiels.Wait(condition, false);

    /// <summary>Ends on the first frame on which the condition is false.</summary>
    public static IEnumerator WaitWhile(Func<bool> condition) => yiels.Wait(condition, true);

    /// <summary>Ends once that much scaled frame time has passed.</summary>
    public static IEnumerator WaitForSeconds(float seconds) => yiels.Wait(seconds);

    public static IEnumerator Delay(float seconds, Action action)
    {
        yield return WaitForSeconds(seconds);
        action();
    }

    public static IEnumerator Delay<T>(float seconds, T value, Action<T> action)
    {
        yield return WaitForSeconds(seconds);
        action(value);
    }

    /// <summary>Starts a routine that has no owner object on the main-thread dispatcher.</summary>
    public static Routine InstantCoroutine(IEnumerator routine) => MainThreadDispatcher.Instance.StartCoroutine(routine);
}

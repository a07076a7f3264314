using System.Collections;

namespace Velloran.Quorin;

/// <summary>A pool of waits: idle waits are taken from the front and come back to the end when they finish.</summary>
public sealed class WaitForYields
{
    public List<WaitForYield> StackWaitFor { get; } = [];

    public IEnumerator Wait(float seconds)
    {
        yield return WaitFor(Pop(null, false, seconds));
    }

    /// <summary>Waits while the condition returns <paramref name="value"/>.</summary>
    public IEnumerator Wait(Func<bool> condition, bool value)
    {
        yield return WaitFor(Pop(condition, value, 0f));
    }

    /// <summary>The first idle wait, or a new one when none is idle, filled with the values.</summary>
    public WaitForYield Pop(Func<bool>? condition, bool value, float seconds)
    {
        WaitForYield wait;
        if (StackWaitFor.Count > 0)
        {
            wait = StackWaitFor[0];
            StackWaitFor.RemoveAt(0);
        }
        else
        {
            wait = new WaitForYield();
        }
        wait.Func = condition;
        wait.Res = value;
        wait.Sec = seconds;
        return wait;
    }

    /// <summary>Runs the wait to its end, then clears it and returns it to the pool; a stopped wait is not returned.</summary>
    public IEnumerator WaitFor(WaitForYield wait)
    {
        yield return wait.WaitFor();
        wait.Clear();
        StackWaitFor.Add(wait);
    }
}

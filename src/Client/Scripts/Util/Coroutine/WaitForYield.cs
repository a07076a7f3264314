using System.Collections;
using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>One reusable wait: first an amount of scaled frame time, then, with a condition, while it keeps its value.</summary>
public sealed class WaitForYield
{
    public Func<bool>? Func { get; set; }

    /// <summary>The condition value that keeps the wait going.</summary>
    public bool Res { get; set; }

    /// <summary>Frame time still to wait, in seconds.</summary>
    public float Sec { get; set; }

    /// <summary>
    /// The wait's routine. The first frame time is counted on the frame it starts; a condition
    /// that already has its ending value ends it on that frame.
    /// </summary>
    public IEnumerator WaitFor()
    {
        while (Sec > 0f)
        {
            Sec -= Time.DeltaTime;
            yield return null;
        }
        if (Func is null) yield break;
        while (Func() == Res) yield return null;
    }

    public void Clear()
    {
        Func = null;
        Sec = 0f;
        Res = false;
    }
}

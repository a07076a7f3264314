namespace Quorin.Engine.Skeletal;

/// <summary>
/// Keys of one property over an animation's time. Applied with a weight w, a timeline moves its
/// property from the value it had below the track being applied (b) by w × (value − b); before its
/// first key it leaves the property alone. Discrete properties (attachments, draw order) change only
/// at a weight of one half or more.
/// </summary>
public abstract class SkeletonTimeline
{
    /// <summary>The time of the last key.</summary>
    public abstract float Duration { get; }

    internal abstract void Apply(Skeleton skeleton, float time, float weight);

    /// <summary>The index of the last key at or before <paramref name="time"/>; −1 before the first.</summary>
    protected static int KeyAt<T>(T[] keys, float time) where T : ITimedKey
    {
        int low = 0, high = keys.Length - 1, found = -1;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            if (keys[middle].Time <= time)
            {
                found = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return found;
    }

    /// <summary>How far along its curve key <paramref name="index"/> is towards the next at <paramref name="time"/>; 0 at the last key.</summary>
    protected static float Progress<T>(T[] keys, int index, float time, KeyCurve curve) where T : ITimedKey
    {
        if (index + 1 >= keys.Length) return 0f;
        var start = keys[index].Time;
        var span = keys[index + 1].Time - start;
        return span <= 0f ? 1f : curve.Evaluate((time - start) / span);
    }

    /// <summary>Checks that keys are given in order of time, at finite times of 0 or more.</summary>
    protected static T[] Ordered<T>(IEnumerable<T> keys) where T : ITimedKey
    {
        ArgumentNullException.ThrowIfNull(keys);
        T[] list = [.. keys];
        if (list.Length == 0) throw new ArgumentException("A timeline has at least one key.", nameof(keys));
        for (var i = 0; i < list.Length; i++)
        {
            var time = list[i].Time;
            if (!(time >= 0f) || !float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(keys), time, "A key's time is a finite number of seconds, 0 or more.");
            if (i > 0 && time < list[i - 1].Time) throw new ArgumentException($"Keys are given in order of time ({time} after {list[i - 1].Time}).", nameof(keys));
        }
        return list;
    }
}

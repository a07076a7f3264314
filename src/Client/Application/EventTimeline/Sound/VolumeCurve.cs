using System.Numerics;
using Quorin.Engine.Timeline;

namespace Velloran.Quorin;

/// <summary>
/// A volume factor over a sound's length: keys of (time from 0 to 1, factor), straight lines between
/// them, the first key's factor before it and the last one's after it. By default 1 throughout.
/// </summary>
public sealed class VolumeCurve
{
    [TimelineField] internal Vector2[] _keys = [new(0f, 1f), new(1f, 1f)];

    public float Evaluate(float t)
    {
        var keys = _keys;
        if (keys.Length == 0) return 1f;
        if (t <= keys[0].X) return keys[0].Y;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].X) continue;
            var span = keys[i].X - keys[i - 1].X;
            return span <= 0f ? keys[i].Y : keys[i - 1].Y + (keys[i].Y - keys[i - 1].Y) * ((t - keys[i - 1].X) / span);
        }
        return keys[^1].Y;
    }
}

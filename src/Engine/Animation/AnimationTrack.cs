using System.Numerics;
using Quorin.Engine.Tweening;

namespace Quorin.Engine.Animation;

/// <summary>Keyframes of one property of one object of a view, found by its path from the animated object.</summary>
public sealed class AnimationTrack
{
    private readonly List<Keyframe> _keys = [];

    /// <param name="path">Child names from the animator's object ("Panel/OK"); empty for the object itself.</param>
    public AnimationTrack(string path, AnimatedProperty property)
    {
        Path = path ?? throw new ArgumentNullException(nameof(path));
        Property = property;
    }

    public string Path { get; }

    public AnimatedProperty Property { get; }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The time of the last key.</summary>
    public float End => _keys.Count == 0 ? 0f : _keys[^1].Time;

    public AnimationTrack Key(float time, float value, Ease ease = Ease.Linear) => Key(new Keyframe(time, new Vector4(value, 0f, 0f, 0f), ease));

    public AnimationTrack Key(float time, Vector2 value, Ease ease = Ease.Linear) => Key(new Keyframe(time, new Vector4(value, 0f, 0f), ease));

    public AnimationTrack Key(float time, Vector3 value, Ease ease = Ease.Linear) => Key(new Keyframe(time, new Vector4(value, 0f), ease));

    public AnimationTrack Key(float time, Color value, Ease ease = Ease.Linear) => Key(new Keyframe(time, new Vector4(value.R, value.G, value.B, value.A), ease));

    public AnimationTrack Key(Keyframe key)
    {
        if (!(key.Time >= 0f) || float.IsInfinity(key.Time)) throw new ArgumentOutOfRangeException(nameof(key), key.Time, "A key's time is a finite number of seconds, 0 or more.");
        var index = _keys.FindLastIndex(k => k.Time <= key.Time) + 1;
        _keys.Insert(index, key);
        return this;
    }

    /// <summary>The value at a time: the first key's before it, the last key's after it, eased between.</summary>
    public Vector4 Evaluate(float time)
    {
        if (_keys.Count == 0) throw new InvalidOperationException("The track has no keys.");
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Count; i++)
        {
            var next = _keys[i];
            if (time >= next.Time) continue;
            var previous = _keys[i - 1];
            var rate = Easing.Evaluate(next.Ease, (time - previous.Time) / (next.Time - previous.Time));
            return previous.Value + (next.Value - previous.Value) * rate;
        }
        return _keys[^1].Value;
    }
}

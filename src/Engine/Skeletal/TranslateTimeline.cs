using System.Numerics;

namespace Quorin.Engine.Skeletal;

/// <summary>A bone's position: each key gives an offset from the bone's setup position, in its parent's space.</summary>
public sealed class TranslateTimeline(int boneIndex, IEnumerable<VectorKey> keys) : SkeletonTimeline
{
    private readonly VectorKey[] _keys = Ordered(keys);

    public int BoneIndex { get; } = boneIndex;

    public IReadOnlyList<VectorKey> Keys => _keys;

    public override float Duration => _keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float weight)
    {
        if (VectorValue(_keys, time) is not { } offset) return;
        var bone = skeleton.Bones[BoneIndex];
        bone.X += weight * (bone.Data.X + offset.X - bone.BaseX);
        bone.Y += weight * (bone.Data.Y + offset.Y - bone.BaseY);
    }

    /// <summary>The keys' value at a time; null before the first key.</summary>
    internal static Vector2? VectorValue(VectorKey[] keys, float time)
    {
        var index = KeyAt(keys, time);
        if (index < 0) return null;
        var key = keys[index];
        return index + 1 < keys.Length ? Vector2.Lerp(key.Value, keys[index + 1].Value, Progress(keys, index, time, key.Curve)) : key.Value;
    }
}

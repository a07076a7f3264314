namespace Quorin.Engine.Skeletal;

/// <summary>A bone's rotation: each key gives degrees added to the bone's setup rotation. Blends take the shorter way round.</summary>
public sealed class RotateTimeline(int boneIndex, IEnumerable<ScalarKey> keys) : SkeletonTimeline
{
    private readonly ScalarKey[] _keys = Ordered(keys);

    public int BoneIndex { get; } = boneIndex;

    public IReadOnlyList<ScalarKey> Keys => _keys;

    public override float Duration => _keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float weight)
    {
        var index = KeyAt(_keys, time);
        if (index < 0) return;
        var key = _keys[index];
        var value = index + 1 < _keys.Length ? key.Value + (_keys[index + 1].Value - key.Value) * Progress(_keys, index, time, key.Curve) : key.Value;
        var bone = skeleton.Bones[BoneIndex];
        var change = bone.Data.Rotation + value - bone.BaseRotation;
        bone.Rotation += weight * (change - 360f * MathF.Round(change / 360f));
    }
}

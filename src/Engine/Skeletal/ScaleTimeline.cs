/*
 * Multiplies a bone's setup scale by the keyed factors and adds the weighted difference from the
 * scale Skeleton.CaptureBase stored.
 */
namespace Quorin.Engine.Skeletal;

/// <summary>A bone's scale: each key gives factors of the bone's setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex, IEnumerable<VectorKey> keys) : SkeletonTimeline
{
    private readonly VectorKey[] _keys = Ordered(keys);

    public int BoneIndex { get; } = boneIndex;

    public IReadOnlyList<VectorKey> Keys => _keys;

    public override float Duration => _keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float weight)
    {
        if (TranslateTimeline.VectorValue(_keys, time) is not { } factor) return;
        var bone = skeleton.Bones[BoneIndex];
        // Setup scale 2, factor 1.5, base 2 and weight 0.5 add 0.5 × (3 − 2) = 0.5.
        bone.ScaleX += weight * (bone.Data.ScaleX * factor.X - bone.BaseScaleX);
        bone.ScaleY += weight * (bone.Data.ScaleY * factor.Y - bone.BaseScaleY);
    }
}

namespace Quorin.Engine.Skeletal;

/// <summary>The order the slots are drawn in: each key gives every slot's index once, first drawn first, or null for the setup order.</summary>
public sealed class DrawOrderTimeline : SkeletonTimeline
{
    private readonly DrawOrderKey[] _keys;

    /// <exception cref="ArgumentException">A key's order is not each of the <paramref name="slotCount"/> slots once.</exception>
    public DrawOrderTimeline(int slotCount, IEnumerable<DrawOrderKey> keys)
    {
        _keys = Ordered(keys);
        foreach (var key in _keys)
        {
            if (key.Order is { } order && (order.Length != slotCount || order.Distinct().Count() != slotCount || order.Any(i => i < 0 || i >= slotCount)))
            {
                throw new ArgumentException($"The draw order at {key.Time} s does not name each of the {slotCount} slots once.", nameof(keys));
            }
        }
    }

    public IReadOnlyList<DrawOrderKey> Keys => _keys;

    public override float Duration => _keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float weight)
    {
        if (weight < 0.5f) return;
        var index = KeyAt(_keys, time);
        if (index < 0) return;
        skeleton.SetDrawOrder(_keys[index].Order);
    }
}

/*
 * Blends a slot's keyed colour into its current one, measuring the change from the base colour
 * that Skeleton.CaptureBase must store beforehand.
 */
namespace Quorin.Engine.Skeletal;

/// <summary>A slot's colour: each key gives the colour itself.</summary>
public sealed class ColorTimeline(int slotIndex, IEnumerable<ColorKey> keys) : SkeletonTimeline
{
    private readonly ColorKey[] _keys = Ordered(keys);

    public int SlotIndex { get; } = slotIndex;

    public IReadOnlyList<ColorKey> Keys => _keys;

    public override float Duration => _keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float weight)
    {
        var index = KeyAt(_keys, time);
        if (index < 0) return;
        var key = _keys[index];
        // The last key has no successor, so its colour holds and its curve goes unread.
        var value = index + 1 < _keys.Length ? Color.Lerp(key.Color, _keys[index + 1].Color, Progress(_keys, index, time, key.Curve)) : key.Color;
        var slot = skeleton.Slots[SlotIndex];
        var (current, below) = (slot.Color, slot.BaseColor);
        // Current red 0.2, base 0.2, key 0.8 and weight 0.5 give 0.2 + 0.5 × 0.6 = 0.5.
        slot.Color = new Color(
            current.R + weight * (value.R - below.R),
            current.G + weight * (value.G - below.G),
            current.B + weight * (value.B - below.B),
            current.A + weight * (value.A - below.A));
    }
}

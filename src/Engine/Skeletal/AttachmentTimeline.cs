namespace Quorin.Engine.Skeletal;

/// <summary>Which attachment a slot shows: each key names one of the skeleton's skins' attachments for the slot, or none.</summary>
public sealed class AttachmentTimeline(int slotIndex, IEnumerable<AttachmentKey> keys) : SkeletonTimeline
{
    private readonly AttachmentKey[] _keys = Ordered(keys);

    public int SlotIndex { get; } = slotIndex;

    public IReadOnlyList<AttachmentKey> Keys => _keys;

    public override float Duration => _keys[^1].Time;

    internal override void Apply(Skeleton skeleton, float time, float weight)
    {
        if (weight < 0.5f) return;
        var index = KeyAt(_keys, time);
        if (index < 0) return;
        var name = _keys[index].Name;
        skeleton.Slots[SlotIndex].Attachment = name is null ? null : skeleton.GetAttachment(SlotIndex, name);
    }
}

namespace Quorin.ContentFormats.Skeletons;

/// <summary>An animation: keys grouped by what they move, each group in order of time.</summary>
public sealed record Animation
{
    public required string Name { get; set; }

    public IReadOnlyList<BoneKeys>? Bones { get; set; }

    public IReadOnlyList<SlotKeys>? Slots { get; set; }

    public IReadOnlyList<DrawOrderKey>? DrawOrder { get; set; }

    public IReadOnlyList<EventKey>? Events { get; set; }
}

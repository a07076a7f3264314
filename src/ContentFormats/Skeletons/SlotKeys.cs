namespace Quorin.ContentFormats.Skeletons;

/// <summary>The keys that change one slot.</summary>
public sealed record SlotKeys
{
    public required string Slot { get; set; }

    public IReadOnlyList<SlotColorKey>? Color { get; set; }

    public IReadOnlyList<AttachmentKey>? Attachment { get; set; }
}

namespace Quorin.ContentFormats.Skeletons;

/// <summary>A skin: the attachments it gives slots, by the names slots and keys use.</summary>
public sealed record Skin
{
    public required string Name { get; set; }

    public IReadOnlyList<Attachment>? Attachments { get; set; }
}

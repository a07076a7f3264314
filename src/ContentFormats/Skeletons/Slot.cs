namespace Quorin.ContentFormats.Skeletons;

/// <summary>A slot on a bone, with its setup colour and the attachment it shows in the setup pose.</summary>
public sealed record Slot
{
    public required string Name { get; set; }

    public required string Bone { get; set; }

    /// <summary>"#RRGGBB[AA]"; white when absent.</summary>
    public string? Color { get; set; }

    public string? Attachment { get; set; }
}

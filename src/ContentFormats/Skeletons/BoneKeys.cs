namespace Quorin.ContentFormats.Skeletons;

/// <summary>The keys that move one bone.</summary>
public sealed record BoneKeys
{
    public required string Bone { get; set; }

    public IReadOnlyList<RotateKey>? Rotate { get; set; }

    /// <summary>Offsets from the setup position; x and y 0 when absent.</summary>
    public IReadOnlyList<VectorKey>? Translate { get; set; }

    /// <summary>Factors of the setup scale; x and y 1 when absent.</summary>
    public IReadOnlyList<VectorKey>? Scale { get; set; }
}

using System.Text.Json.Serialization;

namespace Quorin.ContentFormats.Skeletons;

/// <summary>A skeleton file: bones (parents first), slots (in setup draw order), skins, events and animations, cut from its atlases.</summary>
public sealed record SkeletonFile : IContentFile
{
    [JsonPropertyOrder(-1)]
    public int Version { get; set; } = 1;

    /// <summary>The skeleton's name; its address when absent.</summary>
    public string? Skeleton { get; set; }

    /// <summary>The skin a new skeleton starts in.</summary>
    public string? Skin { get; set; }

    /// <summary>Addresses of the atlas files the attachments are cut from, looked up in order.</summary>
    public IReadOnlyList<string>? Atlases { get; set; }

    /// <summary>Seconds one animation blends over another when <see cref="Mixes"/> lists no pair for them.</summary>
    public float DefaultMix { get; set; }

    public IReadOnlyList<Mix>? Mixes { get; set; }

    public IReadOnlyList<Bone>? Bones { get; set; }

    public IReadOnlyList<Slot>? Slots { get; set; }

    public IReadOnlyList<Skin>? Skins { get; set; }

    public IReadOnlyList<Event>? Events { get; set; }

    public IReadOnlyList<Animation>? Animations { get; set; }
}

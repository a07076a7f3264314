using Quorin.ContentFormats.Effects;
using Quorin.ContentFormats.ParticleShaders;
using Quorin.ContentFormats.Skeletons;
using Quorin.ContentFormats.Timelines;

namespace Quorin.ContentFormats;

/// <summary>The content formats, each read and written through its one <see cref="ContentFormat{T}"/>.</summary>
public static class Formats
{
    /// <summary>The longest file of any format, in bytes.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>The deepest nesting of objects and arrays in a file of any format.</summary>
    public const int MaxDepth = 32;

    public static readonly ContentFormat<TimelineFile> Timeline = new("timeline", ContentJson.Default.TimelineFile);

    public static readonly ContentFormat<SkeletonFile> Skeleton = new("skeleton", ContentJson.Default.SkeletonFile);

    public static readonly ContentFormat<AtlasFile> Atlas = new("atlas", ContentJson.Default.AtlasFile);

    public static readonly ContentFormat<EffectFile> Effect = new("effect", ContentJson.Default.EffectFile);

    public static readonly ContentFormat<ParticleShaderFile> ParticleShaders = new("particle shader", ContentJson.Default.ParticleShaderFile);
}

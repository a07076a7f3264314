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

    // Each format's reader is made on its first use: making one builds its records' whole metadata,
    // which a program reading effects alone, at its start, should not wait for the others'.
    private static ContentFormat<TimelineFile>? s_timeline;
    private static ContentFormat<SkeletonFile>? s_skeleton;
    private static ContentFormat<AtlasFile>? s_atlas;
    private static ContentFormat<EffectFile>? s_effect;
    private static ContentFormat<ParticleShaderFile>? s_particleShaders;

    public static ContentFormat<TimelineFile> Timeline => LazyInitializer.EnsureInitialized(ref s_timeline, static () => new("timeline", ContentJson.Default.TimelineFile));

    public static ContentFormat<SkeletonFile> Skeleton => LazyInitializer.EnsureInitialized(ref s_skeleton, static () => new("skeleton", ContentJson.Default.SkeletonFile));

    public static ContentFormat<AtlasFile> Atlas => LazyInitializer.EnsureInitialized(ref s_atlas, static () => new("atlas", ContentJson.Default.AtlasFile));

    public static ContentFormat<EffectFile> Effect => LazyInitializer.EnsureInitialized(ref s_effect, static () => new("effect", ContentJson.Default.EffectFile));

    public static ContentFormat<ParticleShaderFile> ParticleShaders =>
        LazyInitializer.EnsureInitialized(ref s_particleShaders, static () => new("particle shader", ContentJson.Default.ParticleShaderFile));
}

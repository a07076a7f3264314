using System.Text.Json.Serialization;
using Quorin.ContentFormats.Effects;
using Quorin.ContentFormats.ParticleShaders;
using Quorin.ContentFormats.Skeletons;
using Quorin.ContentFormats.Timelines;

namespace Quorin.ContentFormats;

/// <summary>
/// The one way content files map to their records: members by their camel-case names exactly, a member
/// the records lack refused, one given twice refused, null only where a record allows none, numbers as
/// numbers only, comments skipped. The
/// records' members are settable rather than init-only because only then does the generated reader keep
/// a record's own default (a bone's scale of 1, an object that is active) for a member a file leaves out.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    AllowDuplicateProperties = false,
    RespectNullableAnnotations = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.Strict,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    MaxDepth = Formats.MaxDepth,
    WriteIndented = true)]
[JsonSerializable(typeof(TimelineFile))]
[JsonSerializable(typeof(SkeletonFile))]
[JsonSerializable(typeof(AtlasFile))]
[JsonSerializable(typeof(EffectFile))]
[JsonSerializable(typeof(ParticleShaderFile))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(double[]))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(TimelineObjectReference))]
internal sealed partial class ContentJson : JsonSerializerContext;

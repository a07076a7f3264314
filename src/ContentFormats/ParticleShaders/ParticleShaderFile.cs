using System.Text.Json.Serialization;

namespace Quorin.ContentFormats.ParticleShaders;

/// <summary>The particle shader file: every shader that particle systems of the effects can name.</summary>
public sealed record ParticleShaderFile : IContentFile
{
    [JsonPropertyOrder(-1)]
    public int Version { get; set; } = 1;

    public IReadOnlyList<ParticleShaderSource>? Shaders { get; set; }
}

namespace Quorin.ContentFormats.ParticleShaders;

/// <summary>One particle shader: the name effects give it and its fragment stage's GLSL, from its <c>main</c> on.</summary>
public sealed record ParticleShaderSource
{
    public required string Name { get; set; }

    public required string Fragment { get; set; }
}

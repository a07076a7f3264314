namespace Quorin.ContentFormats.Effects;

/// <summary>The settings of a particle system; a setting left out keeps the system's default.</summary>
public sealed record Particles
{
    public float? Duration { get; set; }

    public bool? Loop { get; set; }

    public NumberRange? Lifetime { get; set; }

    public NumberRange? Speed { get; set; }

    public NumberRange? Size { get; set; }

    public NumberRange? Rotation { get; set; }

    public NumberRange? AngularVelocity { get; set; }

    public ColorRange? Color { get; set; }

    public IReadOnlyList<float>? Gravity { get; set; }

    /// <summary>"local" or "world".</summary>
    public string? Space { get; set; }

    public float? SimulationSpeed { get; set; }

    public int? MaxParticles { get; set; }

    public bool? PlayOnAwake { get; set; }

    public uint? Seed { get; set; }

    public float? Rate { get; set; }

    public IReadOnlyList<Burst>? Bursts { get; set; }

    public Shape? Shape { get; set; }

    public IReadOnlyList<NumberKey>? SizeOverLifetime { get; set; }

    public IReadOnlyList<ColorKey>? ColorOverLifetime { get; set; }

    public IReadOnlyList<float>? VelocityOverLifetime { get; set; }

    /// <summary>"alpha" or "additive".</summary>
    public string? Blend { get; set; }

    /// <summary>"dot" or "none".</summary>
    public string? Texture { get; set; }

    /// <summary>The name of a particle shader of the particle shader file, which draws the particles.</summary>
    public string? Shader { get; set; }

    public int? SortingOrder { get; set; }
}

namespace Quorin.ContentFormats.Effects;

/// <summary>An object of an effect: its place under its parent (the root when none), an attach role, and a particle system.</summary>
public sealed record EffectObject
{
    public required string Name { get; set; }

    /// <summary>The name of an object listed before this one.</summary>
    public string? Parent { get; set; }

    /// <summary>[x, y] or [x, y, z].</summary>
    public IReadOnlyList<float>? Position { get; set; }

    /// <summary>Degrees about the view axis.</summary>
    public float? Rotation { get; set; }

    /// <summary>[x, y] or [x, y, z]; a missing z is 1.</summary>
    public IReadOnlyList<float>? Scale { get; set; }

    /// <summary>"sender" or "receiver".</summary>
    public string? Attach { get; set; }

    public Particles? Particles { get; set; }
}

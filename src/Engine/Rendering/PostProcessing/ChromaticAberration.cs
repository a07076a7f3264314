namespace Quorin.Engine.Rendering.PostProcessing;

/// <summary>Splits red and blue apart towards the edges of the picture, the more the higher <see cref="Intensity"/>.</summary>
public sealed class ChromaticAberration : VolumeComponent
{
    /// <summary>0 (none) to 1 (the strongest).</summary>
    public float Intensity
    {
        get;
        set => field = value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An intensity runs from 0 to 1.");
    }
}

namespace Quorin.Engine.Rendering.PostProcessing;

/// <summary>
/// Screen effects over what cameras draw: while enabled on an active object, each effect of its
/// <see cref="Profile"/> applies, by <see cref="Weight"/>, to every camera of the screen that draws
/// the volume's render layer. Several volumes on one camera add up, to at most the full effect.
/// </summary>
public sealed class PostProcessVolume : Behaviour
{
    /// <summary>0 (no effect) to 1 (the profile's full effect).</summary>
    public float Weight
    {
        get;
        set => field = value is >= 0f and <= 1f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A weight runs from 0 to 1.");
    } = 1f;

    public VolumeProfile Profile { get; set; } = new();
}

namespace Quorin.Engine.Rendering;

/// <summary>
/// A Gaussian blur of a render texture, then a tint: the picture is scaled down by
/// <see cref="Downsample"/> halvings, blurred across and then down <see cref="Iterations"/> times
/// with a kernel of <see cref="Sigma"/> texels of the smaller picture, and drawn back multiplied by <see cref="Tint"/>.
/// </summary>
public sealed record BlurEffect
{
    public const int MaxDownsample = 4;
    public const int MaxIterations = 8;

    public float Sigma
    {
        get;
        init => field = value is > 0f and <= GaussianKernel.MaxSigma ? value : throw new ArgumentOutOfRangeException(nameof(Sigma), value, $"Sigma is above 0 and at most {GaussianKernel.MaxSigma}.");
    } = 2f;

    public int Iterations
    {
        get;
        init => field = value is >= 1 and <= MaxIterations ? value : throw new ArgumentOutOfRangeException(nameof(Iterations), value, $"Iterations are 1 to {MaxIterations}.");
    } = 1;

    public int Downsample
    {
        get;
        init => field = value is >= 0 and <= MaxDownsample ? value : throw new ArgumentOutOfRangeException(nameof(Downsample), value, $"Downsampling is 0 to {MaxDownsample} halvings.");
    } = 1;

    public Color Tint { get; init; } = Color.White;
}

using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin;

/// <summary>
/// The blur of a blur camera: down-sampled to half size, blurred <see cref="iterations"/> times with
/// a spread that follows <see cref="blurOffset"/>, and tinted by <see cref="color"/>. An offset of 0 draws unblurred.
/// </summary>
public sealed class PostBlur : Behaviour
{
    public int iterations { get; set; } = 1;

    public float iterationSpread { get; set; } = 1f;

    /// <summary>The spread of the first pass, in texels of the half-size picture.</summary>
    public float blurOffset { get; set; } = 6f;

    public Color color { get; set; } = Color.White;

    /// <summary>The engine's blur of these values for the camera on the same object.</summary>
    public void Apply()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        camera.Blur = blurOffset <= 0f ? null : new BlurEffect
        {
            // Each pass after the first spreads by iterationSpread more, as the tap offsets of the passes grow.
            Sigma = Math.Clamp(blurOffset + iterationSpread * (iterations - 1) / 2f, 0.1f, GaussianKernel.MaxSigma),
            Iterations = Math.Clamp(iterations, 1, BlurEffect.MaxIterations),
            Downsample = 1,
            Tint = color,
        };
    }
}

using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin;

/// <summary>
/// The image effect of a blur camera: the engine's down-sampling cone-tap blur of what the camera on the
/// same object draws, by <see cref="iterations"/>, <see cref="iterationSpread"/> and <see cref="blurOffset"/>,
/// tinted by <see cref="color"/>. <see cref="Apply"/> hands the values to the camera.
/// </summary>
public sealed class PostBlur : Behaviour
{
    public int iterations { get; set; } = 1;

    public float iterationSpread { get; set; } = 1f;

    /// <summary>The taps' offset of the down-sampling, in texels of the camera's texture.</summary>
    public float blurOffset { get; set; } = 6f;

    public Color color { get; set; } = Color.White;

    /// <summary>The effect's shader; without it, or with one that is no cone-tap blur, the effect switches itself off on its first frame.</summary>
    public Shader? blurShader { get; set; } = BlurShaders.BlurEffectConeTap;

    /// <summary>Gives the camera on the same object the blur of these values; a switched-off effect gives none.</summary>
    public void Apply()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        camera.Blur = !Enabled ? null : new BlurEffect
        {
            Iterations = Math.Clamp(iterations, 0, BlurEffect.MaxIterations),
            IterationSpread = iterationSpread,
            Offset = blurOffset,
            Tint = color,
        };
    }

    protected override void Start()
    {
        if (blurShader is not { Effect: ShaderEffect.ConeTap }) Enabled = false;
    }

    protected override void OnDisable() => Apply();

    protected override void OnEnable() => Apply();
}

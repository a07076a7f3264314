namespace Quorin.Engine.Rendering;

/// <summary>The weights of one side of a separable Gaussian blur, centre first, summing to 1 over both sides.</summary>
public static class GaussianKernel
{
    /// <summary>The largest sigma whose kernel (three sigmas wide) fits the blur shader's taps.</summary>
    public const float MaxSigma = 5f;

    public const int MaxTaps = 16;

    /// <summary>Weight 0 for the centre texel, weight i for the texels i away on either side.</summary>
    public static float[] Weights(float sigma)
    {
        if (!(sigma > 0f) || sigma > MaxSigma) throw new ArgumentOutOfRangeException(nameof(sigma), sigma, $"Sigma is above 0 and at most {MaxSigma}.");
        var taps = Math.Min(MaxTaps, (int)MathF.Ceiling(3f * sigma) + 1);
        var weights = new float[taps];
        var total = 0f;
        for (var i = 0; i < taps; i++)
        {
            weights[i] = MathF.Exp(-(i * i) / (2f * sigma * sigma));
            total += i == 0 ? weights[i] : 2f * weights[i];
        }
        for (var i = 0; i < taps; i++) weights[i] /= total;
        return weights;
    }
}

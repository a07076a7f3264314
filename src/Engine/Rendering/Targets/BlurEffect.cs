namespace Quorin.Engine.Rendering;

/// <summary>
/// A down-sampling cone-tap blur of a render texture, then a tint: the picture is drawn into one of
/// half its width and height through four taps at <see cref="Offset"/> texels diagonally around each
/// point, tinted by <see cref="Tint"/>; then <see cref="Iterations"/> times into a new half-size
/// picture with the same four taps, spread <see cref="IterationSpread"/> × i + 0.5 texels in pass i;
/// then back over the whole texture. <see cref="Steps"/> lists exactly what the backend draws.
/// </summary>
public sealed record BlurEffect
{
    public const int MaxIterations = 8;

    public int Iterations
    {
        get;
        init => field = value is >= 0 and <= MaxIterations ? value : throw new ArgumentOutOfRangeException(nameof(Iterations), value, $"Iterations are 0 to {MaxIterations}.");
    } = 1;

    /// <summary>How much further apart the taps of each pass after the down-sampling are, in texels of the half-size picture.</summary>
    public float IterationSpread
    {
        get;
        init => field = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(IterationSpread), value, "The spread is a finite number.");
    } = 1f;

    /// <summary>The taps' offset of the down-sampling, in texels of the texture.</summary>
    public float Offset
    {
        get;
        init => field = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Offset), value, "The offset is a finite number.");
    } = 6f;

    public Color Tint { get; init; } = Color.White;

    /// <summary>The passes over a texture of <paramref name="width"/> × <paramref name="height"/>, each drawing the last one's picture.</summary>
    public IReadOnlyList<BlurStep> Steps(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var steps = new BlurStep[Iterations + 2];
        steps[0] = new BlurStep(halfWidth, halfHeight, Offset, Tint);
        for (var i = 0; i < Iterations; i++) steps[i + 1] = new BlurStep(halfWidth, halfHeight, IterationSpread * i + 0.5f, Color.White);
        steps[^1] = new BlurStep(width, height, 0f, Color.White);
        return steps;
    }
}

/// <summary>
/// One pass of a <see cref="BlurEffect"/>: the previous picture drawn over a picture of
/// <see cref="Width"/> × <see cref="Height"/>, each point the average of four taps at (±<see cref="Spread"/>,
/// ±<see cref="Spread"/>) texels of the previous picture (0: a plain copy), times <see cref="Tint"/>.
/// </summary>
public readonly record struct BlurStep(int Width, int Height, float Spread, Color Tint);

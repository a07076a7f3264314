namespace Quorin.Engine.Particles;

/// <summary>The looks of particles the engine makes itself.</summary>
public static class ParticleTextures
{
    private const int DotSize = 64;

    private static readonly Lazy<Texture2D> LazyDot = new(MakeDot);

    /// <summary>
    /// A white disc, opaque over the inner half of its radius and fading to clear at its edge; the default
    /// look of a particle. The plain square is no texture at all.
    /// </summary>
    public static Texture2D Dot => LazyDot.Value;

    private static Texture2D MakeDot()
    {
        var texture = new Texture2D(DotSize, DotSize, "ParticleDot");
        var centre = (DotSize - 1) / 2f;
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var distance = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (DotSize / 2f);
                var alpha = Math.Clamp((1f - distance) * 2f, 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(alpha * alpha * (3f - 2f * alpha)));
            }
        }
        texture.Apply();
        return texture;
    }
}

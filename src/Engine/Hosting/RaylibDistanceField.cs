namespace Quorin.Engine.Hosting;

/// <summary>
/// How the GPU programs read a texture whose alpha is a signed distance to an edge (a font's glyph
/// atlas): the edge lies at one half, and about one screen pixel either side of it the colour fades
/// out, however much the picture is scaled, so glyph edges stay sharp at every size.
/// </summary>
internal static class RaylibDistanceField
{
    /// <summary>The fragment stage's texel reading for plain textures: the texel as it is.</summary>
    public const string PlainTexel = """
        vec4 readTexel(vec2 uv) { return texture(texture0, uv); }

        """;

    /// <summary>The texel reading for distance fields: white, the edge's coverage of the pixel in alpha.</summary>
    public const string DistanceTexel = """
        vec4 readTexel(vec2 uv)
        {
            float field = texture(texture0, uv).a;
            float halfPixel = max(0.5 * fwidth(field), 0.001);
            return vec4(1.0, 1.0, 1.0, smoothstep(0.5 - halfPixel, 0.5 + halfPixel, field));
        }

        """;
}

using Quorin.ContentBuilder.Art;
using Quorin.ContentBuilder.Packing;
using Quorin.AssetBundles;
using Quorin.ContentFormats;
using Quorin.ContentFormats.ParticleShaders;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// The particle shader file the effects' particle systems name their shaders from. Each shader is a
/// fragment stage's main over the particle's square: texture coordinates from 0 to 1 across it, the
/// particle's colour in <c>fragColor</c>.
/// </summary>
public static class ParticleShaderCatalogue
{
    public const string Address = "ParticleShaders/ParticleShaders";

    /// <summary>A four-pointed glint: two thin rays across the square and a white-hot round core.</summary>
    public const string Spark = "spark";

    /// <summary>A soft halo that falls off with the square of the distance, white at its heart.</summary>
    public const string Glow = "glow";

    public static readonly IReadOnlyList<ParticleShaderSource> Shaders =
    [
        new()
        {
            Name = Spark,
            Fragment = """
                void main()
                {
                    vec2 p = fragTexCoord * 2.0 - 1.0;
                    float r = length(p);
                    float rays = max(1.0 - abs(p.x * p.y) * 40.0, 0.0) * max(1.0 - r, 0.0);
                    float core = smoothstep(0.45, 0.0, r);
                    vec4 tint = fragColor * colDiffuse;
                    finalColor = vec4(mix(tint.rgb, vec3(1.0), core * 0.8), tint.a * clamp(rays + core, 0.0, 1.0));
                }
                """,
        },
        new()
        {
            Name = Glow,
            Fragment = """
                void main()
                {
                    float r = length(fragTexCoord * 2.0 - 1.0);
                    float halo = pow(max(1.0 - r, 0.0), 2.0);
                    float core = smoothstep(0.3, 0.0, r);
                    vec4 tint = fragColor * colDiffuse;
                    finalColor = vec4(mix(tint.rgb, vec3(1.0), core), tint.a * clamp(halo + core, 0.0, 1.0));
                }
                """,
        },
    ];

    /// <summary>The shader file; every shader a particle system of <paramref name="effects"/> names must be in it.</summary>
    public static ContentAsset Build(IEnumerable<(string Address, byte[] Json)> effects)
    {
        var names = Shaders.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var (address, json) in effects)
        {
            foreach (var part in Formats.Effect.Read(json, address).Objects ?? [])
            {
                if (part.Particles?.Shader is { } shader && !names.Contains(shader))
                {
                    throw new InvalidDataException($"The effect \"{address}\" draws \"{part.Name}\" through the particle shader \"{shader}\", which is not made.");
                }
            }
        }
        var file = Formats.ParticleShaders.Write(new ParticleShaderFile { Shaders = Shaders });
        return new ContentAsset(ArtSet.BundleOf(Address), Address + ".json", AssetKinds.Text, file, Address);
    }
}

using Quorin.Engine.Rendering;
using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace Quorin.Engine.Hosting;

/// <summary>The GPU programs of the built-in shaders' colour effects, compiled on first use.</summary>
internal sealed class RaylibMaterials : IDisposable
{
    // Each effect works on the graphic's colour: its texture (read as a picture or as a distance field)
    // times its tint. An effect that goes by an amount reads it from the "amount" uniform. A draw that
    // writes the stencil ("alphaClip") leaves out the pixels its texture leaves transparent, whatever its tint.
    private const string FragmentShader = """
        uniform float amount;
        uniform int alphaClip;
        vec3 effect(vec3 rgb);
        void main()
        {
            vec4 texel = readTexel(fragTexCoord);
            if (alphaClip != 0 && texel.a < 0.001) discard;
            vec4 color = texel * colDiffuse * fragColor;
            finalColor = vec4(effect(color.rgb), color.a);
        }
        vec3 grey(vec3 rgb) { return vec3(dot(rgb, vec3(0.299, 0.587, 0.114))); }
        """;

    private const string AsItIs = "vec3 effect(vec3 rgb) { return rgb; }";

    private const string GreyScale = "vec3 effect(vec3 rgb) { return grey(rgb); }";

    private const string GreyBlend = "vec3 effect(vec3 rgb) { return mix(rgb, grey(rgb), amount); }";

    private const string InvertColor = "vec3 effect(vec3 rgb) { return vec3(1.0) - rgb; }";

    // Red is read further out from the middle and blue further in, by up to 3% of the picture at full amount.
    private const string ChromaticAberration = RaylibShaders.FragmentInputs + """
        uniform float amount;
        void main()
        {
            vec2 offset = (fragTexCoord - vec2(0.5)) * amount * 0.03;
            vec4 color = texture(texture0, fragTexCoord);
            color.r = texture(texture0, fragTexCoord + offset).r;
            color.b = texture(texture0, fragTexCoord - offset).b;
            finalColor = color * colDiffuse * fragColor;
        }
        """;

    /// <summary>Four taps at (±amount, ±amount) texels of the texture, averaged; the blur's passes draw with it too.</summary>
    public const string ConeTap = RaylibShaders.FragmentInputs + """
        uniform float amount;
        void main()
        {
            vec2 offset = amount / vec2(textureSize(texture0, 0));
            vec4 sum = texture(texture0, fragTexCoord + vec2(-offset.x, -offset.y))
                + texture(texture0, fragTexCoord + vec2(-offset.x, offset.y))
                + texture(texture0, fragTexCoord + vec2(offset.x, offset.y))
                + texture(texture0, fragTexCoord + vec2(offset.x, -offset.y));
            finalColor = sum * 0.25 * colDiffuse * fragColor;
        }
        """;

    private readonly Dictionary<(ShaderEffect, bool), (Shader Program, int AmountLocation, int ClipLocation)> _programs = [];

    /// <summary>
    /// Starts drawing with the effect by the amount, with or without the alpha clip, reading the texture as
    /// a distance field or not; false when the library's own program draws it.
    /// </summary>
    public bool Begin(ShaderEffect effect, float amount, bool alphaClip, bool distanceField)
    {
        if (effect == ShaderEffect.None && !alphaClip && !distanceField) return false;
        var (program, amountLocation, clipLocation) = Program(effect, distanceField);
        Raylib.BeginShaderMode(program);
        if (amountLocation >= 0) Raylib.SetShaderValue(program, amountLocation, amount, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(program, clipLocation, alphaClip ? 1 : 0, ShaderUniformDataType.Int);
        return true;
    }

    public static void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        foreach (var (program, _, _) in _programs.Values) Raylib.UnloadShader(program);
        _programs.Clear();
    }

    private (Shader Program, int AmountLocation, int ClipLocation) Program(ShaderEffect effect, bool distanceField)
    {
        if (_programs.TryGetValue((effect, distanceField), out var loaded)) return loaded;
        var colourEffect = RaylibShaders.FragmentInputs + (distanceField ? RaylibDistanceField.DistanceTexel : RaylibDistanceField.PlainTexel) + FragmentShader;
        // The screen effects read whole pictures, never glyphs: they take no distance fields.
        var fragment = effect switch
        {
            ShaderEffect.GreyScale => colourEffect + GreyScale,
            ShaderEffect.GreyBlend => colourEffect + GreyBlend,
            ShaderEffect.InvertColor => colourEffect + InvertColor,
            ShaderEffect.ChromaticAberration => ChromaticAberration,
            ShaderEffect.ConeTap => ConeTap,
            ShaderEffect.None => colourEffect + AsItIs,
            _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "No program draws this effect."),
        };
        var program = RaylibShaders.Load(fragment, distanceField ? $"{effect} distance-field" : effect.ToString());
        // Programs whose effect ignores the amount have the uniform optimised away: their location is -1.
        var entry = (program, Raylib.GetShaderLocation(program, "amount"), Raylib.GetShaderLocation(program, "alphaClip"));
        _programs[(effect, distanceField)] = entry;
        return entry;
    }
}

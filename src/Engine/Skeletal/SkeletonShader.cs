using Quorin.Engine.Rendering;

namespace Quorin.Engine.Skeletal;

/// <summary>
/// The shader skeletons are drawn with. Besides the texture it has two float properties a material
/// can set per skeleton: <see cref="Dim"/> darkens the colour (0 as it is, 1 black) and
/// <see cref="Alpha"/> fades it (1 opaque).
/// </summary>
public static class SkeletonShader
{
    public const string MainTexture = "_MainTex";

    public const string Dim = "_Dim";

    public const string Alpha = "_Alpha";

    public static readonly Shader Default = new("Skeleton/Default", ShaderEffect.None,
        [ShaderProperty.Texture(MainTexture), ShaderProperty.Float(Dim), ShaderProperty.Float(Alpha)]);

    /// <summary>
    /// The tint a material's dim and alpha give: (1 − dim) in the colour channels, alpha in the alpha channel.
    /// A material of a shader without those properties, or none, tints nothing.
    /// </summary>
    public static Color Tint(Material? material)
    {
        if (material is null) return Color.White;
        var shader = material.Shader;
        var light = shader.HasProperty(Dim, ShaderPropertyType.Float) ? 1f - material.GetFloat(Dim) : 1f;
        var alpha = shader.HasProperty(Alpha, ShaderPropertyType.Float) ? material.GetFloat(Alpha) : 1f;
        return new Color(light, light, light, alpha);
    }
}

namespace Quorin.Engine.Rendering;

/// <summary>
/// One of the engine's built-in UI shaders: a colour effect and the texture properties it reads.
/// A shader with a <see cref="MainTextureProperty"/> samples the material's texture there, when set,
/// instead of the graphic's own texture.
/// </summary>
public sealed class Shader
{
    public static readonly Shader UIDefault = new("UI/Default", ShaderEffect.None, null);

    public static readonly Shader UIGreyScale = new("UI/GreyScale", ShaderEffect.GreyScale, null);

    public static readonly Shader UIInvertColor = new("UI/InvertColor", ShaderEffect.InvertColor, "_main");

    private Shader(string name, ShaderEffect effect, string? mainTextureProperty)
    {
        Name = name;
        Effect = effect;
        MainTextureProperty = mainTextureProperty;
    }

    public string Name { get; }

    public ShaderEffect Effect { get; }

    public string? MainTextureProperty { get; }

    public bool HasProperty(string name) => name == MainTextureProperty;

    public override string ToString() => Name;
}

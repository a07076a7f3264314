namespace Quorin.Engine.Rendering;

/// <summary>
/// A UI shader: a colour effect the backend draws and the properties a material of it holds. The
/// engine's built-in UI shaders all have the <see cref="StencilProperties"/>; a shader with a
/// <see cref="MainTextureProperty"/> samples the material's texture there, when set, instead of the
/// graphic's own texture. An effect that goes by an amount reads it from the float property named
/// <see cref="AmountProperty"/>. A shader of a <see cref="Program"/> draws quads with that program
/// instead (but for a mask's quads, which write the stencil and draw as they are).
/// </summary>
public sealed class Shader
{
    public static readonly Shader UIDefault = new("UI/Default", ShaderEffect.None, StencilProperties.All);

    public static readonly Shader UIGreyScale = new("UI/GreyScale", ShaderEffect.GreyScale, StencilProperties.All);

    public static readonly Shader UIInvertColor = new("UI/InvertColor", ShaderEffect.InvertColor, [ShaderProperty.Texture("_main"), .. StencilProperties.All]);

    /// <summary>A UI colour blended towards its grey by the float "_Factor": 0 the colour, 1 the grey. Each graphic that greys on its own takes a copy.</summary>
    public static readonly Shader UIGreyBlend = new("UI/GreyBlend", ShaderEffect.GreyBlend, [ShaderProperty.Float("_Factor"), .. StencilProperties.All], "_Factor");

    /// <summary>The post-processing volumes' screen effect: a texture with red and blue split apart by "_intensity".</summary>
    public static readonly Shader ChromaticAberration = new("Hidden/ChromaticAberration", ShaderEffect.ChromaticAberration, [ShaderProperty.Texture("_main"), ShaderProperty.Float("_intensity")], "_intensity");

    private readonly Dictionary<string, ShaderPropertyType> _properties;

    public Shader(string name, ShaderEffect effect, IEnumerable<ShaderProperty> properties, string? amountProperty = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Effect = effect;
        Properties = [.. properties];
        _properties = Properties.ToDictionary(p => p.Name, p => p.Type, StringComparer.Ordinal);
        MainTextureProperty = Properties.FirstOrDefault(p => p.Type == ShaderPropertyType.Texture).Name;
        var takesAmount = effect is ShaderEffect.GreyBlend or ShaderEffect.ChromaticAberration or ShaderEffect.ConeTap;
        if (takesAmount ? amountProperty is null || !HasProperty(amountProperty, ShaderPropertyType.Float) : amountProperty is not null)
            throw new ArgumentException($"Only the {ShaderEffect.GreyBlend}, {ShaderEffect.ChromaticAberration} and {ShaderEffect.ConeTap} effects take an amount, and from a float property of the shader.", nameof(amountProperty));
        AmountProperty = amountProperty;
    }

    /// <summary>A shader that draws with a program of the content, without an effect or properties of its own.</summary>
    public Shader(string name, ShaderProgram program)
        : this(name, ShaderEffect.None, [])
    {
        Program = program ?? throw new ArgumentNullException(nameof(program));
    }

    public string Name { get; }

    public ShaderEffect Effect { get; }

    /// <summary>The content's program the shader draws with; none for a built-in effect.</summary>
    public ShaderProgram? Program { get; }

    public IReadOnlyList<ShaderProperty> Properties { get; }

    /// <summary>The first texture property the shader declares, if any.</summary>
    public string? MainTextureProperty { get; }

    /// <summary>The float property the effect's amount is read from; null for an effect without one.</summary>
    public string? AmountProperty { get; }

    public bool HasProperty(string name) => _properties.ContainsKey(name);

    public bool HasProperty(string name, ShaderPropertyType type) => _properties.TryGetValue(name, out var declared) && declared == type;

    public override string ToString() => Name;
}

namespace Quorin.Engine.Rendering;

/// <summary>
/// How a graphic is drawn: a <see cref="Shader"/> and the values of its properties. One material may
/// be shared by many graphics; a value set on it shows in all of them. A copy is a new material with
/// the same values.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Texture> _textures;
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, int> _ints;

    public Material(Shader shader, string? name = null)
    {
        Shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = name ?? shader.Name;
        _textures = new(StringComparer.Ordinal);
        _floats = new(StringComparer.Ordinal);
        _ints = new(StringComparer.Ordinal);
    }

    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        Name = source.Name;
        _textures = new(source._textures, StringComparer.Ordinal);
        _floats = new(source._floats, StringComparer.Ordinal);
        _ints = new(source._ints, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    public Shader Shader { get; }

    /// <summary>Changes whenever a property's value is set, so that drawing recorded with the material knows to be made again.</summary>
    public int Version { get; private set; }

    /// <summary>The texture the shader samples in place of the graphic's own: that of its main texture property, when set.</summary>
    public Texture? MainTexture => Shader.MainTextureProperty is { } property ? GetTexture(property) : null;

    /// <summary>How far the shader's effect goes: the value of its amount property, 0 for an effect without one.</summary>
    public float EffectAmount => Shader.AmountProperty is { } property ? GetFloat(property) : 0f;

    public bool HasProperty(string name) => Shader.HasProperty(name);

    /// <summary>The texture of a property; null when unset, destroyed or not a property of the shader.</summary>
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var texture) && !texture.IsDestroyed ? texture : null;

    /// <summary>Sets a texture property of the shader (null clears it); a name the shader lacks is ignored.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        if (!Declares(name, ShaderPropertyType.Texture)) return;
        if (texture is null) _textures.Remove(name);
        else _textures[name] = texture;
        Version++;
    }

    /// <summary>The value of a float property; 0 when unset or not a float property of the shader.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Sets a float property of the shader; a name the shader lacks as a float is ignored.</summary>
    public void SetFloat(string name, float value)
    {
        if (!Declares(name, ShaderPropertyType.Float)) return;
        _floats[name] = value;
        Version++;
    }

    /// <summary>The value of an integer property; 0 when unset or not an integer property of the shader.</summary>
    public int GetInt(string name) => _ints.GetValueOrDefault(name);

    /// <summary>Sets an integer property of the shader; a name the shader lacks as an integer is ignored.</summary>
    public void SetInt(string name, int value)
    {
        if (!Declares(name, ShaderPropertyType.Int)) return;
        _ints[name] = value;
        Version++;
    }

    public override string ToString() => Name;

    private bool Declares(string name, ShaderPropertyType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Shader.HasProperty(name, type);
    }
}

namespace Quorin.Engine.Rendering;

/// <summary>
/// How a graphic is drawn: a built-in <see cref="Shader"/> and the values of its properties. One
/// material may be shared by many graphics; a texture set on it shows in all of them.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    public Material(Shader shader, string? name = null)
    {
        Shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = name ?? shader.Name;
    }

    public string Name { get; set; }

    public Shader Shader { get; }

    /// <summary>The texture the shader samples in place of the graphic's own: that of its main texture property, when set.</summary>
    public Texture? MainTexture => Shader.MainTextureProperty is { } property ? GetTexture(property) : null;

    public bool HasProperty(string name) => Shader.HasProperty(name);

    /// <summary>The texture of a property; null when unset, destroyed or not a property of the shader.</summary>
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var texture) && !texture.IsDestroyed ? texture : null;

    /// <summary>Sets a texture property of the shader (null clears it); a name the shader lacks is ignored.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Shader.HasProperty(name)) return;
        if (texture is null) _textures.Remove(name);
        else _textures[name] = texture;
    }

    public override string ToString() => Name;
}

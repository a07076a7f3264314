namespace Quorin.UI;

/// <summary>
/// A material with float shader properties, as the profile pictures are drawn with (the icon's grey
/// blend, a banner's effect). A copy is a new material with the same values.
/// </summary>
public sealed class ShaderMaterial
{
    private readonly Dictionary<string, float> _values;

    /// <summary>A material whose shader has the given float properties, all 0.</summary>
    public ShaderMaterial(string name, params string[] properties)
    {
        Name = name;
        _values = properties.ToDictionary(p => p, _ => 0f, StringComparer.Ordinal);
    }

    public ShaderMaterial(ShaderMaterial source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        _values = new Dictionary<string, float>(source._values, StringComparer.Ordinal);
    }

    public string Name { get; }

    public bool HasProperty(string name) => _values.ContainsKey(name);

    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    /// <summary>Sets a property the shader has; others are ignored.</summary>
    public void SetFloat(string name, float value)
    {
        if (_values.ContainsKey(name)) _values[name] = value;
    }
}

namespace VlPkg.UISystem;

public enum VlStencilOp
{
    Keep = 0,
    Zero = 1,
    Replace = 2,
}

public enum VlCompareFunction
{
    Equal = 3,
    Always = 8,
}

[Flags]
public enum VlColorWriteMask
{
    None = 0,
    All = 15,
}

/// <summary>
/// A material as the masks see it: a named set of integer shader properties. A copy is a new material
/// with the same values; the stencil properties are the ones the masks write.
/// </summary>
public sealed class VlMaterial
{
    public const string Stencil = "_Stencil";
    public const string StencilOp = "_StencilOp";
    public const string StencilComp = "_StencilComp";
    public const string StencilReadMask = "_StencilReadMask";
    public const string StencilWriteMask = "_StencilWriteMask";
    public const string ColorMask = "_ColorMask";

    private readonly Dictionary<string, int> _values;

    /// <summary>A material whose shader has the given properties, all 0.</summary>
    public VlMaterial(string name, params string[] properties)
    {
        Name = name;
        _values = properties.ToDictionary(p => p, _ => 0, StringComparer.Ordinal);
    }

    public VlMaterial(VlMaterial source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        _values = new Dictionary<string, int>(source._values, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>A material with every stencil property, as the UI shaders have.</summary>
    public static VlMaterial WithStencil(string name) => new(name, Stencil, StencilOp, StencilComp, StencilReadMask, StencilWriteMask, ColorMask);

    public bool HasProperty(string name) => _values.ContainsKey(name);

    public int GetInt(string name) => _values.GetValueOrDefault(name);

    /// <summary>Sets a property the shader has; others are ignored.</summary>
    public void SetInt(string name, int value)
    {
        if (_values.ContainsKey(name)) _values[name] = value;
    }

    /// <summary>Writes the six stencil settings into the properties the material has.</summary>
    public void SetStencil(int stencilId, VlStencilOp operation, VlCompareFunction compare, VlColorWriteMask colorMask, int readMask, int writeMask)
    {
        SetInt(Stencil, stencilId);
        SetInt(StencilOp, (int)operation);
        SetInt(StencilComp, (int)compare);
        SetInt(StencilReadMask, readMask);
        SetInt(StencilWriteMask, writeMask);
        SetInt(ColorMask, (int)colorMask);
    }

    /// <summary>A copy of <paramref name="baseMaterial"/> with the stencil settings.</summary>
    public static VlMaterial StencilCopy(VlMaterial baseMaterial, int stencilId, VlStencilOp operation, VlCompareFunction compare, VlColorWriteMask colorMask, int readMask = 255, int writeMask = 255)
    {
        var copy = new VlMaterial(baseMaterial);
        copy.SetStencil(stencilId, operation, compare, colorMask, readMask, writeMask);
        return copy;
    }
}

namespace Quorin.Engine.Rendering;

/// <summary>A named property a shader declares; a material holds one value of its kind per property, 0 or none until set.</summary>
public readonly record struct ShaderProperty(string Name, ShaderPropertyType Type)
{
    public static ShaderProperty Texture(string name) => new(name, ShaderPropertyType.Texture);

    public static ShaderProperty Float(string name) => new(name, ShaderPropertyType.Float);

    public static ShaderProperty Int(string name) => new(name, ShaderPropertyType.Int);
}

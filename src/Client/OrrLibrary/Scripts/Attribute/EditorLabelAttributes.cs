/// <summary>The label the editor shows for a field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LabelAttribute(string label) : Attribute
{
    public string Label = label;
}

/// <summary>The name the editor shows for an enumeration value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumDisplayNameAttribute(string name) : Attribute
{
    public string Name { get; set; } = name;
}

namespace Velloran.Quorin.Logic.DefineAttribute;

/// <summary>Display label (and, on some values, a parameter description) of an enumeration for data tools.</summary>
[AttributeUsage(AttributeTargets.Enum | AttributeTargets.Field)]
public sealed class EnumInfoAttribute(string name, string description) : Attribute
{
    public string Name { get; } = name;

    public string Description { get; } = description;
}

namespace Velloran.Quorin.Logic.DefineAttribute;

/// <summary>Marks an enumeration that data tools skip.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class IgnoreEnumAttribute : Attribute
{
}

namespace Velloran.Quorin;

/// <summary>Marks a field the editor shows as a choice of sorting layer; it does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerAttribute : Attribute;

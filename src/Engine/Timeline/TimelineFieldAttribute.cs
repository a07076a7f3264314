namespace Quorin.Engine.Timeline;

/// <summary>
/// Marks a non-public field or property that timeline files may set by its name. Public fields and
/// public settable properties can be set without it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TimelineFieldAttribute : Attribute;

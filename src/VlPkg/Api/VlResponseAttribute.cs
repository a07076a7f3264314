namespace VlPkg.Api;

/// <summary>Marks an answer message class as a positional MessagePack object: its fields are keyed by index, not by name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class VlResponseAttribute : Attribute;

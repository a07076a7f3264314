namespace VlPkg.Api;

/// <summary>Marks a request message class as a positional MessagePack object: its fields are keyed by index, not by name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class VlRequestAttribute : Attribute;

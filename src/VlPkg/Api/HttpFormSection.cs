namespace VlPkg.Api;

/// <summary>One text field of a multipart form.</summary>
public sealed record HttpFormSection(string Name, string Value);

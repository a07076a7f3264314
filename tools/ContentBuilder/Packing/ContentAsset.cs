namespace Quorin.ContentBuilder.Packing;

/// <summary>
/// One file of the content: the bundle it goes into, its load path in that bundle, its kind, its
/// bytes and the address code loads it by (none for a file only other entries of its bundle use,
/// such as the picture of a view template).
/// </summary>
public sealed record ContentAsset(string Bundle, string Path, string Kind, byte[] Data, string? Address);

namespace Quorin.Engine.Rendering;

/// <summary>A read of the finished frame's pixels at a size: RGBA rows from the top, or none where nothing is drawn.</summary>
public sealed record ScreenPixelRead(int Width, int Height, Action<byte[]?> Done);

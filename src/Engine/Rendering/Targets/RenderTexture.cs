namespace Quorin.Engine.Rendering;

/// <summary>
/// A texture that cameras, screen captures and blur passes draw into, and that renderers draw
/// like any texture. Its pixels live with the backend (nowhere in the headless one); destroying it frees them.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture has a positive size.");
        Width = width;
        Height = height;
        Name = name;
    }

    public override string Name { get; set; }

    public override int Width { get; }

    public override int Height { get; }
}

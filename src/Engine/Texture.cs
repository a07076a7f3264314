namespace Quorin.Engine;

/// <summary>An image that can be drawn: a <see cref="Texture2D"/> in memory or a <see cref="Rendering.RenderTexture"/> drawn into.</summary>
public abstract class Texture : EngineObject
{
    public abstract int Width { get; }

    public abstract int Height { get; }
}

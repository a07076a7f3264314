namespace Quorin.Engine.Rendering;

/// <summary>Drawing into a render texture, run by the backend before the frame's screen drawing.</summary>
public sealed class RenderPass(RenderTexture target, Color? clearColor, IReadOnlyList<DrawCommand> commands, BlurEffect? blur)
{
    public RenderTexture Target { get; } = target;

    /// <summary>What the texture is cleared to first; null keeps what it holds.</summary>
    public Color? ClearColor { get; } = clearColor;

    /// <summary>The commands, in the texture's pixels from its lower-left corner.</summary>
    public IReadOnlyList<DrawCommand> Commands { get; } = commands;

    /// <summary>Applied to the texture after the commands.</summary>
    public BlurEffect? Blur { get; } = blur;
}

namespace Quorin.Engine.Rendering;

/// <summary>Settings of the frame's drawing.</summary>
public static class RenderSettings
{
    /// <summary>The colour behind everything drawn.</summary>
    public static Color ClearColor { get; set; } = Color.Black;
}

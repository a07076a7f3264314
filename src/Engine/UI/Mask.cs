namespace Quorin.Engine.UI;

/// <summary>
/// Clips everything below its object to its rectangle (a scissor rectangle on the screen); masks inside
/// masks clip to the common part. Touches outside the rectangle miss the clipped graphics.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the graphic on the mask's own object is drawn (it still catches touches).</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}

namespace Quorin.Engine.Rendering;

/// <summary>Screenshots of the frame into textures, for frozen backgrounds.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Copies this frame's picture, once it is drawn, into <paramref name="target"/> (scaled to its size) and
    /// then applies <paramref name="blur"/>. Asked for between frames, it copies the next frame.
    /// </summary>
    public static void CaptureIntoTexture(RenderTexture target, BlurEffect? blur = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed) throw new ArgumentException("The texture was destroyed.", nameof(target));
        World.Require().RenderRequests.Captures.Add(new ScreenCaptureRequest(target, blur));
    }
}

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

    /// <summary>
    /// Reads the next frame's picture, once drawn, scaled to <paramref name="width"/> × <paramref name="height"/>,
    /// as rows of RGBA bytes from the top; <paramref name="done"/> hears them on the main thread after that
    /// frame, or none where the backend draws nothing.
    /// </summary>
    public static void ReadPixels(int width, int height, Action<byte[]?> done)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(done);
        World.Require().RenderRequests.PixelReads.Add(new ScreenPixelRead(width, height, done));
    }
}

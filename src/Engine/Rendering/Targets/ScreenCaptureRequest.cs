namespace Quorin.Engine.Rendering;

/// <summary>A copy of the frame, once drawn, into a render texture (scaled to its size), optionally blurred.</summary>
public sealed record ScreenCaptureRequest(RenderTexture Target, BlurEffect? Blur);

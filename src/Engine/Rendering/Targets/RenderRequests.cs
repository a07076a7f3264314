namespace Quorin.Engine.Rendering;

/// <summary>One-off drawing asked for during a frame, carried out in its draw stage.</summary>
internal sealed class RenderRequests
{
    public List<(Camera Camera, RenderTexture Target)> CameraRenders { get; } = [];

    public List<ScreenCaptureRequest> Captures { get; } = [];

    public List<ScreenPixelRead> PixelReads { get; } = [];
}

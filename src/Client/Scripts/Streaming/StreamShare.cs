using Quorin.Engine;
using Quorin.Engine.Platform.Streaming;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin;

/// <summary>
/// Feeds a running stream to the ingest: the screen at the stream's size twice a second, and the
/// game's sound from the capture ring in blocks of a twentieth of a second. Both run on the frame
/// loop until disposed; a block the ingest is still busy with is dropped.
/// </summary>
public sealed class StreamShare : IDisposable
{
    public const float FrameInterval = 0.5f;
    public const float SoundInterval = 0.05f;

    private readonly StreamIngestClient _ingest;
    private readonly CancellationTokenSource _stop = new();
    private readonly int _width;
    private readonly int _height;

    private StreamShare(StreamIngestClient ingest, int width, int height)
    {
        _ingest = ingest;
        _width = width;
        _height = height;
    }

    public StreamIngestClient Ingest => _ingest;

    /// <summary>The ingest of the game's web server.</summary>
    public static string IngestBase => SystemSettings.WebViewUrl.TrimEnd('/') + "/stream";

    /// <summary>Starts both feeds; none when the stream has no id or the ingest address is not usable.</summary>
    public static StreamShare? Start(string streamId, string token, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        StreamIngestClient ingest;
        try
        {
            ingest = new StreamIngestClient(IngestBase, streamId, token);
        }
        catch (ArgumentException error)
        {
            Debug.LogWarning("The stream is not sent: " + error.Message);
            return null;
        }
        var share = new StreamShare(ingest, width, height);
        _ = share.ShareScreen(share._stop.Token);
        _ = share.ShareAudio(share._stop.Token);
        return share;
    }

    public void Dispose()
    {
        if (_stop.IsCancellationRequested) return;
        _stop.Cancel();
        _ingest.Dispose();
    }

    private async Task ShareScreen(CancellationToken stop)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                ScreenCapture.ReadPixels(_width, _height, pixels =>
                {
                    if (pixels is not null && !stop.IsCancellationRequested) _ingest.SendVideo(_width, _height, pixels);
                });
                await EngineTask.Delay(FrameInterval, ignoreTimeScale: true, stop);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task ShareAudio(CancellationToken stop)
    {
        var ring = AudioBufferGetter.Ins;
        var next = ring.GetAudioIndex();
        var block = (int)(ring.SampleRate * SoundInterval) * 2 * 2;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await EngineTask.Delay(SoundInterval, ignoreTimeScale: true, stop);
                var (success, after, bytes) = ring.GetAudioBuffer(next, block);
                if (!success || bytes is null) continue;
                next = after;
                _ingest.SendAudio(ring.SampleRate, ring.Channel, bytes);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}

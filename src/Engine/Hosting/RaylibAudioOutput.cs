/*
 * Opens the sound device with one playing stream, which is then fed by polling: a block goes to
 * Submit once NeedsBuffer reports a played-out buffer, until Dispose.
 */
using Quorin.Engine.Audio;
using Raylib_cs;

namespace Quorin.Engine.Hosting;

/// <summary>The sound device through the window library: one float stereo stream that the engine's mixer fills.</summary>
internal sealed class RaylibAudioOutput : IAudioOutput
{
    private const int Rate = 48000;
    /// <summary>
    /// At 48000 frames a second, 2048 frames last about 43 ms.
    /// </summary>
    private const int Frames = 2048;

    private readonly AudioStream _stream;
    private bool _disposed;

    private RaylibAudioOutput(AudioStream stream)
    {
        _stream = stream;
    }

    public int SampleRate => Rate;

    public int BufferFrames => Frames;

    /// <summary>
    /// The flag is tested first, so an unloaded stream is not queried.
    /// </summary>
    public bool NeedsBuffer => !_disposed && Raylib.IsAudioStreamProcessed(_stream);

    /// <summary>Opens the default device; null when the machine has none.</summary>
    public static RaylibAudioOutput? Open()
    {
        if (!SoundDevices.Present())
        {
            EngineLog.Warning("No sound card or sound server was found; sound plays on the silent device.");
            return null;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        // Affects only streams loaded afterwards, so it precedes LoadAudioStream.
        Raylib.SetAudioStreamBufferSizeDefault(Frames);
        var stream = Raylib.LoadAudioStream(Rate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            // No instance exists yet to dispose, so the device is closed here.
            Raylib.CloseAudioDevice();
            return null;
        }
        Raylib.PlayAudioStream(stream);
        return new RaylibAudioOutput(stream);
    }

    public unsafe void Submit(float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        // The count is in stereo frames: 4096 interleaved floats make 2048.
        fixed (float* data = samples) Raylib.UpdateAudioStream(_stream, data, samples.Length / 2);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // The stream is released before the device it plays on.
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}

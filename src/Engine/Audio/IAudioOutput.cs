namespace Quorin.Engine.Audio;

/// <summary>A sound device fed by the engine's mixer with buffers of interleaved stereo samples.</summary>
public interface IAudioOutput : IDisposable
{
    int SampleRate { get; }

    /// <summary>Frames (stereo pairs) in each buffer.</summary>
    int BufferFrames { get; }

    /// <summary>True while the device has room for another buffer.</summary>
    bool NeedsBuffer { get; }

    /// <summary>Queues one buffer of <see cref="BufferFrames"/> × 2 samples from -1 to 1.</summary>
    void Submit(float[] samples);
}

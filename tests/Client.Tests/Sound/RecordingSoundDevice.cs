using Quorin.Engine;
using Quorin.Engine.Audio;

namespace Quorin.Client.Tests.Sound;

/// <summary>A sound device that takes one buffer of 800 frames (1/60 s) per engine frame and keeps every sample it was fed.</summary>
internal sealed class RecordingSoundDevice : IAudioOutput
{
    private int _frame = -1;

    public List<float> Samples { get; } = [];
    public int SampleRate => 48000;
    public int BufferFrames => 800;
    public bool NeedsBuffer => _frame != Time.FrameCount;

    public void Submit(float[] samples)
    {
        _frame = Time.FrameCount;
        Samples.AddRange(samples);
    }

    /// <summary>The loudest sample fed since the last call.</summary>
    public float TakeLoudest()
    {
        var loudest = Samples.Count == 0 ? 0f : Samples.Max(MathF.Abs);
        Samples.Clear();
        return loudest;
    }

    public void Dispose()
    {
    }
}

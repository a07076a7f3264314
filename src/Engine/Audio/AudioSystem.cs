using Quorin.Engine.Hosting;

namespace Quorin.Engine.Audio;

/// <summary>
/// The engine's mixer. With a sound device it fills the device's buffers each frame; without one
/// (a silent device) it moves every voice on by the engine's clock, so that positions, ends and
/// scheduled starts come out as they would be heard. Its clock counts output frames.
/// </summary>
internal sealed class AudioSystem : IDisposable
{
    /// <summary>The rate of the silent device.</summary>
    public const int SilentRate = 48000;

    private readonly Clock _clock;
    private readonly IAudioOutput? _output;
    private readonly List<AudioVoice> _voices = [];
    private readonly float[]? _buffer;

    public AudioSystem(IEngineBackend backend, Clock clock)
    {
        _clock = clock;
        try
        {
            _output = backend.OpenAudioOutput();
        }
        catch (Exception error) when (error is InvalidOperationException or DllNotFoundException or IOException)
        {
            EngineLog.Warning($"No sound device: {error.Message}");
        }
        SampleRate = _output?.SampleRate ?? SilentRate;
        if (_output is not null) _buffer = new float[_output.BufferFrames * 2];
        else Frame = SilentTarget();
    }

    public int SampleRate { get; }

    public bool IsSilent => _output is null;

    /// <summary>Output frames mixed so far.</summary>
    public long Frame { get; private set; }

    public double DspTime => (double)Frame / SampleRate;

    public long ToFrame(double dspTime) => (long)Math.Round(dspTime * SampleRate);

    public AudioVoice Add(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, long startFrame, double position)
    {
        var voice = new AudioVoice(source, clip, oneShot, volumeScale, Math.Max(startFrame, Frame), position);
        _voices.Add(voice);
        return voice;
    }

    public void Remove(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (ReferenceEquals(voice.Source, source)) voice.Finish();
        }
    }

    public void SetPaused(AudioSource source, bool paused)
    {
        foreach (var voice in _voices)
        {
            if (ReferenceEquals(voice.Source, source)) voice.Paused = paused;
        }
    }

    public void Update()
    {
        if (_output is null)
        {
            var target = SilentTarget();
            if (target > Frame) Render(null, (int)Math.Min(target - Frame, int.MaxValue));
            return;
        }
        while (_output.NeedsBuffer)
        {
            Array.Clear(_buffer!);
            Render(_buffer, _output.BufferFrames);
            _output.Submit(_buffer!);
        }
    }

    /// <summary>Mixes (or with no buffer only plays on) the next frames.</summary>
    internal void Render(float[]? mix, int frames)
    {
        foreach (var voice in _voices) voice.Render(mix, Frame, frames, SampleRate);
        Frame += frames;
        _voices.RemoveAll(static v => v.Finished);
    }

    public void Dispose()
    {
        _voices.Clear();
        _output?.Dispose();
    }

    private long SilentTarget() => (long)(_clock.RealTicks * (double)SampleRate / Clock.TicksPerSecond);
}

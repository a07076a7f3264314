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

    /// <summary>Frames of each block the silent device mixes for a tap.</summary>
    private const int SilentBlockFrames = 1024;

    private readonly Clock _clock;
    private readonly IAudioOutput? _output;
    private readonly List<AudioVoice> _voices = [];
    private readonly float[]? _buffer;
    private readonly List<Action<float[], int>> _taps = [];
    private float[]? _silentBlock;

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

    /// <summary>Hears every mixed block (interleaved samples from -1 to 1, and the channel count) after it is made; the block is not to be kept or changed.</summary>
    public void AddTap(Action<float[], int> tap) => _taps.Add(tap);

    public void RemoveTap(Action<float[], int> tap) => _taps.Remove(tap);

    public void Update()
    {
        if (_output is null)
        {
            var target = SilentTarget();
            if (target > Frame) RenderSilent(target - Frame);
            return;
        }
        while (_output.NeedsBuffer)
        {
            Array.Clear(_buffer!);
            Render(_buffer, _output.BufferFrames);
            Tap(_buffer!);
            _output.Submit(_buffer!);
        }
    }

    /// <summary>The silent device only moves the voices on, unless a tap listens: then it mixes in blocks for it.</summary>
    private void RenderSilent(long frames)
    {
        if (_taps.Count == 0)
        {
            Render(null, (int)Math.Min(frames, int.MaxValue));
            return;
        }
        _silentBlock ??= new float[SilentBlockFrames * 2];
        while (frames > 0)
        {
            var count = (int)Math.Min(frames, SilentBlockFrames);
            var block = count == SilentBlockFrames ? _silentBlock : new float[count * 2];
            Array.Clear(block);
            Render(block, count);
            Tap(block);
            frames -= count;
        }
    }

    private void Tap(float[] block)
    {
        foreach (var tap in _taps.ToArray()) tap(block, 2);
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

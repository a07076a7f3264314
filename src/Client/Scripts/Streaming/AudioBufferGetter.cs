using Quorin.Engine.Audio;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The game's own sound as the engine mixes it, kept as 16-bit samples (low byte first, channels
/// interleaved) in a ring of five seconds of 48 kHz stereo, from which a stream reads blocks. The
/// mixer writes and a reader copies under one lock; a reader two blocks behind skips to the newest.
/// </summary>
public sealed class AudioBufferGetter : AbstractVlSingleton<AudioBufferGetter>
{
    public const int BUFFER_SIZE = 960000;

    private readonly Lock _lock = new();
    private readonly byte[] _audioBuffer = new byte[BUFFER_SIZE];
    private int _audioIndex;
    private volatile int _channel = 2;

    public static AudioBufferGetter Ins => Instance;

    /// <summary>The channel count of the latest block.</summary>
    public int Channel => _channel;

    public int SampleRate { get; private set; } = 48000;

    /// <summary>The mixer's step: each sample clamped to -1..1, scaled by 32767 and truncated (not a number gives 0); the block itself is left as it is.</summary>
    public void OnAudioFilterRead(float[] data, int channels)
    {
        ArgumentNullException.ThrowIfNull(data);
        _channel = channels;
        lock (_lock)
        {
            foreach (var sample in data)
            {
                var value = float.IsNaN(sample) ? (short)0 : (short)(Math.Clamp(sample, -1f, 1f) * 32767f);
                Write((byte)value);
                Write((byte)(value >> 8));
            }
        }
    }

    public int GetAudioIndex()
    {
        lock (_lock) return _audioIndex;
    }

    /// <summary>
    /// A copy of <paramref name="size"/> bytes from <paramref name="startIndex"/> and the position after
    /// them; false and the same start while fewer have been written. A reader two blocks or more behind
    /// gets the newest <paramref name="size"/> bytes instead.
    /// </summary>
    public (bool Success, int NextIndex, byte[]? Bytes) GetAudioBuffer(int startIndex, int size)
    {
        lock (_lock)
        {
            var write = _audioIndex;
            var available = write - startIndex;
            if (available < 0) available += BUFFER_SIZE;
            if (available < size) return (false, startIndex, null);
            var from = available < 2 * size ? startIndex : write - size;
            if (from < 0) from += BUFFER_SIZE;
            var bytes = new byte[size];
            var copied = 0;
            var at = from % BUFFER_SIZE;
            while (copied < size)
            {
                bytes[copied++] = _audioBuffer[at];
                at = (at + 1) % BUFFER_SIZE;
                if (at == write) break;
            }
            return (true, at, copied == size ? bytes : bytes[..copied]);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SampleRate = AudioSettings.OutputSampleRate;
        AudioSettings.AddOutputTap(OnAudioFilterRead);
    }

    protected override void OnDestroy()
    {
        AudioSettings.RemoveOutputTap(OnAudioFilterRead);
        base.OnDestroy();
    }

    private void Write(byte value)
    {
        _audioBuffer[_audioIndex] = value;
        if (++_audioIndex == BUFFER_SIZE) _audioIndex = 0;
    }
}

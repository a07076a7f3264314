using Quorin.Engine.Hosting;

namespace Quorin.Engine.Audio;

/// <summary>A sound in memory: samples from -1 to 1, interleaved by channel, at its own sample rate.</summary>
public sealed class AudioClip : EngineObject
{
    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        Data = samples;
        Channels = channels;
        Frequency = frequency;
        Samples = samples.Length / channels;
    }

    public override string Name { get; set; }

    public int Channels { get; }

    /// <summary>Samples per second of each channel.</summary>
    public int Frequency { get; }

    /// <summary>The length in frames (one sample of every channel).</summary>
    public int Samples { get; }

    /// <summary>The length in seconds.</summary>
    public double Length => (double)Samples / Frequency;

    internal float[] Data { get; }

    /// <summary>A clip of samples made in code (generated sounds).</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has 1 to 8 channels.");
        if (frequency is < 1000 or > 384000) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "A sample rate is 1000 to 384000 per second.");
        if (samples.Length % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        return new AudioClip(name, samples, channels, frequency);
    }

    /// <summary>Decodes a WAV or Ogg Vorbis file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a sound file that can be read.</exception>
    public static AudioClip Decode(string name, byte[] file)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(file);
        var kind = file.AsSpan().StartsWith("RIFF"u8) && file.Length >= 12 && file.AsSpan(8, 4).SequenceEqual("WAVE"u8) ? ".wav"
            : file.AsSpan().StartsWith("OggS"u8) ? ".ogg"
            : throw new InvalidDataException($"\"{name}\" is neither a WAV nor an Ogg file.");
        var (samples, channels, frequency) = RaylibAudioDecoder.Decode(kind, file)
            ?? throw new InvalidDataException($"\"{name}\" could not be decoded.");
        return new AudioClip(name, samples, channels, frequency);
    }
}

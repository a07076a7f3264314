namespace Quorin.ContentBuilder.Sound;

/// <summary>A few oscillators with attack and release envelopes, mixed into a sample buffer.</summary>
public sealed class Synth
{
    public Synth(double seconds) => Samples = new float[(int)(seconds * WavFile.SampleRate)];

    public float[] Samples { get; }

    public enum Wave
    {
        Sine,
        Square,
        Triangle,
        Noise,
    }

    /// <summary>Adds a tone gliding from one frequency to another, with a short attack and a release to silence.</summary>
    public Synth Tone(double start, double length, double fromHz, double toHz, double volume, Wave wave = Wave.Sine)
    {
        var first = (int)(start * WavFile.SampleRate);
        var count = (int)(length * WavFile.SampleRate);
        var phase = 0d;
        var noise = 0x2545F491u;
        for (var i = 0; i < count && first + i < Samples.Length; i++)
        {
            var t = i / (double)count;
            phase += (fromHz + (toHz - fromHz) * t) / WavFile.SampleRate;
            var cycle = phase - Math.Floor(phase);
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            var value = wave switch
            {
                Wave.Square => cycle < 0.5 ? 1d : -1d,
                Wave.Triangle => 4 * Math.Abs(cycle - 0.5) - 1,
                Wave.Noise => noise / (double)uint.MaxValue * 2 - 1,
                _ => Math.Sin(2 * Math.PI * cycle),
            };
            var envelope = Math.Min(1, i / (0.005 * WavFile.SampleRate)) * (1 - t);
            Samples[first + i] += (float)(value * volume * envelope);
        }
        return this;
    }

    /// <summary>A note of the equal-tempered scale, as a MIDI number (69 is A4 at 440 Hz).</summary>
    public static double Note(int midi) => 440 * Math.Pow(2, (midi - 69) / 12d);
}

using Raylib_cs;

namespace Quorin.Engine.Hosting;

/// <summary>Decodes sound files with the window library's decoders (no sound device needed).</summary>
internal static class RaylibAudioDecoder
{
    /// <summary>Interleaved samples from -1 to 1, or null when the file cannot be decoded.</summary>
    public static unsafe (float[] Samples, int Channels, int Frequency)? Decode(string fileType, byte[] file)
    {
        var wave = Raylib.LoadWaveFromMemory(fileType, file);
        try
        {
            if (!Raylib.IsWaveValid(wave) || wave.SampleCount == 0) return null;
            var count = checked((int)(wave.SampleCount * wave.Channels));
            var native = Raylib.LoadWaveSamples(wave);
            try
            {
                var samples = new float[count];
                new ReadOnlySpan<float>(native, count).CopyTo(samples);
                return (samples, (int)wave.Channels, (int)wave.SampleRate);
            }
            finally
            {
                Raylib.UnloadWaveSamples(native);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}

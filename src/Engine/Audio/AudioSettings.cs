namespace Quorin.Engine.Audio;

/// <summary>The sound output: its clock, which scheduled plays are set against, and its rate.</summary>
public static class AudioSettings
{
    /// <summary>Seconds of sound output so far; the engine's real time on the silent device.</summary>
    public static double DspTime => World.Require().Audio.DspTime;

    public static int OutputSampleRate => World.Require().Audio.SampleRate;

    /// <summary>
    /// Adds a listener of the mixed output: it hears each block (interleaved samples from -1 to 1, and
    /// the channel count) as it is made, the silent device's too; it must copy what it keeps.
    /// </summary>
    public static void AddOutputTap(Action<float[], int> tap) => World.Require().Audio.AddTap(tap ?? throw new ArgumentNullException(nameof(tap)));

    public static void RemoveOutputTap(Action<float[], int> tap) => World.Current?.AudioIfOpen?.RemoveTap(tap);

    /// <summary>True when there is no sound device and the silent one keeps the time.</summary>
    public static bool IsSilent => World.Require().Audio.IsSilent;
}

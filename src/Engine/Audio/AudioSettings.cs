namespace Quorin.Engine.Audio;

/// <summary>The sound output: its clock, which scheduled plays are set against, and its rate.</summary>
public static class AudioSettings
{
    /// <summary>Seconds of sound output so far; the engine's real time on the silent device.</summary>
    public static double DspTime => World.Require().Audio.DspTime;

    public static int OutputSampleRate => World.Require().Audio.SampleRate;

    /// <summary>True when there is no sound device and the silent one keeps the time.</summary>
    public static bool IsSilent => World.Require().Audio.IsSilent;
}

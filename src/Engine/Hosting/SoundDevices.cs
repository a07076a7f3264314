namespace Quorin.Engine.Hosting;

/// <summary>
/// Whether the machine has anything to play sound on: a sound server's socket or a playback device of a
/// sound card. Asked before the sound library opens a device, which floods standard error when there is none.
/// </summary>
public static class SoundDevices
{
    public static bool Present() =>
        Present("/dev/snd", Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), Environment.GetEnvironmentVariable("PULSE_SERVER"));

    /// <param name="cardFolder">Where the sound cards' devices are (playback devices are named pcmC<i>card</i>D<i>device</i>p).</param>
    /// <param name="runtimeFolder">The user's runtime folder, where a sound server puts its socket.</param>
    /// <param name="pulseServer">A sound server named by the user.</param>
    public static bool Present(string cardFolder, string? runtimeFolder, string? pulseServer)
    {
        if (!string.IsNullOrEmpty(pulseServer)) return true;
        if (!string.IsNullOrEmpty(runtimeFolder)
            && (File.Exists(Path.Combine(runtimeFolder, "pulse", "native")) || File.Exists(Path.Combine(runtimeFolder, "pipewire-0"))))
        {
            return true;
        }
        return Directory.Exists(cardFolder)
            && Directory.EnumerateFileSystemEntries(cardFolder, "pcmC*D*p").Any();
    }
}

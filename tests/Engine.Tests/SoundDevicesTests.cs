/*
 * Builds a pretend device folder and runtime folder from empty files and checks whether
 * SoundDevices finds something to play on.
 */
using Quorin.Engine.Hosting;

namespace Quorin.Engine.Tests;

public sealed class SoundDevicesTests : IDisposable
{
    /// <summary>
    /// Each case runs in its own instance and so gets its own folder, removed by Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-sound-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A control device or a capture device ("c") is not enough; the playback device ends in "p".
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "cards/controlC0", "cards/pcmC0D0c" }, null, false)]
    [InlineData(new[] { "cards/controlC0", "cards/pcmC0D0p" }, null, true)]
    [InlineData(new[] { "run/pulse/native" }, null, true)]
    [InlineData(new[] { "run/pipewire-0" }, null, true)]
    [InlineData(new string[0], "unix:/tmp/sound", true)]
    public void ASoundCardsPlaybackDeviceOrASoundServerIsSomethingToPlayOn(string[] files, string? pulseServer, bool present)
    {
        foreach (var file in files)
        {
            var path = Path.Combine(_folder, file);
            // Writing a file does not create its folder. With no files listed, neither folder
            // exists when Present is called.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, []);
        }

        Assert.Equal(present, SoundDevices.Present(Path.Combine(_folder, "cards"), Path.Combine(_folder, "run"), pulseServer));
    }
}

/*
 * Plays interface effects through the game's sound manager on a headless host and listens to the
 * mixed output for any sample that is not zero. The test first shows that nothing sounds before
 * the sound settings are loaded, then runs the manager's update and plays each effect by name. The
 * host's frames have to be stepped by hand for sound to come out.
 */
using System.Diagnostics;
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The interface's effects, which the buttons and the title play by name, reach the game's sound manager from the built content.</summary>
[Collection(SampleContentCollection.Name)]
public sealed class InterfaceSoundContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void After_a_download_the_start_buttons_and_every_interface_sound_plays_by_name()
    {
        var manager = StartupScene.SoundManagerObject().GetComponent<SoundManager>()!;
        _host.Step();
        var heard = false;
        // The tap can only raise the flag, so each later check has to lower it first.
        AudioSettings.AddOutputTap((block, _) => heard |= block.Any(sample => sample != 0f));
        // Before the setting template is read, the table has none of them.
        manager.PlaySe(SoundSettings.GetSeName(SoundSettings.Se.Ok));
        _host.StepFrames(3);
        Assert.False(heard);

        var update = _host.Run(() => manager.OnAssetUpdated(AssetRequest.DownloadTypeBit.Required));
        var clock = Stopwatch.StartNew();
        while (!update.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            // Frames are stepped while the update runs, because blocking on the task here would
            // keep the host from advancing; the clock bounds the wait.
            _host.Step();
            Thread.Sleep(1);
        }
        Assert.True(update.IsCompletedSuccessfully, "the sound-setting template did not load in twenty seconds");

        string[] names = ["se_001", .. new[] { SoundSettings.Se.Ok, SoundSettings.Se.Cancel, SoundSettings.Se.ModalOpen, SoundSettings.Se.ModalClose }.Select(SoundSettings.GetSeName)];
        foreach (var name in names)
        {
            // The previous effect is stopped before the flag is lowered, so that its tail is not
            // taken for the next one.
            manager.StopSe();
            heard = false;
            manager.PlaySe(name);
            _host.StepFrames(3);
            Assert.True(heard, name + " did not play");
        }
    }
}

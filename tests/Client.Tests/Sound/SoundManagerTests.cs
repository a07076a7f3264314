/*
 * Drives SoundManager on the headless engine and checks its music, intro, effect and jingle
 * playback through the audio sources' volume, clip and time. SoundScope places the manager and
 * steps the frames, with sounds coming either from the fixture bundle or from a FakeGameAssets
 * whose answers a test can hold back. Loads report over later frames, so tests settle or wait
 * before they look at a clip. Tests that need master rows declare the database before the scope,
 * so the scope is disposed first.
 */
using Quorin.Client.Tests.AssetDelivery;
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.Engine.Audio;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Sound;
using static Quorin.Client.Tests.MasterData.MasterRows;
using Key = Velloran.Quorin.LocalDataManager.DATA_KEY;

namespace Quorin.Client.Tests.Sound;

public sealed class SoundManagerTests
{
    [Fact]
    public void AFirstRunStartsAtHalfVolumeAndStoresFifty()
    {
        using var scope = new SoundScope();

        Assert.Equal((0.5f, 0.5f), (scope.Manager.VolumeBGM, scope.Manager.VolumeSE));
        Assert.Equal((0.5f, 0.5f), (scope.Bgm.Volume, scope.Intro.Volume));
        // Stored restarts LocalDataManager before reading, so these values come from the saved
        // preferences and not from memory.
        Assert.Equal((50, 50), (scope.Stored(Key.VOLUME_BGM_2), scope.Stored(Key.VOLUME_SE_2)));
    }

    // Percentages are rounded half to even; the next start reads them back.
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(1.7f, 100)]
    [InlineData(-0.3f, 0)]
    public void VolumesAreSavedAsPercentagesAndReadBackAtTheNextStart(float volume, int percent)
    {
        using var scope = new SoundScope();

        scope.Manager.ChangeVolumeBGM(volume);
        scope.Manager.ChangeVolumeSE(volume);
        Assert.Equal((percent, percent), (scope.Stored(Key.VOLUME_BGM_2), scope.Stored(Key.VOLUME_SE_2)));
        // The running volume is clamped but not rounded: 0.125 stays 0.125 on the source while 12
        // is stored. Only the next start, reading 12 back, brings it to 0.12.
        Assert.Equal(Math.Clamp(volume, 0f, 1f), scope.Intro.Volume);

        scope.Load();
        Assert.Equal((percent / 100f, percent / 100f), (scope.Manager.VolumeBGM, scope.Manager.VolumeSE));
        Assert.Equal(percent / 100f, scope.Bgm.Volume);
    }

    [Fact]
    public void MutesSilenceTheSourcesAndAreNotStored()
    {
        using var scope = new SoundScope();

        scope.Manager.ChangeMuteBGM(true);
        // A volume set while muted is remembered but not heard, and unmuting applies it.
        scope.Manager.ChangeVolumeBGM(0.8f);
        Assert.Equal((0f, 0f), (scope.Bgm.Volume, scope.Intro.Volume));
        scope.Manager.ChangeMuteBGM(false);
        Assert.Equal((0.8f, 0.8f), (scope.Bgm.Volume, scope.Intro.Volume));

        // The new manager starts unmuted, yet at 0.8, because only the volume was saved.
        scope.Load();
        Assert.False(scope.Manager.MuteBGM);
        Assert.Equal(0.8f, scope.Bgm.Volume);
    }

    [Fact]
    public void WithoutSourcesNothingIsChangedOrSaved()
    {
        // The manager has no audio sources here, so the volume call must leave both the 0.5
        // default and the preferences untouched, and the play calls must not throw.
        using var scope = new SoundScope(withSources: false);
        scope.Manager.ChangeVolumeBGM(0.9f);
        scope.Manager.PlayBgm("bgm_002");
        scope.Manager.PlaySe("se_002");
        scope.Settle();
        Assert.False(LocalDataManager.HasKey(Key.VOLUME_BGM_2));
        Assert.Equal(0.5f, scope.Manager.VolumeBGM);
    }

    [Fact]
    public void TheIntroIsScheduledOnTheAudioClockSoThatTheLoopFollowsItWithoutAGap()
    {
        using var scope = new SoundScope();
        // The timing checks need the silent device, whose audio clock advances with the stepped
        // frames and not with real time.
        Assert.True(AudioSettings.IsSilent);

        scope.Manager.PlayBgm("bgm_001");
        Assert.True(scope.Host.WaitFor(() => scope.Bgm.IsScheduled));
        // Waiting for the load may take several frames, so the intro's start is worked out
        // backwards: the clock now, less what the intro has already played.
        var start = AudioSettings.DspTime - scope.Intro.Time;

        Assert.Equal(("bgmintro_001", false), (scope.Intro.Clip!.Name, scope.Intro.Loop));
        Assert.Equal(("bgm_001", true), (scope.Bgm.Clip!.Name, scope.Bgm.Loop));
        var introLength = scope.Intro.Clip.Length;
        // The intro lasts about half a second, which the steps below rely on.
        Assert.InRange(introLength, 0.45, 0.55);
        Assert.True(scope.Intro.IsPlaying);
        Assert.True(scope.Bgm.IsScheduled);

        // Stops just under 0.1 s before the intro's end, where the loop must still be waiting.
        scope.Host.StepSeconds(introLength - 0.1);
        Assert.True(scope.Intro.IsPlaying);
        Assert.True(scope.Bgm.IsScheduled);
        Assert.Equal(AudioSettings.DspTime - start, scope.Intro.Time, 3);

        // Crosses the end: -0.1 + 0.25 puts the clock at least 0.15 s into the loop.
        scope.Host.StepSeconds(0.25);
        Assert.False(scope.Intro.IsPlaying);
        Assert.True(scope.Bgm.IsPlaying);
        // The loop has played exactly the time since the intro's end.
        Assert.Equal(AudioSettings.DspTime - start - introLength, scope.Bgm.Time, 4);

        // One full clip length further on, the music can only still be playing if it wrapped
        // round.
        scope.Host.StepSeconds(scope.Bgm.Clip.Length);
        Assert.True(scope.Bgm.IsPlaying);
    }

    [Fact]
    public void ThePitchStretchesTheIntroAndTheLoopStartsWhenTheStretchedIntroEnds()
    {
        using var scope = new SoundScope();
        scope.Manager.PlayBgm("bgm_001", pitch: 2f);
        Assert.True(scope.Host.WaitFor(() => scope.Bgm.IsScheduled));
        // At pitch 2 the source's time runs twice as fast as the clock, so it is halved to get
        // real seconds. An intro of 0.5 s is over after 0.25 s.
        var start = AudioSettings.DspTime - scope.Intro.Time / 2;
        var introSeconds = scope.Intro.Clip!.Length / 2;

        scope.Host.StepSeconds(introSeconds + 0.1);

        // Clock seconds since the intro's end are doubled to give the clip position: 0.1 s on the
        // clock is 0.2 s of music.
        Assert.Equal((AudioSettings.DspTime - start - introSeconds) * 2, scope.Bgm.Time, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnIntroThatIsNotInADownloadableBundleCountsAsMissing(bool listed)
    {
        // Covers both ways of being missing: the address is listed but belongs to no bundle, or it
        // is not listed at all. In both the loop must start by itself, without waiting for an
        // intro.
        using var scope = listed ? new SoundScope(unbundled: "Bgm/bgmintro_001") : new SoundScope(Unlisted("Bgm/bgmintro_001"));

        scope.Manager.PlayBgm("bgm_001");
        scope.Settle();

        Assert.Null(scope.Intro.Clip);
        Assert.True(scope.Bgm.IsPlaying);
        Assert.True(scope.Bgm.Loop);
    }

    [Fact]
    public void TheSameMusicKeepsPlayingUntilItFadesOutOrIsForced()
    {
        using var scope = new SoundScope();
        scope.Manager.PlayBgm("bgm_002");
        scope.Settle();
        var clip = scope.Bgm.Clip;
        scope.Host.StepSeconds(0.2);

        // The same name is already playing, so the call changes nothing: the clip object stays and
        // its time runs on past 0.2 s.
        scope.Manager.PlayBgm("bgm_002");
        scope.Settle();
        Assert.Same(clip, scope.Bgm.Clip);
        Assert.True(scope.Bgm.Time > 0.2f);

        // Forced, it starts again: it has played no longer than the frames since.
        var relayed = AudioSettings.DspTime;
        scope.Manager.PlayBgm("bgm_002", forceRelay: true);
        scope.Settle();
        // A forced replay loads the clip afresh, so a different object is expected even though the
        // name is the same.
        Assert.NotSame(clip, scope.Bgm.Clip);
        Assert.True(scope.Bgm.Time <= AudioSettings.DspTime - relayed + 0.001f, $"{scope.Bgm.Time} s played in {AudioSettings.DspTime - relayed} s.");

        // A fade of zero length clears the clip within the call, with no frame stepped. After that
        // nothing counts as playing, so the same name starts again without being forced.
        scope.Manager.FadeOutBgm(0f);
        Assert.Null(scope.Bgm.Clip);
        scope.Manager.PlayBgm("bgm_002");
        scope.Settle();
        Assert.True(scope.Bgm.IsPlaying);
    }

    [Fact]
    public void AFadeOutEasesTheVolumeDownAndThenClearsTheClips()
    {
        using var scope = new SoundScope();
        scope.Manager.PlayBgm("bgm_001");
        scope.Settle();

        scope.Manager.FadeOutBgm(1f);
        // Half of the one-second fade leaves 0.5 × 0.25 = 0.125, and the range allows 0.115 to
        // 0.135.
        scope.Host.StepSeconds(0.5);

        // After half the time the volume is (1 − 0.5)² of the set volume, to within a frame.
        Assert.InRange(scope.Bgm.Volume, 0.5f * 0.23f, 0.5f * 0.27f);
        Assert.Equal(scope.Bgm.Volume, scope.Intro.Volume);
        // The total is now 1.1 s, past the end of the fade, when both clips must be released.
        scope.Host.StepSeconds(0.6);
        Assert.Null(scope.Bgm.Clip);
        Assert.Null(scope.Intro.Clip);
    }

    [Fact]
    public void AJapaneseMusicNameOfAPlayerOutsideJapanPlaysTheOverseasMusicOrElseTheFirst()
    {
        using var store = new MasterDatabase();
        MasterStoreScope.Open(("bgm_aboard_m", Body(Row<Velloran.Quorin.MasterData.BgmAboardMaster>(1, ("BgmName", "bgmjp_010"), ("AboardBgmName", "bgm_002")))));
        using var scope = new SoundScope();
        // The overseas replacement applies only to players outside Japan, so the flag is set
        // before any music is asked for.
        UserDataManager.Ins.SetJapanUser(false);

        // The music loads after its intro's look-up, and its report may come after the loads have gone quiet on a busy machine.
        scope.Manager.PlayBgm("bgmjp_010");
        scope.Host.WaitFor(() => scope.Bgm.Clip?.Name == "bgm_002");
        Assert.Equal("bgm_002", scope.Bgm.Clip!.Name);

        // This name has no row in the table, so the first music plays instead, together with its
        // own intro.
        scope.Manager.PlayBgm("bgmjp_011");
        scope.Host.WaitFor(() => scope.Bgm.Clip?.Name == "bgm_001");
        Assert.Equal(("bgmintro_001", "bgm_001"), (scope.Intro.Clip!.Name, scope.Bgm.Clip!.Name));
    }

    [Fact]
    public void WhileStreamingTheStreamMusicReplacesTheNamedOne()
    {
        using var store = new MasterDatabase();
        MasterStoreScope.Open(("stream_change_bgm_m", Body(Row<Velloran.Quorin.MasterData.StreamChangeBgmMaster>(1, ("FromBgmName", "bgm_009"), ("ToBgmName", "bgm_002")))));
        using var scope = new SoundScope();
        GameServices.Install(GameServices.Current with { IsStreaming = () => true });

        // The fixture table maps bgm_009 to bgm_002, and the swap happens because IsStreaming
        // answers true.
        scope.Manager.PlayBgm("bgm_009");
        scope.Settle();

        Assert.Equal("bgm_002", scope.Bgm.Clip!.Name);
    }

    [Theory]
    [InlineData(false, 0f, 0.5f)]
    [InlineData(true, 0f, 0f)]
    public void AJingleWithDuckingSilencesTheMusicForItsLengthAndThenRestoresIt(bool muted, float during, float after)
    {
        using var scope = new SoundScope();
        scope.Manager.PlayBgm("bgm_001");
        scope.Manager.ChangeMuteBGM(muted);
        // The jingle is played by name from the registered effects, so it has to be added and
        // loaded before PlaySeJingle.
        scope.Manager.AddSE("jingle_win");
        scope.Settle();

        scope.Manager.PlaySeJingle("jingle_win", isDucking: true);
        Assert.Equal((during, during), (scope.Bgm.Volume, scope.Intro.Volume));
        Assert.Equal(0f, scope.Manager.CurrentDuckingRate);
        // The music is still silent after 0.35 s and back after 0.45 s, so the test depends on a
        // fixture jingle whose length lies between the two.
        scope.Host.StepSeconds(0.35);
        Assert.Equal((during, during), (scope.Bgm.Volume, scope.Intro.Volume));

        scope.Host.StepSeconds(0.1);
        Assert.Equal(1f, scope.Manager.CurrentDuckingRate);
        // Ending the ducking restores the rate, not a fixed volume: muted music stays at 0 while
        // the rate returns to 1.
        Assert.Equal((after, after), (scope.Bgm.Volume, scope.Intro.Volume));
    }

    [Fact]
    public void AJingleWithoutDuckingLeavesTheMusicAndItsFadeOutClearsTheJingleSource()
    {
        using var scope = new SoundScope();
        scope.Manager.PlayBgm("bgm_002");
        scope.Manager.AddSE("jingle_win");
        scope.Settle();
        // The jingle has a source of its own, which the scope does not set up. It is found as the
        // child named "jingle" under the manager.
        var jingle = scope.Manager.SceneObject.Transform.Find("jingle")!.SceneObject.GetComponent<AudioSource>()!;

        scope.Manager.PlaySeJingle("jingle_win", isDucking: false);
        Assert.Equal(0.5f, scope.Bgm.Volume);
        Assert.Equal(0.5f, jingle.Volume);

        scope.Manager.FadeOutSeJingle(0.5f);
        scope.Host.StepSeconds(0.25);
        // Halfway through the fade the eased volume is near 0.5 × 0.25 = 0.125, with 0.1 to 0.15
        // allowed.
        Assert.InRange(jingle.Volume, 0.5f * 0.2f, 0.5f * 0.3f);
        scope.Host.StepSeconds(0.3);
        Assert.Null(jingle.Clip);
    }

    [Fact]
    public void EffectsAddedByNameLoadOnceAndAFailedLoadLeavesNoEntrySoTheNextTriesAgain()
    {
        var assets = new FakeGameAssets { Hold = true };
        using var scope = new SoundScope(assets);

        scope.Manager.AddSE("se_002");
        // The first request is still held, so the second call must join it and not send another.
        scope.Manager.AddSE("se_002");
        Assert.True(scope.Manager.IsSELoading);
        Assert.Equal(["Se/se_002"], assets.Requests);
        // The fake has no asset at this address yet, so the answer is a failure, and the name must
        // not stay registered.
        assets.CompleteAll();
        scope.Settle();
        Assert.False(scope.Manager.IsSELoading);

        scope.Manager.AddSE("se_002");
        Assert.Equal(2, assets.Requests.Count);
        // With the clip now available the second request succeeds, and the call after it must send
        // nothing.
        assets.Assets["Se/se_002"] = AudioClip.Create("se_002", new float[100], 1, 48000);
        assets.CompleteAll();
        scope.Settle();
        scope.Manager.AddSE("se_002");
        Assert.Equal(2, assets.Requests.Count);

        scope.Manager.RemoveSE("se_002");
        // Removing the effect forgets its loaded clip, so adding it again makes a third request.
        scope.Manager.AddSE("se_002");
        Assert.Equal(3, assets.Requests.Count);
    }

    [Fact]
    public void AnEffectRemovedWhileLoadingDropsItsLoad()
    {
        var assets = new FakeGameAssets { Hold = true };
        assets.Assets["Se/se_003"] = AudioClip.Create("se_003", new float[100], 1, 48000);
        using var scope = new SoundScope(assets);

        scope.Manager.AddSE("se_003");
        scope.Manager.RemoveSE("se_003");
        // Removal ends the loading state at once, without waiting for the held answer.
        Assert.False(scope.Manager.IsSELoading);
        assets.CompleteAll();
        scope.Settle();
        scope.Manager.AddSE("se_003");

        // Had the late answer registered the clip, the second AddSE would have found it and the
        // count would have stayed at 1.
        Assert.Equal(2, assets.Requests.Count);
    }

    [Fact]
    public void ANewMusicDropsTheLoadsOfTheOneBefore()
    {
        var assets = new FakeGameAssets { Hold = true };
        assets.Assets["Bgm/bgm_002"] = AudioClip.Create("bgm_002", new float[4800], 1, 48000);
        assets.Assets["Bgm/bgm_003"] = AudioClip.Create("bgm_003", new float[4800], 1, 48000);
        using var scope = new SoundScope(assets);

        scope.Manager.PlayBgm("bgm_002");
        scope.Settle();
        assets.CompleteNext();
        // No frame is stepped after the answer above, so it has not been reported yet when the new
        // music is asked for. Its late report must not bring back bgm_002.
        scope.Manager.PlayBgm("bgm_003");
        scope.Settle();
        assets.CompleteAll();
        scope.Settle();
        // A second round answers any load that was started only when the first answers were
        // reported.
        assets.CompleteAll();
        scope.Settle();

        Assert.Equal("bgm_003", scope.Bgm.Clip!.Name);
        Assert.Equal(["Bgm/bgm_002", "Bgm/bgm_003"], assets.Requests);
    }

    [Fact]
    public void TheSoundSettingTemplatesRegisterTheirClipsOnceAfterADownload()
    {
        var clip = AudioClip.Create("se_010", new float[100], 1, 48000);
        var assets = new FakeGameAssets();
        assets.Assets["SeSettings/common"] = new Template("common", () =>
        {
            var item = new SceneObject("common");
            // The null entry checks that an empty slot in a template's list is skipped rather than
            // breaking the registration.
            item.AddComponent<SoundAbSetting>()._SEs = [clip, null];
            return item;
        });
        // The second name has no asset, so a template that fails to load must not make the update
        // fail.
        using var scope = new SoundScope(assets, setUp: manager => manager.SeSettingNames = ["SeSettings/common", "SeSettings/missing"]);

        var first = scope.Host.Run(() => scope.Manager.OnAssetUpdated(AssetRequest.DownloadTypeBit.Required));
        scope.Settle();
        var second = scope.Host.Run(() => scope.Manager.OnAssetUpdated(AssetRequest.DownloadTypeBit.Required));

        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        // The second update must reuse what the first one made; another instance would give two
        // components here.
        Assert.Single(scope.Manager.GetComponentsInChildren<SoundAbSetting>());
    }

    /// <summary>
    /// Cancel, ModalClose and SystemLock share one effect, while Slider and CountUp have none. The
    /// values 10 and -1 lie just outside the ten-entry list and must give an empty name, not an
    /// index error.
    /// </summary>
    [Theory]
    [InlineData(SoundSettings.Se.None, "")]
    [InlineData(SoundSettings.Se.Ok, "se_002")]
    [InlineData(SoundSettings.Se.Cancel, "se_003")]
    [InlineData(SoundSettings.Se.ModalOpen, "se_004")]
    [InlineData(SoundSettings.Se.ModalClose, "se_003")]
    [InlineData(SoundSettings.Se.SystemLock, "se_003")]
    [InlineData(SoundSettings.Se.Slider, "")]
    [InlineData(SoundSettings.Se.CountUp, "")]
    [InlineData((SoundSettings.Se)10, "")]
    [InlineData((SoundSettings.Se)(-1), "")]
    public void TheUiSoundsMapToEffectNames(SoundSettings.Se se, string name)
    {
        Assert.Equal(name, SoundSettings.GetSeName(se));
        Assert.Equal(10, SoundSettings.SeNameList.Count);
    }

    /// <summary>A master database opened for the test alone, closed afterwards.</summary>
    private sealed class MasterDatabase : IDisposable
    {
        /// <summary>
        /// The master data is held statically, so it is reset on opening as well as on closing.
        /// Rows left by another test would otherwise reach this one, or these rows the next.
        /// </summary>
        public MasterDatabase() => Velloran.Quorin.MasterData.MasterMemoryManager.Reset();

        public void Dispose() => Velloran.Quorin.MasterData.MasterMemoryManager.Reset();
    }

    /// <summary>The fixture music without the given address.</summary>
    private static FakeGameAssets Unlisted(string address)
    {
        var assets = new FakeGameAssets();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(SoundScope.FixtureFolder, "Bgm")))
        {
            var key = "Bgm/" + Path.GetFileNameWithoutExtension(file);
            // Leaving the address out means the source does not know it at all, unlike the scope's
            // unbundled addresses, which are known but have no bundle.
            if (key != address) assets.Assets[key] = AudioClip.Decode(key, File.ReadAllBytes(file));
        }
        return assets;
    }
}

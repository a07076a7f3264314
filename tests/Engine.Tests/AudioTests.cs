/*
 * Plays sources on the silent device, where sound time moves by the frame time alone: 0.05 s per
 * step, or 2400 samples at 48000 Hz. Playing, pausing and scheduling can thus be checked against
 * exact times after a counted number of steps. Many clips are plain silence, as the place in the
 * clip matters there and not its sound. Further tests decode WAV and Ogg bytes, check clips made
 * in code and listen to the mix through a tap.
 */
using Quorin.Engine.Audio;

namespace Quorin.Engine.Tests;

public sealed class AudioTests : HostedTest
{
    public AudioTests()
        : base(frameSeconds: 0.05)
    {
    }

    /// <summary>
    /// Each case makes the intro last 1.25 s of sound time: at pitch 2 the 2.5 s clip is over in
    /// 2.5 / 2 = 1.25 s.
    /// </summary>
    [Theory]
    [InlineData(48000, 1f, 1.25)]
    [InlineData(44100, 1f, 1.25)]
    [InlineData(48000, 2f, 2.5)]
    public void AnIntroScheduledBeforeItsLoopHandsOverAtExactlyOneAndAQuarterSeconds(int frequency, float pitch, double introSeconds)
    {
        var intro = Source("intro", Silence(introSeconds, frequency));
        var loop = Source("loop", Silence(2.0, 48000));
        intro.Pitch = pitch;
        loop.Loop = true;
        Assert.True(AudioSettings.IsSilent);

        var now = AudioSettings.DspTime;
        intro.PlayScheduled(now);
        loop.PlayScheduled(now + intro.Clip!.Length / intro.Pitch);
        // 24 steps reach 1.2 s, one step short of the handover. The next one lands on 1.25 s
        // exactly, where the intro is over and the loop stands at sample 0.
        Host.StepFrames(24);

        Assert.Equal(1.2, AudioSettings.DspTime, 9);
        Assert.True(intro.IsPlaying);
        Assert.Equal(1.2 * pitch, intro.Time, 4);
        Assert.True(loop.IsScheduled);
        Assert.False(loop.IsPlaying);
        Host.Step();

        Assert.Equal(1.25, AudioSettings.DspTime, 9);
        Assert.False(intro.IsPlaying);
        Assert.True(loop.IsPlaying);
        Assert.Equal(0, loop.TimeSamples);
        Host.Step();
        Assert.Equal(2400, loop.TimeSamples);
        Host.StepFrames(50);
        Assert.True(loop.IsPlaying);
        // 51 steps after its start the loop has played 2.55 s, which in a 2 s clip is 0.55 s into
        // the second round.
        Assert.Equal(0.55f, loop.Time, 4);
    }

    [Fact]
    public void SeveralSourcesPlayAtOnceEachWithItsOwnSettings()
    {
        var music = Source("music", Silence(10, 48000));
        var effect = Source("effect", Silence(0.3, 48000));
        var fast = Source("fast", Silence(1, 48000));
        fast.Pitch = 2f;
        music.Play();
        effect.Play();
        fast.Play();
        Host.StepFrames(4);

        Assert.True(music.IsPlaying && effect.IsPlaying && fast.IsPlaying);
        Assert.Equal((0.2f, 0.2f, 0.4f), (music.Time, effect.Time, fast.Time));
        // Ten steps make 0.5 s: the effect ended at 0.3 s, and the 1 s clip at pitch 2 has just
        // run out.
        Host.StepFrames(6);

        Assert.True(music.IsPlaying);
        Assert.False(effect.IsPlaying);
        Assert.False(fast.IsPlaying);
        Assert.Equal(0.5f, music.Time, 5);
    }

    [Fact]
    public void PauseHoldsThePlaceStopRewindsAndDisablingStops()
    {
        var music = Source("music", Silence(10, 48000));
        music.Play();
        Host.StepFrames(4);
        music.Pause();
        // Sound time goes on for 0.5 s, but the source stays at 0.2 s and continues from there
        // after UnPause.
        Host.StepFrames(10);
        Assert.True(music.IsPaused);
        Assert.False(music.IsPlaying);
        Assert.Equal(0.2f, music.Time, 5);
        music.UnPause();
        Host.StepFrames(2);
        Assert.Equal(0.3f, music.Time, 5);

        music.Time = 5f;
        Host.StepFrames(2);
        Assert.Equal(5.1f, music.Time, 5);
        music.Stop();
        Assert.Equal((false, 0f), (music.IsPlaying, music.Time));
        music.Play();
        Host.Step();
        Assert.True(music.IsPlaying);

        music.Enabled = false;
        Assert.False(music.IsPlaying);
        music.Enabled = true;
        music.Play();
        music.Clip = null;
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void ScheduledPlaysInThePastStartAtOnceFromTheTimeSetAndAClipThatEndedStartsOverOnPlay()
    {
        var effect = Source("effect", Silence(0.1, 48000));
        effect.Time = 0.05f;
        // Moves sound time to 0.5 s, so that the start at 0.0 lies in the past. The source does
        // not skip the time missed: it starts at the 0.05 s set before, and the rest of the 0.1 s
        // clip is over within two steps.
        Host.StepFrames(10);

        effect.PlayScheduled(0.0);
        Assert.True(effect.IsPlaying);
        Assert.Equal(0.05f, effect.Time, 5);
        Host.StepFrames(2);
        Assert.False(effect.IsPlaying);
        effect.Play();
        Assert.True(effect.IsPlaying);
        Assert.Equal(0f, effect.Time);
    }

    [Fact]
    public void WavAndOggFilesDecodeIntoClips()
    {
        var stereo = new float[2 * 4410];
        for (var i = 0; i < 4410; i++)
        {
            stereo[2 * i] = 0.5f;
            stereo[2 * i + 1] = -0.25f;
        }

        var wav = AudioClip.Decode("se_002", SoundFiles.Wav(stereo, 2, 44100));
        var ogg = AudioClip.Decode("bgm_001", SoundFiles.ToneOgg);

        // Samples counts per channel: 8820 interleaved values are 4410, or 0.1 s at 44100 Hz.
        Assert.Equal(("se_002", 2, 44100, 4410, 0.1), (wav.Name, wav.Channels, wav.Frequency, wav.Samples, wav.Length));
        Assert.Equal((1, 22050), (ogg.Channels, ogg.Frequency));
        Assert.Equal(0.5, ogg.Length, 2);
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = ogg;
        source.Play();
        Host.StepFrames(4);
        Assert.Equal(0.2f, source.Time, 3);
    }

    /// <summary>
    /// The second and third cases begin like an Ogg and a WAV file but hold no sound, so the right
    /// first bytes are not enough.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4 })]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 0, 0, 0 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 4, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    public void BytesThatAreNoSoundFileAreRefused(byte[] bytes) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("broken", bytes));

    [Fact]
    public void ClipsMadeInCodeAreChecked()
    {
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", new float[3], 2, 48000));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("slow", new float[3], 1, 10));
        Assert.Equal(1.5, AudioClip.Create("tone", new float[72000], 1, 48000).Length);
    }

    [Fact]
    public void ATapHearsTheSilentDevicesMixInBlocksOfItsRateUntilRemoved()
    {
        var heard = new List<float>();
        void Tap(float[] block, int channels)
        {
            Assert.Equal(2, channels);
            heard.AddRange(block);
        }
        var tone = Source("tone", AudioClip.Create("tone", Enumerable.Repeat(0.5f, 48000).ToArray(), 1, 48000));
        AudioSettings.AddOutputTap(Tap);
        tone.Play();
        Host.StepFrames(4);

        // Four steps make 0.2 s, at most 9600 stereo frames; the lower bound leaves room for
        // samples not yet handed on as a block. The count is halved because a block interleaves
        // two channels.
        Assert.InRange(heard.Count / 2, 0.15 * 48000, 0.2 * 48000);
        Assert.Contains(0.5f, heard);
        var count = heard.Count;
        // This makes a second delegate, but one equal to the first, as both have the same method
        // and target.
        AudioSettings.RemoveOutputTap(Tap);
        Host.StepFrames(4);
        Assert.Equal(count, heard.Count);
    }

    /// <summary>
    /// Rounds first because the cast cuts off: a product just under a whole number would lose a
    /// sample.
    /// </summary>
    private static AudioClip Silence(double seconds, int frequency) =>
        AudioClip.Create("silence", new float[(int)Math.Round(seconds * frequency)], 1, frequency);

    private static AudioSource Source(string name, AudioClip clip)
    {
        var source = new SceneObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}

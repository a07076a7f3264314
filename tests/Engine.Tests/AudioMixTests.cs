/*
 * Runs the engine on a backend without window or sound hardware and compares the exact samples the
 * mixer hands to the device. Each RunFrame lets RecordingOutput take one buffer of 500 stereo
 * frames at 48000 Hz, so the number of frames a test runs fixes how many samples it gets. Source
 * and Constant make the input, and the recorded left and right lists are the result.
 */
using Quorin.Engine.Audio;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Tests;

/// <summary>The mixer with a sound device: a recording one that takes a fixed number of samples per frame.</summary>
public sealed class AudioMixTests : IDisposable
{
    private readonly RecordingBackend _backend = new();
    private readonly EngineHost _engine;

    public AudioMixTests()
    {
        _engine = new EngineHost(_backend);
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheLoopFollowsTheIntroWithNeitherGapNorOverlap()
    {
        // The intro fills 1000 frames, so the loop must enter at sample 1000. The loop's 700
        // frames then wrap at output samples 1700 and 2400, both inside a 500-frame buffer.
        var intro = Source(Constant(0.25f, 1000, 1, 48000));
        var loop = Source(Constant(0.5f, 700, 1, 48000));
        loop.Loop = true;

        intro.PlayScheduled(AudioSettings.DspTime);
        loop.PlayScheduled(AudioSettings.DspTime + intro.Clip!.Length);
        Frames(6);

        var left = _backend.Output.Left;
        Assert.Equal(3000, left.Count);
        Assert.All(left.Take(1000), s => Assert.Equal(0.25f, s));
        Assert.All(left.Skip(1000), s => Assert.Equal(0.5f, s));
        // A mono clip goes to both channels at full level.
        Assert.Equal(_backend.Output.Right, left);
        Assert.False(AudioSettings.IsSilent);
        // Sound time follows the samples handed over, 3000 / 48000 = 0.0625 s, not the backend's
        // clock, which moved only 6 x 0.01 = 0.06 s.
        Assert.Equal(3000 / 48000.0, AudioSettings.DspTime, 9);
    }

    [Fact]
    public void OneShotsAddUpAtTheSourceVolumeAndMuteSilences()
    {
        var effects = Source(Constant(0.25f, 500, 2, 48000));
        effects.Volume = 0.5f;
        // The first shot adds 0.25 x 0.5 = 0.125 and the second, at twice the volume, 0.25, which
        // gives 0.375 in the mix.
        effects.PlayOneShot(effects.Clip);
        effects.PlayOneShot(effects.Clip, 2f);
        Frames(1);
        effects.Mute = true;
        Frames(1);

        Assert.All(_backend.Output.Left.Take(500), s => Assert.Equal(0.375f, s, 6));
        Assert.All(_backend.Output.Left.Skip(500), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void APitchOfTwoPlaysEveryOtherSampleOfAClipAtAnotherRate()
    {
        var ramp = new float[2000];
        for (var i = 0; i < ramp.Length; i++) ramp[i] = i / 2000f;
        var source = Source(AudioClip.Create("ramp", ramp, 1, 24000));
        // The step through the clip is 2 x 24000 / 48000 = 1 clip sample per output sample, so the
        // output equals the ramp without interpolation.
        source.Pitch = 2f;
        source.Play();
        Frames(1);

        Assert.Equal(ramp.Take(500), _backend.Output.Left.Take(500));
        Assert.Equal(500 / 24000f, source.Time, 6);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _engine.RunFrame();
    }

    private static AudioClip Constant(float value, int frames, int channels, int frequency) =>
        AudioClip.Create("constant", Enumerable.Repeat(value, frames * channels).ToArray(), channels, frequency);

    private static AudioSource Source(AudioClip clip)
    {
        var source = new SceneObject("source").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    private sealed class RecordingBackend : IEngineBackend
    {
        public RecordingOutput Output { get; } = new();
        public long NowTicks { get; private set; }
        public int ScreenWidth => 540;
        public int ScreenHeight => 960;
        public Rect SafeArea => new(0, 0, 540, 960);
        public float Dpi => 96f;
        public bool IsFocused => true;
        public bool IsPaused => false;
        public bool IsCloseRequested => false;

        public void ReadInput(InputSnapshot snapshot)
        {
        }

        /// <summary>
        /// The clock moves only here, 10 ms per rendered frame, which keeps runs independent of
        /// real time.
        /// </summary>
        public void Render(DrawList drawList) => NowTicks += TimeSpan.TicksPerSecond / 100;

        public IAudioOutput OpenAudioOutput() => Output;
    }

    /// <summary>Takes one buffer of 500 frames per frame of the engine.</summary>
    private sealed class RecordingOutput : IAudioOutput
    {
        private int _takenInFrame;
        private int _frame = -1;

        public List<float> Left { get; } = [];
        public List<float> Right { get; } = [];
        public int SampleRate => 48000;
        public int BufferFrames => 500;

        /// <summary>
        /// True until a buffer has been submitted in the current engine frame. The getter itself
        /// resets the count when the frame changes, so it must be read before Submit in each frame.
        /// </summary>
        public bool NeedsBuffer
        {
            get
            {
                if (_frame != Time.FrameCount)
                {
                    _frame = Time.FrameCount;
                    _takenInFrame = 0;
                }
                return _takenInFrame == 0;
            }
        }

        /// <summary>
        /// Samples are interleaved left, right, so the length must be even.
        /// </summary>
        public void Submit(float[] samples)
        {
            _takenInFrame++;
            for (var i = 0; i < samples.Length; i += 2)
            {
                Left.Add(samples[i]);
                Right.Add(samples[i + 1]);
            }
        }

        public void Dispose()
        {
        }
    }
}

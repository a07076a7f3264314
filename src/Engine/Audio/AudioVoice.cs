namespace Quorin.Engine.Audio;

/// <summary>One clip sounding (or waiting to sound) for a source: its play or one of its one-shots.</summary>
internal sealed class AudioVoice(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, long startFrame, double position)
{
    /// <summary>A position this close to the end counts as the end (rounding of resampled steps).</summary>
    private const double EndTolerance = 1e-6;

    public AudioSource Source { get; } = source;

    public AudioClip Clip { get; } = clip;

    public bool OneShot { get; } = oneShot;

    /// <summary>The output frame at which it begins to sound.</summary>
    public long StartFrame { get; } = startFrame;

    /// <summary>Frames of the clip played so far.</summary>
    public double Position { get; set; } = position;

    public bool Paused { get; set; }

    public bool Finished { get; private set; }

    public void Finish() => Finished = true;

    /// <summary>
    /// Plays the output frames from <paramref name="chunkStart"/> on: adds them into
    /// <paramref name="mix"/> (stereo, <paramref name="frames"/> long) or, without one, only moves on.
    /// </summary>
    public void Render(float[]? mix, long chunkStart, int frames, int outputRate)
    {
        if (Finished || Paused) return;
        var offset = (int)Math.Clamp(StartFrame - chunkStart, 0, frames);
        if (offset >= frames) return;
        var length = Clip.Samples;
        if (length == 0)
        {
            Finished = true;
            return;
        }
        var step = Source.Pitch * Clip.Frequency / (double)outputRate;
        var loop = !OneShot && Source.Loop;
        if (mix is null)
        {
            Position += step * (frames - offset);
            WrapOrFinish(length, loop);
            return;
        }
        var gain = Source.Mute ? 0f : Source.Volume * volumeScale;
        var data = Clip.Data;
        var channels = Clip.Channels;
        for (var i = offset; i < frames; i++)
        {
            var index = (int)Position;
            var fraction = (float)(Position - index);
            var next = index + 1 < length ? index + 1 : loop ? 0 : index;
            var left = Sample(data, index, next, fraction, channels, 0);
            var right = channels == 1 ? left : Sample(data, index, next, fraction, channels, 1);
            mix[2 * i] += left * gain;
            mix[2 * i + 1] += right * gain;
            Position += step;
            if (Position >= length - EndTolerance && !WrapOrFinish(length, loop)) return;
        }
    }

    /// <summary>Wraps a looping position past the end; finishes a voice that does not loop. False once finished.</summary>
    private bool WrapOrFinish(int length, bool loop)
    {
        if (Position < length - EndTolerance) return true;
        if (!loop)
        {
            Finished = true;
            Position = length;
            return false;
        }
        Position %= length;
        if (Position > length - EndTolerance) Position = 0;
        return true;
    }

    private static float Sample(float[] data, int index, int next, float fraction, int channels, int channel)
    {
        var a = data[index * channels + channel];
        var b = data[next * channels + channel];
        return a + (b - a) * fraction;
    }
}

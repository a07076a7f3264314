namespace Quorin.Engine.Audio;

/// <summary>
/// Plays clips: its own clip (looping or not, from a start time or at a scheduled time of the audio
/// clock) and any number of one-shots over it. Volume, pitch and mute apply to all of them while
/// they play. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private AudioVoice? _voice;
    private double _startPosition;
    private bool _paused;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
            _startPosition = 0;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (and so pitch): 1 normal, from 0.01 up to 8.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 8f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>The clip is sounding: started, not paused, not at its end.</summary>
    public bool IsPlaying => _voice is { Finished: false, Paused: false } voice && voice.StartFrame <= Audio.Frame;

    /// <summary>The clip waits for the time it was scheduled at.</summary>
    public bool IsScheduled => _voice is { Finished: false } voice && voice.StartFrame > Audio.Frame;

    public bool IsPaused => _paused;

    /// <summary>The position in the clip in seconds; setting it moves a playing clip there.</summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(Position / _clip.Frequency);
        set => TimeSamples = _clip is null ? 0 : (int)Math.Round(value * (double)_clip.Frequency);
    }

    /// <summary>The position in the clip in frames.</summary>
    public int TimeSamples
    {
        get => (int)Position;
        set
        {
            var position = _clip is null ? 0 : Math.Clamp(value, 0, _clip.Samples);
            if (_voice is { Finished: false } voice) voice.Position = position;
            else _startPosition = position;
        }
    }

    /// <summary>Plays the clip now, from <see cref="Time"/> (the start after a stop), replacing an earlier play.</summary>
    public void Play() => PlayAt(Audio.Frame);

    /// <summary>Plays the clip when the audio clock (<see cref="AudioSettings.DspTime"/>) reaches <paramref name="dspTime"/>; at once when that has passed.</summary>
    public void PlayScheduled(double dspTime) => PlayAt(Audio.ToFrame(dspTime));

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        var voice = Audio.Add(this, clip, oneShot: true, Math.Max(0f, volumeScale), Audio.Frame, 0);
        voice.Paused = _paused;
    }

    /// <summary>Stops the clip and every one-shot; the next play starts from the beginning.</summary>
    public void Stop()
    {
        _paused = false;
        _startPosition = 0;
        _voice = null;
        if (World.Current?.AudioIfOpen is { } audio) audio.Remove(this);
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected internal override void OnDisable() => Stop();

    private static AudioSystem Audio => World.Require().Audio;

    private double Position => _voice is { Finished: false } voice ? voice.Position : _startPosition;

    private void PlayAt(long frame)
    {
        if (_clip is null || !IsActiveAndEnabled) return;
        var start = Position >= _clip.Samples ? 0 : Position;
        StopMain();
        _paused = false;
        _startPosition = 0;
        _voice = Audio.Add(this, _clip, oneShot: false, 1f, frame, start);
    }

    private void StopMain()
    {
        _voice?.Finish();
        _voice = null;
    }

    private void SetPaused(bool paused)
    {
        _paused = paused;
        if (World.Current?.AudioIfOpen is not { } audio) return;
        audio.SetPaused(this, paused);
    }
}

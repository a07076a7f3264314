/*
 * Measures what sound clips make audible by reading the loudest recorded sample. The constructor
 * loads the tone and builds a timeline copy, Play runs one clip on it, and Loudest steps the host
 * and takes the peak of that stretch. Successive Loudest calls cover successive stretches of time,
 * so their order and lengths decide which part of the sound is checked.
 */
using Quorin.Client.Tests.UISystem.Widgets;
using Quorin.Engine;
using Quorin.Engine.Audio;
using Velloran.Quorin;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Op = Velloran.Quorin.SoundControlType;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>
/// The sound clips through the game's sound manager on a recording device: "se_long" is a constant tone
/// of 0.4 lasting one second, heard at the sound-effect volume 0.5.
/// </summary>
public sealed class SoundTrackTests : IDisposable
{
    /// <summary>
    /// The tone is constant, so a peak is just the tone times the volumes applied, wherever the
    /// measured stretch lies.
    /// </summary>
    private const float Tone = 0.4f;

    private readonly WidgetHost _host = new();
    private readonly HandPlayedTimeline _copy;

    public SoundTrackTests()
    {
        // 48000 samples at 48000 per second on one channel make exactly one second.
        SoundManager.Ins.OnLoadedBundleSE([AudioClip.Create("se_long", Enumerable.Repeat(Tone, 48000).ToArray(), 1, 48000)]);
        _copy = new HandPlayedTimeline("Sounds");
        // Takes the peak recorded so far, so that the first measurement of a test starts afresh.
        _host.TakeLoudest();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    private void Play(SoundClip clip)
    {
        // The clip covers only 0.1 s and the second evaluation at 0.2 is past its end, so what is
        // heard afterwards depends on the sound's own duration.
        _copy.Add(new SoundTrack(), clip, duration: 0.1);
        _copy.At(0);
        _copy.At(0.2);
    }

    /// <summary>The loudest sample over the next <paramref name="seconds"/>.</summary>
    private float Loudest(double seconds)
    {
        // The host is stepped at 60 frames per second: 0.45 s are 27 frames.
        _host.StepFrames((int)Math.Round(seconds * 60));
        return _host.TakeLoudest();
    }

    [Fact]
    public void AShapedSoundIsHeardAtItsVolumeAndCutAtItsDuration()
    {
        Play(new SoundClip { _seName = "se_long", _duration = 0.5f, _volume = 0.6f });

        // 0.4 * 0.6 * 0.5 = 0.12, measured before the cut at 0.5 s.
        Assert.Equal(Tone * 0.6f * SoundManager.DefaultVolumeSE, Loudest(0.45), 3);
        // The stretch from 0.45 to 0.55 s contains the cut, so its peak is thrown away.
        Loudest(0.1);
        Assert.Equal(0f, Loudest(0.3));
    }

    [Fact]
    public void WithoutADurationTheSoundPlaysWholeAtTheSoundEffectVolume()
    {
        // With a negative duration the clip's volume is not applied either: the peak is 0.4 * 0.5
        // = 0.2, not 0.12.
        Play(new SoundClip { _seName = "se_long", _duration = -1f, _volume = 0.6f });

        Assert.Equal(Tone * SoundManager.DefaultVolumeSE, Loudest(0.45), 3);
        Assert.Equal(Tone * SoundManager.DefaultVolumeSE, Loudest(0.4), 3);
    }

    [Fact]
    public void TheVolumeFollowsTheCurveOverTheDuration()
    {
        // The curve's time runs from 0 to 1 over the duration, so the key at 0.5 is reached after
        // 0.4 s.
        Play(new SoundClip { _seName = "se_long", _duration = 0.8f, _volumeCurve = new VolumeCurve { _keys = [new(0, 0), new(0.5f, 1), new(1, 1)] } });

        // After 0.1 s the curve is at 0.125, about a quarter of full volume on a straight line:
        // 0.05, under the limit of 0.06.
        var rising = Loudest(0.1);
        Loudest(0.4);
        var full = Loudest(0.2);

        Assert.InRange(rising, 0.01f, Tone * SoundManager.DefaultVolumeSE * 0.3f);
        Assert.Equal(Tone * SoundManager.DefaultVolumeSE, full, 3);
    }

    /// <summary>
    /// A conditional sound is heard for result 19 as well as 3, so EqualTo3 is not a plain
    /// comparison of the whole number.
    /// </summary>
    [Theory]
    [InlineData(Op.PlaySE, false, 0, true)]
    [InlineData(Op.PlaySEFromTargetTransform, true, 0, true)]
    [InlineData(Op.PlaySEFromTargetTransform, false, 0, false)]
    [InlineData(Op.PlayConditionalSE, false, 3, true)]
    [InlineData(Op.PlayConditionalSE, false, 19, true)]
    [InlineData(Op.PlayConditionalSE, false, 2, false)]
    public void EachKindPlaysOnlyWhenItsTargetOrConditionIsThere(Op kind, bool withTarget, int conditionResult, bool heard)
    {
        // The order 1 must agree with the clip's _targetEffectOrder, because AttackTarget2 is an
        // ordered slot.
        if (withTarget) _copy.Player.SetBindTransform(SkillBindTransformType.AttackTarget2, 1, new SceneObject("Target").Transform);
        _copy.Player.SetBindConditionalResult(conditionResult);

        Play(new SoundClip
        {
            _controlType = kind,
            _seName = "se_long",
            _targetTransformType = SkillBindTransformType.AttackTarget2,
            _targetEffectOrder = 1,
            _conditionMatchType = ConditionMatchType.EqualTo3,
        });

        Assert.Equal(heard, Loudest(0.2) > 0f);
    }

    /// <summary>
    /// Only a known false silences the sound; unknown counts like true.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(null, true)]
    public void ASoundKeptFromPlayersOutsideJapanIsSilentForAPlayerNotMarkedAsAJapanUser(bool? isJapanUser, bool heard)
    {
        // Unknown while the player data store does not exist.
        if (isJapanUser is { } japan) UserDataManager.Ins.SetJapanUser(japan);
        else Assert.False(UserDataManager.Exists);

        Play(new SoundClip { _seName = "se_long", _isAbroadNg = true });

        Assert.Equal(heard, Loudest(0.2) > 0f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("se_unloaded")]
    public void AnEmptyOrUnloadedNamePlaysNothing(string name)
    {
        Play(new SoundClip { _seName = name });

        Assert.Equal(0f, Loudest(0.2));
    }
}

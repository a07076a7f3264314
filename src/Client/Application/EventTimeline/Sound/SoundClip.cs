using Quorin.Engine.Timeline;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>
/// A sound effect played through the sound manager when the clip starts, whole, or for a duration with
/// its volume shaped by a curve. It is not stopped with its clip or timeline.
/// </summary>
public sealed class SoundClip : ClipAsset, ISoundClip
{
    [TimelineField] internal SoundControlType _controlType;
    [TimelineField] internal string _seName = "";
    [TimelineField] internal float _volume = 1f;
    [TimelineField] internal float _duration = -1f;
    [TimelineField] internal VolumeCurve _volumeCurve = new();
    [TimelineField] internal SkillBindTransformType _targetTransformType;
    [TimelineField] internal int _targetEffectOrder;
    [TimelineField] internal ConditionMatchType _conditionMatchType;
    [TimelineField] internal bool _isAbroadNg;

    public SoundControlType ControlType => _controlType;

    public string SeName => _seName;

    /// <summary>A factor on the sound-effect volume, used with a duration only.</summary>
    public float Volume => _volume;

    /// <summary>Seconds after which the sound is cut; 0 or less plays it whole.</summary>
    public float Duration => _duration;

    public VolumeCurve VolumeCurve => _volumeCurve;

    public SkillBindTransformType TargetTransformType => _targetTransformType;

    public int TargetEffectOrder => _targetEffectOrder;

    public ConditionMatchType ConditionMatchType => _conditionMatchType;

    /// <summary>Silent for players not marked as Japan users.</summary>
    public bool IsAbroadNg => _isAbroadNg;

    /// <summary>A clip kept from players outside Japan gives its behaviour no clip, so it stays silent.</summary>
    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) =>
        new SoundBehaviour { Clip = _isAbroadNg && PlayerDataHooks.IsJapanUser() == false ? null : this };
}

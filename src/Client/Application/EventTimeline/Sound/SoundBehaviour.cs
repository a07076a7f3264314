/*
 * Decides once, at clip start, whether the clip's sound is played, and hands it to SoundManager
 * without keeping any handle to it. The control type picks the condition, using the slots and
 * condition result of the EventTimeline found for the playable.
 */
using Quorin.Engine;
using Quorin.Engine.Timeline;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>Plays a <see cref="SoundClip"/>'s sound effect when it starts, if its kind allows; the target's place does not matter.</summary>
public sealed class SoundBehaviour : ClipBehaviour
{
    public SoundClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        // SoundTrack's mixer and clips withheld by region have no Clip, so they end here.
        if (Clip is not { } clip || string.IsNullOrEmpty(clip.SeName)) return;
        var player = EventTimeline.Find(playable);
        Transform? target = player?.GetBindTransform(clip.TargetTransformType, clip.TargetEffectOrder);
        var plays = clip.ControlType switch
        {
            SoundControlType.PlaySE => true,
            SoundControlType.PlaySEFromTargetTransform => target != null,
            SoundControlType.PlayConditionalSE => player is not null && BattleLogicUtillity.CheckConditionMatch(clip.ConditionMatchType, player.BindConditionalResult),
            _ => false,
        };
        if (!plays || !SoundManager.Exists) return;
        // Volume and curve apply only on this branch; the default duration of -1 takes the other.
        if (clip.Duration > 0f) SoundManager.Ins.PlaySe(clip.SeName, clip.Duration, clip.Volume, clip.VolumeCurve.Evaluate);
        else SoundManager.Ins.PlaySe(clip.SeName);
    }
}

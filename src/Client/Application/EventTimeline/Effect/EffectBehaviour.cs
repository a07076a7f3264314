using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Timeline;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>
/// Spawns the effects of an <see cref="EffectClip"/> at the track's anchor: the place, turn, offset and
/// mirror flag are worked out once when the clip starts, and every spawn of the clip (one at the start,
/// or one per message of its name) uses them. Nothing happens without a player or an anchor.
/// </summary>
public sealed class EffectBehaviour : ClipBehaviour
{
    private Transform? _boundTransform;
    private Transform? _targetTransform;
    private EventTimeline? _eventTimeline;
    private ParticleEffect? _effect;

    public EffectClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (Clip is not { Track: { } track } clip) return;
        _eventTimeline = EventTimeline.Find(playable);
        if (_eventTimeline is not { } player) return;
        _boundTransform = player.GetBindTransform(track.BindTransformType, track.BindEffectOrder);
        if (_boundTransform is not { } anchor) return;
        _targetTransform = player.GetBindTransform(clip.BindTransformType, clip.BindEffectOrder);
        var (position, rotation) = Place(anchor, clip.IsSpineRootReference);
        var offset = clip.Offset;
        var mirror = clip.IsEffectReversal;
        if (player.IsDirectionReversal)
        {
            offset.X = -offset.X;
            mirror ^= clip.IsEnemyEffectReversedByScale;
        }
        switch (clip.ControlType)
        {
            case EffectControlType.PlayRandomEffect:
                PlayEffect(position, offset, rotation, mirror);
                break;
            case EffectControlType.PlayRandomEffectFromEvent:
                player.OnEventTriggered += message =>
                {
                    if (message == clip.ReceivingEventName) PlayEffect(position, offset, rotation, mirror);
                };
                break;
            case EffectControlType.PlayConditionalEffect:
                if (BattleLogicUtillity.CheckConditionMatch(clip.ConditionMatchType, player.BindConditionalResult)) PlayEffect(position, offset, rotation, mirror);
                break;
        }
    }

    /// <summary>
    /// Spawns one of the clip's effects, picked uniformly, at <paramref name="position"/> plus <paramref name="offset"/>;
    /// an effect with a target is spawned only while there is one, and spans from the anchor to it through
    /// its first sender and receiver. Then kicks the clip's trigger and its further triggers after their delays.
    /// </summary>
    public void PlayEffect(Vector3 position, Vector3 offset, Quaternion rotation, bool isReverse)
    {
        if (Clip is not { } clip || clip.EffectObjects.Length == 0) return;
        var template = clip.EffectObjects[EngineRandom.Range(0, clip.EffectObjects.Length)];
        var targeted = clip.BindTransformType != SkillBindTransformType.None;
        if (targeted && _targetTransform == null) return;
        var controller = EffectController.Instance;
        _effect = controller == null ? null : controller!.OneShot(template, position + offset, rotation, clip.Scale, isReverse);
        var effect = _effect;
        if (targeted && effect is not null)
        {
            if (effect.Senders is [var sender, ..]) sender.Target = _boundTransform;
            if (effect.Receivers is [var receiver, ..]) receiver.Target = _targetTransform;
        }
        _ = KickTrigger(effect, clip.TriggerNum, clip.TriggerTime);
        foreach (var trigger in clip.SPFXTriggers)
        {
            if (!trigger.UseCondition || (_eventTimeline is { } player && BattleLogicUtillity.CheckConditionMatch(trigger.ConditionMatchType, player.BindConditionalResult)))
            {
                _ = KickTrigger(effect, trigger.TargetTriggerNum, trigger.TargetTriggerTime);
            }
        }
    }

    /// <summary>
    /// Kicks the trigger after the delay in whole milliseconds (truncated) of scaled game time, when the effect
    /// is still there; nothing for trigger −1 or no effect. The wait outlives the clip and the timeline.
    /// </summary>
    public static async Task KickTrigger(ParticleEffect? effect, int triggerNum, float triggerTime)
    {
        if (triggerNum == -1 || effect == null) return;
        await EngineTask.Delay(TimeSpan.FromMilliseconds((int)(triggerTime * 1000f)));
        if (effect != null) effect.KickTrigger(triggerNum);
    }

    /// <summary>The anchor's place and turn, or those of its unit's skeleton root or its cell's effect root when asked and present.</summary>
    private static (Vector3 Position, Quaternion Rotation) Place(Transform anchor, bool spineRoot)
    {
        var reference = anchor;
        if (spineRoot)
        {
            if (anchor.SceneObject.GetComponent<SpineController>() is { } spine) reference = spine.Root != null ? spine.Root! : anchor;
            else if (anchor.SceneObject.GetComponent<Locator>() is { EffectRoot: { } effectRoot }) reference = effectRoot;
        }
        return (reference.Position, reference.Rotation);
    }
}

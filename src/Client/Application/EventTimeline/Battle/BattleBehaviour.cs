using Quorin.Engine.Timeline;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>
/// Raises a <see cref="BattleClip"/>'s hit on the player: at the clip's start, at its start when the
/// condition matches, or at every message of the clip's name for as long as the player lives.
/// </summary>
public sealed class BattleBehaviour : ClipBehaviour
{
    public BattleClip? Clip { get; set; }

    public override void OnClipStart(TimelinePlayable playable)
    {
        if (Clip is not { } clip || EventTimeline.Find(playable) is not { } player) return;
        switch (clip.ControlType)
        {
            case BattleControlType.TakeAttack:
                Raise(player, clip);
                break;
            case BattleControlType.TakeConditionalAttack:
                if (BattleLogicUtillity.CheckConditionMatch(clip.ConditionMatchType, player.BindConditionalResult)) Raise(player, clip);
                break;
            case BattleControlType.TakeAttackFromEvent:
                player.OnEventTriggered += message =>
                {
                    if (message == clip.ReceivingEventName) Raise(player, clip);
                };
                break;
        }
    }

    private static void Raise(EventTimeline player, BattleClip clip) => player.TriggerBattleEffectEvent(clip.TargetEffectPrefabs, clip.Offset,
        clip.TargetTriggerNum, clip.TargetTriggerTime, clip.SPFXTriggers, clip.ReceivingDelayTime, clip.PlaybackEffectSequence, clip.PopupDuration);
}

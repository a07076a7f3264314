using System.Collections;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Routines;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// What the unit plays when a skill reaches it, when it appears and when it dies: each an event timeline
// of its own, started on the view and not awaited by the caller.
public sealed partial class BattleUnit
{
    public const string DamageTimeline = "DamageTimeline";
    public const string SummonDamageTimeline = "SummonDamageTimeline";
    public const string MoveLocationTimeline = "MoveLocationTimeline";
    public const string DestroyMessage = "Destroy";
    public const string RecoverySe = "se_013";
    public const string BuffSe = "se_014";

    /// <summary>Activates the view and plays its appearance; a summon is scaled as summons are.</summary>
    public void View_PopupExecute(string spawnTimelineName)
    {
        if (UnitParam?.UnitType == eUnitType.Summon) Transform.LocalScale = SUMMON_SPINE_SCALE;
        SceneObject.SetActive(true);
        StartCoroutine(View_PopupExecuteRoutine(spawnTimelineName));
    }

    public void View_DamageExecute(BattleReactionData? battleReactionData)
    {
        StartHitEffect(battleReactionData);
        StartCoroutine(View_DamageMotionExecute());
    }

    public void View_RecoveryExecute(BattleReactionData? battleReactionData)
    {
        StartHitEffect(battleReactionData);
        PlaySe(RecoverySe);
    }

    public void View_ManaRecoveryExecute(BattleReactionData? battleReactionData)
    {
        StartHitEffect(battleReactionData);
        PlaySe(RecoverySe);
    }

    public void View_BuffExecute(EffectType effectType, BattleReactionData? battleReactionData)
    {
        StartHitEffect(battleReactionData);
        if (effectType is EffectType.Buff or EffectType.DamageBuff) PlaySe(BuffSe);
    }

    public void View_MoveLocationExecute(int cell, Packet_ActionInfo cardPacket, BattleReactionData? battleReactionData)
    {
        StartHitEffect(battleReactionData);
        StartCoroutine(View_MoveLocatioExecute(cell, cardPacket));
    }

    public void View_DeadMotion() => StartCoroutine(View_DeadMotionExecute());

    /// <summary>After the hit's delay, one of its effects at the skeleton's root, with its triggers kicked on time.</summary>
    public IEnumerator PlayHitEffect(BattleReactionData battleReactionData)
    {
        ArgumentNullException.ThrowIfNull(battleReactionData);
        yield return new WaitForSeconds(battleReactionData.ReceivingDelayTime);
        var effects = battleReactionData.TargetEffectObjects;
        ParticleEffect? effect = null;
        if (effects.Length > 0 && EffectController.Instance is { } controller && controller != null)
        {
            var origin = RootTransform is { } root ? root.Position : WorldPosition;
            effect = controller.OneShot(effects[EngineRandom.Range(0, effects.Length)], origin + battleReactionData.Offset, Quaternion.Identity, Vector3.One, false);
        }
        StartCoroutine(KickTrigger(effect, battleReactionData.TargetTriggerNum, battleReactionData.TargetTriggerTime));
        foreach (var trigger in battleReactionData.SPFXTriggers) StartCoroutine(KickTrigger(effect, trigger.TargetTriggerNum, trigger.TargetTriggerTime));
    }

    /// <summary>Kicks the effect's trigger after the delay; nothing for trigger −1 or no effect.</summary>
    public IEnumerator KickTrigger(ParticleEffect? effect, int targetTriggerNum, float targetTriggerTime)
    {
        if (targetTriggerNum == -1 || effect == null) yield break;
        yield return new WaitForSeconds(targetTriggerTime);
        if (effect != null) effect.KickTrigger(targetTriggerNum);
    }

    private Transform? RootTransform => _spineController != null ? _spineController!.Root ?? SkeletonTransform : null;

    /// <summary>How a reaction's sound is played: the installed services' way.</summary>
    internal static Action<string> PlaySe => Velloran.Quorin.GameServices.Current.PlayUnitSe;

    /// <summary>Plays a reaction's sound through the sound manager's effect player.</summary>
    public static void PlaySoundEffect(string name)
    {
        if (SoundManager.Exists) SoundManager.Ins.PlaySe(name);
    }

    private void StartHitEffect(BattleReactionData? battleReactionData)
    {
        if (battleReactionData is not null) StartCoroutine(PlayHitEffect(battleReactionData));
    }

    private IEnumerator View_PopupExecuteRoutine(string spawnTimelineName)
    {
        var skeleton = SkeletonTransform;
        // Flat: the appearance grows it.
        if (skeleton is not null) skeleton.LocalScale = new Vector3(1f, 0f, 1f);
        if (LoadActorTimeline(spawnTimelineName) is not { } timeline)
        {
            if (skeleton is not null) skeleton.LocalScale = Vector3.One;
            ReturnToIdle(false);
            yield break;
        }
        yield return PlayAndStop(timeline);
    }

    private IEnumerator View_DamageMotionExecute()
    {
        var name = UnitParam?.UnitType == eUnitType.Summon ? SummonDamageTimeline : DamageTimeline;
        if (LoadActorTimeline(name) is { } timeline) yield return PlayAndStop(timeline);
    }

    /// <summary>Re-parents the view to the target cell's anchor without a jump on screen; the timeline carries the skeleton over.</summary>
    private IEnumerator View_MoveLocatioExecute(int cell, Packet_ActionInfo cardPacket)
    {
        if (BattleCore_View.Instance is not { } driver) yield break;
        var anchor = driver.GetCellTransform(CurrentCellTeam, cell);
        var timeline = LoadActorTimeline(MoveLocationTimeline);
        timeline?.SetBindTransform(Velloran.Quorin.SkillBindTransformType.LocationToMove, anchor);
        var skeleton = SkeletonTransform;
        var seen = skeleton?.Position ?? WorldPosition;
        Transform.SetParent(anchor, worldPositionStays: false);
        Transform.LocalPosition = Vector3.Zero;
        if (skeleton is not null) skeleton.Position = seen;
        if (timeline is not null)
        {
            yield return timeline.PlayTimeline();
            timeline.Stop();
        }
        if (skeleton is not null) skeleton.LocalPosition = Vector3.Zero;
        CurrentCell = BattleLogicColRow.From(cell);
        BattleManager.Instance?.BattleUI?.OnUpdateSkillHUD(cardPacket);
    }

    /// <summary>The death timeline of the unit's master row; its "Destroy" message takes the view off the field.</summary>
    private IEnumerator View_DeadMotionExecute()
    {
        IsPlayingAnimation = true;
        var master = _UnitParameter is { } parameter ? MasterDataManager.GetUnitMaster(parameter.Master.UnitId) : null;
        if (LoadActorTimeline(master?.DeadTimelineName ?? "") is { } timeline)
        {
            timeline.OnEventTriggered += message =>
            {
                if (message == DestroyMessage) TakeOffField();
            };
            yield return timeline.PlayTimeline();
            timeline.Stop();
        }
        else
        {
            TakeOffField();
        }
        IsPlayingAnimation = false;
    }

    private void TakeOffField()
    {
        Transform.Position = HIDE_POSITION;
        Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>A copy of the named timeline with the skeleton bound as its actor; none (the registry logs it) for a name it lacks.</summary>
    private EventTimeline? LoadActorTimeline(string name)
    {
        if (BattleCore_View.Registry?.LoadTimeline(name) is not { } timeline) return null;
        timeline.SetBindTransform(Velloran.Quorin.SkillBindTransformType.Actor, SkeletonTransform);
        timeline.SetBindActorSpine(_spineController);
        return timeline;
    }

    private IEnumerator PlayAndStop(EventTimeline timeline)
    {
        yield return timeline.PlayTimeline();
        var keepsMotion = timeline.DisableMotionResetOnCompletion;
        timeline.Stop();
        ReturnToIdle(keepsMotion);
    }

    /// <summary>Back to "idle", unless the unit is dead or the timeline keeps its last motion.</summary>
    private void ReturnToIdle(bool keepsMotion)
    {
        if (!keepsMotion && UnitParam?.Dead != true) PlayAnimation(Idle, true, 1f);
    }
}

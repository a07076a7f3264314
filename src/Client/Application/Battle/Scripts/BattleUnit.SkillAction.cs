/*
 * Plays a cast on the caster's view and pays its results out to the targets. The routine binds a
 * timeline to the scene, plays it, and lets its hit events call PlayEffectReaction, which starts
 * one EffectRoutine per effect it delivers; a last call without a hit delivers what is left. Two
 * pieces of state in ActionExecutionParamater tie this together: IsEffectTaked keeps an effect
 * from being delivered twice, and PlayingTargetAnimCount, filled before the cast starts, is
 * counted down per target until the routine may end. Effects there is indexed by effect order, and
 * its target cells pair with the packet's targets by position.
 */
using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using EffectInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.EffectInfo;
using TargetInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.TargetInfo;

namespace Quorin;

// The skill a unit casts: the card's timeline bound to the scene, the card's effects delivered to their
// targets at the timeline's hits (the rest at its end), the targets reacting one after another.
public sealed partial class BattleUnit
{
    /// <summary>
    /// Played when the card has no master row or its row names no timeline.
    /// </summary>
    public const string DefaultSkillTimeline = "DefaultSkillTimeline";
    /// <summary>
    /// Used when the card names no motion or the caster's skeleton lacks the one it names.
    /// </summary>
    public const string FallbackSkillMotion = "magic_01";

    /// <summary>Seconds between two targets' reactions.</summary>
    public const float TargetInterval = 0.05f;

    /// <summary>
    /// The slot counts cap how many of an effect's targets are bound, by list position. CellSlots
    /// is also the number of cells on a side, so valid cell indices run from 0 to 8.
    /// </summary>
    private const int AttackTargetSlots = 18;
    private const int CellSlots = 9;
    private const int RowSlots = 3;

    /// <summary>Starts the skill action on this view, the caster.</summary>
    public void View_ActionExecute(ActionExecutionParamater actionExecParam, Packet_ActionInfo cardPacket, ExecuteSummonLogic summonProc,
        ExecuteRevivalLogic revivalProc, Action<EffectInfo, bool, bool, BattleReactionData?>? onReactionPlayed) =>
        StartCoroutine(View_ActionExecuteRoutine(actionExecParam, cardPacket, summonProc, revivalProc, onReactionPlayed));

    /// <summary>
    /// The skill action: the timeline plays while its hits deliver the effects due; after it (or once it lets
    /// the caster go) the caster idles, every effect not yet delivered is, and the action ends when no target
    /// reaction is owed. A timeline the registry lacks delivers everything at once.
    /// </summary>
    public IEnumerator View_ActionExecuteRoutine(ActionExecutionParamater actionExecParam, Packet_ActionInfo cardPacket, ExecuteSummonLogic summonProc,
        ExecuteRevivalLogic revivalProc, Action<EffectInfo, bool, bool, BattleReactionData?>? onReactionPlayed)
    {
        ArgumentNullException.ThrowIfNull(actionExecParam);
        ArgumentNullException.ThrowIfNull(cardPacket);
        // Playback waits on this flag, so it stays true until the last owed reaction is counted
        // off, not just until the timeline ends.
        IsPlayingAnimation = true;
        var cardParam = MasterDataManager.GetSkillCardVariationMaster(cardPacket.Card?.CardVariationId ?? 0);
        var timelineName = string.IsNullOrEmpty(cardParam?.CardTimelineName) ? DefaultSkillTimeline : cardParam!.CardTimelineName!;
        var timeline = BattleCore_View.Registry?.LoadTimeline(timelineName);
        if (timeline is not null)
        {
            timeline.ApplyAwakeState(BattleCore_View.Instance?.IsAwakened(cardPacket.CasterUniqueId) ?? false);
            // A caster shown on the Enemy side plays the timeline mirrored; the side is the
            // viewer's, so the same cast can be reversed for one player and not for the other.
            // Without a caster in the packet it is not reversed.
            timeline.IsDirectionReversal = cardPacket.Caster is { } caster && SideOf(caster.Team) == eCellTeam.Enemy;
            var motion = cardParam?.CardMotionName;
            timeline.SkillMotionName = !string.IsNullOrEmpty(motion) && _spineController != null && _spineController!.FindAnimation(motion) ? motion : FallbackSkillMotion;
            // Slots, skeleton, condition result and hit handler are all set before playback
            // starts, so that a hit at the very beginning already finds them.
            BindSlots(timeline, actionExecParam, cardPacket);
            timeline.SetBindActorSpine(_spineController);
            timeline.SetBindConditionalResult(cardPacket.UniqueVisualConditionResult);
            timeline.OnBattleEffectEventTriggered += hit => PlayEffectReaction(hit, cardPacket, actionExecParam, summonProc, revivalProc, onReactionPlayed);
            // The task is dropped because progress is polled below: the wait ends when the
            // timeline stops playing or when it requests cancellation, which frees the caster
            // while the rest may still run.
            _ = timeline.PlayTimelineAsTask();
            yield return new WaitWhile(() => timeline.IsPlaying && !timeline.IsCancellationRequested);
            ReturnToIdle(timeline.DisableMotionResetOnCompletion);
        }
        // A null hit covers every order, so this delivers whatever the hits left, or everything
        // when there was no timeline. Reactions started here get no hit data and therefore show no
        // hit effect, but their motions and sounds still play.
        PlayEffectReaction(null, cardPacket, actionExecParam, summonProc, revivalProc, onReactionPlayed);
        // Reactions run in their own coroutines, 0.05 s apart, so some may still be owed here.
        // Most types count a target off as its reaction starts, so a damage motion can outlast the
        // action; summons and revivals count off on completion and do hold it.
        yield return new WaitWhile(() => actionExecParam.PlayingTargetAnimCount > 0);
        IsPlayingAnimation = false;
    }

    /// <summary>
    /// Delivers, in list order, each effect not yet delivered that the hit covers (every one for −1 or at the
    /// end of the timeline), starting its targets' reactions and telling <paramref name="onReactionPlayed"/>.
    /// </summary>
    public void PlayEffectReaction(BattleReactionData? battleReactionData, Packet_ActionInfo cardPacket, ActionExecutionParamater actionExecParam,
        ExecuteSummonLogic summonProc, ExecuteRevivalLogic revivalProc, Action<EffectInfo, bool, bool, BattleReactionData?>? onReactionPlayed)
    {
        ArgumentNullException.ThrowIfNull(cardPacket);
        ArgumentNullException.ThrowIfNull(actionExecParam);
        // A packet without effects makes the loop empty, and the -1 below is then never compared.
        var effects = cardPacket.EffectPackets ?? [];
        // The highest order is the last, also when the orders leave gaps.
        var lastOrder = effects.Count == 0 ? -1 : effects.Max(e => e.EffectOrder);
        foreach (var effect in effects)
        {
            if (EffectAt(actionExecParam, effect.EffectOrder) is { IsEffectTaked: true }) continue;
            // A hit covers all orders up to its sequence. With orders 0, 1 and 2, a hit of
            // sequence 1 delivers 0 and 1, and order 2 waits for a later hit or the final call.
            if (battleReactionData is { PlaybackEffectSequence: not -1 } hit && hit.PlaybackEffectSequence < effect.EffectOrder) continue;
            StartReactions(actionExecParam, effect, cardPacket, battleReactionData, summonProc, revivalProc);
            if (EffectAt(actionExecParam, effect.EffectOrder) is { } taken) taken.IsEffectTaked = true;
            // The two flags mark the first and the last effect by order, not by position in the
            // list. With orders 0 and 2, order 2 is the last; a single effect of order 0 is both.
            onReactionPlayed?.Invoke(effect, effect.EffectOrder == 0, effect.EffectOrder == lastOrder, battleReactionData);
        }
    }

    /// <summary>Runs <paramref name="execute"/> for the effect's targets that have a target cell, 0.05 s apart.</summary>
    public IEnumerator EffectRoutine(ActionExecutionParamater actionExecParam, EffectInfo effectPacket, Action<ActionExecutionParamater, TargetInfo, BattleUnit?> execute)
    {
        ArgumentNullException.ThrowIfNull(actionExecParam);
        ArgumentNullException.ThrowIfNull(effectPacket);
        ArgumentNullException.ThrowIfNull(execute);
        var targets = effectPacket.EffectTargets ?? [];
        // Targets and cells are matched by index, so both lists must keep the same order. The view
        // passed on may be null, as for a unit not yet summoned.
        var cells = EffectAt(actionExecParam, effectPacket.EffectOrder)?.Targets ?? [];
        for (var i = 0; i < targets.Count; i++)
        {
            if (i >= cells.Count) continue;
            execute(actionExecParam, targets[i], cells[i].BattleUnit);
            yield return new WaitForSeconds(TargetInterval);
        }
    }

    /// <summary>
    /// Gives null for an order outside the list, which callers treat as not delivered and without
    /// target cells.
    /// </summary>
    private static ActionExecutionParamater.EffectParamater? EffectAt(ActionExecutionParamater actionExecParam, int effectOrder) =>
        effectOrder >= 0 && effectOrder < actionExecParam.Effects.Count ? actionExecParam.Effects[effectOrder] : null;

    /// <summary>
    /// Settles one owed reaction; it must run once per target, or the caster's routine ends early
    /// or keeps waiting.
    /// </summary>
    private static void Done(ActionExecutionParamater actionExecParam) => actionExecParam.PlayingTargetAnimCount--;

    private void StartReactions(ActionExecutionParamater actionExecParam, EffectInfo effect, Packet_ActionInfo cardPacket, BattleReactionData? hit,
        ExecuteSummonLogic summonProc, ExecuteRevivalLogic revivalProc)
    {
        // Picks what happens per target. Where the view plays the reaction, the target is counted
        // off first and unconditionally, so a missing view cannot stall the action. Summon and
        // revival hand the count-off to the callback instead, so their procedures must call it for
        // the action to end.
        Action<ActionExecutionParamater, TargetInfo, BattleUnit?>? execute = effect.EffectType switch
        {
            EffectType.Damage => (param, _, view) =>
            {
                Done(param);
                view?.View_DamageExecute(hit);
            },
            EffectType.Recovery => (param, _, view) =>
            {
                Done(param);
                view?.View_RecoveryExecute(hit);
            },
            EffectType.ManaRecovery => (param, _, view) =>
            {
                Done(param);
                view?.View_ManaRecoveryExecute(hit);
            },
            EffectType.Buff or EffectType.DamageBuff => (param, _, view) =>
            {
                Done(param);
                view?.View_BuffExecute(effect.EffectType, hit);
            },
            EffectType.Summon or EffectType.BuffedSummon => (param, target, _) => summonProc(target, () => Done(param)),
            EffectType.Revival => (param, target, _) =>
            {
                // Without unit data there is nothing to revive and no callback will come, so the
                // target is settled at once.
                if (target.SyncUnit is not null) revivalProc(target, () => Done(param));
                else Done(param);
            },
            EffectType.MoveLocation => (param, target, view) =>
            {
                Done(param);
                // The destination is the cell in the synced unit data; without it the target is
                // counted off but does not move.
                if (target.SyncUnit?.Location is { } location) view?.View_MoveLocationExecute(location.Cell, cardPacket, hit);
            },
            _ => null,
        };
        // No routine runs for a type without a reaction, so its targets are settled together: with
        // 5 owed and 2 targets here, 3 remain.
        if (execute is null) actionExecParam.PlayingTargetAnimCount -= effect.EffectTargets?.Count ?? 0;
        else StartCoroutine(EffectRoutine(actionExecParam, effect, execute));
    }

    /// <summary>Binds the timeline's slots to the caster, the field, the main target and, per effect order, the target cells.</summary>
    private void BindSlots(EventTimeline timeline, ActionExecutionParamater actionExecParam, Packet_ActionInfo cardPacket)
    {
        var battle = BattleManager.Instance;
        var driver = BattleCore_View.Instance;
        var casterSide = CurrentCellTeam;
        var casterLocator = battle?.GetEffectLocator(casterSide);
        var targetLocator = battle?.GetEffectLocator(actionExecParam.MainTargetTeam);
        var oppositeLocator = battle?.GetEffectLocator(casterSide == eCellTeam.Player ? eCellTeam.Enemy : eCellTeam.Player);
        // The battle state's cell is preferred; the cell the view was last placed on serves when
        // there is none.
        var casterCell = UnitParam?.CurrentCell ?? CurrentCell;
        var mainCell = actionExecParam.MainTargetCell;

        timeline.SetBindTransform(SkillBindTransformType.Actor, SkeletonTransform);
        timeline.SetBindTransform(SkillBindTransformType.Center, battle?.CenterLocator);
        if (casterLocator != null)
        {
            timeline.SetBindTransform(SkillBindTransformType.ActorSideCenter, casterLocator!.Center);
            timeline.SetBindTransform(SkillBindTransformType.ActorSideRow, casterLocator.GetRow(casterCell.X));
            timeline.SetBindTransform(SkillBindTransformType.ActorSideColumn, casterLocator.GetColumun(casterCell.Y));
        }
        // The main target's skeleton is bound if it has a view, otherwise the locator of its cell,
        // so a skill aimed at an empty cell still has a place to play.
        var mainView = driver?.GetBattleUnit(cardPacket.MainTarget);
        if (mainView != null) timeline.SetBindTransform(SkillBindTransformType.MainTarget, mainView!.SkeletonTransform);
        else if (battle is not null && mainCell is { Index: >= 0 and < CellSlots }) timeline.SetBindTransform(SkillBindTransformType.MainTarget, battle.GetLocator(actionExecParam.MainTargetTeam, mainCell.Index).Transform);
        if (targetLocator != null && mainCell is not null)
        {
            timeline.SetBindTransform(SkillBindTransformType.TargetSideCenter, targetLocator!.Center);
            timeline.SetBindTransform(SkillBindTransformType.TargetSideRow, targetLocator.GetRow(mainCell.X));
            timeline.SetBindTransform(SkillBindTransformType.TargetSideColumn, targetLocator.GetColumun(mainCell.Y));
        }
        for (var order = 0; order < actionExecParam.Effects.Count; order++)
        {
            var targets = actionExecParam.Effects[order].Targets;
            for (var i = 0; i < targets.Count; i++) BindTarget(timeline, battle, targetLocator, order, i, targets[i]);
        }
        // Needs a view on the first target of effect order 0; otherwise the slot stays unbound.
        if (targetLocator != null && EffectAt(actionExecParam, 0)?.Targets is [{ BattleUnit: { } first } firstCell, ..] && first != null)
        {
            timeline.SetBindTransform(SkillBindTransformType.FirstAttackTargetColumn, targetLocator!.GetColumun(firstCell.Cell.Y));
        }
        if (driver is not null && UnitParam is { } casterUnit) BindAllies(timeline, driver, casterUnit.CurrentTeam);
        // "Enemy" is relative to the caster here: for a caster on the Enemy side this is the
        // centre of the Player side.
        if (oppositeLocator != null) timeline.SetBindTransform(SkillBindTransformType.EnemySideCenter, oppositeLocator!.Center);
    }

    /// <summary>
    /// Fills one target's slots by adding an offset to the first slot of a group, so those enum
    /// values must be consecutive. The second target (index 1), standing on cell 4, gets
    /// AttackTarget1 + 1 and AttackTargetCell1 + 1 by list position, but MergedAttackTarget1 + 4 by
    /// cell.
    /// </summary>
    private static void BindTarget(EventTimeline timeline, BattleManager? battle, EffectLocator? targetLocator, int order, int index, ActionExecutionParamater.TargetCell target)
    {
        // Turns what the != operator counts as null into a plain null, since the "is not null"
        // patterns below bypass operators.
        var view = target.BattleUnit != null ? target.BattleUnit : null;
        var skeleton = view?.SkeletonTransform;
        if (index < AttackTargetSlots && view is not null) timeline.SetBindTransform(SkillBindTransformType.AttackTarget1 + index, order, skeleton);
        if (index < CellSlots)
        {
            if (battle is not null && target.Cell.Index is >= 0 and < CellSlots) timeline.SetBindTransform(SkillBindTransformType.AttackTargetCell1 + index, order, battle.GetLocator(target.Team, target.Cell.Index).Transform);
            if (view is not null && target.Cell.Index is >= 0 and < CellSlots) timeline.SetBindTransform(SkillBindTransformType.MergedAttackTarget1 + target.Cell.Index, order, skeleton);
        }
        if (index < RowSlots && view is not null && targetLocator != null) timeline.SetBindTransform(SkillBindTransformType.AttackTargetRow1 + index, order, targetLocator!.GetRow(target.Cell.X));
    }

    /// <summary>The skeletons of the units on the caster's team's cells, in cell order, numbered without gaps.</summary>
    private static void BindAllies(EventTimeline timeline, BattleCore_View driver, eTeam team)
    {
        var slot = SkillBindTransformType.AllyUnit1;
        for (var cell = 0; cell < CellSlots; cell++)
        {
            // The slot advances only when a skeleton is bound: allies on cells 0, 4 and 7 take
            // AllyUnit1, + 1 and + 2. The caster is not excluded.
            if (driver.GetBattleUnit(team, cell) is not { } ally || ally.SkeletonTransform is not { } skeleton) continue;
            timeline.SetBindTransform(slot++, skeleton);
        }
    }
}

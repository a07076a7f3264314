/*
 * Plays the actions of a battle on screen and brings the room copy and the HUD up to date as each
 * one lands. OnRecv_Packet_ActionInfo is the entry and picks one of three roads: a cast by the
 * caster's view, all effects at once when no view can cast, or plain HUD notices when no effect
 * asks to be played. The first two end in OnReactionPlayed, which applies the snapshots effect by
 * effect and, on the last, looks for a finishing blow. That check leaves its flash in _finish,
 * which the entry waits for before the unit list is updated. Deaths are recorded after the
 * effects, because the check counts units that still read as alive.
 */
using System.Collections;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using EffectInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.EffectInfo;
using TargetCell = Quorin.BattleTypes.ActionExecutionParamater.TargetCell;

namespace Quorin;

// One card action played to its end: the HUD told, the caster forward, the field dimmed, the skill cast with
// its effects applied to the room copy as they land, the finishing blow flashed, the dead removed.
public sealed partial class BattleCore_View
{
    public const string SkillDimDownTimeline = "SkillDimDownTimeline";
    public const string SkillDimRemoveTimeline = "SkillDimRemoveTimeline";
    public const string FinishFlashTimeline = "FinishFlashTimeline";

    /// <summary>How long a 2-versus-2 arena battle holds after the finish flash.</summary>
    public const float TagFinishHoldSeconds = 6f;

    public const float TargetMarkerIntervalSeconds = 0.1f;
    public const float TargetMarkerHoldSeconds = 2f;

    private const float FinishMusicFadeSeconds = 1f;

    /// <summary>
    /// Set by PlayAnimatedAction and read again at the end of the action, for the caster to send
    /// back; while it is null there is no cast to wait for.
    /// </summary>
    private ActionExecutionParamater? _actionExecParam;
    /// <summary>
    /// The last order position given to the HUD; it starts at -1 so that position 0 passes the
    /// first comparison in AnnounceCard.
    /// </summary>
    private int _preSequence = -1;
    private EventTimeline? _skillDimDown;
    private EventTimeline? _skillDimRemove;
    /// <summary>
    /// True from the start of a dim-down until PlayDimRemove is called, so it also stays true after
    /// the timeline has ended: it means dimmed, not playing.
    /// </summary>
    private bool _isSkillDimDownPlaying;
    /// <summary>
    /// The finish flash of the current action. It is started inside a reaction callback, which
    /// cannot yield, so the routine is kept here for OnRecv_Packet_ActionInfo to wait on.
    /// </summary>
    private Routine? _finish;

    /// <summary>Plays one action to its end; the turn flow waits for it.</summary>
    public IEnumerator OnRecv_Packet_ActionInfo(Packet_ActionInfo cardPacket)
    {
        // In an iterator this runs at the first step, not at the call, so a null packet throws
        // only once the routine is started.
        ArgumentNullException.ThrowIfNull(cardPacket);
        // Cleared first, so that the wait further down can only meet a flash started by this
        // action.
        _finish = null;
        OnPlayAction?.Invoke(cardPacket);
        var effects = cardPacket.EffectPackets ?? [];
        // One effect that asks to be played is enough to send the whole action down the animated
        // road, the other effects included.
        if (effects.Count > 0 && effects.Exists(e => e.ShouldPlayEffect))
        {
            var caster = GetBattleUnit(cardPacket.CasterUniqueId);
            if (caster is null)
            {
                // Nothing can cast: every effect lands at once, so the room copy and the HUD still hear of them.
                DeliverAll(cardPacket);
            }
            else
            {
                yield return PlayAnimatedAction(cardPacket, caster);
            }
        }
        else
        {
            PlayWithoutAnimation(cardPacket);
            yield return PlayPassiveBuffEffects(cardPacket);
            // On the other two roads OnReactionPlayed applies these snapshots with the first
            // effect; it does not run here, so they are applied directly.
            SyncAll(cardPacket.AnyActionAditionals?.SyncUnits);
        }
        // Must stay after the effects: WipedBy takes only units not yet Dead as dying, so
        // recording the deaths earlier would hide the finishing blow from it.
        if (cardPacket.DeadUnits is { Count: > 0 } dead)
        {
            foreach (var id in dead)
            {
                LogicFacade?.SyncDead(id);
                GetBattleUnit(id)?.View_DeadMotion();
            }
            OnDeadUnits?.Invoke();
        }
        if (_actionExecParam is { } last)
        {
            // The death motions begun above may still be running, so the views must fall idle
            // before the caster steps back and the list is updated.
            yield return CoroutineUtil.WaitWhile(IsAnyUnitPlaying);
            if (_finish is { } finish) yield return finish;
            else yield return null;
            if (last.Caster != null) last.Caster!.SetCaserFront(false);
        }
        // Comes after the motions and the flash, since both still need the views of the dead.
        UpdateUnitList();
        if (_actionExecParam?.Caster is { } endCaster && endCaster != null) OnEndCard?.Invoke(cardPacket, endCaster);
    }

    /// <summary>Dims the field unless it is dimmed already; ends when the dim-down has played.</summary>
    public IEnumerator PlayDimDown(List<BattleUnit>? ignoreBattleUnits)
    {
        // A second call ends at once, even if the first dim-down is still playing; only the first
        // caller waits for it.
        if (_isSkillDimDownPlaying) yield break;
        _isSkillDimDownPlaying = true;
        // A lift still under way is stopped first, or two timelines would work on the dimming at
        // once.
        StopTimeline(ref _skillDimRemove);
        _skillDimDown = Registry?.LoadTimeline(SkillDimDownTimeline);
        if (_skillDimDown is { } timeline) yield return timeline.PlayTimeline();
    }

    /// <summary>Lifts the dimming if it is in force; ends when the dim-remove has played.</summary>
    public IEnumerator PlayDimRemove()
    {
        if (!_isSkillDimDownPlaying) yield break;
        _isSkillDimDownPlaying = false;
        StopTimeline(ref _skillDimDown);
        _skillDimRemove = Registry?.LoadTimeline(SkillDimRemoveTimeline);
        if (_skillDimRemove is not { } timeline) yield break;
        yield return timeline.PlayTimeline();
        // While this waited, PlayDimDown may have stopped the lift and emptied the field, or a
        // later lift may have put its own timeline there. Only the timeline this call loaded is
        // stopped.
        if (ReferenceEquals(_skillDimRemove, timeline)) StopTimeline(ref _skillDimRemove);
    }

    /// <summary>Shows the selection marker of the unit's side under its view.</summary>
    public void ShowSelectionEffect(UnitParam unitParam)
    {
        // A unit without a view shows nothing. A marker already shown on the other side is left as
        // it is, until HideSelectionEffect puts out both.
        if (GetBattleUnit(unitParam) is not { } view) return;
        var marker = view.CurrentCellTeam == eCellTeam.Enemy ? _enemySelectionEffect : _playerSelectionEffect;
        if (marker == null) return;
        marker!.Transform.Position = view.Transform.Position;
        marker.SetActive(true);
    }

    public void HideSelectionEffect()
    {
        if (_playerSelectionEffect != null) _playerSelectionEffect!.SetActive(false);
        if (_enemySelectionEffect != null) _enemySelectionEffect!.SetActive(false);
    }

    /// <summary>Shows a target marker on each cell, 0.1 s apart, holds them 2 s, then removes them 0.1 s apart in the same order.</summary>
    public async Task PlayTargetEffect((eTeam Team, int Cell)[] targetCells)
    {
        // The method is async, so this exception is held by the returned task and reaches a caller
        // only when the task is awaited.
        ArgumentNullException.ThrowIfNull(targetCells);
        if (_originalTargetEffect is not { } template) return;
        var markers = new List<SceneObject>();
        foreach (var (team, cell) in targetCells)
        {
            var anchors = GetCellTransforms(SideOf(team) == eCellTeam.Player);
            // A cell outside the side's anchors is skipped and costs no delay, because the pause
            // below depends on the markers already shown and not on the place in the list.
            if (cell < 0 || cell >= anchors.Length) continue;
            if (markers.Count > 0) await EngineTask.Delay(TargetMarkerIntervalSeconds);
            var marker = template.Instantiate(anchors[cell]).SceneObject;
            marker.Transform.LocalPosition = Vector3.Zero;
            marker.SetActive(true);
            markers.Add(marker);
        }
        // With three valid cells the markers come at 0, 0.1 and 0.2 s, go at 2.2, 2.3 and 2.4 s,
        // and the task ends at about 2.5 s. The hold also runs when no cell was valid.
        await EngineTask.Delay(TargetMarkerHoldSeconds);
        foreach (var marker in markers)
        {
            // The marker may have gone with its scene during the delays.
            if (marker != null) Destroy(marker);
            await EngineTask.Delay(TargetMarkerIntervalSeconds);
        }
    }

    /// <summary>The reaction effects of the passive buffs named in the action's pop-ups, one on every view for each.</summary>
    public IEnumerator PlayPassiveBuffEffects(Packet_ActionInfo? cardPacket)
    {
        // Only pop-ups with a passive id above 0 count; a missing packet or list gives an empty
        // one, and nothing is played.
        var pops = cardPacket?.AnyActionAditionals?.Pops?.Where(p => p.BuffSourcePassiveId > 0).ToList() ?? [];
        foreach (var pop in pops)
        {
            if (_buffReactionSettings?.GetPassiveBuffReactionData(pop.BuffSourcePassiveId) is not { } reaction) continue;
            // A pop-up whose cell holds no view has no place for its effects.
            if (GetBattleUnit(pop.Location)?.SpineController?.Transform is not { } origin) continue;
            foreach (var view in BattleUnits.Values.Where(v => v != null).ToList())
            {
                // Each view's effect stands at the popped unit's position; only the rotation comes
                // from the view itself.
                var effect = SpawnReaction(reaction, origin.Position, view.SpineController?.Transform?.Rotation ?? Quaternion.Identity);
                // A TriggerNum of -1 means the effect is spawned without a trigger being kicked.
                if (effect is not null && reaction.TriggerNum != -1) effect.KickTrigger(reaction.TriggerNum);
            }
        }
        // Makes the method an iterator. Nothing above yields, so the effects are spawned in one
        // step and the caller does not wait for them to finish.
        yield break;
    }

    private IEnumerator PlayAnimatedAction(Packet_ActionInfo cardPacket, BattleUnit caster)
    {
        AnnounceCard(cardPacket, caster);
        _actionExecParam = BuildActionParameter(cardPacket, caster);
        caster.SetCaserFront(true);
        yield return PlayDimDown(null);
        var param = _actionExecParam;
        // This call is not waited on itself: the end of the cast is read from the two waits below.
        // Effects come back through the last callback, which updates the room copy while the cast
        // runs.
        caster.View_ActionExecute(param, cardPacket, (target, done) => ExecuteSummon(cardPacket, target, done), (target, done) => ExecuteRevival(cardPacket, target, done),
            (effect, isFirst, isLast, reaction) => OnReactionPlayed(cardPacket, effect, isFirst, isLast, reaction));
        yield return CoroutineUtil.WaitWhile(() => _loader is { Loading: true });
        yield return CoroutineUtil.WaitWhile(IsAnyUnitPlaying);
    }

    private void AnnounceCard(Packet_ActionInfo cardPacket, BattleUnit caster)
    {
        // An inserted card is announced without touching the order, so the HUD's position stays
        // with the main action.
        if (!cardPacket.MainAction)
        {
            OnPlayInsertCard?.Invoke(cardPacket, caster);
            return;
        }
        // Counts the non-summon entries ahead of the caster. With the order A, summon S, B, a cast
        // by B gives position 1, and a cast by S gives 1 as well, told apart by the summon flag
        // passed to the HUD.
        var position = 0;
        BattleUnitOrderStatus? reached = null;
        foreach (var order in _orderParams)
        {
            reached = order;
            if (order.UnitParam?.UniqueId?.Match(cardPacket.CasterUniqueId) == true) break;
            if (order.UnitParam is not { IsSummon: true }) position++;
        }
        // The HUD's position is never moved back here; an equal position is sent again, which a
        // summon sharing its number with the next unit needs.
        if (position >= _preSequence)
        {
            // With no order at all there is no unit to ask; the caster stands for it.
            OnUpdateUnitOrderSequence?.Invoke(position, (reached?.UnitParam ?? caster.UnitParam)?.IsSummon ?? false);
            _preSequence = position;
        }
        OnPlayCard?.Invoke(cardPacket, caster);
    }

    private ActionExecutionParamater BuildActionParameter(Packet_ActionInfo cardPacket, BattleUnit caster)
    {
        var effects = cardPacket.EffectPackets ?? [];
        var mainCell = cardPacket.MainTarget?.Cell ?? 0;
        var param = new ActionExecutionParamater
        {
            Caster = caster,
            MainTargetTeam = SideOf(cardPacket.MainTarget?.Team ?? eTeam.Player),
            MainTargetCell = BattleLogicColRow.From(mainCell),
        };
        // Slots are made for 0 up to the highest order, so that EffectOrder can be used as the
        // index. Orders 0 and 2 give three slots, with slot 1 left empty; no effects give -1 and
        // no slots.
        var highest = effects.Count == 0 ? -1 : effects.Max(e => e.EffectOrder);
        for (var order = 0; order <= highest; order++) param.Effects.Add(new ActionExecutionParamater.EffectParamater());
        foreach (var effect in effects)
        {
            if (effect.EffectType == EffectType.None || effect.EffectOrder < 0) continue;
            var cells = new List<TargetCell>();
            foreach (var target in effect.OriginalEffectTargets ?? [])
            {
                if (target.SummonInfo is { } summon)
                {
                    // A unit about to be summoned has no view yet, so its cell comes from the
                    // summon data and its view is null.
                    cells.Add(new TargetCell(SideOf(summon.Team), BattleLogicColRow.From(summon.Formation?.Cell ?? 0), null));
                }
                else if (target.SyncUnit is { } snapshot)
                {
                    cells.Add(TargetCellOf(snapshot));
                }
                else
                {
                    continue;
                }
                // Counts targets over all effects, those without a view too; a target with neither
                // summon data nor a snapshot was skipped above.
                param.PlayingTargetAnimCount++;
            }
            var slot = param.Effects[effect.EffectOrder].Targets;
            slot.Clear();
            slot.AddRange(cells);
        }
        return param;
    }

    /// <summary>The cell of a snapshot's unit with its view; a unit without a view keeps an empty cell in its place, so the targets stay paired.</summary>
    private TargetCell TargetCellOf(Packet_UnitInfo snapshot)
    {
        var unit = LogicFacade?.FindUnitFromUniqueId(snapshot.UniqueId, false);
        if (GetBattleUnit(snapshot.UniqueId) is { } view)
        {
            // The room copy's current cell is preferred, then the snapshot's, then 0; the side is
            // the one the view stands on.
            return new TargetCell(view.CurrentCellTeam, BattleLogicColRow.From(unit?.CurrentCell?.Index ?? snapshot.Location?.Cell ?? 0), view);
        }
        var team = unit?.CurrentTeam ?? snapshot.Location?.Team ?? eTeam.Player;
        return new TargetCell(SideOf(team), BattleLogicColRow.From(unit?.CurrentCell?.Index ?? snapshot.Location?.Cell ?? 0), null);
    }

    private void PlayWithoutAnimation(Packet_ActionInfo cardPacket)
    {
        var effects = cardPacket.EffectPackets ?? [];
        if (effects.Count == 0)
        {
            // An action without effects is still announced once, with a null effect, so listeners
            // must accept null there.
            OnTakeEffect?.Invoke(cardPacket, null, true, null);
            return;
        }
        for (var i = 0; i < effects.Count; i++) OnTakeEffect?.Invoke(cardPacket, effects[i], i == 0, null);
    }

    /// <summary>Every effect delivered through the reaction callback in list order, as a skill's end would.</summary>
    private void DeliverAll(Packet_ActionInfo cardPacket)
    {
        var effects = cardPacket.EffectPackets ?? [];
        // Max throws on an empty list; the caller comes here only with at least one effect. First
        // and last are judged by EffectOrder, not by place in the list.
        var lastOrder = effects.Max(e => e.EffectOrder);
        foreach (var effect in effects) OnReactionPlayed(cardPacket, effect, effect.EffectOrder == 0, effect.EffectOrder == lastOrder, null);
    }

    /// <summary>An effect landed: its counters, its snapshots in the room copy, the HUD told, and after the last the finishing-blow check.</summary>
    private void OnReactionPlayed(Packet_ActionInfo cardPacket, EffectInfo effect, bool isFirst, bool isLast, BattleReactionData? reaction)
    {
        // Runs before any snapshot is applied, because it asks the holders whether their Counter
        // buff is enabled, and a snapshot could change the answer.
        foreach (var pop in effect.AditionalSyncs?.Pops ?? []) PlayCounterReaction(pop);
        // The action's own snapshots go in once, with the first effect; those below belong to this
        // effect. All are applied before OnTakeEffect, so listeners find the room copy up to date.
        if (isFirst) SyncAll(cardPacket.AnyActionAditionals?.SyncUnits);
        SyncAll(effect.AnyActionAditionals?.SyncUnits);
        foreach (var target in effect.EffectTargets ?? []) LogicFacade?.SyncUnit(target.SyncUnit);
        SyncAll(effect.OtherSyncUnits);
        SyncAll(effect.AditionalSyncs?.SyncUnits);
        OnTakeEffect?.Invoke(cardPacket, effect, isFirst, reaction);
        if (isLast && cardPacket.DeadUnits is { Count: > 0 }) CheckFinishingBlow(cardPacket);
    }

    private void SyncAll(List<Packet_UnitInfo>? snapshots)
    {
        foreach (var snapshot in snapshots ?? []) LogicFacade?.SyncUnit(snapshot);
    }

    private void PlayCounterReaction(Packet_ActionInfo.PopParam pop)
    {
        foreach (var variationId in pop.BuffSourceSkillVariationIds ?? [])
        {
            if (_buffReactionSettings?.GetBuffReactionData(variationId) is not { } reaction || pop.BuffBehaviorKind != BuffBehaviorKind.Counter) continue;
            if (GetBattleUnit(pop.Location) is not { } popped) continue;
            var origin = popped.SpineController?.Transform?.Position ?? popped.Transform.Position;
            foreach (var holder in BattleUnits.Values.Where(v => v != null).ToList())
            {
                // The counter belongs to the side facing the popped unit, so only views of the
                // other side with an enabled Counter buff qualify.
                if (holder.CurrentCellTeam == popped.CurrentCellTeam || holder.UnitParam?.Buffs.IsEnable(BuffBehaviorKind.Counter) != true) continue;
                var effect = SpawnReaction(reaction, origin, holder.SpineController?.Transform?.Rotation ?? Quaternion.Identity);
                // The search stops at the first holder whose effect is triggered. A reaction with
                // TriggerNum -1 never reaches the break, so it is spawned for each qualifying
                // holder.
                if (effect is null || reaction.TriggerNum == -1) continue;
                effect.KickTrigger(reaction.TriggerNum);
                break;
            }
        }
    }

    private static Engine.Particles.ParticleEffect? SpawnReaction(BattleBuffReactionSettings.BuffReactionData reaction, Vector3 position, Quaternion rotation) =>
        EffectController.Instance?.OneShot(reaction.Effect, position, rotation, Vector3.One, false);

    /// <summary>The team opposite the actor first, then the actor's own: the first one wiped by this action gets the finish flash.</summary>
    private void CheckFinishingBlow(Packet_ActionInfo cardPacket)
    {
        var actor = cardPacket.LastActionTeam;
        // If both teams fall to one action, only the opposing team gets the flash, since _finish
        // holds a single routine.
        foreach (var team in new[] { actor == eTeam.Player ? eTeam.Enemy : eTeam.Player, actor })
        {
            if (WipedBy(cardPacket, team) is not { } living) continue;
            StartFinishFlash(living);
            return;
        }
    }

    /// <summary>The living units of the team when this action wipes it (by the battle's own rule); none otherwise.</summary>
    private List<UnitParam>? WipedBy(Packet_ActionInfo cardPacket, eTeam team)
    {
        if (GetTeamParam(team) is not { } teamParam) return null;
        // Membership goes by CurrentTeam, so a unit listed in this formation but now on the other
        // side is not counted.
        var alive = teamParam.AllFormationUnits.Where(u => !u.Dead && u.CurrentTeam == team).ToList();
        var dying = (cardPacket.DeadUnits ?? [])
            .Where(id => GetBattleUnit(id) is not null)
            .Select(id => LogicFacade?.FindUnitFromUniqueId(id, false))
            .Where(u => u is { Dead: false } && u.CurrentTeam == team)
            .Select(u => u!)
            .ToList();
        var manager = Manager;
        if (manager.BattleType == BattleType.QuestBattle && manager.BattleLogic?.QuestBattleParameter is { } quest && team == eTeam.Enemy
            && quest.WinConditionType is QuestBattleWinConditionType.SurviveSpecifiedUnit or QuestBattleWinConditionType.KillSpecifiedUnit)
        {
            var living = alive.Where(u => QuestBattleParameter.IsConditionUnit(u, quest)).ToList();
            var dyingConditions = dying.Count(u => QuestBattleParameter.IsConditionUnit(u, quest));
            // With two condition units alive, SurviveSpecifiedUnit passes as soon as one is dying,
            // while KillSpecifiedUnit needs both. The list returned holds both either way, and the
            // flash is aimed by it.
            var passes = quest.WinConditionType == QuestBattleWinConditionType.SurviveSpecifiedUnit ? dyingConditions > 0 : dyingConditions == living.Count;
            return passes ? living : null;
        }
        // In the other quest cases summons count too: each living unit of the team must be dying.
        if (manager.BattleType == BattleType.QuestBattle) return dying.Count == alive.Count ? alive : null;
        var charas = alive.Where(u => u.UnitType == eUnitType.Chara).ToList();
        // Outside quests only characters decide. Two characters dying beside a healthy summon give
        // 2 == 2, so the team counts as wiped.
        return dying.Count(u => u.UnitType == eUnitType.Chara) == charas.Count ? charas : null;
    }

    /// <summary>Aims the finish flash at the middle of the wiped team's units on screen, plays it and fades the music.</summary>
    private void StartFinishFlash(List<UnitParam> living)
    {
        var camera = BattleManager.Instance?.CameraCtrl?.TargetCamera;
        var locator = BattleManager.Instance?.GetEffectLocator(eCellTeam.Player)?.Transform;
        // The bounds start inverted, so that if no unit could be placed min.X stays above max.X
        // and the centre falls back to zero.
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        if (camera is not null && camera != null && locator is not null)
        {
            // The locator's depth ahead of the camera, the depth the projected points are brought back to.
            var depth = Vector3.Transform(locator.Position, camera.WorldToCameraMatrix).Z;
            foreach (var unit in living)
            {
                if (GetBattleUnit(unit)?.SpineController?.Transform is not { } skeleton) continue;
                var world = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(skeleton.Position), depth);
                min = Vector2.Min(min, new Vector2(world.X, world.Y));
                max = Vector2.Max(max, new Vector2(world.X, world.Y));
            }
        }
        // The middle of the bounding box, not the average: units at x 0, 0 and 4 give 2.
        var centre = min.X <= max.X ? (min + max) * 0.5f : Vector2.Zero;
        if (_finishCameraPivot is { } pivot && pivot != null) pivot.Position = new Vector3(centre, 0f);
        var timeline = Registry?.LoadTimeline(FinishFlashTimeline);
        timeline?.SetBindTransform(SkillBindTransformType.MainTarget, _finishCameraPivot);
        // Started on its own rather than yielded, as this runs inside a reaction callback.
        _finish = StartCoroutine(Finish(timeline));
        if (SoundManager.Exists) SoundManager.Ins.FadeOutBgm(FinishMusicFadeSeconds);
    }

    /// <summary>Plays the finish flash to its end (none to play goes on at once), then holds a 2-versus-2 arena battle.</summary>
    private IEnumerator Finish(EventTimeline? timeline)
    {
        if (timeline is not null)
        {
            yield return timeline.PlayTimeline();
            if (timeline != null) timeline.Stop();
        }
        // Stands outside the timeline check, so the hold applies even when there was no flash to
        // play.
        if (Manager.BattleType == BattleType.Arena_2v2) yield return new WaitForSeconds(TagFinishHoldSeconds);
    }

    private bool IsAnyUnitPlaying() => BattleUnits.Values.Any(v => v != null && v.IsPlayingAnimation);

    private static void StopTimeline(ref EventTimeline? timeline)
    {
        // Taking the field by reference lets the stop and the clearing happen together; an empty
        // field, or a timeline that is already gone, is only cleared.
        if (timeline is { } running && running != null) running.Stop();
        timeline = null;
    }
}

using System.Globalization;
using System.Numerics;
using Velloran.Quorin;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using A = Velloran.Quorin.Logic.BattleLogicDefine.EffResultAttribute;
using EffectInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.EffectInfo;
using PopParam = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.PopParam;
using TargetInfo = Velloran.Quorin.Logic.Packet.Packet_ActionInfo.TargetInfo;

namespace Quorin;

// The pop-ups of an action: each unit's slots counted when the action starts, then every result of each
// landing effect handed to the pop-up manager in a fixed order (numbers before buff names).
public sealed partial class BattleUiHud
{
    private Random _random = new();

    /// <summary>The slots of the running action, by unit.</summary>
    public Dictionary<BattleLogicUniqueId, PopupPosParam> PopupPosDic { get; } = [];

    /// <summary>The source of the slots' random offsets.</summary>
    public Random Random
    {
        get => _random;
        set => _random = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Counts the slots each unit will use in the action about to play.</summary>
    public void SetPopUpCountInAction(Packet_ActionInfo cardPacket)
    {
        PopupPosDic.Clear();
        foreach (var effect in cardPacket.EffectPackets ?? [])
        {
            foreach (var target in effect.EffectTargets ?? [])
            {
                if (target.Attribute <= 0 || (target.Attribute & (A.SpecialGaugeUpdate | A.DiscardSelectedCard)) != 0) continue;
                if (TargetView(cardPacket, effect, target, counting: true) is { UnitParam.UniqueId: { } id }) IncrementPopupCount(target.Attribute, id);
            }
            CountPops(effect.AditionalSyncs);
            CountPops(effect.AnyActionAditionals);
        }
        CountPops(cardPacket.AnyActionAditionals);
    }

    public void IncrementPopupCount(A attribute, BattleLogicUniqueId uniqueId)
    {
        if (!PopupPosDic.TryGetValue(uniqueId, out var record))
        {
            record = new PopupPosParam { Offset = InsideUnitCircle() };
            PopupPosDic[uniqueId] = record;
        }
        var slots = BattleUIHudPopMgr.IsCritical(attribute) ? 2 : 1;
        record.Count += slots;
        if ((attribute & A.Buff) == 0) record.NumberCount += slots;
    }

    /// <summary>Shows the pop-ups of one landing effect; the action's own records only with its first effect.</summary>
    public void OnTakeEffect(Packet_ActionInfo cardPacket, EffectInfo? effectPacket, bool isFirst, BattleReactionData? battleReactionData)
    {
        if (effectPacket is not null)
        {
            foreach (var target in effectPacket.EffectTargets ?? []) PopTarget(cardPacket, effectPacket, target, battleReactionData);
            PopRecords(effectPacket.AditionalSyncs, buffs: false, battleReactionData);
            PopRecords(effectPacket.AnyActionAditionals, buffs: false, battleReactionData);
        }
        if (isFirst) PopRecords(cardPacket.AnyActionAditionals, buffs: false, battleReactionData);
        if (effectPacket is not null)
        {
            PopRecords(effectPacket.AditionalSyncs, buffs: true, battleReactionData);
            PopRecords(effectPacket.AnyActionAditionals, buffs: true, battleReactionData);
        }
        if (isFirst) PopRecords(cardPacket.AnyActionAditionals, buffs: true, battleReactionData);
    }

    private void CountPops(Packet_ActionInfo.AdditionalSyncParam? records)
    {
        foreach (var pop in records?.Pops ?? [])
        {
            if (BattleCore_View.Instance?.GetBattleUnit(pop.Location) is { UnitParam.UniqueId: { } id }) IncrementPopupCount(pop.PopKind, id);
        }
    }

    private void PopTarget(Packet_ActionInfo action, EffectInfo effect, TargetInfo target, BattleReactionData? reaction)
    {
        if (effect.EffectType is EffectType.Buff or EffectType.DamageBuff && (target.Attribute & A.EffectFailed) == 0) return;
        if (target.Attribute <= 0 || _hudPops == null || _controller == null) return;
        var view = TargetView(action, effect, target, counting: false);
        if (view == null && BattleCore_View.Instance?.LogicFacade?.IsNonTargetEffect(effect.EffectType) == true && effect.EffectType != EffectType.Revival) return;
        var unit = view?.UnitParam;
        var team = unit?.CurrentTeam ?? eTeam.Player;
        var cell = unit?.CurrentCell?.Index ?? 0;
        var second = unit?.IsSecondPlayerIn2v2 ?? false;
        if (_controller.GetHudUnitByTeamAndCell(team, cell) is not { } hud) return;
        var world = hud.PopHudAnchor?.Position ?? Vector3.Zero;
        if ((target.Attribute & (A.SpecialGaugeUpdate | A.DiscardSelectedCard | A.DiscardSelectedNormalCard)) != 0)
        {
            _hudPops.PopEffect(target.Attribute, target.Value, world, null, team, second, cell, reaction, 0);
            return;
        }
        if (unit?.UniqueId is not { } id || !PopupPosDic.TryGetValue(id, out var record)) return;
        _hudPops.PopNumber(target.Attribute, NumberText(target), world, record, reaction?.PopupDuration ?? -1f);
        record.CurrentNumberIndex += BattleUIHudPopMgr.IsCritical(target.Attribute) ? 2 : 1;
    }

    /// <summary>The records of the kind (buff names, or everything else; failed buffs never) over the units they name.</summary>
    private void PopRecords(Packet_ActionInfo.AdditionalSyncParam? records, bool buffs, BattleReactionData? reaction)
    {
        if (_hudPops == null || _controller == null) return;
        foreach (var pop in records?.Pops ?? [])
        {
            var isBuff = (pop.PopKind & A.Buff) != 0;
            if (isBuff != buffs || (buffs && (pop.PopKind & A.EffectFailed) != 0)) continue;
            PopRecord(pop, reaction);
        }
    }

    private void PopRecord(PopParam pop, BattleReactionData? reaction)
    {
        if (BattleCore_View.Instance?.GetBattleUnit(pop.Location) is not { UnitParam.UniqueId: { } id } || !PopupPosDic.TryGetValue(id, out var record)) return;
        if (_controller!.GetHudUnitByLocation(pop.Location) is not { } hud) return;
        var location = pop.Location!;
        _hudPops!.PopEffect(pop.PopKind, pop.PopNum, hud.PopHudAnchor?.Position ?? Vector3.Zero, record, location.Team, false, location.Cell, reaction, pop.BuffStackId);
        if ((pop.PopKind & A.Buff) != 0) record.CurrentBuffIndex++;
        else record.CurrentNumberIndex += BattleUIHudPopMgr.IsCritical(pop.PopKind) ? 2 : 1;
    }

    /// <summary>The value, with the bonus rate above 1 as a per-cent: "{0}(＋{1}%)".</summary>
    public static string NumberText(TargetInfo target)
    {
        var value = target.Value.ToString(CultureInfo.InvariantCulture);
        var thousandths = target.CorrectionRate.FixedValue;
        if (thousandths <= FixedValue1000.FixPoint) return value;
        var percent = (thousandths - FixedValue1000.FixPoint) / 10m;
        return string.Format(CultureInfo.InvariantCulture, "{0}(＋{1}%)", value, percent.ToString("0.#", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The view a target's result shows over: a revival's by its summon data (or its caster's when it failed
    /// without one); a synchronised unit's own; otherwise the card's effect row decides between the caster and
    /// the main target. While showing, an effect that needs no target always goes by its effect row.
    /// </summary>
    private static BattleUnit? TargetView(Packet_ActionInfo action, EffectInfo effect, TargetInfo target, bool counting)
    {
        if (BattleCore_View.Instance is not { } driver) return null;
        var facade = driver.LogicFacade;
        if (effect.EffectType == EffectType.Revival)
        {
            if (facade is null) return null;
            if ((target.Attribute & A.RiviveFailed) != 0)
            {
                if (target.SummonInfo is null) return driver.GetBattleUnit(action.Caster);
                return facade.FindDeadUnit(target.SummonInfo.UniqueId) is { CurrentCell: { } cell } dead ? driver.GetBattleUnit(dead.CurrentTeam, cell.Index) : null;
            }
            if (target.SummonInfo is null) return null;
            return driver.GetBattleUnit(facade.FindDeadUnit(target.SummonInfo.UniqueId) ?? facade.FindUnitFromUniqueId(target.SummonInfo.UniqueId, false));
        }
        if (!counting && facade?.IsNonTargetEffect(effect.EffectType) == true) return ByEffectRow(driver, facade, action, effect);
        if (target.SyncUnit is { UniqueId: { } synced }) return driver.GetBattleUnit(new BattleLogicUniqueId(synced));
        return counting && facade is not null ? ByEffectRow(driver, facade, action, effect) : null;
    }

    private static BattleUnit? ByEffectRow(BattleCore_View driver, BattleLogicFacade facade, Packet_ActionInfo action, EffectInfo effect)
    {
        if (action.Card is not { } card || action.Caster is not { } caster) return null;
        var row = MasterDataManager.GetSkillCardEffMaster(card.CardVariationId).FirstOrDefault(r => r.EffectType == effect.EffectType);
        if (row is null) return null;
        var side = facade.GetTeamByTargetType(facade.Logic, caster.Team, row.TargetType);
        return side == caster.Team ? driver.GetBattleUnit(caster) : driver.GetBattleUnit(action.MainTarget);
    }

    private Vector2 InsideUnitCircle()
    {
        var angle = _random.NextDouble() * Math.Tau;
        var radius = Math.Sqrt(_random.NextDouble());
        return new Vector2((float)(radius * Math.Cos(angle)), (float)(radius * Math.Sin(angle)));
    }

    /// <summary>One unit's pop-up slots in one action.</summary>
    public sealed class PopupPosParam
    {
        /// <summary>The slots the unit uses in the action, numbers and buff names.</summary>
        public int Count { get; set; }

        /// <summary>The slots of the non-buff pop-ups.</summary>
        public int NumberCount { get; set; }

        public int CurrentNumberIndex { get; set; }

        /// <summary>The next buff slot, counted after the non-buff slots.</summary>
        public int CurrentBuffIndex { get; set; }

        /// <summary>A random point inside the unit circle.</summary>
        public Vector2 Offset { get; set; }
    }
}

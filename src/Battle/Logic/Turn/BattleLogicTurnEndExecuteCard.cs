using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using CardCalcInfo = Velloran.Quorin.Logic.BattleLogicExecuteCard.CardCalcInfo;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The turn-end resolution: the computer players and summons choose, every chosen card is checked
/// and paid, cool times and gauges are set, the units act in gauge order, the end-of-turn timings
/// run, and one answer carries the order, the used cards and the whole action script.
/// </summary>
public static partial class BattleLogicTurnEndExecuteCard
{
    /// <summary>Resolves the turn; the room calls it once per turn, when every player has ended it or after the time-up.</summary>
    public static TurnEndResponce OnRecv_SelectExecuteCardRequest(IBattleTurnRoom room)
    {
        var state = room.State;
        var facade = room.Facade;
        var answer = new TurnEndResponce();
        var usedCards = new List<CardInfo>();
        var actions = new List<Packet_ActionInfo>();
        room.InsertedSkills.Clear();

        var firstTeam = FirstToEndTurnTeam(room);
        var unitCount = 0;
        foreach (var team in state.Teams)
        {
            foreach (var _ in team.WalkUnits())
                unitCount++;
        }

        var atbInfos = new Dictionary<UnitParam, BattleLogicExecuteCard.ATBInfo>(unitCount);
        foreach (var team in state.Teams)
        {
            foreach (var unit in team.WalkUnits())
                atbInfos.TryAdd(unit, new BattleLogicExecuteCard.ATBInfo { IsFirstToEndTurn = unit.CurrentTeam == firstTeam });
        }

        ComputerPlayersChoose(room);
        BattleLogicNpcAi.SummonAI(room, 0);
        var records = room.SelectExecuteCard.CheckAndPay(atbInfos);
        var energies = new List<int>(room.PlayerDatas.Count);
        foreach (var player in room.PlayerDatas)
            energies.Add(state.GetPlayerMana(player.Team, player.IsSecondPlayerIn2v2));
        SetCoolTimes(room, records);
        foreach (var record in records)
        {
            if (record.Info is { Special: false } info && facade.FindUnitFromUniqueId(info.CasterUniqueId, true) is { IsSummon: false })
                facade.RemoveHandCard(info);
        }

        foreach (var (unit, atbInfo) in atbInfos)
            facade.UpdateATB(unit, atbInfo);
        var order = state.Order.UpdateExecuteOrderImpl(records);
        var context = TurnContext(room, records);

        var actionStart = state.SolutionBuff(BattleTimingType.ActionStart, null);
        actionStart = state.UpdateBuff(BattleTimingType.ActionStart, actionStart);
        if (actionStart is not null)
            actions.Add(new Packet_ActionInfo { AnyActionAditionals = actionStart });

        UnitsAct(room, records, order, context, usedCards, actions);
        for (var i = 0; i < context.InstantSummonedUnits.Count; i++)
            InsertSummon(room, context.InstantSummonedUnits[i], context, order, usedCards, actions);
        answer.OrderDatas = [.. order];

        CheckTimingSolutionBuff(room, BattleTimingType.AllAction_End, actions, context, null);
        CheckTimingSolutionBuff(room, BattleTimingType.PreTurnEnd, actions, context, order);
        CheckTimingSolutionBuff(room, BattleTimingType.TurnEnd, actions, context, null);
        if (facade.GetAsyncUnitSyncData() is { } synced)
            actions.Add(new Packet_ActionInfo { AnyActionAditionals = new Packet_ActionInfo.AdditionalSyncParam { SyncUnits = synced } });

        answer.CardInfo = new Packet_CardInfo { Cards = [.. usedCards], TurnPhase = Packet_CardInfo.eTurnPhase.TurnEnd };
        actions.Insert(0, new Packet_ActionInfo { Energies = energies });
        answer.ActionInfo = [.. actions];
        state.CountUpMissionStatus(actions);
        facade.ResetATB();
        state.AddTurn();
        var played = 0;
        foreach (var action in actions)
        {
            if (action.Card is not null)
                played++;
        }

        room.ActionPlayCount = played;
        return answer;
    }

    /// <summary>
    /// The team whose players had more turn time left (the larger of its two players in 2-versus-2);
    /// the Player team on equal times.
    /// </summary>
    private static eTeam FirstToEndTurnTeam(IBattleTurnRoom room)
    {
        float TeamTime(eTeam team) =>
            Math.Max(RemainingTime(room, team, false), room.Is2v2Battle ? RemainingTime(room, team, true) : 0);
        return TeamTime(eTeam.Player) >= TeamTime(eTeam.Enemy) ? eTeam.Player : eTeam.Enemy;
    }

    private static float RemainingTime(IBattleTurnRoom room, eTeam team, bool isSecondPlayerIn2v2)
    {
        var index = room.PlayerIndexOfUser(team, isSecondPlayerIn2v2);
        var entries = room.SelectExecuteCard.PlayerDatas;
        return index >= 0 && index < entries.Count ? entries[index].TurnRemainingTime : 0;
    }

    /// <summary>The computer players of the battle choose their cards; the tutorial's player gets its special points at its turn.</summary>
    private static void ComputerPlayersChoose(IBattleTurnRoom room)
    {
        if (!(!room.IsReplayMode && room.IsOfflineMode) && !room.IsArenaCPU && !room.IsFightingRoadGhostCpu && !room.IsFightingRoadPresetCPU
            && !room.Is2v2CpuBattle)
            return;
        if (room.Is2v2ArenaCPUBattle)
        {
            BattleLogicNpcAi.CPUAI(room, eTeam.Enemy, false);
            BattleLogicNpcAi.CPUAI(room, eTeam.Enemy, true);
            return;
        }

        BattleLogicNpcAi.CPUAI(room, eTeam.Enemy, false);
        if (room.BattleType == BattleType.Demo_2v2)
        {
            BattleLogicNpcAi.CPUAI(room, eTeam.Player, true);
            BattleLogicNpcAi.CPUAI(room, eTeam.Enemy, true);
        }
        else if (room.BattleType == BattleType.Tutorial && room.State.CurrentGameTurn == TutorialMaximizeSpecialPointTurn)
        {
            room.Facade.AddSpecialPoint(eTeam.Player, false, SpecialPointLimit * RetentionSpecialPointNum);
        }
    }

    /// <summary>
    /// Each card's cool time for its caster: the card's cool-time value, whole, changed by the
    /// caster's cool-time buffs, added when at least 1.
    /// </summary>
    private static void SetCoolTimes(IBattleTurnRoom room, List<CardCalcInfo> records)
    {
        // Cool-time values are read outside any card activation; a value kind that reads the
        // activation sees an empty one of this turn.
        var outsideActivation = new EffectPacketCreationParam(room.State.CurrentGameTurn, null, null);
        foreach (var record in records)
        {
            if (record.Info is not { Card: { } card } info || room.Facade.FindUnitFromUniqueId(info.CasterUniqueId, true) is not { } caster
                || room.MasterManager.GetSkillCardVariationMaster(card.CardVariationId) is not { } variation)
                continue;
            var adder = new BattleLogicBuffStack.ValueAdd();
            caster.Buffs.GetGainCoolTimeAdditive(caster, variation, adder);
            var coolTime = BattleLogicUtillity.GetEffectValue(
                room, variation.SkillCardVariationId, caster, null, null, outsideActivation, variation.CoolTimeType, variation.CoolTime, variation.CoolTimeParam2).Value;
            coolTime = adder.Apply(coolTime);
            if (coolTime >= 1)
                caster.Fluctuance.CoolTimeTable = BattleLogicUtillity.AddCoolTimeTable(caster.Fluctuance.CoolTimeTable, variation, coolTime);
        }
    }

    // The records whose caster is of the Player team and those of the Enemy team, each in their order;
    // each caster is looked up once.
    private static EffectPacketCreationParam TurnContext(IBattleTurnRoom room, List<CardCalcInfo> records)
    {
        Span<eTeam> teams = records.Count <= 32 ? stackalloc eTeam[records.Count] : new eTeam[records.Count];
        var players = 0;
        var enemies = 0;
        for (var i = 0; i < records.Count; i++)
        {
            teams[i] = CasterTeam(room, records[i]);
            if (teams[i] == eTeam.Player)
                players++;
            else if (teams[i] == eTeam.Enemy)
                enemies++;
        }

        var playerCards = new CardCalcInfo[players];
        var enemyCards = new CardCalcInfo[enemies];
        players = enemies = 0;
        for (var i = 0; i < records.Count; i++)
        {
            if (teams[i] == eTeam.Player)
                playerCards[players++] = records[i];
            else if (teams[i] == eTeam.Enemy)
                enemyCards[enemies++] = records[i];
        }

        return new EffectPacketCreationParam(room.State.CurrentGameTurn, playerCards, enemyCards);
    }

    private static eTeam CasterTeam(IBattleTurnRoom room, CardCalcInfo record) =>
        room.Facade.FindUnitFromUniqueId(record.Info?.CasterUniqueId, false)?.CurrentTeam ?? eTeam.Non;
}

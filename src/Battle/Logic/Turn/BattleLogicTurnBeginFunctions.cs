using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The turn begin: the end judgement, then everything that changes between turns, and the one
/// answer that tells every player the state of the new turn. Every step, its order and its
/// arithmetic are shared by all peers of a battle.
/// </summary>
public static partial class BattleLogicTurnBeginFunctions
{
    /// <summary>Opens a turn; the room calls it once per turn in its turn-begin phase.</summary>
    public static TurnBeginInfoResponce TurnBegin(IBattleTurnRoom room)
    {
        if (room.Logger.IsDebugEnabled())
        {
            room.Logger.LogDebug("～～～～ ターン開始 ～～～～");
            room.Logger.LogDebug(string.Format(" => 現在: {0} / {1}", room.State.CurrentGameTurn, TotalTurn));
        }

        var answer = UpdateTurnBeginStatus(room);
        room.SelectExecuteCard.BeginTurn();
        return answer;
    }

    public static TurnBeginInfoResponce UpdateTurnBeginStatus(IBattleTurnRoom room)
    {
        var state = room.State;
        var answer = new TurnBeginInfoResponce
        {
            Mana = new int[room.PlayerNum],
            SpecialPoint = new int[room.PlayerNum],
            AwakeTurn = new int[room.PlayerNum],
            EndResponce = null,
            CurrentTurn = state.CurrentGameTurn,
        };
        FillGameStatus(room, answer);
        if (answer.EndResponce is not null)
            return answer;

        state.UpdateCoolTime();
        state.UpdateTurnsHeldInHand();
        answer.SummonAppearances = [];
        var record = EnterReservedSummons(state, answer.SummonAppearances);
        record = state.UpdateBuff(BattleTimingType.TurnStart, record);
        // The turn's walks below touch units, never the teams' unit lists: they walk the lists in place.
        foreach (var team in state.Teams)
        {
            foreach (var player in team.Players)
            {
                foreach (var unit in player.Units)
                    BattleUnitLogic.Logic_ShieldExecute(unit, 0);
                foreach (var unit in player.ReserveUnits)
                    BattleUnitLogic.Logic_ShieldExecute(unit, 0);
            }
        }
        state.CheckPassive(BattleTimingType.TurnStart);
        record = state.SolutionBuff(BattleTimingType.TurnStart, record);
        if (state.IsFirstGameTurn)
            record = BeginBattle(room, record);

        ResetTurnDamage(room);
        ResetTurnInflictedDamage(room);
        UpdateUnitATB(room);
        if (TotalTurn - state.CurrentGameTurn <= RemainingTurnsToStartSuddenDeathMode)
        {
            if (!state.IsSuddenDeathMode)
                record = state.SolutionBuff(BattleTimingType.EnteringSuddenDeath, record);
            state.SetSuddenDeathMode(true);
            answer.IsSuddenDeathMode = true;
        }

        if (record is not null)
        {
            answer.TurnBeginActions ??= [];
            if (BattleLogicExecuteCard.CalcJudgeDeathUnits(room, new Packet_ActionInfo { AnyActionAditionals = record }, null) is { } packet)
                answer.TurnBeginActions.Add(packet);
            BattleLogicExecuteCard.ExcecuteCard_InsertSkill_Logic(room, answer.TurnBeginActions, new EffectPacketCreationParam(state.CurrentGameTurn, null, null));
        }

        answer.OrderDatas = [.. state.Order.UpdateExecuteOrderImpl(null)];
        UpdatePlayers(room, answer);
        if (room.BattleType == BattleType.QuestBattle)
            UpdateHellMode(room);
        state.UpdateUnitList();
        var units = new List<Packet_UnitInfo>();
        foreach (var team in state.Teams)
        {
            foreach (var player in team.Players)
            {
                foreach (var unit in player.Units)
                    units.Add(BattleUnitParamFunctions.CreateUnitSyncInfo(unit));
            }
        }

        answer.Units = units;
        answer.CardInfo = SendCardInfo(room);
        state.CountUpMissionStatus(answer.TurnBeginActions);
        return answer;
    }

    /// <summary>
    /// The first turn only: battle-begin buffs resolve, special points are cut to what a player may
    /// carry into the battle, and the set-up's escape flags end.
    /// </summary>
    private static Packet_ActionInfo.AdditionalSyncParam? BeginBattle(IBattleTurnRoom room, Packet_ActionInfo.AdditionalSyncParam? record)
    {
        var state = room.State;
        record = state.SolutionBuff(BattleTimingType.BattleBegin, record);
        foreach (var player in state.Teams.SelectMany(team => team.Players))
        {
            if (player.Fluctuance.SpecialPoint > BattleBeginGainSpecialPointLimit && !(room.IsQuestBattle && player.IsEscapeBeginSpecialGaugeOperation))
                BattlePlayerFunctions.SetSpecialPoint(player, BattleBeginGainSpecialPointLimit);
        }

        foreach (var player in state.Teams.SelectMany(team => team.Players))
            player.ResetBattleStartLimitedFlags();
        return record;
    }

    /// <summary>
    /// Reserved summons whose wait is over enter the grid, team by team, player by player, the
    /// latest reservation first; a summon whose cell was taken is dropped.
    /// </summary>
    private static Packet_ActionInfo.AdditionalSyncParam? EnterReservedSummons(BattleLogicParameters state, List<Packet_SummonAppearanceInfo> entries)
    {
        Packet_ActionInfo.AdditionalSyncParam? record = null;
        foreach (var player in AllPlayers(state))
        {
            for (var i = player.ReservingSummons.Count - 1; i >= 0; i--)
            {
                var unit = player.ReservingSummons[i];
                if (!unit.IsSummon || !unit.ReservingSummon)
                    continue;
                if (state.FindUnitFromCell(unit.CurrentTeam, unit.CurrentCell!.Index) is not null)
                {
                    player.RemoveReservingSummon(unit);
                }
                else if (unit.ReservingSummonTurn > 0)
                {
                    unit.ReservingSummonTurn--;
                }
                else
                {
                    unit.ReservingSummon = false;
                    entries.Add(new Packet_SummonAppearanceInfo { UniqueId = unit.UniqueId!.MakePacket() });
                    player.RemoveReservingSummon(unit);
                    player.AddUnit(unit);
                    record = BattleUnitLogic.SolutionBuff(unit, unit, BattleTimingType.Spawned, record);
                }
            }
        }

        return record;
    }

    /// <summary>Clears the damage taken this turn and the damage-source tables of the units on the grid and the dead.</summary>
    public static void ResetTurnDamage(IBattleTurnRoom room)
    {
        foreach (var player in AllPlayers(room.State))
        {
            foreach (var unit in player.Units)
                unit.Fluctuance.TurnTakeDamage = 0;
            foreach (var dead in player.DeadUnits)
                dead.UnitParam.Fluctuance.TurnTakeDamage = 0;
            foreach (var unit in player.Units)
                unit.Fluctuance.DamageSourceCardsTable.Clear();
            foreach (var dead in player.DeadUnits)
                dead.UnitParam.Fluctuance.DamageSourceCardsTable.Clear();
        }
    }

    public static void ResetTurnInflictedDamage(IBattleTurnRoom room)
    {
        foreach (var player in AllPlayers(room.State))
        {
            foreach (var unit in player.Units)
            {
                unit.Fluctuance.InflictedDamage = 0;
                unit.Fluctuance.TurnInflictedDamage = 0;
            }
        }
    }

    /// <summary>Every unit's gauge from its speed and buffs, without the first-to-end-turn bonus.</summary>
    public static void UpdateUnitATB(IBattleTurnRoom room)
    {
        foreach (var player in AllPlayers(room.State))
        {
            foreach (var unit in player.Units)
            {
                if (unit is not null)
                    BattleUnitParamFunctions.UpdateATB(unit, null);
            }
        }
    }

    /// <summary>Every player of every team, team by team, walked in place.</summary>
    private static IEnumerable<PlayerParam> AllPlayers(BattleLogicParameters state)
    {
        foreach (var team in state.Teams)
        {
            foreach (var player in team.Players)
                yield return player;
        }
    }
}

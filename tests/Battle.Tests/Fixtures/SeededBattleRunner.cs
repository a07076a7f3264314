using System.Buffers;
using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>
/// Plays a seeded computer-versus-computer battle on the fixture teams to its end, driving the
/// turn begin and the turn-end resolution as the battle room does. The seats the turn end does not
/// play itself are played by clients that choose with the same computer player and report a
/// remaining turn time from their own seeded generator.
/// </summary>
public static class SeededBattleRunner
{
    /// <summary>A battle that has not ended after this many turns is a fault of the rules.</summary>
    public const int TurnLimit = 60;

    /// <summary>The end of a battle and every answer of its turns, encoded one after the other.</summary>
    public sealed record Outcome(BattleEndResponce End, int Turns, byte[] Script);

    /// <summary>A turn-begin or turn-end answer as it came out of the rules, with the room after it.</summary>
    public delegate void StepObserver(SimulatedBattleRoom room, IBattleResponce answer);

    /// <summary>The content every runner battle reads; the rules never change master data.</summary>
    private static readonly FixtureMasterManager Content = BattleContent.Create();

    /// <summary>The same content indexed, as a battle server's tables are.</summary>
    private static readonly FrozenMasterManager Lookups = new(Content);

    // A battle server keeps no debug lines, so the rules need not build them.
    public static SimulatedBattleRoom NewRoom(int seed, bool twoVersusTwo) => NewRoom(seed, twoVersusTwo, new RecordingBattleLogger { IsDebugEnabled = false });

    /// <summary>A room whose lines go to <paramref name="log"/>; a log that does not say no to debug lines has the rules build them.</summary>
    public static SimulatedBattleRoom NewRoom(int seed, bool twoVersusTwo, RecordingBattleLogger log) =>
        new SimulatedBattleRoom(
            seed, twoVersusTwo ? BattleType.Arena_2v2 : BattleType.Arena,
            twoVersusTwo ? BattleContent.TwoVersusTwo() : BattleContent.OneVersusOne(), Lookups)
        {
            Is2v2CpuBattle = twoVersusTwo,
            Log = log,
        }.Load();

    public static Outcome Run(int seed, bool twoVersusTwo, StepObserver? observer = null) => Run(NewRoom(seed, twoVersusTwo), seed, observer);

    /// <summary>The answers of the battle being run on this thread, written into one buffer that later battles reuse.</summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_script;

    public static Outcome Run(SimulatedBattleRoom room, int seed, StepObserver? observer = null)
    {
        var clients = new BattleLogicRandomizer(seed + 7919);
        var script = t_script ??= new ArrayBufferWriter<byte>(64 * 1024);
        script.ResetWrittenCount();
        for (var turn = 0; turn < TurnLimit; turn++)
        {
            var begin = BattleLogicTurnBeginFunctions.TurnBegin(room);
            Append(script, begin);
            observer?.Invoke(room, begin);
            if (begin.EndResponce is { } end)
                return new Outcome(end, turn, script.WrittenSpan.ToArray());

            room.SetPhase(BattleLogic.Phase.BattleTurnWait);
            foreach (var (team, second) in ClientSeats(room))
                ClientChooses(room, team, second, clients.GetRandom(0, 30));
            room.SetPhase(BattleLogic.Phase.BattleTurnEnd);
            var turnEnd = BattleLogicTurnEndExecuteCard.OnRecv_SelectExecuteCardRequest(room);
            Append(script, turnEnd);
            observer?.Invoke(room, turnEnd);
            room.SetPhase(BattleLogic.Phase.BattleTurnBegin);
        }

        throw new InvalidOperationException($"the battle of seed {seed} did not end within {TurnLimit} turns");
    }

    /// <summary>Every seat but those the turn end's own computer players take.</summary>
    private static (eTeam Team, bool Second)[] ClientSeats(SimulatedBattleRoom room) =>
        room.Is2v2CpuBattle ? [(eTeam.Player, false), (eTeam.Player, true), (eTeam.Enemy, true)] : [(eTeam.Player, false)];

    /// <summary>A client's turn: the computer player chooses, and the choice is sent to the room with the time left.</summary>
    private static void ClientChooses(SimulatedBattleRoom room, eTeam team, bool second, float remainingTime)
    {
        BattleLogicNpcAi.CPUAI(room, team, second);
        var index = ((IBattleTurnRoom)room).PlayerIndexOfUser(team, second);
        var cards = room.SelectExecuteCard.PlayerDatas[index].ExecuteCards.ToArray();
        room.SelectExecuteCard.SelectExecuteCardRequestLogic(
            room.Members[index].Profile!, new SelectExecuteCardRequest { CardInfos = cards, TurnRemainingTime = remainingTime });
    }

    private static void Append<T>(ArrayBufferWriter<byte> script, T answer) =>
        MessagePackSerializer.Serialize(script, answer, BattleMessagePackOptions.Default);
}

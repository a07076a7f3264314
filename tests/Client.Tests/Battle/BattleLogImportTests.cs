/*
 * Builds battle logs as text and imports them through the replay controller, then checks what
 * lands in the replay holder and in the manager's debug fields. The small helpers each give one
 * log line: a room message, a member's selection or the start of a turn. Head puts two join
 * answers and the seed in front, and Import joins the lines and runs the controller inside the
 * scope. Reading selections by time takes them out of the holder, so a test has to make its other
 * checks on them before it calls Turns. The last tests use a single turn's requests directly,
 * without a log.
 */
using System.Text.Json;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Quorin.Client.Tests.Battle.RecordedServerBattle;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>Battle logs read into the replay holder and the manager's replay fields.</summary>
public sealed class BattleLogImportTests : IDisposable
{
    /// <summary>
    /// Errors are compared as whole strings, so this prefix and the wording after it must match
    /// what the importer reports, down to the full stop.
    /// </summary>
    private const string Prefix = "<color=yellow>BattleLogic</color>::Battle log: ";

    private readonly BattleConnectionScope _scope = new();

    private BattleReplayController Replay => _scope.Manager.Replay;

    /// <summary>A join answer of member 101 alone, then of 101 and 201, then the seed 77.</summary>
    private static string Head =>
        Room(new JoinResponce { Profiles = [Profile(First, eTeam.Player, 1)], FormInfos = [Form(1)] })
        + Room(new JoinResponce { Profiles = [Profile(First, eTeam.Player, 5), Profile(Second, eTeam.Enemy, 6)], FormInfos = [Form(1), Form(2)] })
        + Room(new BattleStartApiResponce { Seed = 77 });

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void SevenSelectionsOfAOneVersusOneBattleFormTurnsZeroToThree()
    {
        // Turn 3 holds only the selection of 101. The give-up line carries no turn number of its
        // own, so the expected GiveUpTurn of 3 has to come from the turn line logged before it.
        Import(Head, Turn(0), Select(First, 40), Select(Second, 30), Turn(1), Select(First, 40), Select(Second, 30), Turn(2), Select(First, 40),
            Select(Second, 30), Turn(3), Select(First, 40), Room(new BattleGiveUpResponce { RetireUserId = Second }), Room(new BattleEndResponce { TurnCount = 3 }));

        Assert.Equal(["0: 101 201", "1: 101 201", "2: 101 201", "3: 101"], Turns());
        Assert.Equal((Second, 3, 3), (Replay.GiveUpResponse!.RetireUserId, Replay.GiveUpTurn, Replay.EndResponse!.TurnCount));
        // The battle ended in its last turn before 201 chose: nothing is missing from the log.
        Assert.Empty(_scope.Errors);
    }

    [Fact]
    public void AMissingSelectionIsReportedAndLeavesTheLaterTurnsInPlace()
    {
        // Turn 1 lacks 201, and turn 2 logs 201 before 101. Were selections dealt out in pairs
        // instead of by the turn line before them, the 35 of 201 would slide back into turn 1. The
        // expected "2: 201 101" also shows that log order is kept within a turn, not member order.
        Import(Head, Turn(0), Select(First, 40), Select(Second, 30), Turn(1), Select(First, 40), Turn(2), Select(Second, 35), Select(First, 30));

        Assert.Equal(["0: 101 201", "1: 101", "2: 201 101"], Turns());
        Assert.Equal([Prefix + "turn 1 has no selection of user 201."], _scope.Errors);
    }

    [Fact]
    public void ASecondSelectionOfAMemberInATurnAndSelectionsOfStrangersOrBeforeTheFirstTurnAreReportedAndSkipped()
    {
        // Of the five selections two survive, 101 at 40 and 201 at 30. The others fail for
        // different reasons: no turn has begun yet, the member already chose in this turn, and 999
        // is in no join answer.
        Import(Head, Select(First, 45), Turn(0), Select(First, 40), Select(First, 35), Select(999, 33), Select(Second, 30));

        // The value 40 shows that the first selection wins over the later 35. This lookup by
        // profile leaves the selection in place, since Turns still finds 101 afterwards. The
        // profile has rank 0 while the log gave 5, so the rank plays no part in the match.
        Assert.Equal(40f, Replay.ReplayData[0].GetSelectRequest(Profile(First, eTeam.Player, 0))!.TurnRemainingTime);
        Assert.Equal(["0: 101 201"], Turns());
        Assert.Equal(
        [
            Prefix + "a selection of user 101 outside the recorded turns is skipped.",
            Prefix + "a second selection of user 101 in turn 0 is skipped.",
            Prefix + "a selection of user 999, who is not a recorded member, is skipped.",
        ], _scope.Errors);
    }

    [Fact]
    public void TheLastJoinOfTwoMembersGivesTheMembersAndDecksAndTheManagerTheirFormationsRanksStatusesAndTheSeed()
    {
        // The selection here is written with user id 0, as a room message, and there is no
        // selection by a member. Head's first join answer has one member of rank 1, so ranks 5 and
        // 6 can only come from the second.
        Import(Head, Room(new SelectExecuteCardRequest { TurnRemainingTime = 10 }), Turn(0));

        var manager = _scope.Manager;
        Assert.Equal([First, Second], Replay.UserProfiles!.Select(p => p.UserId));
        // Form(1) and Form(2) give units 1000 + 1 and 1000 + 2, so this order ties each deck to
        // the profile at the same index.
        Assert.Equal([1001, 1002], Replay.TeamParameters!.Select(t => t!.Formations![0].Unit!.UnitId));
        // The manager holds the same objects as the replay, not copies, so a change made through
        // one is seen through the other.
        Assert.Same(Replay.TeamParameters![0], manager.DebugPlayerParameter);
        Assert.Same(Replay.TeamParameters[1], manager.DebugEnemyParameter);
        Assert.Equal((true, true, false, 5, 6, 77), (manager.UseDebugPlayerFormation, manager.UseDebugEnemyFormation, manager.Use2v2TestMode,
            manager.DebugPlayerUserRank, manager.DebugEnemyUserRank, manager.DebugSeed));
        Assert.Equal([901, 902], new[] { manager.DebugPlayerStatus![0].Hp, manager.DebugEnemyStatus![0].Hp });
        // Form gives each deck a reserve unit, yet none is left after importing a log of two
        // members. The log of four members keeps them.
        Assert.Null(manager.DebugPlayerParameter!.ReserveUnit);
        Assert.Null(manager.DebugEnemyParameter!.ReserveUnit);
        Assert.Equal(First, Replay.MyUserId);
        // A selection logged as a message of the room is none of a member's.
        Assert.False(Replay.IsValidData);
    }

    [Fact]
    public void AFourMemberLogTurnsOnTheTwoVersusTwoModeWithItsReservesUntilReset()
    {
        Import(
            Room(new JoinResponce
            {
                Profiles = [Profile(First, eTeam.Player, 1), Profile(102, eTeam.Player, 1, second: true), Profile(Second, eTeam.Enemy, 1), Profile(202, eTeam.Enemy, 1, second: true)],
                FormInfos = [Form(1), Form(2), Form(3), Form(4)],
            }),
            Room(new BattleStartApiResponce { Seed = 5 }));
        var manager = _scope.Manager;
        // Sets an ordinary type while the two-versus-two mode is on. The getter answers Demo_2v2
        // for as long as the mode lasts, but the assigned Arena is remembered and shows again
        // after Reset.
        manager.BattleType = BattleType.Arena;

        Assert.True(manager.Use2v2TestMode);
        Assert.Equal(BattleType.Demo_2v2, manager.BattleType);
        Assert.NotNull(manager.DebugPlayerParameter!.ReserveUnit);

        Replay.Reset();

        Assert.Equal(BattleType.Arena, manager.BattleType);
        Assert.Equal((false, false, false, 0, 0, 0), (manager.Use2v2TestMode, manager.UseDebugPlayerFormation, manager.UseDebugEnemyFormation,
            manager.DebugSeed, manager.DebugPlayerUserRank, manager.DebugEnemyUserRank));
        Assert.Null(Replay.UserProfiles);
        Assert.Null(Replay.TeamParameters);
        // Reset clears the switches, seed, ranks and the replay's own lists, but the manager keeps
        // its last deck. Code must therefore go by UseDebugPlayerFormation, not by whether a deck
        // is present.
        Assert.NotNull(manager.DebugPlayerParameter);
    }

    // Only the bare names of the room's message kinds name a record.
    [Theory]
    [InlineData("JoinResponce", typeof(JoinResponce))]
    [InlineData("SelectExecuteCardRequest", typeof(SelectExecuteCardRequest))]
    [InlineData("ReBattleResponse", typeof(ReBattleResponse))]
    [InlineData("UserProfile", null)]
    [InlineData("Velloran.Quorin.Api.BattleStreaming.Shared.JoinResponce", null)]
    [InlineData("System.IO.FileInfo", null)]
    [InlineData("joinresponce", null)]
    [InlineData("", null)]
    public void AClassNameSelectsOnlyARoomMessageKind(string className, Type? type)
    {
        // The data is an empty object in each case, so the class name alone decides the result.
        // The document has to stay open until the conversion is done, because its elements cannot
        // be read after disposal.
        using var data = JsonDocument.Parse("{}");

        var record = BattleReplayController.ToBattleResponse(new BattleReplayController.BattleLog { ClassName = className, Data = data.RootElement });

        Assert.Equal(type, record?.GetType());
    }

    /// <summary>
    /// The kinds are taken from the case tables of the request and response formatters, so a
    /// message kind added to either table is tested without a change here.
    /// </summary>
    public static TheoryData<Type> MessageKinds =>
    [
        .. new Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers.BattleRequestFormatter().Cases.Select(c => c.RecordType),
        .. new Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers.BattleResponceFormatter().Cases.Select(c => c.RecordType),
    ];

    [Theory]
    [MemberData(nameof(MessageKinds))]
    public void EveryMessageKindReadsBackFromItsLogLineAsTheWireCarriesIt(Type kind)
    {
        // Each kind is created with its default values, which requires a public parameterless
        // constructor.
        var written = Activator.CreateInstance(kind)!;
        using var line = JsonDocument.Parse(Line(0, written));
        var log = line.RootElement.GetProperty("battle_log");

        var read = BattleReplayController.ToBattleResponse(new BattleReplayController.BattleLog { ClassName = kind.Name, Data = log.GetProperty("Data") });

        // Compares the serialized bytes, because two separate instances of a class without its own
        // equality would differ even with equal contents.
        Assert.Equal(Wire(kind, written), Wire(kind, read!));
    }

    [Theory]
    [InlineData("no join answer of two", typeof(InvalidDataException))]
    [InlineData("no seed", typeof(InvalidDataException))]
    [InlineData("a blank line", typeof(JsonException))]
    [InlineData("no battle_log", typeof(JsonException))]
    [InlineData("a user id beyond 32 bits", typeof(JsonException))]
    [InlineData("data that is no object", typeof(JsonException))]
    [InlineData("two parts joined inside a line", typeof(JsonException))]
    public void ALogThatIsNotOneLoadsNothing(string fault, Type error)
    {
        // Apart from the first two, the faults come after or between complete heads, so an
        // importer that applied lines as it read them would already have set members and seed by
        // then. The id 4294967296 is 2^32, one past the largest unsigned 32-bit value. The last
        // arm strips the final line break, so that two JSON objects meet on one line.
        var log = fault switch
        {
            "no join answer of two" => Room(new JoinResponce { Profiles = [Profile(First, eTeam.Player, 1)], FormInfos = [Form(1)] }) + Room(new BattleStartApiResponce { Seed = 1 }),
            "no seed" => Head.Replace(Room(new BattleStartApiResponce { Seed = 77 }), "", StringComparison.Ordinal),
            "a blank line" => Head + "   \n",
            "no battle_log" => Head + "{\"event_time\":\"now\"}\n",
            "a user id beyond 32 bits" => Head + "{\"battle_log\":{\"UserId\":4294967296,\"ClassName\":\"HeartbeatRequest\",\"Data\":{}}}\n",
            "data that is no object" => Head + "{\"battle_log\":{\"UserId\":0,\"ClassName\":\"JoinResponce\",\"Data\":5}}\n",
            _ => Head.TrimEnd('\n') + Head,
        };

        // Assert.Throws accepts the exact type only, so an exception derived from JsonException
        // would fail here.
        Assert.Throws(error, () => Replay.ImportBattleLog(log));

        // A failed import has to leave the holder and the manager as they were, with no members,
        // no debug formation and seed 0.
        Assert.Null(Replay.UserProfiles);
        Assert.Equal((false, 0), (_scope.Manager.UseDebugPlayerFormation, _scope.Manager.DebugSeed));
    }

    [Fact]
    public void TheDueSelectionIsTheLastLoggedOfThoseRecordedWithAtLeastTheTimeLeft()
    {
        // Two equal turns are needed because a lookup by time removes what it returns. In the
        // first, 31 is above both recorded times and finds nothing, 25 takes the 30 of 101, and a
        // second 25 finds only the 20 of 201, which is too low. In the second, 20 admits both, and
        // the last logged comes out first.
        TurnSelectRequests Turn() => new(0, [new(First, new SelectExecuteCardRequest { TurnRemainingTime = 30 }, 0), new(Second, new SelectExecuteCardRequest { TurnRemainingTime = 20 }, 0)]);
        var early = Turn();
        var late = Turn();

        Assert.Null(early.GetSelectRequest(31f));
        Assert.Equal(First, early.GetSelectRequest(25f)!.Value.UserId);
        Assert.Null(early.GetSelectRequest(25f));
        Assert.Equal([Second, First], new[] { late.GetSelectRequest(20f)!.Value.UserId, late.GetSelectRequest(20f)!.Value.UserId });
        Assert.False(late.IsValidBattleRequests);
    }

    [Fact]
    public void TheLastRequestTimeIsThatOfTheFirstSelectionLeftAndNoneOnceTheTurnIsFed()
    {
        // The time follows the first entry still held: 30 at first, 20 once the lookup at 25 has
        // taken 101, and null when the lookup at 0 has taken 201.
        var turn = new TurnSelectRequests(0, [new(First, new SelectExecuteCardRequest { TurnRemainingTime = 30 }, 0), new(Second, new SelectExecuteCardRequest { TurnRemainingTime = 20 }, 0)]);

        Assert.Equal((30f, true), (turn.LastRequestTime, turn.IsAnyValidBattleRequest));
        turn.GetSelectRequest(25f);
        Assert.Equal(20f, turn.LastRequestTime);
        turn.GetSelectRequest(0f);
        Assert.Equal((null, false), (turn.LastRequestTime, turn.IsAnyValidBattleRequest));
    }

    private static byte[] Wire(Type kind, object record) =>
        MessagePack.MessagePackSerializer.Serialize(kind, record, Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers.BattleMessagePackOptions.Default);

    /// <summary>
    /// The lines are joined without a separator, so each one has to bring its own line break.
    /// </summary>
    private void Import(params string[] lines) => _scope.Do(() => Replay.ImportBattleLog(string.Concat(lines)));

    /// <summary>Each turn of the holder with the members of its selections in log order, taken out of the holder.</summary>
    private string[] Turns() =>
        [.. Replay.ReplayData.Select(t => t.Turn + ": " + string.Join(' ', Order(t)))];

    /// <summary>
    /// Empties the turn. A lookup at 0 seconds admits any selection with a time of zero or more and
    /// returns the last logged one, so putting each in front restores log order: 201 is taken
    /// first, then 101, giving 101 201.
    /// </summary>
    private static IEnumerable<long> Order(TurnSelectRequests turn)
    {
        var taken = new List<long>();
        while (turn.GetSelectRequest(0f) is { } next) taken.Insert(0, next.UserId);
        return taken;
    }

    /// <summary>
    /// User id 0 marks a message of the room, in contrast to a member's own id in Select.
    /// </summary>
    private static string Room(object record) => Line(0, record);

    private static string Select(long userId, float remaining) => Line(userId, new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = remaining });

    private static string Turn(int turn) => Room(new TurnBeginInfoResponce { CurrentTurn = turn });

    private static UserProfile Profile(long userId, eTeam team, int rank, bool second = false) =>
        new() { UserId = userId, Team = team, UserRank = rank, IsSecondPlayerIn2v2 = second };

    /// <summary>A deck whose first unit is 1000 + n, with a reserve unit, and a first status of life 900 + n.</summary>
    private static PlayerFormInfo Form(int n) => new()
    {
        Team = new BattleTeamParameter
        {
            Formations = [new BattleFormationParameter { Unit = new UnitParameter { UnitId = 1000 + n, Lv = 1 }, Cell = 0 }],
            ReserveUnit = new BattleFormationParameter { Unit = new UnitParameter { UnitId = 2000 + n, Lv = 1 }, Cell = 6 },
        },
        Statuses = [new UnitStatus(900 + n, 100, 10)],
    };
}

/*
 * Feeds battle responses into a connected BattleLogicManager and checks which callback slot hears
 * of each, and that the room copy in BattleLogic.Responces took it first. The constructor connects
 * the scope and then fills the slots with handlers that write to _calls. A test pushes a response
 * through the scope, or raises a transport callback itself, and compares _calls, the breadcrumbs
 * or the logged errors with what it expects. The scope must be connected before a push, because
 * the tests read Manager.BattleLogic without a null check.
 */
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using PlayerPhase = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic.PlayerPhase;
using RoomPhase = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic.Phase;

namespace Quorin.Client.Tests.Battle;

public sealed class BattleResponseTests : IDisposable
{
    // The on-device demo takes its opponent from the computer decks of the master data.
    private readonly BattleConnectionScope _scope = new(DeckTables.All);

    /// <summary>What reached the slots, each as "slot response", with "applied" when the room copy already held it.</summary>
    private readonly List<string> _calls = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so the connection and _calls start fresh.
    /// The slots are filled after connecting, so nothing delivered by the connect itself lands in
    /// _calls.
    /// </summary>
    public BattleResponseTests()
    {
        _scope.ConnectServer();
        RegisterEverySlot();
    }

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Pairs a response type with the label RegisterEverySlot gives its slot; "" means that no slot
    /// hears of it although the room copy still records it. Labels 11 and 13 have no row: the
    /// result arrives through Hub.OnBattleResult, and the re-match handler takes no response.
    /// </summary>
    public static TheoryData<string, string> Dispatch => new()
    {
        { nameof(JoinResponce), "1" },
        { nameof(MatchingReadyResponce), "2" },
        { nameof(BattleStartResponce), "3" },
        { nameof(TurnBeginInfoResponce), "4" },
        { nameof(SelectExecuteCardResponce), "5" },
        { nameof(TurnEndTimeUpResponce), "6" },
        { nameof(TurnEndResponce), "7" },
        { nameof(BattleEndResponce), "8" },
        { nameof(HeartbeatResponce), "9" },
        { nameof(MatchingCancelResponce), "10" },
        { nameof(BattleDebugResponce), "12" },
        { nameof(BattleStampResponce), "15" },
        { nameof(ReBattleResponse), "16" },
        { nameof(SendReBattleRoomIdResponce), "17" },
        { nameof(JoinLobbyResponce), "18" },
        { nameof(TagBattleRoomInfoResponce), "19" },
        { nameof(BattleErrorResponce), "" },
        { nameof(TurnStartResponce), "" },
        { nameof(BattleGiveUpResponce), "" },
        { nameof(BattleStartApiResponce), "" },
    };

    [Theory]
    [MemberData(nameof(Dispatch))]
    public void EachResponseIsAppliedToTheRoomCopyAndThenHandedToTheSlotOfItsKind(string kind, string slot)
    {
        var response = Create(kind);

        _scope.Push(response);

        // The very same object must be the last entry, so neither a copy nor a later addition
        // would pass.
        Assert.Same(response, Manager.BattleLogic!.Responces[^1]);
        // For "TurnEndResponce" and "7" the expected entry is "7 TurnEndResponce applied"; for an
        // empty slot the list must stay empty.
        Assert.Equal(slot == "" ? [] : [slot + " " + kind + " applied"], _calls);
    }

    /// <summary>
    /// The result is raised on the hub callback instead of being pushed, and its handler bypasses
    /// Note, so the entry has no "applied" ending.
    /// </summary>
    [Fact]
    public void TheBattleResultOfEitherTransportGoesToTheResultSlot()
    {
        var result = new BattleResultResponce();

        _scope.Hub.OnBattleResult!(result);

        Assert.Equal(["11 BattleResultResponce"], _calls);
    }

    /// <summary>
    /// Each slot holds what was last assigned. The empty _calls shows both that the old handler of
    /// slot 7 is gone and that a null slot 3 is passed over without an exception.
    /// </summary>
    [Fact]
    public void AnEmptySlotHandsTheResponseToNobodyAndARegisteredHandlerReplacesTheOldOne()
    {
        var second = new List<TurnEndResponce>();
        Manager.OnTurnEndCallBack = second.Add;
        Manager.OnBattleStartCallBack = null;

        _scope.Push(new TurnEndResponce());
        _scope.Push(new BattleStartResponce());

        Assert.Single(second);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// With the room at BattleTurnEndTimeUp, a player still in BattleSelectCard is moved to
    /// BattleTurnEnd, and slot 6 is called with null, hence "6 none", in place of the heartbeat
    /// slot. In the other two phases the player is left alone and slot 9 gets the heartbeat.
    /// </summary>
    [Theory]
    [InlineData(PlayerPhase.BattleSelectCard, "6 none", PlayerPhase.BattleTurnEnd)]
    [InlineData(PlayerPhase.BattleTurnEnd, "9 HeartbeatResponce applied", PlayerPhase.BattleTurnEnd)]
    [InlineData(PlayerPhase.BattleActionWait, "9 HeartbeatResponce applied", PlayerPhase.BattleActionWait)]
    public void AHeartbeatAtTheTimeUpClosesTheSelectionOfAPlayerStillChoosing(PlayerPhase phase, string call, PlayerPhase after)
    {
        // The join has to come first, since GetPlayerData(12) finds its player through these
        // profiles.
        _scope.Push(new JoinResponce { Profiles = [new UserProfile { UserId = 11 }, new UserProfile { UserId = 12 }], FormInfos = [new(), new()] });
        var player = Manager.BattleLogic!.GetPlayerData(12)!;
        player.SetPhase(Manager.BattleLogic, phase);
        // Drops the entry the join itself left in slot 1.
        _calls.Clear();

        _scope.Push(new HeartbeatResponce { Phase = RoomPhase.BattleTurnEndTimeUp, UserId = 12 });

        Assert.Equal([call], _calls);
        Assert.Equal(after, player.Phase);
    }

    /// <summary>
    /// No join was pushed, so user 99 matches no player whose selection could be closed, and the
    /// heartbeat takes its ordinary way.
    /// </summary>
    [Fact]
    public void AHeartbeatAtTheTimeUpOfAnUnknownPlayerGoesToTheHeartbeatSlot()
    {
        _scope.Push(new HeartbeatResponce { Phase = RoomPhase.BattleTurnEndTimeUp, UserId = 99 });

        Assert.Equal(["9 HeartbeatResponce applied"], _calls);
    }

    /// <summary>
    /// A join with profiles adds battle type, room and users to its breadcrumb, with 0 for the
    /// missing second user; a join without profiles leaves the bare name, as the turn end does.
    /// </summary>
    [Fact]
    public void ServerResponsesLeaveABreadcrumbButHeartbeatsDoNot()
    {
        _scope.Push(new JoinResponce { Profiles = [new UserProfile { UserId = 11 }], FormInfos = [new()] });
        _scope.Push(new HeartbeatResponce());
        _scope.Push(new TurnEndResponce());
        _scope.Push(new JoinResponce());

        Assert.Equal(
        [
            "BattleLogic::OnResponce:JoinResponce BattleType=Arena RoomID=room7 User1=11 User2=0",
            "BattleLogic::OnResponce:TurnEndResponce",
            "BattleLogic::OnResponce:JoinResponce",
        ], _scope.Breadcrumbs);
    }

    [Fact]
    public void OnDeviceResponsesLeaveNoBreadcrumb()
    {
        // The server connection from the constructor has to be left before the manager can connect
        // again as an on-device battle.
        _scope.Do(() => Manager.Leave(null));
        Manager.BattleType = BattleType.Demo;
        var reports = _scope.Connect();
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 10));
        // Clears what connecting and leaving wrote, so the final check sees the one response
        // raised below.
        _scope.ForgetBreadcrumbs();

        _scope.LocalServer.OnResponce!(new TurnEndResponce());

        Assert.Empty(_scope.Breadcrumbs);
    }

    [Fact]
    public void ANullResponseIsOnlyLogged()
    {
        // Counted first because connecting may already have put responses into the room copy.
        var count = Manager.BattleLogic!.Responces.Count;

        _scope.Push(null!);

        Assert.Equal(["<color=yellow>BattleLogic</color>::OnResponce arg is null!"], _scope.Errors);
        Assert.Equal(count, Manager.BattleLogic.Responces.Count);
        Assert.Empty(_calls);
    }

    /// <summary>
    /// The heartbeat gets the phase BattleTurnWait to stay clear of the time-up and matching
    /// phases, which can be routed to other slots. A name without an arm falls through to
    /// BattleStartApiResponce, so a new Dispatch row needs its own arm here; with an empty slot the
    /// mix-up would go unnoticed.
    /// </summary>
    private static IBattleResponce Create(string kind) => kind switch
    {
        nameof(JoinResponce) => new JoinResponce(),
        nameof(MatchingReadyResponce) => new MatchingReadyResponce(),
        nameof(BattleStartResponce) => new BattleStartResponce(),
        nameof(TurnBeginInfoResponce) => new TurnBeginInfoResponce(),
        nameof(SelectExecuteCardResponce) => new SelectExecuteCardResponce(),
        nameof(TurnEndTimeUpResponce) => new TurnEndTimeUpResponce(),
        nameof(TurnEndResponce) => new TurnEndResponce(),
        nameof(BattleEndResponce) => new BattleEndResponce(),
        nameof(HeartbeatResponce) => new HeartbeatResponce { Phase = RoomPhase.BattleTurnWait },
        nameof(MatchingCancelResponce) => new MatchingCancelResponce(),
        nameof(BattleDebugResponce) => new BattleDebugResponce(),
        nameof(BattleStampResponce) => new BattleStampResponce(),
        nameof(ReBattleResponse) => new ReBattleResponse(),
        nameof(SendReBattleRoomIdResponce) => new SendReBattleRoomIdResponce(),
        nameof(JoinLobbyResponce) => new JoinLobbyResponce(),
        nameof(TagBattleRoomInfoResponce) => new TagBattleRoomInfoResponce(),
        nameof(BattleErrorResponce) => new BattleErrorResponce(BattleResponceError.AlreadyJoined, null),
        nameof(TurnStartResponce) => new TurnStartResponce(),
        nameof(BattleGiveUpResponce) => new BattleGiveUpResponce(),
        _ => new BattleStartApiResponce(),
    };

    /// <summary>
    /// The numbers are labels that have to agree with Dispatch. Slots 11 and 13 write their entries
    /// directly, the latter because its callback has no argument.
    /// </summary>
    private void RegisterEverySlot()
    {
        Manager.OnJoinCallBack = r => Note("1", r);
        Manager.OnMatchingReadyCallBack = r => Note("2", r);
        Manager.OnBattleStartCallBack = r => Note("3", r);
        Manager.OnTurnBeginCallBack = r => Note("4", r);
        Manager.OnSelectExecuteCardCallBack = r => Note("5", r);
        Manager.OnTurnEndTimeUpCallBack = r => Note("6", r);
        Manager.OnTurnEndCallBack = r => Note("7", r);
        Manager.OnBattleEndCallBack = r => Note("8", r);
        Manager.OnHeartbeatCallBack = r => Note("9", r);
        Manager.OnMatchingCancelCallBack = r => Note("10", r);
        Manager.OnBattleResultCallBack = r => _calls.Add("11 " + r.GetType().Name);
        Manager.OnDebugResponceCallBack = r => Note("12", r);
        Manager.OnReMatchingCallBack = () => _calls.Add("13");
        Manager.OnBattleStampResponceCallBack = r => Note("15", r);
        Manager.OnReBattleResponseCallBack = r => Note("16", r);
        Manager.OnSendReBattleRoomIdCallback = r => Note("17", r);
        Manager.OnJoinLobbyCallBack = r => Note("18", r);
        Manager.OnTagBattleRoomInfoCallBack = r => Note("19", r);
    }

    /// <summary>
    /// Looks into the room copy at the moment the slot is called, which is what proves the order: a
    /// slot called before the response was recorded would write "not applied". A null response, as
    /// slot 6 gets from a time-up heartbeat, gives "6 none".
    /// </summary>
    private void Note(string slot, IBattleResponce? response) =>
        _calls.Add(response is null
            ? slot + " none"
            : slot + " " + response.GetType().Name + (Manager.BattleLogic!.Responces.Contains(response) ? " applied" : " not applied"));
}

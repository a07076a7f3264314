using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// A client that goes into battle through the game's own tag matching screen, headless: the screen
/// asks for its room at the move's midpoint, joins it, meets its mate, moves to the battle room and
/// says ready; once the room says all are ready the screen goes, as a move to the battle scene
/// takes it, and a computer plays the client's seat from the battle start.
/// </summary>
internal sealed class TagMatchingPlayer(BattleLogicManager manager, BotOrder order)
{
    private TagMatchingViewController? _screen;
    private Task<bool>? _entry;
    private MatchComponent? _seatRequest;

    /// <summary>The computer that plays the seat once the screen is gone.</summary>
    public ComputerPlayer? Seat { get; private set; }

    public string? Failure { get; private set; }

    /// <summary>The user ids of the full room the screen completed, in the room's order.</summary>
    public long[] FullRoom { get; private set; } = [];

    /// <summary>Where the client stands, for a failure's report.</summary>
    public string Describe() =>
        $"type {manager.BattleType}, room {_screen?.MatchData}, players {manager.BattleLogic?.PlayerNum} ({string.Join(",", manager.BattleLogic?.PlayerDatas.Select(p => p.Profile?.UserId + ":" + p.Team) ?? [])}), "
        + $"set up {_screen?.IsSetupComplete}, host {_screen?.IsHost}, rematch {_screen?.CurrentReMatchState}/{manager.ReMatchCount}, computers {_screen?.TagCpuJoinRequest?.JoinDataList?.Count(d => d.CpuJoinRequest is not null)}, entry {_entry?.Status}";

    public void Start()
    {
        manager.FreeBattleRoomId = order.FreeRoomId ?? "";
        if (order.FreeRoomId is null)
        {
            Open("");
            return;
        }
        // A free guest asks for the seat its battle type names first, as the free-battle window's join does; the screen then joins the stored room.
        _seatRequest = MatchComponent.Create(new APiConnectComponent(isRetry: false), answer => Open(answer.nodeId),
            () => Failure = "the seat in room " + order.FreeRoomId + " was refused");
        _seatRequest.Match(MatchComponent.MatchType.TagBattleMatch);
    }

    private void Open(string nodeId)
    {
        manager.FreeBattleNodeId = nodeId;
        _screen = new TagMatchingViewController();
        _entry = _screen.InitializeAsync();
    }

    /// <summary>One frame of the client: the screen opens once its room is found and hands the seat over once the battle starts.</summary>
    public void Step()
    {
        if (_screen is null || Failure is not null || Seat is not null) return;
        if (_entry is { IsCompleted: true } entry)
        {
            _entry = null;
            if (!entry.Result)
            {
                Failure = "the tag matching found no room";
                return;
            }
            _screen.Load(new SceneObject("TagMatchingScreen").Transform);
            _screen.SetActive(true);
        }
        if (!SceneUtil.IsMoveScene || SceneUtil.MovingTo?.EngineSceneName != "Battle") return;
        FullRoom = [.. manager.BattleLogic!.PlayerDatas.Select(p => p.Profile!.UserId)];
        SceneUtil.ForceClearScene();
        _screen.Destroy(true);
        _screen = null;
        Seat = new ComputerPlayer(manager, order);
        manager.Request(new BattleStartRequest(), sent =>
        {
            if (!sent) Failure = "the battle start could not be sent";
        });
    }
}

using Grpc.Net.Client;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// A hub client whose room answers as the test scripts it: the join, each request and the
/// disconnect complete when the test says so (at once unless held), and the test pushes the room's
/// responses through the handlers the manager gave it.
/// </summary>
internal sealed class ScriptedHub : IBattleStreamingHubClient
{
    private readonly List<string> _trace;

    public ScriptedHub(List<string> trace) => _trace = trace;

    public bool IsBusy { get; set; }

    public bool IsDisconnecting { get; set; }

    public Action<IBattleResponce>? OnResponce { get; private set; }

    public Action<BattleErrorResponce>? OnErrorResponce { get; private set; }

    public Action<BattleResultResponce>? OnBattleResult { get; private set; }

    public List<IBattleRequest> Sent { get; } = [];

    /// <summary>The join's answer; a held join waits for <see cref="Join"/>.</summary>
    public TaskCompletionSource<bool> Join { get; } = new();

    /// <summary>Set to hold every request until the test completes it; otherwise requests are sent at once with <see cref="SendResult"/>.</summary>
    public TaskCompletionSource<bool>? HeldRequest { get; set; }

    public bool SendResult { get; set; } = true;

    /// <summary>Requests of this type fail to send, whatever <see cref="SendResult"/> says.</summary>
    public Type? RefusedType { get; set; }

    /// <summary>Set to hold the disconnect until the test completes it.</summary>
    public TaskCompletionSource? HeldDisconnect { get; set; }

    public (string NodeId, string RoomId, int DeckId, BattleTeamParameter? DebugForm)? Connected { get; private set; }

    public void Init(Action<UserProfile> onLeaveCallBack, Action<IBattleResponce> callBack, Action<BattleErrorResponce> errorCallBack, Action<BattleResultResponce> battleResultCallBack)
    {
        OnResponce = callBack;
        OnErrorResponce = errorCallBack;
        OnBattleResult = battleResultCallBack;
    }

    public Task<bool> ConnectAsync(GrpcChannel grpcChannel, string nodeId, string roomId, int battleDeckId, BattleTeamParameter? debugFormInfo, bool ignoreErrorModal)
    {
        _trace.Add($"hub join {nodeId} {roomId} deck {battleDeckId}");
        Connected = (nodeId, roomId, battleDeckId, debugFormInfo);
        return Join.Task;
    }

    public async Task<bool> RequestAsync(IBattleRequest req)
    {
        _trace.Add("hub send " + req.GetType().Name);
        Sent.Add(req);
        if (req.GetType() == RefusedType) return false;
        return HeldRequest is { } held ? await held.Task : SendResult;
    }

    public async Task Disconnect()
    {
        _trace.Add("hub disconnect");
        if (HeldDisconnect is { } held) await held.Task;
    }
}

/// <summary>An on-device host that hosts a room as soon as it is connected and records what it is given.</summary>
internal sealed class ScriptedLocalServer : IBattleStreamingLocalServer
{
    private readonly List<string> _trace;

    public ScriptedLocalServer(List<string> trace) => _trace = trace;

    public bool IsConnected { get; private set; }

    public Action<IBattleResponce>? OnResponce { get; private set; }

    public List<IBattleRequest> Received { get; } = [];

    public HostedBattle? Battle { get; private set; }

    /// <summary>Answers the host gives the manager for each request it receives; none by default.</summary>
    public Func<IBattleRequest, IBattleResponce?> Answer { get; set; } = _ => null;

    /// <summary>Run when the host has joined everyone, before its connect completes.</summary>
    public Action? OnJoined { get; set; }

    public void Init(Action<IBattleResponce> onResponce, Action<BattleErrorResponce> onErrorResponce, Action<BattleResultResponce> onResultResponce)
    {
        _trace.Add("host init");
        OnResponce = onResponce;
    }

    public Task ConnectAsync(
        long userId, int deckGroupId, int trophyRate, string ghostDeckName, BattleTeamParameter? selfTeam, BattleTeamParameter? targetTeam,
        BattleTeamParameter? selfTagTeam, BattleTeamParameter? targetTagTeam, QuestBattleParameter? questBattleParameter, int seed)
    {
        _trace.Add($"host connect user {userId} deck group {deckGroupId} trophy {trophyRate}");
        Battle = new HostedBattle(userId, deckGroupId, trophyRate, ghostDeckName, selfTeam, targetTeam, selfTagTeam, targetTagTeam, questBattleParameter, seed);
        IsConnected = true;
        OnJoined?.Invoke();
        return Task.CompletedTask;
    }

    public Task RequestAsync(IBattleRequest req)
    {
        _trace.Add("host request " + req.GetType().Name);
        Received.Add(req);
        if (Answer(req) is { } answer) OnResponce!(answer);
        return Task.CompletedTask;
    }

    public void Leave()
    {
        _trace.Add("host leave");
        IsConnected = false;
    }

    public bool IsTimerStop { get; private set; }

    public void SetTimeStop(bool isStop) => IsTimerStop = isStop;

    public void ReplayNext() => _trace.Add("host replay next");

    public void CheckReplayRequest(float currentTime)
    {
    }
}

internal sealed record HostedBattle(
    long UserId, int DeckGroupId, int TrophyRate, string GhostDeckName, BattleTeamParameter? SelfTeam, BattleTeamParameter? TargetTeam,
    BattleTeamParameter? SelfTagTeam, BattleTeamParameter? TargetTagTeam, QuestBattleParameter? Quest, int Seed);

/// <summary>The game API of the on-device battles: records each call and answers it with the result set for it.</summary>
internal sealed class ScriptedGameApi : IBattleGameApi
{
    private readonly List<string> _trace;

    public ScriptedGameApi(List<string> trace) => _trace = trace;

    public bool Succeeds { get; set; } = true;

    /// <summary>Handed to the manager's answer handler before a ghost deck call completes.</summary>
    public ArenaGhostDeckResponse ArenaGhost { get; set; } = new() { Name = "ghost", ArenaGhostCpuId = 77, UnitList = [] };

    public FightingRoadGhostDeckResponse FightingRoadGhost { get; set; } = new() { Name = "road ghost", FightingRoadGhostCpuId = 88, UnitList = [] };

    public Task<bool> BattleStartAsync(BattleType battleType, int targetId, int trophyRate)
    {
        _trace.Add($"api start {battleType} target {targetId} trophy {trophyRate}");
        return Task.FromResult(Succeeds);
    }

    /// <summary>The end reports, in order; a successful one hands <see cref="EndResult"/> to the manager's result handler as the answer does.</summary>
    public List<OfflineBattleEnd> Ends { get; } = [];

    public BattleResultResponce EndResult { get; set; } = new() { PlayerResults = [] };

    public Task<bool> BattleEndAsync(OfflineBattleEnd report)
    {
        _trace.Add($"api end {report.BattleType} result {report.Result}");
        Ends.Add(report);
        if (Succeeds) BattleLogicManager.Ins!.OnBattleResult(EndResult);
        return Task.FromResult(Succeeds);
    }

    public Task<bool> GetArenaGhostDeckAsync()
    {
        _trace.Add("api arena ghost");
        if (Succeeds) BattleLogicManager.Ins!.OnReceiveArenaGhostDeck(ArenaGhost);
        return Task.FromResult(Succeeds);
    }

    public Task<bool> GetFightingRoadGhostDeckAsync(int fightingRoadId)
    {
        _trace.Add("api road ghost " + fightingRoadId);
        if (Succeeds) BattleLogicManager.Ins!.OnReceiveFightingRoadGhostDeck(FightingRoadGhost);
        return Task.FromResult(Succeeds);
    }
}

/// <summary>The player's data as a test sets it.</summary>
internal sealed class FixedPlayerData : IBattlePlayerData
{
    public BattleTeamParameter Team { get; set; } = new() { Formations = [] };

    public int ArenaClassId { get; set; }

    public int TrophyNum { get; set; }

    public int GuildIconId { get; set; }

    public string? GuildName { get; set; }

    public int? SelectedChampionshipBattleStopLimit { get; set; }

    public Dictionary<int, int> ChampionshipDeckTypes { get; } = [];

    public BattleTeamParameter SelectedTeamParameter() => Team;

    public int? GetChampionshipDeckType(int championshipId) => ChampionshipDeckTypes.TryGetValue(championshipId, out var type) ? type : null;

    public int GetChampionshipDefaultSelectTeamId(int deckType) => 100 + deckType;
}

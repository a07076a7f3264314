using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Battle;

/// <summary>
/// One battle room of the server: the shared room in server mode, the seats matchmaking gave out and
/// the members' connections. The room is stepped 30 times a second and handles its members' requests
/// under one lock; every logged answer goes to all connected members, an error only to its sender.
/// Every request a member sends is the room's with the member's own profile as sender, whatever the
/// request's fields say. At the battle's end the battle is settled once, from the room's own end
/// answer, and each member gets its result; once no member is left the room is disposed.
/// </summary>
internal sealed class HostedRoom : IBattleLogicExtra
{
    private const int StartApiDelaySteps = 30;

    private readonly object _gate = new();
    private readonly BattleLogic _room;
    private readonly List<RoomSeat> _seats = [];
    private readonly TimeProvider _time;
    private readonly TimeSpan _abandonAfter;
    private readonly IBattleLogger _logger;
    private readonly IBattleMasterManager _master;
    private readonly IBattlePlayers _players;
    private readonly MatchingDrops _drops;
    private readonly BattleLogRecorder _log;
    private readonly DateTimeOffset _openedAt;
    private DateTimeOffset _lastPresence;
    private int[] _computerDeckGroupIds = [];

    public HostedRoom(string roomId, string nodeId, BattleType battleType, BattleServerOptions options, IBattleLogger logger, IBattlePlayers players)
    {
        RoomId = roomId;
        BattleType = battleType;
        _time = options.Time;
        _abandonAfter = options.AbandonAfter;
        _lastPresence = _openedAt = _time.GetUtcNow();
        _log = new BattleLogRecorder(roomId, battleType, _time);
        var seed = Random.Shared.Next(1, int.MaxValue);
        _room = new BattleLogic(
            BattleLogic.CreateMode.Server, battleType, BattleSubType.None, 0, false, 0, null, options.Master, logger,
            false, this, roomId, 0, StartApiDelaySteps, options.ReconnectActive, seed);
        _room.SetNodeId(nodeId);
        _logger = logger;
        _master = options.Master;
        _players = players;
        _drops = options.Drops;
        Capacity = IsLobby(battleType) ? BattleLogic.MAX_TEAM_PLAYER_2V2 : _room.MaxRoomPlayerNum;
    }

    public string RoomId { get; }

    /// <summary>
    /// A member may leave matching while it waits alone in a one-versus-one room (or the room is a
    /// 2-versus-2 one, whose own rules take the leaver out); the room then takes no one else.
    /// </summary>
    public int MatchCancelAction(long userId)
    {
        lock (_gate)
        {
            if (SeatOf(userId) is null || (Capacity == 2 && _seats.Count(s => s.Profile is not null) > 1)) return 1;
            IsOpen = false;
            return 0;
        }
    }

    /// <summary>The battle type the room was made for; its rules follow it.</summary>
    public BattleType BattleType { get; }

    public int Capacity { get; }

    /// <summary>Matchmaking may still put players here.</summary>
    public bool IsOpen { get; set; } = true;

    /// <summary>The matching pool the room was opened in: the championship its battle counts for, else 0.</summary>
    public int Pool { get; init; }

    /// <summary>The battle ended and its results went out.</summary>
    public bool IsFinished { get; private set; }

    public bool IsDisposed { get; private set; }

    public int SeatCount
    {
        get
        {
            lock (_gate) return _seats.Count;
        }
    }

    /// <summary>Lobbies, where two team mates meet before a 2-versus-2 battle.</summary>
    public static bool IsLobby(BattleType type) => type is BattleType.LobbyMateMatch or BattleType.TeamLobbyMateMatchHost or BattleType.TeamLobbyMateMatchClient;

    /// <summary>The players matchmaking gave a seat here.</summary>
    public long[] SeatedUserIds
    {
        get
        {
            lock (_gate) return [.. _seats.Select(s => s.UserId)];
        }
    }

    public bool HasSeat(long userId)
    {
        lock (_gate) return _seats.Exists(s => s.UserId == userId);
    }

    /// <summary>Gives the player the next free seat (a seat on a given team when asked); false when the room is full or the player has one.</summary>
    public bool Reserve(long userId, BattleType battleType, eTeam? team = null)
    {
        lock (_gate)
        {
            if (IsDisposed || _seats.Count >= Capacity || _seats.Exists(s => s.UserId == userId)) return false;
            var (seatTeam, second) = NextSeat(team);
            if (seatTeam == eTeam.Non) return false;
            _seats.Add(new RoomSeat(userId, battleType, seatTeam, second));
            return true;
        }
    }

    /// <summary>The given seat (team and second-player place) for the player; false when it is taken, the room is full or the player has one.</summary>
    public bool ReserveSeat(long userId, BattleType battleType, eTeam team, bool second)
    {
        lock (_gate)
        {
            if (IsDisposed || _seats.Count >= Capacity || _seats.Exists(s => s.UserId == userId || (s.Team == team && s.IsSecondPlayerIn2v2 == second))) return false;
            _seats.Add(new RoomSeat(userId, battleType, team, second));
            return true;
        }
    }

    /// <summary>The computer deck groups matchmaking gave this room's other team; empty for a room of players.</summary>
    public IReadOnlyList<int> ComputerDeckGroupIds => _computerDeckGroupIds;

    /// <summary>The trophies of this room's computer players.</summary>
    public int ComputerTrophyRate { get; private set; }

    /// <summary>Lets the host seat two computer players of these deck groups on the other team.</summary>
    public void SeatComputersFrom(int[] deckGroupIds, int trophyRate)
    {
        lock (_gate)
        {
            _computerDeckGroupIds = deckGroupIds;
            ComputerTrophyRate = trophyRate;
        }
    }

    /// <summary>Two seats of the team for a pair, or none.</summary>
    public bool ReservePair(long userId, long mateUserId, BattleType battleType, eTeam team)
    {
        lock (_gate)
        {
            if (_seats.Count(s => s.Team == team) > 0 || _seats.Count + 2 > Capacity) return false;
            return Reserve(userId, battleType, team) && Reserve(mateUserId, battleType, team);
        }
    }

    /// <summary>The member joins with its own profile and deck on its seat; true when the room took it.</summary>
    public bool Join(HubSession session, BattleType battleType, BattleEntry entry, bool lobby)
    {
        lock (_gate)
        {
            if (IsDisposed || lobby != IsLobby(BattleType) || SeatOf(session.UserId) is not { } seat || seat.Profile is not null || seat.BattleType != battleType) return false;
            var profile = entry.Profile;
            profile.UserId = session.UserId;
            // A lobby has no teams yet: its two mates are told apart by their user ids alone.
            profile.Team = lobby ? eTeam.Non : seat.Team;
            profile.IsSecondPlayerIn2v2 = !lobby && seat.IsSecondPlayerIn2v2;
            IBattleRequest join = lobby
                ? new JoinLobbyRequest { UserProfile = profile, BattleDeck = entry.Team }
                : new JoinRequest { UserProfile = profile, BattleDeck = entry.Team };
            if (_room.RequestForServer(join) is not { } answer || answer is BattleErrorResponce) return false;
            seat.Profile = profile;
            Attach(seat, session);
            Broadcast(answer);
            return true;
        }
    }

    /// <summary>
    /// A member back on a new connection: the logged answers after the one it last applied, in
    /// order, queued before anything the room sends it later; none for a player who is no member.
    /// </summary>
    public IBattleResponce[]? Rejoin(HubSession session, BattleType battleType, int responceId, bool lobby, Func<IBattleResponce[], bool> answer)
    {
        lock (_gate)
        {
            if (IsDisposed || lobby != IsLobby(BattleType) || SeatOf(session.UserId) is not { Profile: not null } seat || seat.BattleType != battleType) return null;
            IBattleResponce[] missed = [.. _room.Responces.OfType<IBattleResponce>().Where(r => r.ResponceID > responceId)];
            if (!answer(missed)) return null;
            seat.Session?.End();
            Attach(seat, session);
            _room.OnRejoin(session.UserId);
            return missed;
        }
    }

    /// <summary>A member's request, sent with the profile the member joined with.</summary>
    public void Request(HubSession session, IBattleRequest request)
    {
        lock (_gate)
        {
            if (IsDisposed || SeatOf(session.UserId) is not { Profile: { } profile } seat || !ReferenceEquals(seat.Session, session)) return;
            if (request is TagCpuJoinRequest computers) request = SeatedComputers(computers);
            _log.Request(session.UserId, request);
            var answer = _room.Request(profile, request);
            if (request is BattleStartRequest && answer is not BattleErrorResponce) seat.EnteredBattle = true;
            if (answer is BattleErrorResponce error) session.Push(BattleHubMethodIds.OnErrorResponce, BattleHubFrames.Encode((BattleErrorResponce)Numbered(error)));
            else if (answer is not null) Broadcast(answer);
        }
    }

    /// <summary>
    /// The member's connection ended; the room counts it as away (or as giving up when members may
    /// not come back). A free 2-versus-2 room's own rule takes a leaver out, which suits its
    /// matching; once its matching is over the seat is kept for the rejoin window, as in every room.
    /// </summary>
    public void Leave(HubSession session)
    {
        lock (_gate)
        {
            if (IsDisposed || SeatOf(session.UserId) is not { } seat || !ReferenceEquals(seat.Session, session)) return;
            seat.Session = null;
            _lastPresence = _time.GetUtcNow();
            if (seat.Profile is null || IsFinished) return;
            if (_room.IsBattleMatchingEnd) _room.OnAway(session.UserId);
            else _room.OnLeave(session.UserId);
        }
    }

    /// <summary>One step of the room; true once the room is over and disposed, so that it can be forgotten.</summary>
    public bool Step()
    {
        lock (_gate)
        {
            if (IsDisposed) return true;
            try
            {
                if (!IsFinished && _seats.Exists(s => s.Profile is not null) && _room.Update() is { } answer) Broadcast(answer);
            }
            catch (Exception error) when (error is InvalidOperationException or ArgumentException or NullReferenceException or IndexOutOfRangeException or KeyNotFoundException)
            {
                // The room cannot go on; its members see their connection end.
                _logger.LogError(error, "roomId=" + RoomId + ":the room's step failed and the room ends: " + error.Message);
                Dispose();
                return true;
            }
            var present = _seats.Exists(s => s.Session is not null);
            if (present) _lastPresence = _time.GetUtcNow();
            else if (IsFinished || _time.GetUtcNow() - _lastPresence >= _abandonAfter) Dispose();
            return IsDisposed;
        }
    }

    private RoomSeat? SeatOf(long userId) => _seats.Find(s => s.UserId == userId);

    /// <summary>
    /// The computer players the room seats for its host's request: only the deck groups matchmaking
    /// gave it, in order, each with the deck the room builds from its group and the room's trophies;
    /// the host's names and cosmetics stay. Any other request becomes an empty one, which the room's
    /// own rules refuse.
    /// </summary>
    private TagCpuJoinRequest SeatedComputers(TagCpuJoinRequest request)
    {
        var list = request.JoinDataList ?? [];
        if (_computerDeckGroupIds.Length == 0 || list.Length != _computerDeckGroupIds.Length) return new TagCpuJoinRequest { JoinDataList = [] };
        var seated = new CpuJoinData[list.Length];
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] is not { IsGhost: false, CpuJoinRequest.UserProfile: { } profile } data || data.DeckGroupId != _computerDeckGroupIds[i]) return new TagCpuJoinRequest { JoinDataList = [] };
            profile.TrophyNum = ComputerTrophyRate;
            seated[i] = new CpuJoinData
            {
                DeckGroupId = data.DeckGroupId,
                TrophyRate = ComputerTrophyRate,
                CpuJoinRequest = new JoinRequest { UserProfile = profile, BattleDeck = ComputerFormation.ArenaTeam(_master, data.DeckGroupId) },
            };
        }
        return new TagCpuJoinRequest { JoinDataList = seated };
    }

    private (eTeam Team, bool Second) NextSeat(eTeam? team)
    {
        var perTeam = IsLobby(BattleType) ? BattleLogic.MAX_TEAM_PLAYER_2V2 : _room.MaxNumOfTeamPlayers;
        var teams = IsLobby(BattleType) ? [eTeam.Player] : new[] { eTeam.Player, eTeam.Enemy };
        foreach (var candidate in team is { } wanted ? [wanted] : teams)
        {
            var taken = _seats.Count(s => s.Team == candidate);
            if (taken < perTeam) return (candidate, taken > 0);
        }
        return (eTeam.Non, false);
    }

    private void Attach(RoomSeat seat, HubSession session)
    {
        seat.Session = session;
        session.Room = this;
        _lastPresence = _time.GetUtcNow();
    }

    private void Broadcast(IBattleResponce answer)
    {
        var body = BattleHubFrames.Encode(Numbered(answer));
        _log.Answer(answer);
        foreach (var seat in _seats) seat.Session?.Push(BattleHubMethodIds.OnResponce, body);
        if (answer is BattleEndResponce end) Finish(end);
    }

    /// <summary>
    /// A member rejoins with the id of the last answer it applied. The answers the room does not log
    /// (heartbeats, errors, the battle end its step emits) carry the next id or none; a member whose
    /// last answer was one would rejoin past the next logged answer, or from the start. They go out
    /// with the id of the last logged answer instead.
    /// </summary>
    private IBattleResponce Numbered(IBattleResponce answer)
    {
        var log = _room.Responces;
        if (log.Count == 0 || !ReferenceEquals(log[^1], answer)) answer.ResponceID = _room.ResponceId;
        return answer;
    }

    private void Finish(BattleEndResponce end)
    {
        if (IsFinished) return;
        IsFinished = true;
        IsOpen = false;
        if (end.IsDisconnectMatchingError()) NoteDrops();
        var members = _room.PlayerDatas.Where(p => p.Profile is not null).Select(p => SettledMember.Of(p, SeatOf(p.Profile!.UserId)?.EnteredBattle ?? false)).ToList();
        _ = SendResultAsync(new BattleSettlementRequest(RoomId, BattleType, end, members) { Log = _log.Text, StartedAt = _openedAt, EndedAt = _time.GetUtcNow() });
    }

    /// <summary>Notes the members whose lost connection broke off the matching, and those who waited.</summary>
    private void NoteDrops()
    {
        var members = _room.PlayerDatas.Where(p => p.Profile is not null).ToList();
        bool Lost(BattleLogic.PlayerData p) => p.IsDisconnected || p.IsTempDisconnecting;
        _drops.Record(RoomId, BattleType, [.. members.Where(Lost).Select(p => p.Profile!.UserId)], [.. members.Where(p => !Lost(p)).Select(p => p.Profile!.UserId)]);
    }

    /// <summary>The members get the settled result; a settlement that fails is logged and the outcomes go out alone.</summary>
    private async Task SendResultAsync(BattleSettlementRequest battle)
    {
        BattleResultResponce result;
        try
        {
            result = await _players.SettleAsync(battle, CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            _logger.LogError(error, "roomId=" + RoomId + ":the battle could not be settled: " + error.Message);
            result = battle.PlainResult();
        }
        var body = BattleHubFrames.Encode(result);
        lock (_gate)
        {
            foreach (var seat in _seats) seat.Session?.Push(BattleHubMethodIds.OnBattleResultResponce, body);
        }
    }

    private void Dispose()
    {
        IsDisposed = true;
        IsOpen = false;
        foreach (var seat in _seats) seat.Session?.End();
        _seats.Clear();
        _room.Dispose();
    }
}

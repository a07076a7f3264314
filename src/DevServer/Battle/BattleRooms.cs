using System.Collections.Concurrent;
using System.Security.Cryptography;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The rooms the server holds, by room id, and the matching that puts players in them. Room ids are
/// random, so that nobody finds a room without being given it. A room that is over is forgotten at
/// its next step.
/// </summary>
internal sealed class BattleRooms(BattleServerOptions options, IBattleLogger logger, IBattlePlayers players)
{
    private readonly ConcurrentDictionary<string, HostedRoom> _rooms = new();
    private readonly object _matching = new();
    private readonly Dictionary<long, DateTimeOffset> _waitingSince = [];

    public string NodeId => options.NodeId;

    public int Count => _rooms.Count;

    public IEnumerable<HostedRoom> All => _rooms.Values;

    public HostedRoom? Find(string? roomId) => roomId is not null && _rooms.TryGetValue(roomId, out var room) ? room : null;

    /// <summary>
    /// A matching that may give the player a seat, or the refusal once the player holds seats in
    /// <see cref="BattleServerOptions.MaxRoomsPerPlayer"/> rooms whose battles have not ended.
    /// </summary>
    public T WithinRoomBound<T>(long userId, Func<T> matching, T refusal)
    {
        lock (_matching)
        {
            return _rooms.Values.Count(r => !r.IsFinished && !r.IsDisposed && r.HasSeat(userId)) >= options.MaxRoomsPerPlayer ? refusal : matching();
        }
    }

    /// <summary>
    /// A seat in an open room of the battle type and matching pool (a championship's id; 0 where the
    /// type alone pairs players) that has one free, else in a new room of that pool.
    /// </summary>
    public HostedRoom Match(long userId, BattleType battleType, int pool = 0)
    {
        lock (_matching)
        {
            foreach (var room in _rooms.Values)
            {
                if (room.IsOpen && room.BattleType == battleType && room.Pool == pool && !room.HasSeat(userId) && room.Reserve(userId, battleType)) return room;
            }
            return Create(userId, battleType, open: true, pool: pool);
        }
    }

    /// <summary>
    /// An arena matching that may end against the computer: a seat beside a waiting player when there
    /// is one; else, once the player has waited <see cref="BattleServerOptions.ComputerOpponentAfter"/>
    /// since its first lone match, no room and a computer deck group; else a new room to wait in.
    /// </summary>
    public (HostedRoom? Room, int ComputerDeckGroupId) MatchOrComputer(long userId, BattleType battleType)
    {
        lock (_matching)
        {
            var now = options.Time.GetUtcNow();
            foreach (var room in _rooms.Values)
            {
                if (!room.IsOpen || room.BattleType != battleType || room.HasSeat(userId) || !room.Reserve(userId, battleType)) continue;
                _waitingSince.Remove(userId);
                foreach (var seated in room.SeatedUserIds) _waitingSince.Remove(seated);
                return (room, 0);
            }
            if (_waitingSince.TryGetValue(userId, out var since) && now - since >= options.ComputerOpponentAfter && options.ComputerDeckGroupIds.Count > 0)
            {
                _waitingSince.Remove(userId);
                return (null, options.ComputerDeckGroupIds[RandomNumberGenerator.GetInt32(options.ComputerDeckGroupIds.Count)]);
            }
            _waitingSince.TryAdd(userId, now);
            return (Create(userId, battleType, open: true), 0);
        }
    }

    /// <summary>
    /// A 2-versus-2 matching of a mate pair that may end against the computer: two free seats of one
    /// team beside another pair; else, once the pair's first player has waited
    /// <see cref="BattleServerOptions.ComputerOpponentAfter"/> since its first lone match, a room of the
    /// pair's own with two computer deck groups for the other team; else a new room to wait in.
    /// </summary>
    public (HostedRoom Room, int[] ComputerDeckGroupIds) MatchPairOrComputer(long userId, long mateUserId, BattleType battleType, bool acceptsComputer)
    {
        lock (_matching)
        {
            var now = options.Time.GetUtcNow();
            foreach (var room in _rooms.Values)
            {
                if (!room.IsOpen || room.BattleType != battleType || room.HasSeat(userId) || room.HasSeat(mateUserId)) continue;
                foreach (var team in new[] { eTeam.Player, eTeam.Enemy })
                {
                    if (!room.ReservePair(userId, mateUserId, battleType, team)) continue;
                    _waitingSince.Remove(userId);
                    foreach (var seated in room.SeatedUserIds) _waitingSince.Remove(seated);
                    return (room, []);
                }
            }
            var groups = options.ComputerDeckGroupIds;
            var alone = acceptsComputer && _waitingSince.TryGetValue(userId, out var since) && now - since >= options.ComputerOpponentAfter && groups.Count > 0;
            var created = Create(userId, battleType, open: !alone);
            created.Reserve(mateUserId, battleType, eTeam.Player);
            if (!alone)
            {
                _waitingSince.TryAdd(userId, now);
                return (created, []);
            }
            _waitingSince.Remove(userId);
            int[] computers = [groups[RandomNumberGenerator.GetInt32(groups.Count)], groups[RandomNumberGenerator.GetInt32(groups.Count)]];
            created.SeatComputersFrom(computers, options.ComputerTrophyRate);
            return (created, computers);
        }
    }

    /// <summary>
    /// A guest's seat in a typed free 2-versus-2 room: the seat its id's digit names (the host's mate,
    /// the first or the second opponent), in a room of the guest's own kind, when it is free.
    /// </summary>
    public HostedRoom? EnterSeat(string roomId, long userId, BattleType guestType)
    {
        if (FreeSeatOf(guestType) is not { } seat) return null;
        lock (_matching)
        {
            return Find(roomId) is { IsFinished: false } room && room.BattleType == seat.Host && room.ReserveSeat(userId, guestType, seat.Team, seat.Second) ? room : null;
        }
    }

    /// <summary>The host kind and the seat of a free 2-versus-2 guest type; none for any other type.</summary>
    public static (BattleType Host, eTeam Team, bool Second)? FreeSeatOf(BattleType guestType) => guestType switch
    {
        BattleType.FreeClient1_2v2 => (BattleType.FreeHost_2v2, eTeam.Player, true),
        BattleType.FreeClient2_2v2 => (BattleType.FreeHost_2v2, eTeam.Enemy, false),
        BattleType.FreeClient3_2v2 => (BattleType.FreeHost_2v2, eTeam.Enemy, true),
        BattleType.LimitedFreeClient1_2v2 => (BattleType.LimitedFreeHost_2v2, eTeam.Player, true),
        BattleType.LimitedFreeClient2_2v2 => (BattleType.LimitedFreeHost_2v2, eTeam.Enemy, false),
        BattleType.LimitedFreeClient3_2v2 => (BattleType.LimitedFreeHost_2v2, eTeam.Enemy, true),
        _ => null,
    };

    /// <summary>A new room that matchmaking leaves alone; only players given its id come in.</summary>
    public HostedRoom CreatePrivate(long userId, BattleType battleType)
    {
        lock (_matching) return Create(userId, battleType, open: false, FreeRoomIdLength(battleType));
    }

    /// <summary>A seat in the named room for a player given its id; none when the room is gone, full or of another size.</summary>
    public HostedRoom? Enter(string roomId, long userId, BattleType battleType, eTeam? team = null)
    {
        lock (_matching)
        {
            return Find(roomId) is { IsFinished: false } room && SameSize(room.BattleType, battleType) && FriendLobbyRule(room.BattleType, battleType)
                && room.Reserve(userId, battleType, team) ? room : null;
        }
    }

    /// <summary>Steps every room once and forgets the rooms that are over.</summary>
    public void StepAll()
    {
        foreach (var (roomId, room) in _rooms)
        {
            if (room.Step()) _rooms.TryRemove(roomId, out _);
        }
    }

    private HostedRoom Create(long userId, BattleType battleType, bool open, int typedIdLength = 0, int pool = 0)
    {
        var roomId = typedIdLength > 0 ? NewTypedRoomId(typedIdLength) : NewRoomId();
        var room = new HostedRoom(roomId, options.NodeId, battleType, options, logger, players) { IsOpen = open, Pool = pool };
        room.Reserve(userId, battleType);
        _rooms[room.RoomId] = room;
        return room;
    }

    /// <summary>A friend's lobby is entered by its id only as a friend, and only a friend enters by id.</summary>
    private static bool FriendLobbyRule(BattleType room, BattleType guest) =>
        (room == BattleType.TeamLobbyMateMatchHost) == (guest == BattleType.TeamLobbyMateMatchClient) || !HostedRoom.IsLobby(room);

    private static bool SameSize(BattleType a, BattleType b) => HostedRoom.IsLobby(a) == HostedRoom.IsLobby(b) && Is2v2(a) == Is2v2(b);

    private static bool Is2v2(BattleType type) => type is >= BattleType.Arena_2v2 and <= BattleType.Replay_2v2;

    private static string NewRoomId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    /// <summary>The length of the id a free battle's guests (or a friend's mate) type: 5 for one a side, 6 for two; 0 for rooms nobody types.</summary>
    public static int FreeRoomIdLength(BattleType battleType) => battleType switch
    {
        BattleType.FreeHost or BattleType.ChampionshipFreeHost or BattleType.LimitedFreeHost => 5,
        BattleType.FreeHost_2v2 or BattleType.LimitedFreeHost_2v2 or BattleType.TeamLobbyMateMatchHost => 6,
        _ => 0,
    };

    /// <summary>A fresh id of capitals and digits (no 0, O, 1 or I, which read alike) that no room has now.</summary>
    private string NewTypedRoomId(int length)
    {
        const string Alphabet = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
        while (true)
        {
            var id = RandomNumberGenerator.GetString(Alphabet, length);
            if (!_rooms.ContainsKey(id)) return id;
        }
    }
}

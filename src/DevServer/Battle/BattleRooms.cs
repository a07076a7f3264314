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
internal sealed class BattleRooms(BattleServerOptions options, IBattleLogger logger)
{
    private readonly ConcurrentDictionary<string, HostedRoom> _rooms = new();
    private readonly object _matching = new();

    public string NodeId => options.NodeId;

    public int Count => _rooms.Count;

    public IEnumerable<HostedRoom> All => _rooms.Values;

    public HostedRoom? Find(string? roomId) => roomId is not null && _rooms.TryGetValue(roomId, out var room) ? room : null;

    /// <summary>A seat in an open room of the battle type that has one free, else in a new room.</summary>
    public HostedRoom Match(long userId, BattleType battleType)
    {
        lock (_matching)
        {
            foreach (var room in _rooms.Values)
            {
                if (room.IsOpen && room.BattleType == battleType && !room.HasSeat(userId) && room.Reserve(userId, battleType)) return room;
            }
            return Create(userId, battleType, open: true);
        }
    }

    /// <summary>Two seats of one team for a pair of team mates: in an open room of the battle type that has them free, else in a new room.</summary>
    public HostedRoom MatchPair(long userId, long mateUserId, BattleType battleType)
    {
        lock (_matching)
        {
            foreach (var room in _rooms.Values)
            {
                if (!room.IsOpen || room.BattleType != battleType || room.HasSeat(userId) || room.HasSeat(mateUserId)) continue;
                foreach (var team in new[] { eTeam.Player, eTeam.Enemy })
                {
                    if (room.ReservePair(userId, mateUserId, battleType, team)) return room;
                }
            }
            var created = Create(userId, battleType, open: true);
            created.Reserve(mateUserId, battleType, eTeam.Player);
            return created;
        }
    }

    /// <summary>A new room that matchmaking leaves alone; only players given its id come in.</summary>
    public HostedRoom CreatePrivate(long userId, BattleType battleType)
    {
        lock (_matching) return Create(userId, battleType, open: false);
    }

    /// <summary>A seat in the named room for a player given its id; none when the room is gone, full or of another size.</summary>
    public HostedRoom? Enter(string roomId, long userId, BattleType battleType, eTeam? team = null)
    {
        lock (_matching)
        {
            return Find(roomId) is { IsFinished: false } room && SameSize(room.BattleType, battleType) && room.Reserve(userId, battleType, team) ? room : null;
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

    private HostedRoom Create(long userId, BattleType battleType, bool open)
    {
        var room = new HostedRoom(NewRoomId(), options.NodeId, battleType, options, logger) { IsOpen = open };
        room.Reserve(userId, battleType);
        _rooms[room.RoomId] = room;
        return room;
    }

    private static bool SameSize(BattleType a, BattleType b) => HostedRoom.IsLobby(a) == HostedRoom.IsLobby(b) && Is2v2(a) == Is2v2(b);

    private static bool Is2v2(BattleType type) => type is >= BattleType.Arena_2v2 and <= BattleType.Replay_2v2;

    private static string NewRoomId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
}

using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quorin.DevServer.Hosting;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The web server's matchmaking: multipart form POSTs whose "auth-token" header names the player.
/// Random matching fills open rooms of the battle type in order; a free battle's host gets a room of
/// its own whose id it hands its guests; a 2-versus-2 pair from one lobby takes two seats of one team;
/// the exclude requests take a room the caller sits in out of matching. The fields of a form never
/// name the player, and a mate named in one must share a lobby with the caller. A player seated in
/// its bound of rooms is refused further seats, and one whose arena is still shut arena matches.
/// </summary>
internal static class MatchmakingEndpoints
{
    private const int TokenIssuanceError = 104;

    private static readonly string TooManyRooms =
        MatchAnswer.Failed((int)Grpc.Core.StatusCode.ResourceExhausted, "The player holds seats in as many rooms as a player may; their battles must end or be given up first.");

    private static readonly BattleType[] FreeHosts =
        [BattleType.FreeHost, BattleType.ChampionshipFreeHost, BattleType.LimitedFreeHost, BattleType.TeamLobbyMateMatchHost, BattleType.FreeHost_2v2, BattleType.LimitedFreeHost_2v2];

    public static void Map(IEndpointRouteBuilder routes, BattleRooms rooms, IBattlePlayers players)
    {
        routes.MapPost("/v1/match", (HttpRequest request) => AnswerAsync(request, players, async (caller, form) => BattleTypeOf(form) switch
        {
            BattleType.Championship => await ChampionshipMatchAsync(rooms, players, caller, form, request.HttpContext.RequestAborted).ConfigureAwait(false),
            BattleType.FightingRoad => await FightingRoadMatchAsync(rooms, players, caller, form, request.HttpContext.RequestAborted).ConfigureAwait(false),
            BattleType.Arena when await players.IsArenaLockedAsync(caller, request.HttpContext.RequestAborted).ConfigureAwait(false) => MatchAnswer.Refused(ArenaRefusal.Locked),
            _ => rooms.WithinRoomBound(caller, () => Match(rooms, caller, form), TooManyRooms),
        }));
        routes.MapPost("/v1/tagmatematch", (HttpRequest request) => Answer(request, players, (caller, form) => rooms.WithinRoomBound(caller, () => MateMatch(rooms, caller, form), TooManyRooms)));
        routes.MapPost("/v1/tagbattlematch", (HttpRequest request) => Answer(request, players, (caller, form) => rooms.WithinRoomBound(caller, () => TagBattleMatch(rooms, caller, form), TooManyRooms)));
        routes.MapPost("/v1/excludematchtarget", (HttpRequest request) => Answer(request, players, (caller, form) => Exclude(rooms, caller, form)));
        routes.MapPost("/v1/excludetagmatchtarget", (HttpRequest request) => Answer(request, players, (caller, form) => Exclude(rooms, caller, form)));
    }

    private static Task<IResult> Answer(HttpRequest request, IBattlePlayers players, Func<long, IFormCollection, string?> match) =>
        AnswerAsync(request, players, (caller, form) => Task.FromResult(match(caller, form)));

    private static async Task<IResult> AnswerAsync(HttpRequest request, IBattlePlayers players, Func<long, IFormCollection, Task<string?>> match)
    {
        if (!request.HasFormContentType) return Results.BadRequest("A matchmaking request is a multipart form.");
        var caller = await CallerIdentity.IdentifyAsync(players, request.Headers["auth-token"].ToString(), request.Headers["device-id"].ToString(), request.HttpContext.RequestAborted)
            .ConfigureAwait(false);
        if (caller is null) return Text(MatchAnswer.Failed(TokenIssuanceError, "The access token is not one this server issued."));
        if (caller.Expired) return Text(MatchAnswer.Failed(CallerIdentity.TokenExpired, "The access token has expired."));
        if (caller.Refused is { } refusal) return Text(MatchAnswer.Failed((int)Grpc.Core.StatusCode.Unauthenticated, refusal));
        if (await FormBodies.ReadAsync(request).ConfigureAwait(false) is not { } form) return Results.BadRequest("The matchmaking request is not a readable form.");
        return await match(caller.UserId, form).ConfigureAwait(false) is { } answer ? Text(answer) : Results.BadRequest("The form lacks a field or holds a value out of range.");
    }

    private static string? Match(BattleRooms rooms, long caller, IFormCollection form)
    {
        if (BattleTypeOf(form) is not { } type) return null;
        if (form["freeRoomId"].ToString() is { Length: > 0 } freeRoomId) return Entered(rooms, freeRoomId, caller, type);
        if (FreeHosts.Contains(type)) return MatchAnswer.Matched(rooms.NodeId, rooms.CreatePrivate(caller, type).RoomId);
        if (type == BattleType.Arena && bool.TryParse(form["isCpuBattle"], out var acceptsComputer) && acceptsComputer)
        {
            var (room, deckGroupId) = rooms.MatchOrComputer(caller, type);
            return room is null
                ? MatchAnswer.Matched(rooms.NodeId, "", deckGroupId: deckGroupId, battleType: MatchAnswer.ComputerDeckBattleType)
                : MatchAnswer.Matched(rooms.NodeId, room.RoomId);
        }
        return MatchAnswer.Matched(rooms.NodeId, rooms.Match(caller, type).RoomId);
    }

    /// <summary>
    /// A ranked championship battle: only for a player the store admits to the championship named
    /// with the team named (in its period, with lives, the team within the rules); the room's battle
    /// is then counted for that championship.
    /// </summary>
    private static async Task<string?> ChampionshipMatchAsync(BattleRooms rooms, IBattlePlayers players, long caller, IFormCollection form, CancellationToken cancellation)
    {
        if (!int.TryParse(form["championshipId"], NumberStyles.None, CultureInfo.InvariantCulture, out var championshipId)
            || !int.TryParse(form["teamId"], NumberStyles.None, CultureInfo.InvariantCulture, out var teamId))
        {
            return null;
        }
        var refusal = await players.ChampionshipRefusalAsync(caller, championshipId, teamId, cancellation).ConfigureAwait(false);
        if (refusal != ChampionshipRefusal.None) return MatchAnswer.Refused(refusal);
        if (rooms.WithinRoomBound<HostedRoom?>(caller, () => rooms.Match(caller, BattleType.Championship, championshipId), null) is not { } room) return TooManyRooms;
        await players.CountForChampionshipAsync(room.RoomId, caller, championshipId, teamId, cancellation).ConfigureAwait(false);
        return MatchAnswer.Matched(rooms.NodeId, room.RoomId);
    }

    /// <summary>A fighting road battle: the stage's computer deck or a ghost, run on the device, for a player the store lets fight the road now with the team named.</summary>
    private static async Task<string?> FightingRoadMatchAsync(BattleRooms rooms, IBattlePlayers players, long caller, IFormCollection form, CancellationToken cancellation)
    {
        if (!int.TryParse(form["teamId"], NumberStyles.None, CultureInfo.InvariantCulture, out var teamId)) return null;
        var (refusal, deckGroupId, ghost) = await players.FightingRoadMatchAsync(caller, teamId, cancellation).ConfigureAwait(false);
        if (refusal != 0) return MatchAnswer.Refused(refusal);
        return ghost ? MatchAnswer.Ghost(rooms.NodeId) : MatchAnswer.Matched(rooms.NodeId, "", deckGroupId: deckGroupId, battleType: MatchAnswer.ComputerDeckBattleType);
    }

    private static string? MateMatch(BattleRooms rooms, long caller, IFormCollection form)
    {
        if (BattleTypeOf(form) is not { } type || !HostedRoom.IsLobby(type)) return null;
        if (form["freeRoomId"].ToString() is { Length: > 0 } freeRoomId) return Entered(rooms, freeRoomId, caller, type);
        var isNewRoom = bool.TryParse(form["isNewRoom"], out var fresh) && fresh;
        var room = isNewRoom || FreeHosts.Contains(type) ? rooms.CreatePrivate(caller, type) : rooms.Match(caller, type);
        return MatchAnswer.Matched(rooms.NodeId, room.RoomId);
    }

    /// <summary>
    /// A 2-versus-2 battle room: a free host's own room; a free guest's seat by the digit its battle
    /// type carries; a mate pair's seats, or the pair alone with two computer deck groups after the
    /// documented wait. The mate must sit in a lobby or battle room with the caller.
    /// </summary>
    private static string? TagBattleMatch(BattleRooms rooms, long caller, IFormCollection form)
    {
        if (BattleTypeOf(form) is not { } type) return null;
        if (form["freeRoomId"].ToString() is { Length: > 0 } freeRoomId)
        {
            if (rooms.Find(freeRoomId) is null) return MatchAnswer.Refused(MatchAnswer.RoomMissing);
            return rooms.EnterSeat(freeRoomId, caller, type) is { } seated ? MatchAnswer.Matched(rooms.NodeId, seated.RoomId) : MatchAnswer.Refused(MatchAnswer.RoomTaken);
        }
        if (type is BattleType.FreeHost_2v2 or BattleType.LimitedFreeHost_2v2) return MatchAnswer.Matched(rooms.NodeId, rooms.CreatePrivate(caller, type).RoomId);
        if (type != BattleType.Arena_2v2 || !long.TryParse(form["mateUserId"], NumberStyles.None, CultureInfo.InvariantCulture, out var mate) || mate == caller) return null;
        if (mate == 0) return MatchAnswer.Matched(rooms.NodeId, rooms.Match(caller, type).RoomId);
        if (!rooms.All.Any(r => (HostedRoom.IsLobby(r.BattleType) || r.BattleType == BattleType.Arena_2v2) && !r.IsDisposed && r.HasSeat(caller) && r.HasSeat(mate)))
            return MatchAnswer.Refused(MatchAnswer.RoomTaken);
        var acceptsComputer = bool.TryParse(form["isCpuBattle"], out var accepts) && accepts;
        var (room, computers) = rooms.MatchPairOrComputer(caller, mate, type, acceptsComputer);
        return computers is [var first, var second]
            ? MatchAnswer.Matched(rooms.NodeId, room.RoomId, 0, first, second, room.ComputerTrophyRate, 0)
            : MatchAnswer.Matched(rooms.NodeId, room.RoomId);
    }

    private static string? Exclude(BattleRooms rooms, long caller, IFormCollection form)
    {
        if (BattleTypeOf(form) is null) return null;
        var roomId = form["roomId"].ToString();
        if (rooms.Find(roomId) is { } room && room.HasSeat(caller)) room.IsOpen = false;
        return MatchAnswer.Matched(rooms.NodeId, roomId);
    }

    /// <summary>A guest's seat in a typed room; a solo guest plays as the guest of the room's own kind (limited or championship), which the answer names.</summary>
    private static string Entered(BattleRooms rooms, string roomId, long caller, BattleType type)
    {
        if (rooms.Find(roomId) is not { } found) return MatchAnswer.Refused(MatchAnswer.RoomMissing);
        var guest = type == BattleType.FreeClient && SoloGuestOf(found.BattleType) is { } own ? own : type;
        if (rooms.Enter(roomId, caller, guest) is not { } room) return MatchAnswer.Refused(MatchAnswer.RoomTaken);
        return MatchAnswer.Matched(rooms.NodeId, room.RoomId, battleType: guest == type ? 0 : (int)guest);
    }

    private static BattleType? SoloGuestOf(BattleType host) => host switch
    {
        BattleType.FreeHost => BattleType.FreeClient,
        BattleType.LimitedFreeHost => BattleType.LimitedFreeClient,
        BattleType.ChampionshipFreeHost => BattleType.ChampionshipFreeClient,
        _ => null,
    };

    private static BattleType? BattleTypeOf(IFormCollection form) =>
        int.TryParse(form["battleType"], NumberStyles.None, CultureInfo.InvariantCulture, out var value) && Enum.IsDefined((BattleType)value) ? (BattleType)value : null;

    private static IResult Text(string json) => Results.Text(json, "application/json");
}

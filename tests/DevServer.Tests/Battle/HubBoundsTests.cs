using System.Globalization;
using Grpc.Core;
using Quorin.DevServer.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.Battle;

/// <summary>
/// What one player can hold of the battle server: the size of a call's frames, calls that say
/// nothing, a connection that reads too slowly, the number of calls and of rooms; and the seat a
/// free 2-versus-2 member keeps while it is away.
/// </summary>
public sealed class HubBoundsTests : IAsyncLifetime
{
    private const int MaxCalls = 2;
    private const int MaxRooms = 3;
    private static readonly TimeSpan IdleCallTimeout = TimeSpan.FromSeconds(3);

    private readonly TestPlayers _players = new(HubConnectionTests.SmallTeam);
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 12, 27, 9, 0, 0, TimeSpan.Zero));
    private BattleTestHost _host = null!;

    public async Task InitializeAsync() => _host = await BattleTestHost.StartAsync(
        new BattleServerOptions
        {
            Master = new MasterBattleLookups(TestMaster.Database()),
            Time = _clock,
            IdleCallTimeout = IdleCallTimeout,
            MaxCallsPerPlayer = MaxCalls,
            MaxRoomsPerPlayer = MaxRooms,
            MaxQueuedFrames = 8,
        }, _players);

    public async Task DisposeAsync() => await _host.DisposeAsync();

    [Fact]
    public async Task A_3_4_MB_hub_frame_is_refused_before_it_is_decoded()
    {
        // Encoded before the call opens: under load the encoding alone may outlast the idle call time-out.
        var card = new SelectCardInfo { TableIndex = 0, TargetTeam = eTeam.Enemy };
        var huge = BattleHubFrames.Call(99, BattleHubMethodIds.RequestAsync,
            BattleHubFrames.Encode<IBattleRequest>(new SelectExecuteCardRequest { CardInfos = [.. Enumerable.Repeat(card, 425_000)] }));
        Assert.InRange(huge.Length, 3_300_000, 3_600_000);
        var token = _players.Add(61);
        var room = await Matchmaking.Match(_host.WebAddress, token);
        await using var wire = new HubWire(_host.HubAddress, token);
        Assert.True(await wire.Join(room));

        try
        {
            await wire.Send(huge);
        }
        catch (RpcException)
        {
            // The server ended the call before the client had written the whole frame.
        }

        var ended = await HubWire.Until(() => wire.Ended);
        Assert.Equal(StatusCode.ResourceExhausted, ended.StatusCode);
        // Decoded, the call would have been answered: with the room's refusal of a selection outside the turn.
        Assert.DoesNotContain(wire.Frames, f => f.CallId == 99);
    }

    [Fact]
    public async Task The_largest_calls_a_client_sends_keep_well_within_the_bound()
    {
        var formation = new BattleFormationParameter
        {
            Unit = new UnitParameter(long.MaxValue, int.MaxValue, int.MaxValue, null, [.. Enumerable.Range(0, 5).Select(i => new PassiveParameter(int.MaxValue, i))]),
            Cell = 8,
            Cards = [.. Enumerable.Range(0, 8).Select(i => new CardParameter(int.MaxValue, i))],
            Special = new CardParameter(int.MaxValue, 9),
            Weapon = new WeaponParameter { WeaponId = int.MaxValue, Lv = 9 },
            Charms = [.. Enumerable.Range(0, 5).Select(i => new CharmParameter(int.MaxValue, i))],
        };
        CpuJoinData Computer(long userId) => new()
        {
            DeckGroupId = int.MaxValue,
            CpuJoinRequest = new JoinRequest
            {
                UserProfile = new UserProfile { UserId = userId, UserName = new string('名', 64), Team = eTeam.Enemy },
                BattleDeck = new BattleTeamParameter { Formations = [.. Enumerable.Repeat(formation, 9)], ReserveUnit = formation },
            },
        };
        var computers = BattleHubFrames.Call(int.MaxValue, BattleHubMethodIds.RequestAsync, BattleHubFrames.Encode<IBattleRequest>(new TagCpuJoinRequest { JoinDataList = [Computer(1), Computer(2)] }));
        var card = new SelectCardInfo { CasterUniqueId = new Packet_UniqueId { UniqueId = int.MaxValue }, TableIndex = int.MaxValue, TargetTeam = eTeam.Enemy, SelectedCell = 8 };
        var selection = BattleHubFrames.Call(int.MaxValue, BattleHubMethodIds.RequestAsync, BattleHubFrames.Encode<IBattleRequest>(new SelectExecuteCardRequest { CardInfos = [.. Enumerable.Repeat(card, 64)] }));

        Assert.All([computers, selection], frame => Assert.InRange(frame.Length, 1, BattleHubFrames.MaxCallBytes / 4));
    }

    [Fact]
    public async Task A_call_that_says_nothing_is_ended_and_one_that_speaks_stays()
    {
        await using var silent = new HubWire(_host.HubAddress, _players.Add(71));
        await using var speaking = new HubWire(_host.HubAddress, _players.Add(72));

        // The speaking call speaks until the silent one has ended, each time soon after its answer: on a busy machine
        // an answer's way back and the next call's way there may take most of the silence limit.
        var spoken = System.Diagnostics.Stopwatch.StartNew();
        while (silent.Ended is null && spoken.Elapsed < IdleCallTimeout * 20)
        {
            Assert.False(await speaking.Join("no such room"));
            await Task.Delay(IdleCallTimeout / 30);
        }

        Assert.Equal(StatusCode.DeadlineExceeded, silent.Ended?.StatusCode);
        Assert.True(spoken.Elapsed > IdleCallTimeout);
        Assert.Null(speaking.Ended);
    }

    [Fact]
    public async Task A_join_the_server_answers_after_longer_than_the_silence_limit_keeps_its_call()
    {
        _players.EntryDelay = IdleCallTimeout * 1.5;
        var token = _players.Add(91);
        var room = await Matchmaking.Match(_host.WebAddress, token);
        await using var wire = new HubWire(_host.HubAddress, token);

        Assert.True(await wire.Join(room));
        Assert.Null(wire.Ended);
    }

    [Fact]
    public async Task A_member_that_reads_too_slowly_is_dropped_with_an_error_status_the_client_takes_for_a_lost_connection()
    {
        var token = _players.Add(81);
        var room = await Matchmaking.Match(_host.WebAddress, token);
        await using var wire = new HubWire(_host.HubAddress, token, reading: false);
        var join = BattleHubFrames.Encode(new BattleHubJoinArguments(room, 0, TestPlayers.DeckId, null));
        await wire.Send(BattleHubFrames.Call(1, BattleHubMethodIds.JoinAsync, join));

        // Every heartbeat is answered twice, by its answer and by the room's push; the member reads none of them.
        var heartbeat = BattleHubFrames.Encode<IBattleRequest>(new HeartbeatRequest());
        for (var callId = 2; callId < 100_000; callId++)
        {
            try
            {
                await wire.Send(BattleHubFrames.Call(callId, BattleHubMethodIds.RequestAsync, heartbeat));
            }
            catch (Exception error) when (error is RpcException or InvalidOperationException or IOException)
            {
                break;
            }
        }
        wire.StartReading();

        // The server ends the call as unavailable. When a write fails after that, the client's transport
        // aborts the call itself: it reads as cancelled and the unread frames are gone. The client takes both
        // for a lost connection; the frames it did read are whole and in order, and it comes back where it left.
        var ended = (await HubWire.Until(() => wire.Ended)).StatusCode;
        Assert.Contains(ended, new[] { StatusCode.Unavailable, StatusCode.Cancelled });
        if (ended == StatusCode.Unavailable) Assert.Equal(BattleHubFrameKind.Push, wire.Frames[0].Kind);
        await using var back = await CallOnceTheOthersClosed(token);
        Assert.IsType<JoinResponce>(Assert.Single((await back.Rejoin(room, -1))!));
    }

    [Fact]
    public async Task A_player_s_first_calls_work_the_rest_get_the_game_s_error_and_others_are_unaffected()
    {
        var token = _players.Add(91);
        var first = new HubWire(_host.HubAddress, token);
        await using var second = new HubWire(_host.HubAddress, token);
        Assert.False(await first.Join("no such room"));
        Assert.False(await second.Join("no such room"));

        await using (var third = new HubWire(_host.HubAddress, token))
        {
            Assert.Equal(StatusCode.ResourceExhausted, (await Assert.ThrowsAsync<RpcException>(() => third.Join("no such room"))).StatusCode);
        }
        await using var other = new HubWire(_host.HubAddress, _players.Add(92));
        Assert.False(await other.Join("no such room"));

        await first.DisposeAsync();
        await (await CallOnceTheOthersClosed(token)).DisposeAsync();
    }

    [Fact]
    public async Task A_player_s_first_rooms_work_the_rest_get_the_game_s_error_and_others_rooms_are_unaffected()
    {
        var host = _players.Add(101);
        var rooms = new List<string>();
        for (var i = 0; i < MaxRooms; i++) rooms.Add((await Match(host, BattleType.FreeHost)).RoomId);
        Assert.Equal(MaxRooms, rooms.Distinct().Count());

        Assert.Equal((int)StatusCode.ResourceExhausted, (await Match(host, BattleType.FreeHost)).Status);
        Assert.Equal((int)StatusCode.ResourceExhausted, (await Match(host, BattleType.Arena)).Status);

        var other = _players.Add(102);
        Assert.Equal(0, (await Match(other, BattleType.FreeHost)).Status);
        var entered = await Match(other, BattleType.FreeClient, ("freeRoomId", rooms[0]));
        Assert.Equal((0, 0, rooms[0]), (entered.Status, entered.ErrorCode, entered.RoomId));
        await using var guest = new HubWire(_host.HubAddress, other);
        Assert.True(await guest.Join(rooms[0], (int)BattleType.FreeClient));
    }

    [Fact]
    public async Task A_free_2v2_member_who_drops_and_rejoins_within_the_window_plays_on()
    {
        long[] ids = [111, 112, 113, 114];
        BattleType[] types = [BattleType.FreeHost_2v2, BattleType.FreeClient1_2v2, BattleType.FreeClient2_2v2, BattleType.FreeClient3_2v2];
        var room = (await Match(_players.Add(ids[0]), types[0])).RoomId;
        for (var i = 1; i < 4; i++) Assert.Equal(0, (await Match(_players.Add(ids[i]), types[i], ("freeRoomId", room))).ErrorCode);
        var wires = ids.Select(id => new HubWire(_host.HubAddress, "token" + id)).ToList();
        try
        {
            for (var i = 0; i < 4; i++) Assert.True(await wires[i].Join(room, (int)types[i]));
            foreach (var wire in wires) await wire.Request(new MatchingReadyRequest());
            var ready = await HubWire.Until(() => wires[0].Responses.OfType<MatchingReadyResponce>().FirstOrDefault(r => r.IsComp));

            // The last guest's connection drops once the matching is over, and it comes back on a new one.
            await wires[3].DisposeAsync();
            wires[3] = await CallOnceTheOthersClosed("token" + ids[3]);
            var missed = await wires[3].Rejoin(room, ready.ResponceID, (int)types[3]);
            Assert.NotNull(missed);

            foreach (var wire in wires) await wire.Request(new BattleStartRequest());
            var started = await HubWire.Until(() => wires[0].Responses.OfType<BattleStartResponce>().FirstOrDefault(r => r.IsComp));
            Assert.Equal(ids[3], started.UserId);
            Assert.Empty(wires[3].Pushed<BattleErrorResponce>(BattleHubMethodIds.OnErrorResponce));
            Assert.DoesNotContain(wires[0].Responses, r => r is BattleEndResponce);
        }
        finally
        {
            foreach (var wire in wires) await wire.DisposeAsync();
        }
    }

    /// <summary>
    /// A new call of the player once the server has closed its others: when it takes all the
    /// player's calls at once, every call before them has ended and the room has counted it gone.
    /// </summary>
    private async Task<HubWire> CallOnceTheOthersClosed(string token)
    {
        HubWire? kept = null;
        await HubWire.UntilAsync(async () =>
        {
            var calls = Enumerable.Range(0, MaxCalls).Select(_ => new HubWire(_host.HubAddress, token)).ToList();
            var served = true;
            foreach (var call in calls) served &= await Answers(call);
            if (served) kept = calls[0];
            foreach (var call in calls.Skip(served ? 1 : 0)) await call.DisposeAsync();
            return served;
        });
        return kept!;
    }

    private static async Task<bool> Answers(HubWire wire)
    {
        try
        {
            return !await wire.Join("no such room");
        }
        catch (RpcException)
        {
            return false;
        }
    }

    private Task<(int Status, string RoomId, int ErrorCode, string NodeId, int DeckGroupId, int BattleType)> Match(string token, BattleType type, params (string Name, string Value)[] fields) =>
        Matchmaking.Post(_host.WebAddress, type is BattleType.FreeHost_2v2 or BattleType.FreeClient1_2v2 or BattleType.FreeClient2_2v2 or BattleType.FreeClient3_2v2 ? "/v1/tagbattlematch" : "/v1/match", token,
            [("battleType", ((int)type).ToString(CultureInfo.InvariantCulture)), ("teamId", "1"), ("rematchCount", "0"), .. fields]);
}

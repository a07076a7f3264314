/*
 * Settles battles directly through the server's IBattlePlayers service, or has a device report
 * them through the API, and checks what the history, reports, replays and log parts then show.
 * PlayAsync and DeviceBattleAsync move the server's clock on after each battle, which gives the
 * battles different end times and so a definite newest-first order. InitializeAsync signs in two
 * more players and reads the user ids that tests use by index. Some tests open the player database
 * themselves to see rows and counts that they don't get from the API.
 */
using System.Net;
using Grpc.Core;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Battle;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Tests.Replays;

/// <summary>
/// Battles kept at their end: the player's history of the own settled battles, reports of a kept
/// battle, the replays on offer with their log paths, and the log parts on the delivery network.
/// </summary>
public sealed class KeptBattleTests : ServerTest
{
    private SignedIn _second = null!;
    private SignedIn _third = null!;
    /// <summary>
    /// Ascending user ids, used by position: 0 is Player, 1 is _second and 2 is _third. This relies
    /// on a later sign-in getting a higher id, so the order of the sign-ins in InitializeAsync
    /// matters.
    /// </summary>
    private long[] _ids = [];

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        _second = await Client.SignInAsync();
        _third = await Client.SignInAsync();
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        _ids = [.. sql.Query("SELECT user_id FROM players ORDER BY user_id", r => r.GetInt64(0))];
    }

    /// <summary>
    /// Builds the log text with a newline after each line, numbered from 0: two lines carry the ids
    /// "0" and "1", and zero lines give an empty text.
    /// </summary>
    private static string Log(string roomId, int lines) =>
        string.Concat(Enumerable.Range(0, lines).Select(i => "{\"battle_id\":\"" + roomId + "\",\"sequence_id\":\"" + i + "\",\"battle_log\":{\"UserId\":0,\"ClassName\":\"HeartbeatResponce\",\"Data\":{}}}\n"));

    /// <summary>Settles a battle of the hub between the host (team Player) and the guest, the winner first, as the room hands it over.</summary>
    private async Task<BattleResultResponce> PlayAsync(string roomId, long host, long guest, eTeam winner, BattleType type = BattleType.Arena, int logLines = 3)
    {
        // The fixed values are read back by the tests: 100 trophies in the history, and unit 1,
        // special card 9 and body base 4 in the replay's unit list.
        SettledMember Member(long id, eTeam team) => new(id, team, false, [1])
        {
            Profile = new UserProfile { UserId = id, UserName = "name" + id, TrophyNum = 100, ProfileIconId = 2 },
            Formations = [new BattleFormationParameter { Unit = new UnitParameter { UnitId = 1, BodyPartsData = new Velloran.Quorin.Api.BattleStreaming.Shared.BattleUnitBodyPartsData { BodyBase = 4 } }, Special = new CardParameter { CardId = 9 } }],
        };
        var battle = new BattleSettlementRequest(roomId, type,
            new BattleEndResponce { WinTeam = winner, ResultType = eBattleResultType.Giveup, PlayerDatas = [new() { UserId = host, Team = eTeam.Player }, new() { UserId = guest, Team = eTeam.Enemy }] },
            [Member(host, eTeam.Player), Member(guest, eTeam.Enemy)])
        {
            Log = Log(roomId, logLines),
            StartedAt = Server.Clock.GetUtcNow(),
            EndedAt = Server.Clock.GetUtcNow(),
        };
        var result = await Server.Host.Services.GetRequiredService<IBattlePlayers>().SettleAsync(battle, CancellationToken.None);
        // Moved only after the battle is settled, so a test's first battle ends exactly at
        // TestServer.Start and each later one a minute after the one before. Without the step,
        // battles would tie on their end time.
        Server.Clock.Advance(TimeSpan.FromMinutes(1));
        return result;
    }

    private Task<BattleHistoryResponse> HistoryAsync(string token) => Client.AnswerAsync<BattleHistoryResponse>(token, new BattleHistoryRequest { RequestBf = 2 });

    /// <summary>
    /// The flag picks the half of the answer that is filled: the tests read the list in
    /// BattleReplay with 1, and the paths of one battle in BattleReplayOne with 2 and a battle id.
    /// </summary>
    private Task<BattleReplayResponse> ReplaysAsync(string token, int flag = 1, string? battleId = null) =>
        Client.AnswerAsync<BattleReplayResponse>(token, new BattleReplayRequest { RequestBf = flag, BattleReplayOne = battleId is null ? null : new GetBattleReplayOne { BattleId = battleId, CalledType = GetBattleReplayOne.ECalledType.Battle } });

    private Task<ApiResponse> ReportAsync(string token, string battleId, long target) =>
        Client.CallAsync(token, new ReportFraudRequest { RequestBf = (int)ReportFraudRequest.RequestFlg.Send, ReportType = 1, ReportReason = 1, BattleId = battleId, OpponentUserId = target, BattleType = 1, FreeEntryField = "" });

    [Fact]
    public async Task TheHistoryHoldsOnlyThePlayersOwnBattlesNewestFirstWithTheOpponentAndTheSettledChange()
    {
        var (me, second, third) = (_ids[0], _ids[1], _ids[2]);
        await PlayAsync("room-a", me, second, eTeam.Player);
        await PlayAsync("room-b", second, third, eTeam.Player);
        await PlayAsync("room-c", third, me, eTeam.Player, BattleType.FightingRoad);

        var history = (await HistoryAsync(Player.Token)).UserBattleHistoryList!;

        // room-b is missing because the caller didn't play in it, though both others did.
        Assert.Equal(["room-c", "room-a"], history.Select(h => h!.BattleId));
        var (road, arena) = (history[0]!, history[1]!);
        // The result is told from the caller's side: third won room-c, so its status is 2 and its
        // trophies don't change, while the arena win in room-a has status 1 and 30 trophies.
        Assert.Equal((8, 2, third, "name" + third, 100, 0), (road.BattleType, road.BattleStatus, road.TargetUserId, road.TargetName, road.TargetTrophyCount, road.ChangeTrophyCount));
        Assert.Equal((1, 1, second, 30, (int)eBattleResultType.Giveup, 0), (arena.BattleType, arena.BattleStatus, arena.TargetUserId, arena.ChangeTrophyCount, arena.ResultType, arena.ReportStatus));
        Assert.Equal(TestServer.Start.UtcDateTime, arena.BattleEndTime);
    }

    [Fact]
    public async Task TheHistoryIsBoundedToTheLatestHundred()
    {
        // One battle more than the history holds, so room-000 drops out. The name room-100
        // expected below is the last one played only as long as HistoryLength is 100.
        for (var i = 0; i < KeptBattles.HistoryLength + 1; i++) await PlayAsync("room-" + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture), _ids[0], _ids[1], eTeam.Enemy, BattleType.FreeHost);

        var history = (await HistoryAsync(Player.Token)).UserBattleHistoryList!;

        Assert.Equal(KeptBattles.HistoryLength, history.Length);
        Assert.Equal("room-100", history[0]!.BattleId);
    }

    [Fact]
    public async Task ABattleNoHistoryShowsAnyMoreGoesWithItsLogWhileOneInAnotherPlayersHistoryStays()
    {
        var (me, second, third) = (_ids[0], _ids[1], _ids[2]);
        await PlayAsync("room-third", me, third, eTeam.Player);
        await PlayAsync("room-old", me, second, eTeam.Player);
        // These 100 battles fill the histories of both me and second. Of the 102 battles of me,
        // room-third and room-old drop out; of the 101 of second, room-old does. No history shows
        // room-old then, so it goes with its members and log, but third still has room-third. That
        // leaves 100 + 1 = 101 battles kept.
        for (var i = 0; i < KeptBattles.HistoryLength; i++) await PlayAsync("room-" + i.ToString("D3", System.Globalization.CultureInfo.InvariantCulture), me, second, eTeam.Enemy, logLines: 1);

        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        var kept = new KeptBattles(sql);
        Assert.Null(kept.Find("room-old"));
        Assert.Null(kept.Part("room-old", 0));
        Assert.Equal(0, sql.Scalar<long>("SELECT COUNT(*) FROM kept_battle_members WHERE room_id = 'room-old'"));
        Assert.NotNull(kept.Find("room-third"));
        Assert.Equal(Log("room-third", 3), kept.Part("room-third", 0));
        Assert.Equal(["room-third"], kept.History(third).Select(h => h.RoomId));
        Assert.Equal(KeptBattles.HistoryLength, kept.History(me).Count);
        Assert.Equal(KeptBattles.HistoryLength + 1, sql.Scalar<long>("SELECT COUNT(*) FROM kept_battles"));
    }

    [Fact]
    public async Task AnArenaBattleOnTheDeviceAgainstAComputerTeamIsKeptForTheHistoryButNeverOfferedAsAReplay()
    {
        // The deck group's names are message keys ("CPU_NAME_3"); the battle showed their texts.
        var won = await DeviceBattleAsync(OfflineBattleHandlerArena, eBattleUserResult.Win, "影の一族");
        // The reported name counts only if it is one of the deck group's texts. This one isn't,
        // and neither is the bare message key below, so both battles are kept under "Shadow Clan",
        // while the first keeps the name it reported.
        var lost = await DeviceBattleAsync(OfflineBattleHandlerArena, eBattleUserResult.Lose, "a name of the device's own");
        var keyed = await DeviceBattleAsync(OfflineBattleHandlerArena, eBattleUserResult.Win, "CPU_NAME_3");
        await DeviceBattleAsync(OfflineBattleHandlerFree, eBattleUserResult.Win, "free");

        var history = (await HistoryAsync(Player.Token)).UserBattleHistoryList!;
        var offered = (await ReplaysAsync(Player.Token)).BattleReplay!.BattleReplayList!;

        Assert.Equal([keyed, lost, won], history.Select(h => h!.BattleId));
        // The opponent's trophies are 0 although the device reported 9999, so that number isn't
        // taken over. The loss costs the player 20.
        Assert.Equal((1, 2, 0L, "Shadow Clan", 0, -20), (history[1]!.BattleType, history[1]!.BattleStatus, history[1]!.TargetUserId, history[1]!.TargetName, history[1]!.TargetTrophyCount, history[1]!.ChangeTrophyCount));
        Assert.Equal((1, 1, "影の一族", 30), (history[2]!.BattleType, history[2]!.BattleStatus, history[2]!.TargetName, history[2]!.ChangeTrophyCount));
        Assert.Equal("Shadow Clan", history[0]!.TargetName);
        Assert.Empty(offered);
        // Leaving the battle out of the list isn't enough: asking for its paths by id must be
        // refused too.
        await Assert.ThrowsAsync<RpcException>(() => ReplaysAsync(Player.Token, 2, won));
    }

    private const int OfflineBattleHandlerArena = Game.Handlers.OfflineBattleHandler.TrophyBattleType;
    private const int OfflineBattleHandlerFree = 3;

    /// <summary>A battle the device starts and ends against the computer deck group 3, as the device reports it.</summary>
    private async Task<string> DeviceBattleAsync(int battleType, eBattleUserResult outcome, string opponentName)
    {
        // The server names the room when the battle starts, and the end has to be reported with
        // that same id.
        var room = (await Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleStart, BattleType = battleType, DeckId = 1, TargetId = 3,
        })).RoomId!;
        Server.Clock.Advance(TimeSpan.FromMinutes(1));
        await Client.AnswerAsync<OfflineBattleResponse>(Player.Token, new OfflineBattleRequest
        {
            RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleEnd, BattleType = battleType, DeckId = 1, RoomId = room,
            EndData = new ProtoBattleEndData { Result = (int)outcome, TargetUserName = opponentName, TargetUserTrophyCount = 9999 },
        });
        Server.Clock.Advance(TimeSpan.FromMinutes(1));
        return room;
    }

    [Fact]
    public async Task ABattleIsReportedOnlyByItsPlayerAgainstTheOtherTeamAndOnce()
    {
        var (me, second, third) = (_ids[0], _ids[1], _ids[2]);
        await PlayAsync("room-a", me, second, eTeam.Player);

        // The three refusals before the valid report each break one condition: the reporter wasn't
        // in the battle, the target wasn't in it, or no such battle is kept. They come first to
        // show that a refused try doesn't use up the player's one report.
        var outsider = await Assert.ThrowsAsync<RpcException>(() => ReportAsync(_third.Token, "room-a", second));
        var notInIt = await Assert.ThrowsAsync<RpcException>(() => ReportAsync(Player.Token, "room-a", third));
        var unknown = await Assert.ThrowsAsync<RpcException>(() => ReportAsync(Player.Token, "room-z", second));
        await ReportAsync(Player.Token, "room-a", second);
        var twice = await Assert.ThrowsAsync<RpcException>(() => ReportAsync(Player.Token, "room-a", second));

        Assert.All([outsider, notInIt, unknown, twice], refused => Assert.Equal(StatusCode.InvalidArgument, refused.StatusCode));
        Assert.Equal(1, (await HistoryAsync(Player.Token)).UserBattleHistoryList![0]!.ReportStatus);
        // The status belongs to the player who reported, so the reported opponent's history still
        // shows 0.
        Assert.Equal(0, (await HistoryAsync(_second.Token)).UserBattleHistoryList![0]!.ReportStatus);
        using var database = new PlayerDatabase(Server.Options.DataFolder);
        using var sql = await database.BeginAsync();
        Assert.Equal(1, new BattleRecords(sql).ReportCount(me));
    }

    [Fact]
    public async Task TheReplaysOnOfferAreTheLatestBattlesOfTwoPlayersWithTheCallerOnTheLeft()
    {
        var (me, second, third) = (_ids[0], _ids[1], _ids[2]);
        await PlayAsync("room-a", me, second, eTeam.Player);
        await PlayAsync("room-b", third, me, eTeam.Player);
        // The newest of the three battles, so its absence from the list is due to its guest and
        // not to its age.
        await PlayAsync("room-cpu", second, 5, eTeam.Player);

        var offered = (await ReplaysAsync(Player.Token)).BattleReplay!.BattleReplayList!;

        Assert.Equal(["room-b", "room-a"], offered.Select(r => r!.BattleId));
        var latest = offered[0]!;
        // third is the host and won, and the caller was the guest, yet the caller's id is the one
        // given for the left side.
        Assert.Equal((third, me, me, 1), (latest.HostUserData!.UserData!.UserId, latest.GuestUserData!.UserData!.UserId, latest.LeftUserId, latest.WinPlayerType));
        Assert.Equal((1, 9, 4), (latest.HostUserData.NftUnitList![0]!.UnitId, latest.HostUserData.NftUnitList[0]!.SpecialCardId, latest.HostUserData.NftUnitList[0]!.BodyParts!.BodyBase));
        // The list carries no log paths; a client gets them by asking for one battle with flag 2.
        Assert.Null(latest.BattleReplayPathList);
        Assert.Equal(third, offered[0]!.HostUserData!.UserData!.UserId);
    }

    [Fact]
    public async Task ThePathsAreAnsweredOnlyForABattleOnOfferAndItsPartsJoinToTheLog()
    {
        await PlayAsync("room-a", _ids[0], _ids[1], eTeam.Player, logLines: 600);
        var assets = await Client.AnswerAsync<AssetResponse>(Player.Token, new AssetRequest { RootHashId = "", OnlyUrlSuffix = true });
        var settings = await Client.AnswerAsync<SystemConfResponse>(Player.Token, new SystemConfRequest());
        var logUrl = settings.ConfString!.Single(s => s!.Key == "BattleLogUrl")!.Value;

        var paths = (await ReplaysAsync(Player.Token, 2, "room-a")).BattleReplayOne!.BattleReplayData!.BattleReplayPathList!;
        var refused = await Assert.ThrowsAsync<RpcException>(() => ReplaysAsync(Player.Token, 2, "room-unknown"));
        var parts = new List<string>();
        // Resolving "?" plus the suffix against the part's address keeps its path and sets only
        // the query. The same address without the suffix is answered with 403 below.
        foreach (var path in paths) parts.Add(await Client.Http.GetStringAsync(new Uri(new Uri(logUrl + path), "?" + assets.AssetUrlSuffix)));
        using var unsigned = await Client.Http.GetAsync(new Uri(logUrl + paths[0]));

        Assert.Equal(StatusCode.InvalidArgument, refused.StatusCode);
        Assert.Equal(KeptBattles.MaxParts, paths.Length);
        Assert.Equal(Log("room-a", 600), string.Concat(parts));
        Assert.All(parts, part => Assert.EndsWith("\n", part, StringComparison.Ordinal));
        Assert.Equal(HttpStatusCode.Forbidden, unsigned.StatusCode);
    }

    /// <summary>
    /// An empty log still gives one part, which is empty, so there is a part 0 even then. 100 lines
    /// fit into one part, and 2000 lines reach the limit of four.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 1)]
    [InlineData(2000, 4)]
    public void ALogSplitsAtLineEndsIntoAtMostFourParts(int lines, int count)
    {
        var log = Log("room", lines);

        var parts = KeptBattles.Split(log);

        Assert.Equal(count, parts.Count);
        Assert.Equal(log, string.Concat(parts));
        // The filter lets the empty part of the zero-line case through, as it has no newline to
        // end with. A part that ended inside a line would give a reader broken JSON.
        Assert.All(parts.Where(p => p.Length > 0), part => Assert.EndsWith("\n", part, StringComparison.Ordinal));
    }
}

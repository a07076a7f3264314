using System.Text.Json;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests.Replays;

/// <summary>With the developer switch a new player arrives with a won and a lost battle, kept with their logs, in its history and the replays.</summary>
public sealed class SampleBattlesTests : ServerTest
{
    protected override DevServerOptions Configure(DevServerOptions options) => options with { SampleBattles = true };

    [Fact]
    public async Task ANewPlayerHasAWonAndALostBattleInItsHistoryAndBothOnOfferWithTheirLogs()
    {
        var history = (await Client.AnswerAsync<BattleHistoryResponse>(Player.Token, new BattleHistoryRequest { RequestBf = 2 })).UserBattleHistoryList!;
        var offered = (await Client.AnswerAsync<BattleReplayResponse>(Player.Token, new BattleReplayRequest { RequestBf = 1 })).BattleReplay!.BattleReplayList!;
        var paths = await LogPathsAsync(offered[0]!.BattleId!);

        // Newest first: the lost battle, then the won one, both arena battles against the same opponent.
        Assert.Equal([2, 1], history.Select(h => h!.BattleStatus));
        Assert.Equal([-20, 30], history.Select(h => h!.ChangeTrophyCount));
        Assert.All(history, h => Assert.Equal((1, 5), (h!.BattleType, h.ResultType)));
        Assert.Single(history.Select(h => h!.TargetUserId).Distinct());
        Assert.Equal(history.Select(h => h!.BattleId), offered.Select(r => r!.BattleId));
        Assert.Equal([2, 1], offered.Select(r => r!.WinPlayerType));
        Assert.All(offered, r => Assert.Equal(3, r!.HostUserData!.NftUnitList!.Length));
        Assert.NotEmpty(paths);
    }

    [Fact]
    public async Task EachSampleLogEndsInAGiveUpThatOpensItsTurnAfterATurnThatEnded()
    {
        var offered = (await Client.AnswerAsync<BattleReplayResponse>(Player.Token, new BattleReplayRequest { RequestBf = 1 })).BattleReplay!.BattleReplayList!;
        Assert.Equal(2, offered.Length);
        foreach (var replay in offered)
        {
            var names = (await LogAsync(replay!.BattleId!)).Select(line => line.GetProperty("battle_log").GetProperty("ClassName").GetString()).ToList();
            var giveUp = names.IndexOf("BattleGiveUpRequest");
            var lastBegin = giveUp < 0 ? -1 : names.LastIndexOf("TurnBeginInfoResponce", giveUp);
            // No one selects between the last turn begin and the give-up, and the turn before ended.
            Assert.True(lastBegin > 0, string.Join(" ", names));
            Assert.DoesNotContain("SelectExecuteCardRequest", names[lastBegin..giveUp]);
            Assert.Equal("TurnEndResponce", names[..lastBegin].LastOrDefault(n => n is "TurnEndResponce" or "SelectExecuteCardRequest"));
        }
    }

    private async Task<string[]> LogPathsAsync(string battleId) =>
        (await Client.AnswerAsync<BattleReplayResponse>(Player.Token, new BattleReplayRequest
        {
            RequestBf = 2,
            BattleReplayOne = new GetBattleReplayOne { BattleId = battleId },
        })).BattleReplayOne!.BattleReplayData!.BattleReplayPathList!;

    /// <summary>The kept log's lines, its parts fetched from the delivery network as a replay fetches them.</summary>
    private async Task<List<JsonElement>> LogAsync(string battleId)
    {
        var suffix = (await Client.AnswerAsync<AssetResponse>(Player.Token, new AssetRequest { RootHashId = "", OnlyUrlSuffix = true })).AssetUrlSuffix;
        var logUrl = (await Client.AnswerAsync<SystemConfResponse>(Player.Token, new SystemConfRequest())).ConfString!.Single(s => s!.Key == "BattleLogUrl")!.Value!;
        var parts = await Task.WhenAll((await LogPathsAsync(battleId)).Select(path => Client.Http.GetStringAsync(new Uri(logUrl + path + "?" + suffix))));
        return [.. string.Concat(parts).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement)];
    }
}

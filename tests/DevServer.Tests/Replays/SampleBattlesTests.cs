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
        var paths = (await Client.AnswerAsync<BattleReplayResponse>(Player.Token, new BattleReplayRequest
        {
            RequestBf = 2,
            BattleReplayOne = new GetBattleReplayOne { BattleId = offered[0]!.BattleId },
        })).BattleReplayOne!.BattleReplayData!.BattleReplayPathList!;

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
}

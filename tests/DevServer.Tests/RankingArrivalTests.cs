using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>With arrival pop-ups on, as the game runs its server, a new player's first home has its first season with no previous record; a player who has not battled in it did not join it.</summary>
public sealed class RankingArrivalTests : ServerTest
{
    protected override DevServerOptions Configure(DevServerOptions options) => options with { ArrivalPopUps = true, TokenLifetime = TimeSpan.FromDays(60) };

    [Fact]
    public async Task TheFirstSeasonComesWithoutAPreviousRecordAndTheNextOneWithoutJoining()
    {
        var first = (await Client.AnswerAsync<HomeResponse>(Player.Token, new HomeRequest())).SeasonRes!;
        Assert.Equal((15, 0, 1), (first.SeasonNow!.SeasonId, first.SeasonNow.TrophyCount, first.SeasonNow.ArenaClass));
        Assert.Null(first.SeasonPrevious);
        Assert.Equal(1, first.ImageId);
        Server.Clock.Advance(TimeSpan.FromDays(25));
        var next = (await Client.AnswerAsync<HomeResponse>(Player.Token, new HomeRequest())).SeasonRes!;
        Assert.Equal((16, 15), (next.SeasonNow!.SeasonId, next.SeasonPrevious!.SeasonId));
        Assert.False(next.PreviousJoin);
    }
}

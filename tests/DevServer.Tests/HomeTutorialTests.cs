using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>The home tutorial switched on: each finishing save moves one step, the tutorial chest given once and opened by the next save.</summary>
public sealed class HomeTutorialTests : ServerTest
{
    protected override DevServerOptions Configure(DevServerOptions options) => options with { NewPlayersInTutorial = true, HomeTutorialStatus = 1 };

    private static TutorialRequest Finish => new() { RequestBf = 2, TutorialStatus = 10 };

    [Fact]
    public async Task TheBattlesEndGivesTheChestTheNextSaveOpensItAndTheThirdFinishes()
    {
        var afterBattle = await Tutorial(Finish);
        var chest = Assert.Single(afterBattle.TreasureChestRes!.UserTreasureChestList!);

        var opened = await Tutorial(Finish);
        var finished = await Tutorial(Finish);
        var again = await Tutorial(Finish);

        Assert.Equal((1, 0), (afterBattle.TutorialStatus, afterBattle.IsArenaUnlock));
        Assert.Equal(1, chest!.TreasureChestId);
        Assert.Equal(5, opened.TutorialStatus);
        Assert.Empty(opened.TreasureChestRes!.UserTreasureChestList!);
        Assert.Equal(50, Assert.Single(opened.TreasureChestRes.RewardList!)!.PrizeNum);
        Assert.Equal((10, 1, null), (finished.TutorialStatus, finished.IsArenaUnlock, finished.TreasureChestRes));
        Assert.Equal((10, null), (again.TutorialStatus, again.TreasureChestRes));
    }

    private Task<TutorialResponse> Tutorial(TutorialRequest request) => Client.AnswerAsync<TutorialResponse>(Player.Token, request);
}

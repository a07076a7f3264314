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
        var cardsBefore = await Cards();

        var opened = await Tutorial(Finish);
        var finished = await Tutorial(Finish);
        var again = await Tutorial(Finish);

        Assert.Equal((1, 0), (afterBattle.TutorialStatus, afterBattle.IsArenaUnlock));
        Assert.Equal((1, 3), (chest!.TreasureChestId, chest.Type));
        Assert.Equal(5, opened.TutorialStatus);
        Assert.Empty(opened.TreasureChestRes!.UserTreasureChestList!);
        Assert.Equal((10, 1, null), (finished.TutorialStatus, finished.IsArenaUnlock, finished.TreasureChestRes));
        Assert.Equal((10, null), (again.TutorialStatus, again.TreasureChestRes));

        // The chest's record names what its opening gives: the gold, and as many cards (one of a kind) as it counts kinds.
        var contents = chest.TreasureChestData!;
        var gold = Assert.Single(contents.RewardList!)!;
        var rewards = opened.TreasureChestRes.RewardList!.Select(r => r!).ToList();
        Assert.Equal((5, 3, 50, 50), (gold.PrizeCategory, gold.PrizeValue, gold.MinNum, gold.MaxNum));
        Assert.Equal((5, 3, 50), (rewards[0].PrizeCategory, rewards[0].PrizeValue, rewards[0].PrizeNum));
        var cards = rewards.Skip(1).ToList();
        Assert.True(contents.TypeNum > 0, "The tutorial's chest holds no cards.");
        Assert.Equal(contents.TypeNum, cards.Count);
        Assert.All(cards, c => Assert.Equal((4, 1), (c.PrizeCategory, c.PrizeNum)));
        Assert.Equal(cards.Count, cards.Select(c => c.PrizeValue).Distinct().Count());
        var cardsAfter = await Cards();
        Assert.All(cards, c => Assert.Equal(cardsBefore.GetValueOrDefault(c.PrizeValue) + c.PrizeNum, cardsAfter[c.PrizeValue]));
    }

    /// <summary>The copies the player holds of each card: each record's card and its spare ones.</summary>
    private async Task<Dictionary<int, int>> Cards() =>
        ((await Client.AnswerAsync<UserNftResponse>(Player.Token, new UserNftListRequest { RequestBf = 15 })).SkillCardList ?? []).GroupBy(c => c!.SkillCardId).ToDictionary(g => g.Key, g => g.Sum(c => c!.Num + 1));

    private Task<TutorialResponse> Tutorial(TutorialRequest request) => Client.AnswerAsync<TutorialResponse>(Player.Token, request);
}

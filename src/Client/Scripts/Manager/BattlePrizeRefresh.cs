using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin;

/// <summary>
/// The player data that a battle's prizes (its stage prizes and the contents of its chests) changed on the
/// server, fetched again: the home data for charms, weapons, tokens or skill cards, then the item list for
/// items. Other prizes fetch nothing.
/// </summary>
public static class BattlePrizeRefresh
{
    private static readonly int[] HomeCategories =
    [
        (int)PrizeRewardModel.PrizeCategoryType.Charm,
        (int)PrizeRewardModel.PrizeCategoryType.Weapon,
        (int)PrizeRewardModel.PrizeCategoryType.Token,
        (int)PrizeRewardModel.PrizeCategoryType.SkillCard,
    ];

    /// <summary>The prize categories of the stage prizes, then of each chest's contents, in order.</summary>
    public static IEnumerable<int> Categories(BattleResultResponce.ProtoPrizeCategoryData[]? prizes, BattleResultResponce.ProtoBattlePassTreasureData[]? chests) =>
        (prizes ?? []).Select(static prize => prize.Category)
            .Concat((chests ?? []).SelectMany(static chest => chest?.PrizeList ?? []).Select(static prize => prize.PrizeCategory));

    /// <summary>Sends the requests the categories need, each awaited until it has ended, successfully or not.</summary>
    public static async Task RunAsync(IEnumerable<int> categories, Func<Task> refreshHome, Func<Task> refreshItemList)
    {
        ArgumentNullException.ThrowIfNull(refreshHome);
        ArgumentNullException.ThrowIfNull(refreshItemList);
        if (HomeCategories.Any(categories.Contains)) await refreshHome();
        if (categories.Contains((int)PrizeRewardModel.PrizeCategoryType.Item)) await refreshItemList();
    }
}

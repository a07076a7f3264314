using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Content;

/// <summary>
/// The login bonus campaigns: a standing daily bonus, a limited one and a pass bonus that must be
/// bought first. A day's reward is the item of its category, value and count.
/// </summary>
internal static class SampleLoginBonuses
{
    /// <summary>The timing type of a bonus that is bought as a pass.</summary>
    public const int PassTimingType = 4;

    private const int ItemCategory = 5;
    private const int FreeGem = 2;
    private const int Gold = 3;

    /// <summary>The shop's prize item of the login bonus pass, which buys campaign 3.</summary>
    public const int PassPrizeItemId = 5009;

    public sealed record Campaign(int Id, int TimingType, DateTime End, string TabKey, (int ItemId, int Count)[] Days, string? IconImage = null);

    public static IReadOnlyList<Campaign> All { get; } =
    [
        new(1, 1, new DateTime(2099, 12, 31, 0, 0, 0, DateTimeKind.Utc), "LOGIN_BONUS_TAB_DAILY",
            [(Gold, 1000), (FreeGem, 10), (Gold, 2000), (FreeGem, 20), (Gold, 3000), (FreeGem, 30), (FreeGem, 100)]),
        new(2, 2, new DateTime(2029, 12, 31, 0, 0, 0, DateTimeKind.Utc), "LOGIN_BONUS_TAB_LIMITED",
            [.. Enumerable.Range(1, 14).Select(day => (day % 2 == 0 ? FreeGem : Gold, day % 2 == 0 ? 5 * day : 500 * day))]),
        new(3, PassTimingType, new DateTime(2099, 12, 31, 0, 0, 0, DateTimeKind.Utc), "LOGIN_BONUS_TAB_PASS",
            [.. Enumerable.Range(1, 30).Select(_ => (FreeGem, 50))]),
    ];

    /// <summary>Campaigns a login advances: running ones that are not a pass, or a pass the player bought.</summary>
    public static IEnumerable<Campaign> Advancing(DateTimeOffset now, Func<int, bool> bought) =>
        All.Where(c => (c.TimingType != PassTimingType || bought(c.Id)) && c.End > now.UtcDateTime);

    public static ProtoPrizeCategoryData Prize((int ItemId, int Count) day) => new() { Category = ItemCategory, Value = day.ItemId, Num = day.Count };

    public static ProtoLoginBonusViewData Record(Campaign campaign, int received, bool bought) => new()
    {
        LoginBonusId = campaign.Id,
        EnableTimingType = campaign.TimingType,
        RewardDataList = [.. campaign.Days.Select((day, i) => new LoginBonusRewardData
        {
            ReceiveCount = i + 1,
            Category = ItemCategory,
            Value = day.ItemId,
            Num = day.Count,
            FrameType = i == campaign.Days.Length - 1 ? 1 : 0,
        })],
        RewardReceiveCount = received,
        EndDateTime = campaign.End,
        CategoryViewSearchKey = campaign.TabKey,
        IsPurchased = campaign.TimingType != PassTimingType || bought ? 1 : 0,
        LoginBonusPassPurchasePrizeItemId = campaign.TimingType == PassTimingType ? PassPrizeItemId : 0,
        IconImage = campaign.IconImage,
    };
}

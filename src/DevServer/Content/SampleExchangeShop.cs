using System.Globalization;
using static Quorin.DevServer.Content.SampleShop;

namespace Quorin.DevServer.Content;

/// <summary>
/// The exchange shop of the content ("exchange_categories.csv" and "exchange_products.csv" in the
/// shop folder): categories with their windows, and offers with a reward, a cost, limits and an end.
/// </summary>
internal sealed class SampleExchangeShop
{
    public static readonly SampleExchangeShop Empty = new([], []);

    private const int GMedal = 23;

    private SampleExchangeShop(IReadOnlyList<Category> categories, IReadOnlyList<Offer> offers)
    {
        Categories = categories;
        Offers = offers;
    }

    public sealed record Category(int ExchangeId, int Priority, string TextKey, DateTime OpenTime, DateTime CloseTime);

    /// <summary>A reward of one exchange; <paramref name="ExValue"/> is the extra value of its category.</summary>
    public sealed record Reward(int Category, int Value, int Num, int ExValue);

    /// <summary>An offer; a limit of 0 is none.</summary>
    public sealed record Offer(int ProductId, int ExchangeId, int Priority, Reward Target, Prize Use, int AllLimitNum, int UserLimitNum, DateTime CloseTime, int UseEx);

    public IReadOnlyList<Category> Categories { get; }

    public IReadOnlyList<Offer> Offers { get; }

    public Category? CategoryOf(int exchangeId) => Categories.FirstOrDefault(c => c.ExchangeId == exchangeId);

    /// <exception cref="InvalidDataException">A table is missing or a row does not read.</exception>
    public static SampleExchangeShop Load(string folder)
    {
        var categories = Rows(folder, "exchange_categories.csv", 5).Select(r => new Category(Int(r[0]), Int(r[1]), r[2], Time(r[3]), Time(r[4]))).ToList();
        var offers = Rows(folder, "exchange_products.csv", 9).Select(r =>
        {
            var target = Numbers(r[3], 4);
            var use = Numbers(r[4], 3);
            return new Offer(Int(r[0]), Int(r[1]), Int(r[2]), new Reward(target[0], target[1], target[2], target[3]), new Prize(use[0], use[1], use[2]), Int(r[5]), Int(r[6]), Time(r[7]), Int(r[8]));
        }).ToList();
        if (offers.DistinctBy(o => o.ProductId).Count() != offers.Count) throw new InvalidDataException("The exchange shop lists an offer id twice.");
        if (offers.Find(o => categories.TrueForAll(c => c.ExchangeId != o.ExchangeId)) is { } stray) throw new InvalidDataException($"Exchange offer {stray.ProductId} names no category.");
        return new SampleExchangeShop(categories, offers);
    }

    /// <summary>
    /// One open category of <paramref name="offers"/> made-up offers of the sample items for G medals:
    /// every third with a total limit, every second with a personal one, every fourth ending in 2027.
    /// </summary>
    public static SampleExchangeShop Generated(int offers)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(offers);
        int[] rewards = [3, 12, 14, 21, 23, 24, 71, 101];
        var category = new Category(1, 30, "EXCHANGE_TAB_MEDALS", SampleShop.OpenFrom, SampleShop.OpenUntil);
        var ending = new DateTime(2027, 6, 30, 0, 0, 0, DateTimeKind.Utc);
        return new SampleExchangeShop([category], [.. Enumerable.Range(1, offers).Select(id => new Offer(id, category.ExchangeId, offers - id,
            new Reward(SampleShop.ItemCategory, rewards[id % rewards.Length], 1 + id % 10, 0), new Prize(SampleShop.ItemCategory, GMedal, 10 + id % 90),
            id % 3 == 0 ? 50 : 0, id % 2 == 0 ? 5 : 0, id % 4 == 0 ? ending : SampleShop.OpenUntil, 0))]);
    }

    private static int[] Numbers(string text, int count)
    {
        var parts = text.Split(':');
        return parts.Length == count ? [.. parts.Select(Int)] : throw new InvalidDataException($"\"{text}\" is not {count} numbers joined by \":\".");
    }

    private static DateTime Time(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time)
            ? DateTime.SpecifyKind(time, DateTimeKind.Utc)
            : throw new InvalidDataException($"\"{text}\" is no time.");
}

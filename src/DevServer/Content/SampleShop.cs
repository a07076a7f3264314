using System.Globalization;

namespace Quorin.DevServer.Content;

/// <summary>
/// The shop's catalogue of the content ("shop" in the content folder): the store products with
/// their yen prices and prizes, the in-game exchanges with their costs, and the shop's settings.
/// Every value is read and checked when the content is opened; a table that does not read fails
/// the opening.
/// </summary>
internal sealed class SampleShop
{
    public const string FolderName = "shop";
    public const int ItemCategory = 5;
    public const int LoginBonusPassShopId = 23;
    public const int DailySaleShopId = 2;

    public const int TimeSaleShopId = 17;

    private SampleShop(IReadOnlyList<Product> products, IReadOnlyList<Exchange> exchanges, IReadOnlyList<Exchange> dailyOffers,
        IReadOnlyList<DailyCount> dailyCounts, IReadOnlyDictionary<string, string> settings, IReadOnlyDictionary<int, Terms> terms)
    {
        Products = products;
        ProductTerms = terms;
        Exchanges = exchanges;
        DailyOffers = dailyOffers;
        DailyCounts = dailyCounts;
        decimal.TryParse(settings.GetValueOrDefault("ExchangeRate", "1"), NumberStyles.Number, CultureInfo.InvariantCulture, out var rate);
        ExchangeRate = rate > 0 ? rate : 1m;
        SystemShop = Int(settings.GetValueOrDefault("SystemShop", "0"));
        FreeProductIds = [.. settings.GetValueOrDefault("ShopFreeProductIds", "").Split('|', StringSplitOptions.RemoveEmptyEntries)];
        DailyRerollCosts = [.. settings.GetValueOrDefault("DailyRerollCosts", "").Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Int)];
        DailyPaidOffers = Int(settings.GetValueOrDefault("DailyPaidOffers", "0"));
        MonthlyLimits = [Int(settings.GetValueOrDefault("MonthlyLimitUnder16", "0")), Int(settings.GetValueOrDefault("MonthlyLimit16To18", "0")), Int(settings.GetValueOrDefault("MonthlyLimitOver18", "0"))];
    }

    /// <summary>One prize or cost: a category, a value (an item id for an item) and a count.</summary>
    public sealed record Prize(int Category, int Value, int Num);

    /// <summary>A store product on a shop tab; a limit of 0 is none; limit type 0 has no time limit.</summary>
    public sealed record Product(int DisplayId, int ShopId, string ProductId, int PrizeItemId, int Priority, string Title, int Price, int LimitMax, int ArenaClass, int LimitType, IReadOnlyList<Prize> Prizes);

    public sealed record DailyCount(int ArenaClassId, int Count);

    /// <summary>
    /// A product's own sale terms: its window ("" the server's window, "daily" from 00:00 to
    /// 24:00 UTC of the present day, or "from/until" in UTC), its regular price in yen while it is
    /// on sale at the store's lower price (0 outside a sale), resale type, video link, contents
    /// list button and its time-sale notice.
    /// </summary>
    public sealed record Terms(string Window, int RegularPrice, int ResaleType, string YoutubeUrl, bool ListButton, int InfoImageId, string InfoTitleKey, string InfoSaleKey)
    {
        public static readonly Terms None = new("", 0, 0, "", false, 0, "", "");
    }

    public sealed record Exchange(int DisplayId, int ShopId, int PrizeItemId, int Priority, string Title, Prize Cost, int LimitMax, IReadOnlyList<Prize> Prizes);

    public IReadOnlyList<Product> Products { get; }

    public IReadOnlyList<Exchange> Exchanges { get; }

    /// <summary>The products' own terms by display id; a product without a row has <see cref="Terms.None"/>.</summary>
    public IReadOnlyDictionary<int, Terms> ProductTerms { get; }

    /// <summary>The daily sale's pool: every free offer is in each day's list, the paid ones are drawn.</summary>
    public IReadOnlyList<Exchange> DailyOffers { get; }

    /// <summary>The daily sale's extra offers that unlock at an arena class.</summary>
    public IReadOnlyList<DailyCount> DailyCounts { get; }

    /// <summary>The first token's price multiplier.</summary>
    public decimal ExchangeRate { get; }

    public int SystemShop { get; }

    /// <summary>The products granted without the store.</summary>
    public IReadOnlyList<string> FreeProductIds { get; }

    /// <summary>The U-coin price of each re-roll of a day, in order; their number is the day's re-rolls.</summary>
    public IReadOnlyList<int> DailyRerollCosts { get; }

    /// <summary>How many paid offers each day's list draws from the pool.</summary>
    public int DailyPaidOffers { get; }

    /// <summary>The monthly spending limit in yen of each age group, youngest first; 0 is none.</summary>
    public IReadOnlyList<int> MonthlyLimits { get; }

    /// <summary>Products are open from the start of 2024 until the far future, the server's window.</summary>
    public static readonly DateTime OpenFrom = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static readonly DateTime OpenUntil = new(2099, 12, 31, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The exchange shop's categories and offers.</summary>
    public SampleExchangeShop ExchangeShop { get; private init; } = SampleExchangeShop.Empty;

    /// <summary>The gachas, boxes and skill chests.</summary>
    public SampleGachas Gachas { get; private init; } = SampleGachas.Empty;

    public Product? ProductOf(string? productId) => Products.FirstOrDefault(p => p.ProductId == productId);

    public Terms TermsOf(Product product) => ProductTerms.GetValueOrDefault(product.DisplayId, Terms.None);

    /// <summary>The product's window at <paramref name="now"/>: the daily one moves with the day.</summary>
    public (DateTime From, DateTime Until) WindowOf(Product product, DateTimeOffset now)
    {
        var window = TermsOf(product).Window;
        if (window.Length == 0) return (OpenFrom, OpenUntil);
        if (window == "daily") return (now.UtcDateTime.Date, now.UtcDateTime.Date.AddDays(1));
        var parts = window.Split('/');
        return (Date(parts[0]), Date(parts[1]));
    }

    public bool IsFree(string productId) => FreeProductIds.Contains(productId);

    /// <exception cref="InvalidDataException">A table is missing or a row does not read.</exception>
    public static SampleShop Load(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, FolderName);
        var products = Rows(folder, "shop_products.csv", 11).Select(r => new Product(Int(r[0]), Int(r[1]), Id(r[2]), Int(r[3]), Int(r[4]), r[5], Int(r[6]), Int(r[7]), Int(r[8]), Int(r[9]), Prizes(r[10]))).ToList();
        var exchanges = Rows(folder, "shop_exchanges.csv", 8).Select(r => new Exchange(Int(r[0]), Int(r[1]), Int(r[2]), Int(r[3]), r[4], Prizes(r[5]).Single(), Int(r[6]), Prizes(r[7]))).ToList();
        var daily = Rows(folder, "shop_daily.csv", 7).Select(r => new Exchange(Int(r[0]), DailySaleShopId, Int(r[1]), Int(r[2]), r[3], Prizes(r[4]).Single(), Int(r[5]), Prizes(r[6]))).ToList();
        var counts = Rows(folder, "shop_daily_counts.csv", 2).Select(r => new DailyCount(Int(r[0]), Int(r[1]))).ToList();
        var settings = Rows(folder, "shop_settings.csv", 2).ToDictionary(r => r[0], r => r[1], StringComparer.Ordinal);
        var terms = Rows(folder, "shop_product_terms.csv", 9).ToDictionary(r => Int(r[0]), r => new Terms(Window(r[1]), Int(r[2]), Int(r[3]), Url(r[4]), Int(r[5]) != 0, Int(r[6]), r[7], r[8]));
        if (products.DistinctBy(p => p.ProductId).Count() != products.Count) throw new InvalidDataException("The shop lists a product id twice.");
        if (daily.Concat(exchanges).DistinctBy(e => e.DisplayId).Count() != daily.Count + exchanges.Count) throw new InvalidDataException("The shop lists an exchange id twice.");
        if (terms.Keys.Any(id => products.All(p => p.DisplayId != id))) throw new InvalidDataException("The shop gives terms to a product it does not list.");
        return new SampleShop(products, exchanges, daily, counts, settings, terms) { ExchangeShop = SampleExchangeShop.Load(folder), Gachas = SampleGachas.Load(folder) };
    }

    internal static IEnumerable<string[]> Rows(string folder, string name, int columns)
    {
        var path = Path.Combine(folder, name);
        if (!File.Exists(path)) throw new InvalidDataException($"The content has no shop table {path}.");
        var lines = File.ReadAllLines(path).Where(l => l.Length > 0 && !l.StartsWith('#')).Skip(1);
        foreach (var line in lines)
        {
            var fields = line.Split(',');
            if (fields.Length != columns) throw new InvalidDataException($"{name}: the row \"{line}\" has {fields.Length} fields where {columns} are read.");
            yield return fields;
        }
    }

    internal static int Int(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : throw new InvalidDataException($"\"{text}\" is no number.");

    private static DateTime Date(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date) ? date : throw new InvalidDataException($"\"{text}\" is no date.");

    private static string Window(string text)
    {
        if (text.Length == 0 || text == "daily") return text;
        var parts = text.Split('/');
        if (parts.Length != 2 || Date(parts[0]) >= Date(parts[1])) throw new InvalidDataException($"\"{text}\" is no window.");
        return text;
    }

    private static string Url(string text) =>
        text.Length == 0 || (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https") ? text : throw new InvalidDataException($"\"{text}\" is no web link.");

    private static string Id(string text) => text.Length is > 0 and <= 64 && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') ? text : throw new InvalidDataException($"\"{text}\" is no product id.");

    internal static List<Prize> Prizes(string text) => [.. text.Split('|').Select(part =>
    {
        var pieces = part.Split(':');
        return pieces.Length == 3 ? new Prize(Int(pieces[0]), Int(pieces[1]), Int(pieces[2])) : throw new InvalidDataException($"\"{part}\" is no prize.");
    })];
}

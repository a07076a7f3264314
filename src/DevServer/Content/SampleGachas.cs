using System.Globalization;
using static Quorin.DevServer.Content.SampleShop;

namespace Quorin.DevServer.Content;

/// <summary>
/// The gachas, boxes and skill chests of the content ("shop_gachas.csv" in the shop folder): each
/// entry's cost, its chests and what each chest holds, its limits and window.
/// </summary>
internal sealed class SampleGachas
{
    public static readonly SampleGachas Empty = new([]);

    private SampleGachas(IReadOnlyList<Gacha> entries) => Entries = entries;

    /// <summary>
    /// One entry: <paramref name="Cost"/> with its extra value (1: withdrawable U-coins only);
    /// <paramref name="ChestNum"/> chests of <paramref name="ChestId"/>, each with gold in
    /// <paramref name="GoldMin"/> to <paramref name="GoldMax"/>, the cards of its setting group and one
    /// thing of a kind in <paramref name="Pool"/>. A limit or stock of 0 is none. Without a
    /// <paramref name="CloseTime"/> the entry runs a week at a time.
    /// </summary>
    public sealed record Gacha(int DisplayId, int ShopId, int PrizeItemId, int Priority, string Title, Prize Cost, int CostExValue, int ChestId, int ChestNum,
        int LimitMax, int Stock, int ArenaLimitOver, int UnitClass, bool StepUp, int LampId, int InfoGroup, int GoldMin, int GoldMax, int SettingGroup,
        IReadOnlyList<string> Pool, DateTime? CloseTime)
    {
        /// <summary>The end of the entry's window at <paramref name="now"/>: a weekly entry's is the next Monday 00:00 UTC.</summary>
        public DateTime CloseAt(DateTimeOffset now)
        {
            if (CloseTime is { } close) return close;
            var day = now.UtcDateTime.Date;
            var toMonday = (8 - (int)day.DayOfWeek) % 7;
            return day.AddDays(toMonday == 0 ? 7 : toMonday);
        }
    }

    private const string Weekly = "weekly";

    public static readonly IReadOnlySet<string> Kinds = new HashSet<string>(StringComparer.Ordinal) { "unit", "weapon", "charm" };

    public IReadOnlyList<Gacha> Entries { get; }

    public Gacha? Find(int shopId, int displayId) => Entries.FirstOrDefault(g => g.ShopId == shopId && g.DisplayId == displayId);

    /// <exception cref="InvalidDataException">The table is missing or a row does not read.</exception>
    public static SampleGachas Load(string folder)
    {
        var entries = Rows(folder, "shop_gachas.csv", 19).Select(r =>
        {
            var cost = r[5].Split(':');
            if (cost.Length != 4) throw new InvalidDataException($"\"{r[5]}\" is no cost of four numbers.");
            var gold = r[15].Split(':');
            if (gold.Length != 2) throw new InvalidDataException($"\"{r[15]}\" is no gold range.");
            var pool = r[17] == "-" ? [] : r[17].Split('|');
            if (pool.FirstOrDefault(k => !Kinds.Contains(k)) is { } stray) throw new InvalidDataException($"\"{stray}\" is no kind a chest holds.");
            return new Gacha(Int(r[0]), Int(r[1]), Int(r[2]), Int(r[3]), r[4], new Prize(Int(cost[0]), Int(cost[1]), Int(cost[2])), Int(cost[3]), Int(r[6]), Int(r[7]),
                Int(r[8]), Int(r[9]), Int(r[10]), Int(r[11]), Int(r[12]) != 0, Int(r[13]), Int(r[14]), Int(gold[0]), Int(gold[1]), Int(r[16]), pool,
                r[18] == Weekly ? null : DateTime.Parse(r[18], CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal));
        }).ToList();
        if (entries.DistinctBy(e => e.DisplayId).Count() != entries.Count) throw new InvalidDataException("The gachas list an entry id twice.");
        if (entries.Find(e => e.ChestNum < 1) is { } empty) throw new InvalidDataException($"Gacha {empty.DisplayId} gives no chest.");
        return new SampleGachas(entries);
    }
}

using Grpc.Core;
using Quorin.DevServer.Game.Handlers;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game.BattlePass;

/// <summary>
/// The server's battle pass rules over the player's records. Levels come from BP through the
/// season's own experience tables: the normal track first; once the EX pass is bought, BP beyond
/// the normal track's top fills the EX lap being played. A prize is granted once, only when the
/// recorded level reaches it (paid prizes with the pass, EX prizes in the lap bought). Bought levels
/// are priced from the tables and paid in UT tokens. Settled arena battles earn BP: 100 for a win,
/// 40 for a loss (<see cref="WinBp"/>, <see cref="LossBp"/>), in every open season.
/// </summary>
internal static class BattlePassRules
{
    public const int WinBp = 100;
    public const int LossBp = 40;
    public const int UtTokenId = 2;
    private const int FreeTrack = 1;
    private const int ItemCategory = 5;
    private const int UnitCategory = 1;
    private const int WeaponCategory = 2;
    private const int CharmCategory = 3;
    private const int SkillCardCategory = 4;
    private const int ChestCategory = 6;
    private const int TokenCategory = 7;
    private const int GoldItemId = 3;

    /// <summary>Where a player stands: the server level, the BP toward the next and what the next needs.</summary>
    public sealed record Standing(int Level, int Bp, int LevelUpBp, bool IsMax);

    public static IEnumerable<BattlePassSeasonMaster> OpenSeasons(MemoryDatabase master, DateTimeOffset now) =>
        master.BattlePassSeasonMasterTable.All.Where(s => s.OpenTime <= now.UtcDateTime && now.UtcDateTime <= s.CloseTime);

    public static BattlePassSeasonMaster Season(GameCall call, int seasonId) =>
        OpenSeasons(call.Master, call.Now).FirstOrDefault(s => s.BattlePassSeasonId == seasonId) ?? throw GameApiException.Invalid("No such season is open.");

    public static IReadOnlyList<BattlePassExperienceMaster> Rows(MemoryDatabase master, int group) => BattlePassTables.Of(master).Levels(group);

    /// <summary>The level reached by BP over the rows from <paramref name="start"/>; each row's BP takes the level to the row's.</summary>
    public static Standing Walk(IReadOnlyList<BattlePassExperienceMaster> rows, int start, int bp)
    {
        var level = start;
        foreach (var row in rows.Where(r => r.PassLevel > start))
        {
            if (bp < row.PassExp) return new Standing(level, bp, row.PassExp, false);
            bp -= row.PassExp;
            level = row.PassLevel;
        }
        return new Standing(level, 0, 0, true);
    }

    public static Standing StandingOf(MemoryDatabase master, BattlePassSeasonMaster season, BattlePassRow row)
    {
        var normal = Walk(Rows(master, season.ExperienceGroupId), 1, row.Bp);
        if (row.ExCount == 0 || !normal.IsMax) return normal with { IsMax = normal.IsMax && row.ExCount == 0 };
        return Walk(Rows(master, season.ExExperienceGroupId), normal.Level, row.ExBp);
    }

    /// <summary>Adds BP: into the normal track until its top, then into the EX lap when one is bought; BP past every top is lost.</summary>
    public static BattlePassRow AddBp(MemoryDatabase master, BattlePassSeasonMaster season, BattlePassRow row, int bp)
    {
        var normalRows = Rows(master, season.ExperienceGroupId);
        var normalTotal = normalRows.Where(r => r.PassLevel > 1).Sum(r => r.PassExp);
        var intoNormal = Math.Min(bp, Math.Max(0, normalTotal - row.Bp));
        row = row with { Bp = row.Bp + intoNormal };
        if (row.ExCount == 0) return row;
        var exTotal = Rows(master, season.ExExperienceGroupId).Sum(r => r.PassExp);
        return row with { ExBp = Math.Min(exTotal, row.ExBp + bp - intoNormal) };
    }

    /// <summary>Earns a settled battle's BP in every open season.</summary>
    public static void Settle(SqlSession sql, MemoryDatabase master, DateTimeOffset now, long userId, bool win)
    {
        var records = new BattlePassRecords(sql, userId);
        foreach (var season in OpenSeasons(master, now)) records.Save(AddBp(master, season, records.Season(season.BattlePassSeasonId), win ? WinBp : LossBp));
    }

    /// <summary>The UT price of <paramref name="levels"/> levels from where the player stands; refused past the top.</summary>
    public static int LevelPrice(MemoryDatabase master, BattlePassSeasonMaster season, BattlePassRow row, int levels)
    {
        if (levels < 1) throw GameApiException.Invalid("No levels to buy.");
        var standing = StandingOf(master, season, row);
        var rows = Rows(master, row.ExCount > 0 && standing.Level >= Rows(master, season.ExperienceGroupId).Last().PassLevel ? season.ExExperienceGroupId : season.ExperienceGroupId);
        var bought = rows.Where(r => r.PassLevel > standing.Level).Take(levels).ToList();
        if (bought.Count < levels) throw Refused("The levels pass the track's top.");
        var bp = standing.Bp;
        var total = 0;
        foreach (var level in bought)
        {
            total += (level.PassExp - bp) * level.LevelUpTokenNum;
            bp = 0;
        }
        return total;
    }

    /// <summary>The BP that brings the player exactly <paramref name="levels"/> levels up.</summary>
    public static int BpFor(MemoryDatabase master, BattlePassSeasonMaster season, BattlePassRow row, int levels)
    {
        var standing = StandingOf(master, season, row);
        var group = row.ExCount > 0 && standing.Level >= Rows(master, season.ExperienceGroupId).Last().PassLevel ? season.ExExperienceGroupId : season.ExperienceGroupId;
        return Rows(master, group).Where(r => r.PassLevel > standing.Level).Take(levels).Sum(r => r.PassExp) - standing.Bp;
    }

    /// <summary>The prizes of a season with the lap each counts in: normal prizes lap 0, EX prizes the lap being played.</summary>
    public static IEnumerable<(BattlePassPrizeMaster Prize, bool Ex, int Lap)> Prizes(MemoryDatabase master, BattlePassSeasonMaster season, BattlePassRow row)
    {
        var tables = BattlePassTables.Of(master);
        return tables.Prizes(season.PrizeGroupId).Select(p => (p, false, 0)).Concat(tables.Prizes(season.ExPrizeGroupId).Select(p => (p, true, row.ExCount)));
    }

    /// <summary>Whether the recorded standing reaches the prize: its level, the pass for a paid prize, a bought lap for an EX prize.</summary>
    public static bool Reaches(BattlePassRow row, Standing standing, BattlePassPrizeMaster prize, bool ex) =>
        standing.Level >= prize.PassLevel && (prize.PrizeType == FreeTrack || row.Paid) && (!ex || row.ExCount > 0);

    public static bool IsFreeTrack(BattlePassPrizeMaster prize) => prize.PrizeType == FreeTrack;

    public static bool IsPaidTrack(BattlePassPrizeMaster prize) => BattlePassTables.IsPaidTrack(prize);

    /// <summary>Every normal prize received with the pass bought; for a further lap also every paid EX prize of the lap played.</summary>
    public static bool CanBuyEx(MemoryDatabase master, BattlePassSeasonMaster season, BattlePassRow row, HashSet<(int PrizeId, int Lap)> received) =>
        row.Paid && Prizes(master, season, row).Where(p => !p.Ex || (row.ExCount > 0 && IsPaidTrack(p.Prize)))
            .All(p => received.Contains((p.Prize.BattlePassPrizeId, p.Lap)));

    /// <summary>Whether an item prize would pass the item's holding limit, by the player's items as held now.</summary>
    public static bool IsOverLimit(GameCall call, BattlePassPrizeMaster prize) =>
        IsOverLimit(call.Master, prize, prize.PrizeCategoryId == ItemCategory ? call.Holdings.Items() : []);

    /// <summary>The same by the items given (item id to count, as <see cref="Holdings.Items"/> reads them).</summary>
    public static bool IsOverLimit(MemoryDatabase master, BattlePassPrizeMaster prize, IReadOnlyList<(int ItemId, int Count)> items) =>
        prize.PrizeCategoryId == ItemCategory && master.ItemMasterTable.TryFindByItemId(prize.PrizeValue, out var item) && item.MaxNum > 0
        && (long)items.FirstOrDefault(i => i.ItemId == prize.PrizeValue).Count + prize.PrizeNum > item.MaxNum;

    /// <summary>Grants a prize; a chest's contents are decided and granted here, once, and returned for the answer.</summary>
    public static ProtoBattlePassTreasureData? Grant(GameCall call, BattlePassPrizeMaster prize)
    {
        switch (prize.PrizeCategoryId)
        {
            case ItemCategory:
                if (IsOverLimit(call, prize)) return null;
                call.Holdings.AddItem(prize.PrizeValue, prize.PrizeNum);
                return null;
            case TokenCategory:
                call.Holdings.AddToken(prize.PrizeValue, prize.PrizeNum);
                return null;
            case SkillCardCategory:
                call.Holdings.AddSkillCardCopies(prize.PrizeValue, prize.PrizeNum);
                return null;
            case WeaponCategory:
                call.Holdings.AddEquipment(Holdings.EquipmentKind.Weapon, prize.PrizeValue, 1);
                return null;
            case CharmCategory:
                call.Holdings.AddEquipment(Holdings.EquipmentKind.Charm, prize.PrizeValue, 1);
                return null;
            case UnitCategory when call.Master.UnitMasterTable.TryFindByUnitId(prize.PrizeValue, out var unit):
                UnitGrants.Grant(call.Holdings, call.Master, unit);
                return null;
            case ChestCategory:
                var gold = TreasureChestHandler.GoldOf(prize.PrizeValue) * Math.Max(1, prize.PrizeNum);
                call.Holdings.AddItem(GoldItemId, gold);
                return new ProtoBattlePassTreasureData
                {
                    ImageId = call.Master.TreasureChestMasterTable.TryFindByTreasureChestId(prize.PrizeValue, out var chest) ? chest.ImageId : 0,
                    PrizeList = [new ProtoPrizeRewardData { PrizeCategory = ItemCategory, PrizeValue = GoldItemId, PrizeNum = gold }],
                };
            default:
                return null;
        }
    }

    public static GameApiException Refused(string message) => new(StatusCode.FailedPrecondition, "Not available", message);
}

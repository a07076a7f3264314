using System.Globalization;
using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Game.Settlement;

/// <summary>One player's side of a finished battle as the server knows it.</summary>
/// <param name="RoomId">The room the battle ran in; a player's battle of a room is settled once.</param>
/// <param name="IsTrophyBattle">An arena battle (the hub's arena types, the device's arena computer battle): the only kind that grants.</param>
/// <param name="UnitIds">The master ids of the player's units in the battle.</param>
/// <param name="OpponentId">The opponent the head-to-head totals count against; 0 for none.</param>
internal sealed record SettlementInput(long UserId, string RoomId, bool IsTrophyBattle, eBattleUserResult Outcome, int SoulNum, IReadOnlyList<int> UnitIds, long OpponentId);

/// <summary>What the settlement granted, for the result the player is sent.</summary>
internal sealed record SettlementResult
{
    public int TrophiesBefore { get; init; }
    public int TrophiesAfter { get; init; }
    public int AddRate => TrophiesAfter - TrophiesBefore;
    public int SoulNum { get; init; }
    public IReadOnlyList<(UnitClass UnitClass, int Change)> ClassTrophies { get; init; } = [];
    /// <summary>The chest won; none when none dropped (slots full, no drop left, no win).</summary>
    public int? ChestId { get; init; }
    /// <summary>A win had a chest to drop but every slot was taken.</summary>
    public bool SlotsFull { get; init; }
    public (int Category, int Value, int Num)? RareDrop { get; init; }
    public int Gold { get; init; }
    public int SeasonWins { get; init; }
    public int SeasonLosses { get; init; }
    public int DropsLeft { get; init; }
    /// <summary>The free gacha draw of the player's first lost battle is pending.</summary>
    public bool IsFirstLoseGachaFree { get; init; }
}

/// <summary>
/// The server's one rule set for what a battle grants, applied in the caller's transaction, once per
/// room and player (a second settlement of the same room and player grants nothing and answers
/// none). Only arena battles grant: trophies (+30 for a win, −20 for a loss, never below 0), the
/// class trophies of each unit class of the player's team (+10 and −5, never below 0), and, for a
/// win, 100 gold, a chest while drops are left and one of the four slots is free (wooden up to
/// class 2, silver to 4, gold to 6, diamond above), and the rare drop of the live rare-drop window
/// (UTC weekday and time of day of the master's rows). Draws change nothing. Kills are held to 0..3.
/// The player's first lost battle, of any kind, offers the free gacha draw (<see cref="FirstLossFreeDraw"/>).
/// </summary>
internal sealed class BattleSettlement(SqlSession sql, MemoryDatabase master, DateTimeOffset now)
{
    public const int WinTrophies = 30;
    public const int LossTrophies = -20;
    public const int WinClassTrophies = 10;
    public const int LossClassTrophies = -5;
    public const int WinGold = 100;
    public const int GoldItemId = 3;
    public const int ItemCategory = 5;
    public const int ChestSlots = 4;
    public const int MaxSoulNum = 3;

    private readonly BattleRecords _records = new(sql);

    /// <summary>The chest a win drops in an arena class.</summary>
    public static int ChestFor(int arenaClass) => arenaClass switch
    {
        <= 2 => 1,
        <= 4 => 2,
        <= 6 => 3,
        _ => 4,
    };

    /// <summary>The head-to-head season: the calendar month (UTC).</summary>
    public static string SeasonOf(DateTimeOffset time) => time.UtcDateTime.ToString("yyyy-MM", CultureInfo.InvariantCulture);

    /// <summary>A change that never takes a count below 0.</summary>
    public static int Apply(int count, int change) => Math.Max(0, count + change);

    /// <summary>Settles the player's battle; none when the room was settled for the player already.</summary>
    public SettlementResult? Settle(SettlementInput input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (_records.IsSettled(input.RoomId, input.UserId)) return null;
        var accounts = new Accounts(sql);
        var before = accounts.Trophies(input.UserId);
        var drops = new ChestDrops(sql, input.UserId);
        var result = new SettlementResult { TrophiesBefore = before, TrophiesAfter = before, SoulNum = Math.Clamp(input.SoulNum, 0, MaxSoulNum), DropsLeft = drops.Remaining(now) };
        if (input.IsTrophyBattle && input.Outcome is eBattleUserResult.Win or eBattleUserResult.Lose) result = Grant(input, result, accounts, drops);
        if (input.IsTrophyBattle && input.OpponentId != 0)
        {
            var (wins, losses) = _records.AddHeadToHead(input.UserId, input.OpponentId, SeasonOf(now),
                input.Outcome == eBattleUserResult.Win ? 1 : 0, input.Outcome == eBattleUserResult.Lose ? 1 : 0);
            result = result with { SeasonWins = wins, SeasonLosses = losses };
        }
        var freeDraw = new FirstLossFreeDraw(sql, input.UserId);
        if (input.Outcome == eBattleUserResult.Lose) freeDraw.OfferOnLoss();
        _records.MarkSettled(input.RoomId, input.UserId, (int)input.Outcome, result.AddRate, input.IsTrophyBattle, now);
        return result with { IsFirstLoseGachaFree = freeDraw.IsPending() };
    }

    private SettlementResult Grant(SettlementInput input, SettlementResult result, Accounts accounts, ChestDrops drops)
    {
        var win = input.Outcome == eBattleUserResult.Win;
        var after = Apply(result.TrophiesBefore, win ? WinTrophies : LossTrophies);
        accounts.SetTrophies(input.UserId, after);
        var stored = _records.ClassTrophies(input.UserId);
        var classes = new List<(UnitClass, int)>();
        foreach (var unitClass in input.UnitIds.Select(ClassOf).Where(c => c != UnitClass.None).Distinct())
        {
            var now = stored.GetValueOrDefault((int)unitClass);
            var next = Apply(now, win ? WinClassTrophies : LossClassTrophies);
            _records.SetClassTrophies(input.UserId, (int)unitClass, next);
            classes.Add((unitClass, next - now));
        }
        result = result with { TrophiesAfter = after, ClassTrophies = classes };
        BattlePass.BattlePassRules.Settle(sql, master, now, input.UserId, win);
        if (!win) return result;
        var holdings = new Holdings(sql, input.UserId);
        holdings.AddItem(GoldItemId, WinGold);
        result = result with { Gold = WinGold };
        if (result.DropsLeft > 0)
        {
            if (_records.Chests(input.UserId).Count >= ChestSlots)
            {
                result = result with { SlotsFull = true };
            }
            else
            {
                var arenaClass = ArenaClassOf(after);
                var chest = ChestFor(arenaClass);
                _records.AddChest(input.UserId, chest, arenaClass, now);
                drops.Spend(now);
                result = result with { ChestId = chest, DropsLeft = drops.Remaining(now) };
            }
        }
        if (RareDrop() is { } rare)
        {
            holdings.AddItem(rare.Value, rare.Num);
            result = result with { RareDrop = rare };
        }
        return result;
    }

    /// <summary>The arena class a trophy count stands in.</summary>
    public int ArenaClassOf(int trophies) =>
        master.ArenaClassSettingMasterTable.All.OrderBy(c => c.MinRate).LastOrDefault(c => c.MinRate <= trophies)?.ClassId ?? 0;

    /// <summary>The first prize of the rare-drop window open now (an item prize), if any.</summary>
    public (int Category, int Value, int Num)? RareDrop()
    {
        var utc = now.UtcDateTime;
        foreach (var window in master.BattleResultRewardMasterTable.All.Where(r => r.Weekday == (int)utc.DayOfWeek && r.OpenDateTime <= utc && utc <= r.CloseDateTime))
        {
            if (!TimeSpan.TryParse(window.StartTime, CultureInfo.InvariantCulture, out var start) || !TimeSpan.TryParse(window.EndTime, CultureInfo.InvariantCulture, out var end)) continue;
            if (utc.TimeOfDay < start || utc.TimeOfDay > end) continue;
            var prize = master.BattleResultRewardDetailMasterTable.All.FirstOrDefault(d => d.BattleResultRewardGroupId == window.BattleResultRewardGroupId && d.Lot > 0 && d.CategoryId == ItemCategory);
            if (prize is not null) return (prize.CategoryId, prize.Value, prize.Num);
        }
        return null;
    }

    private UnitClass ClassOf(int unitId) => master.UnitMasterTable.TryFindByUnitId(unitId, out var unit) ? unit.UnitClass : UnitClass.None;
}

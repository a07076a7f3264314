using Quorin.DevServer.Battle;
using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// Whether a player may enter a ranked battle of a championship, decided from the server's own
/// records: the battle period is open, the player is not excluded, may take part
/// (<see cref="ChampionshipEligibility"/>) and has lives left, and the stored team the player names
/// is an arena team whose units the championship admits (by unit or class) within its deck conditions. Championship teams of rental or capped units are not stored here yet,
/// so only Arena championships can be entered.
/// </summary>
internal static class ChampionshipEntry
{
    private const int ArenaDeck = 2;
    private const int AdmitsUnit = 1;
    private const int AdmitsClass = 2;

    /// <summary>The matchmaking error code of the refusal, or 0 when the player may enter.</summary>
    public static int Refusal(SqlSession sql, MemoryDatabase master, DateTimeOffset now, long userId, int championshipId, int teamId)
    {
        var time = now.UtcDateTime;
        if (master.ChampionshipMasterTable.All.FirstOrDefault(c => c.ChampionshipId == championshipId) is not { } cup
            || master.ChampionshipSettingsMasterTable.All.FirstOrDefault(s => s.ChampionshipSettingsId == cup.ChampionshipSettingsId) is not { } settings)
        {
            return ChampionshipRefusal.Invalid;
        }
        if (time < cup.StartTime || cup.EndTime < time) return ChampionshipRefusal.OutOfPeriod;
        var run = new ChampionshipRecords(sql).Find(userId, championshipId);
        if (run.TotalLose >= settings.BattleStopLimit) return ChampionshipRefusal.NoLives;
        if (run.Excluded || settings.DeckType != ArenaDeck) return ChampionshipRefusal.Invalid;
        if (!ChampionshipEligibility.InstalledBeforeStart(sql, userId, cup) || !ChampionshipEligibility.CanParticipate(sql, userId, cup)) return ChampionshipRefusal.Invalid;
        if (new Teams(sql, userId).All().Find(t => t.TeamId == teamId) is not { Members.Count: > 0 } team) return ChampionshipRefusal.Invalid;
        var owned = new Holdings(sql, userId).Units().ToDictionary(u => u.OwnedId);
        var units = new List<UnitMaster>();
        foreach (var member in team.Members)
        {
            if (!owned.TryGetValue(member.Unit, out var unit) || master.UnitMasterTable.All.FirstOrDefault(u => u.UnitId == unit.UnitId) is not { } row) return ChampionshipRefusal.Invalid;
            units.Add(row);
        }
        var admitted = master.ChampionshipLimitedUnitMasterTable.All.Where(r => r.UnitGroupId == cup.UnitGroupId).ToList();
        if (!units.All(u => admitted.Any(r => (r.Type == AdmitsUnit && r.UnitId == u.UnitId) || (r.Type == AdmitsClass && r.UnitClass == u.UnitClass)))) return ChampionshipRefusal.Invalid;
        return MeetsConditions(master.ChampionshipDeckConditionsMasterTable.All.Where(c => c.GroupId == cup.DeckConditionsGroupId).ToList(), units)
            ? ChampionshipRefusal.None
            : ChampionshipRefusal.Invalid;
    }

    /// <summary>The look of the first member of the player's stored team, by master ids; none for an empty or unknown team.</summary>
    public static ChampionshipLook? Look(SqlSession sql, MemoryDatabase master, long userId, int teamId)
    {
        if (new Teams(sql, userId).All().Find(t => t.TeamId == teamId)?.Members.FirstOrDefault() is not { } first) return null;
        var holdings = new Holdings(sql, userId);
        if (holdings.Units().Find(u => u.OwnedId == first.Unit) is not { } unit) return null;
        var weapon = holdings.Equipment(Holdings.EquipmentKind.Weapon).Find(w => w.OwnedId == first.Weapon)?.MasterId ?? 0;
        var charms = holdings.Equipment(Holdings.EquipmentKind.Charm);
        return new ChampionshipLook(unit.UnitId, weapon, [.. first.Charms.Select(c => charms.Find(h => h.OwnedId == c)?.MasterId ?? 0).Where(id => id > 0)]);
    }

    private static bool MeetsConditions(List<ChampionshipDeckConditionsMaster> rows, List<UnitMaster> units)
    {
        if (rows.Count == 0) return true;
        if (rows.FirstOrDefault(r => r.ConditionsType == 3) is { } max && units.GroupBy(u => u.UnitClass).Max(g => g.Count()) > max.ConditionsValue) return false;
        var unitRows = rows.Where(r => r.ConditionsType == 2).ToList();
        var classRows = rows.Where(r => r.ConditionsType == 1).ToList();
        var hasUnit = unitRows.Count == 0 || units.Any(u => unitRows.Any(r => r.ConditionsValue == u.UnitId));
        var hasClass = classRows.Count == 0 || units.Any(u => classRows.Any(r => r.UnitClass == u.UnitClass));
        return hasUnit && hasClass;
    }
}

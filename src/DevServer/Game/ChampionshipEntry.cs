using Quorin.DevServer.Battle;
using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// Whether a player may enter a ranked battle of a championship, decided from the server's own
/// records: the battle period is open, the player is not excluded, may take part
/// (<see cref="ChampionshipEligibility"/>) and has lives left, and the stored team the player names,
/// of the championship's deck type, may enter it (<see cref="ChampionshipTeamAdmission"/>) within its
/// deck conditions.
/// </summary>
internal static class ChampionshipEntry
{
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
        if (run.Excluded) return ChampionshipRefusal.Invalid;
        if (!ChampionshipEligibility.InstalledBeforeStart(sql, userId, cup) || !ChampionshipEligibility.CanParticipate(sql, userId, cup)
            || !ChampionshipEligibility.HoldsPass(sql, master, userId, cup))
        {
            return ChampionshipRefusal.Invalid;
        }
        if (ChampionshipTeamAdmission.Units(sql, master, userId, cup, settings.DeckType, teamId) is not { } units) return ChampionshipRefusal.Invalid;
        return MeetsConditions(master.ChampionshipDeckConditionsMasterTable.All.Where(c => c.GroupId == cup.DeckConditionsGroupId).ToList(), units)
            ? ChampionshipRefusal.None
            : ChampionshipRefusal.Invalid;
    }

    /// <summary>
    /// The look of the first member of the team the player enters the championship with, by master ids:
    /// of an arena team its unit, weapon and charms; of a rental or limited team its unit. None for an
    /// empty or unknown team.
    /// </summary>
    public static ChampionshipLook? Look(SqlSession sql, MemoryDatabase master, long userId, int championshipId, int teamId)
    {
        if (master.ChampionshipMasterTable.All.FirstOrDefault(c => c.ChampionshipId == championshipId) is not { } cup
            || master.ChampionshipSettingsMasterTable.All.FirstOrDefault(s => s.ChampionshipSettingsId == cup.ChampionshipSettingsId) is not { } settings)
        {
            return null;
        }
        if (settings.DeckType != ChampionshipTeamCheck.ArenaDeck)
        {
            return ChampionshipTeamAdmission.Units(sql, master, userId, cup, settings.DeckType, teamId)?.FirstOrDefault() is { } unitRow
                ? new ChampionshipLook(unitRow.UnitId, 0, [])
                : null;
        }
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

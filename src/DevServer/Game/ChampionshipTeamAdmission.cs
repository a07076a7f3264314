/*
 * Turns a championship team id into unit masters, reading the stored team and the master tables
 * afresh on each call and writing nothing. Units picks the path by deck type. Arena and limited
 * teams hold owned-unit ids, so both go through OwnUnits to find the masters and then Admitted to
 * test them against the cup. Rental teams hold ids of the rental base tables instead, so
 * RentalUnits does its own lookup and group checks. A single failing member refuses the whole
 * team.
 */
using Quorin.DevServer.Players;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// The stored team a championship battle names, by the cup's deck type: an arena team of the
/// player's, a limited team of the player's own units that still keeps the rules of a save and that
/// the cup's admission rows take (by unit or class), or a rental team whose units, equipment and
/// passives all belong to the cup's groups. The answer is the team's unit masters, none when the team
/// may not enter.
/// </summary>
internal static class ChampionshipTeamAdmission
{
    private const int AdmitsUnit = 1;
    private const int AdmitsClass = 2;

    public static List<UnitMaster>? Units(SqlSession sql, MemoryDatabase master, long userId, ChampionshipMaster cup, int deckType, int teamId) => deckType switch
    {
        ChampionshipTeamCheck.ArenaDeck => Admitted(master, cup, OwnUnits(sql, master, userId, new Teams(sql, userId).All().Find(t => t.TeamId == teamId)?.Members.Select(m => m.Unit))),
        ChampionshipTeamCheck.LimitedDeck => Admitted(master, cup, LimitedUnits(sql, master, userId, teamId)),
        ChampionshipTeamCheck.ExtraDeck => RentalUnits(sql, master, userId, cup, teamId),
        _ => null,
    };

    private static List<UnitMaster>? LimitedUnits(SqlSession sql, MemoryDatabase master, long userId, int teamId)
    {
        // The deck type must match too, so that a rental team's base ids are never read as
        // owned-unit ids.
        if (new ChampionshipTeams(sql, userId).Find(teamId) is not { DeckType: ChampionshipTeamCheck.LimitedDeck } team) return null;
        var stored = new TeamRow(team.TeamId, team.Name, [.. team.Members.Select(m => new TeamMemberRow(m.MemberId, m.Position, m.Unit, m.Weapon, m.Charms, m.Cards))]);
        try
        {
            // Called only for its refusal: the members it returns are dropped, and its
            // GameApiException becomes null here, while other exceptions pass through.
            ChampionshipTeamCheck.LimitedMembers(OwnedRecords.Team(stored).TeamMemberList, new Holdings(sql, userId), master);
        }
        catch (GameApiException)
        {
            return null;
        }
        return OwnUnits(sql, master, userId, team.Members.Select(m => m.Unit));
    }

    private static List<UnitMaster>? OwnUnits(SqlSession sql, MemoryDatabase master, long userId, IEnumerable<long>? ownedIds)
    {
        var ids = ownedIds?.ToList();
        // An empty team must stop here, because the All test in Admitted would hold for an empty
        // list.
        if (ids is not { Count: > 0 }) return null;
        var owned = new Holdings(sql, userId).Units().ToDictionary(u => u.OwnedId);
        var units = new List<UnitMaster>();
        foreach (var id in ids)
        {
            if (!owned.TryGetValue(id, out var unit) || !master.UnitMasterTable.TryFindByUnitId(unit.UnitId, out var row)) return null;
            units.Add(row);
        }
        return units;
    }

    private static List<UnitMaster>? Admitted(MemoryDatabase master, ChampionshipMaster cup, List<UnitMaster>? units)
    {
        if (units is null) return null;
        var admitted = master.ChampionshipLimitedUnitMasterTable.All.Where(r => r.UnitGroupId == cup.UnitGroupId).ToList();
        // With rows for unit 7 and class 2, a team of unit 7 and a class 2 unit passes; one more
        // unit matching neither refuses it. A group without rows admits no team.
        return units.All(u => admitted.Any(r => (r.Type == AdmitsUnit && r.UnitId == u.UnitId) || (r.Type == AdmitsClass && r.UnitClass == u.UnitClass))) ? units : null;
    }

    private static List<UnitMaster>? RentalUnits(SqlSession sql, MemoryDatabase master, long userId, ChampionshipMaster cup, int teamId)
    {
        if (new ChampionshipTeams(sql, userId).Find(teamId) is not { DeckType: ChampionshipTeamCheck.ExtraDeck, Members.Count: > 0 } team) return null;
        // These sets hold base-table ids widened to long, as the stored members keep them, not the
        // ids of the unit or equipment masters.
        var units = master.ChampionshipUnitV2MasterTable.All.Where(r => r.UnitGroupId == cup.UnitGroupId).Select(r => (long)r.ChampionshipUnitBaseId).ToHashSet();
        var equipment = master.ChampionshipEquipmentV2MasterTable.All.Where(r => r.EquipmentGroupId == cup.EquipmentGroupId).Select(r => (long)r.ChampionshipEquipmentBaseId).ToHashSet();
        var passives = master.ChampionshipPassiveV2MasterTable.All.Where(r => r.GroupId == cup.PassiveGroupId).Select(r => r.ChampionshipPassiveBaseId).ToHashSet();
        var rows = new List<UnitMaster>();
        foreach (var m in team.Members)
        {
            // Id 0 is an empty slot and is skipped: charms 12, 0, 0 look up only 12. The group
            // test runs first, so the cast to int sees only ids taken from the cup's rows.
            if (!units.Contains(m.Unit)
                || new[] { m.Weapon }.Concat(m.Charms).Concat(m.Cards).Any(id => id != 0 && !equipment.Contains(id))
                || m.Passives.Any(id => id != 0 && !passives.Contains(id))
                || !master.ChampionshipUnitBaseMasterTable.TryFindByChampionshipUnitBaseId((int)m.Unit, out var unitBase)
                || !master.UnitMasterTable.TryFindByUnitId(unitBase.UnitId, out var unit))
            {
                return null;
            }
            rows.Add(unit);
        }
        return rows;
    }
}

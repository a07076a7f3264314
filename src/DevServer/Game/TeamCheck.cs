using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// The rules a stored team keeps: a slot the player has, at most three members on distinct squares
/// of the grid, each a unit of the player's that is not on the market and is in the team once, with
/// the player's own weapon of the unit's class, charms of their slot's kind and skill cards (no weapon
/// or charm on the market), no weapon or charm twice in the team, and a name of printable characters
/// within the limit. A save is checked when it comes, and a stored team again when it joins a battle room.
/// </summary>
internal static class TeamCheck
{
    /// <summary>The player's team slots, numbered from 1; the client is told the same number.</summary>
    public const int TeamCount = 20;

    /// <summary>The longest name in characters; the client is told the same limit.</summary>
    public const int NameLimit = 28;

    public const int MemberMax = 3;

    private const int Squares = 9;

    // Charm slots hold, in order, a necklace, a bracelet and a ring.
    private static readonly BattleLogicDefine.CharmKind[] CharmSlotKinds =
        [BattleLogicDefine.CharmKind.Necklace, BattleLogicDefine.CharmKind.Bracelet, BattleLogicDefine.CharmKind.Ring];

    public static void TeamId(int teamId)
    {
        if (teamId is < 1 or > TeamCount) throw Refused($"Team {teamId} is not one of the teams 1 to {TeamCount}.");
    }

    public static string Name(string? name)
    {
        name ??= "";
        if (name.EnumerateRunes().Count() > NameLimit) throw Refused($"A team name has at most {NameLimit} characters.");
        if (name.Any(char.IsControl)) throw Refused("A team name holds no control characters.");
        return name;
    }

    /// <summary>The members to store, numbered from 1 in order; empty slots are left out.</summary>
    public static List<TeamMemberRow> Members(ProtoUserTeamMemberData?[]? records, Holdings holdings, MemoryDatabase master)
    {
        // The pieces are read once the records are known to name at most a team's worth.
        var placed = Placed(MembersOf(records));
        return Owned(placed, TeamPieces.Named(holdings, placed), master);
    }

    /// <summary>The same with the pieces the records name already read.</summary>
    public static List<TeamMemberRow> Members(IReadOnlyList<ProtoUserTeamMemberData> members, TeamPieces pieces, MemoryDatabase master) =>
        Owned(Placed(members), pieces, master);

    /// <summary>The placed members, once the records keep the rules of squares, counts and repeats.</summary>
    private static List<ProtoUserTeamMemberData> Placed(IReadOnlyList<ProtoUserTeamMemberData> members)
    {
        foreach (var empty in members.Where(m => m.UserNftUnitId == 0))
        {
            if (Equipment(empty).Any(id => id != 0)) throw Refused("An empty member slot carries nothing.");
        }
        var placed = members.Where(m => m.UserNftUnitId != 0).ToList();
        if (placed.Count > MemberMax) throw Refused($"A team has at most {MemberMax} members.");
        if (placed.Any(m => m.Position is < 0 or >= Squares)) throw Refused("Every member stands on a square 0 to 8.");
        if (placed.Select(m => m.Position).Distinct().Count() < placed.Count) throw Refused("Two members stand on one square.");
        if (placed.Select(m => m.UserNftUnitId).Distinct().Count() < placed.Count) throw Refused("A unit is in the team once.");
        Once(placed.Select(m => m.UserNftWeaponId), "weapon");
        Once(placed.SelectMany(TeamPieces.CharmIds), "charm");
        return placed;
    }

    /// <summary>The rows of the placed members, each piece the player's own and fit for its slot.</summary>
    private static List<TeamMemberRow> Owned(List<ProtoUserTeamMemberData> placed, TeamPieces pieces, MemoryDatabase master)
    {
        var (units, weapons, charms, cards) = (pieces.Units, pieces.Weapons, pieces.Charms, pieces.Cards);
        return [.. placed.Select((m, i) =>
        {
            if (!units.TryGetValue(m.UserNftUnitId, out var unit)) throw Refused($"Unit {m.UserNftUnitId} is not the player's.");
            if (unit.Exhibited) throw Refused($"Unit {m.UserNftUnitId} is on the market.");
            var unitClass = master.UnitMasterTable.TryFindByUnitId(unit.UnitId, out var unitMaster) ? unitMaster.UnitClass : BattleLogicDefine.UnitClass.None;
            if (m.UserNftWeaponId != 0)
            {
                if (!weapons.TryGetValue(m.UserNftWeaponId, out var weapon)) throw Refused($"Weapon {m.UserNftWeaponId} is not the player's.");
                if (weapon.Exhibited) throw Refused($"Weapon {m.UserNftWeaponId} is on the market.");
                if (!master.WeaponMasterTable.TryFindByWeaponId(weapon.MasterId, out var weaponMaster) || weaponMaster.UnitClass != unitClass)
                {
                    throw Refused($"Weapon {m.UserNftWeaponId} is not of the class of unit {m.UserNftUnitId}.");
                }
            }
            var charmIds = TeamPieces.CharmIds(m).ToList();
            for (var slot = 0; slot < charmIds.Count; slot++)
            {
                if (charmIds[slot] == 0) continue;
                if (!charms.TryGetValue(charmIds[slot], out var charm)) throw Refused($"Charm {charmIds[slot]} is not the player's.");
                if (charm.Exhibited) throw Refused($"Charm {charmIds[slot]} is on the market.");
                if (!master.CharmMasterTable.TryFindByCharmId(charm.MasterId, out var charmMaster) || charmMaster.CharmKind != CharmSlotKinds[slot])
                {
                    throw Refused($"Charm {charmIds[slot]} does not fit charm slot {slot + 1}.");
                }
            }
            var cardIds = TeamPieces.CardIds(m).ToList();
            if (cardIds.FirstOrDefault(id => id != 0 && !cards.ContainsKey(id)) is var card and not 0) throw Refused($"Skill card {card} is not the player's.");
            return new TeamMemberRow(i + 1, m.Position, m.UserNftUnitId, m.UserNftWeaponId, charmIds, cardIds);
        })];
    }

    /// <summary>The records with an empty slot for each missing one.</summary>
    public static List<ProtoUserTeamMemberData> MembersOf(ProtoUserTeamMemberData?[]? records) => [.. (records ?? []).Select(r => r ?? new ProtoUserTeamMemberData())];

    private static void Once(IEnumerable<long> ids, string kind)
    {
        var held = ids.Where(id => id != 0).ToList();
        if (held.Distinct().Count() < held.Count) throw Refused($"A {kind} is carried once in a team.");
    }

    private static IEnumerable<long> Equipment(ProtoUserTeamMemberData m) => [m.UserNftWeaponId, .. TeamPieces.CharmIds(m), .. TeamPieces.CardIds(m)];

    private static GameApiException Refused(string message) => new(Grpc.Core.StatusCode.InvalidArgument, "Team not saved", message);
}

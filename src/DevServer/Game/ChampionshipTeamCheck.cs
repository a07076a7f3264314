using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// The rules a stored championship team keeps. Rental teams (slots 1 to N) hold at most three
/// members on distinct squares, each a rental unit of the base table once, with rental equipment of
/// the base table of its slot's kind (a weapon and cards of the unit's class, each charm of its slot's
/// kind, a card once per member) and at most two distinct rental passives. Limited teams (slots 101 to
/// 100 + N) keep the rules of the player's own teams. Whether a cup
/// admits what a team holds is the match's question: a save may hold anything the tables know.
/// </summary>
internal static class ChampionshipTeamCheck
{
    /// <summary>The team slots of each deck type; the client's default, which the server does not change.</summary>
    public const int TeamCount = 20;

    public const int ExtraDeck = 1;
    public const int ArenaDeck = 2;
    public const int LimitedDeck = 3;

    private const int LimitedFirstId = 101;
    private const int Squares = 9;

    public static void TeamId(int deckType, int teamId)
    {
        var first = deckType == LimitedDeck ? LimitedFirstId : 1;
        if (teamId < first || teamId >= first + TeamCount) throw Refused($"Team {teamId} is not one of the teams {first} to {first + TeamCount - 1} of deck type {deckType}.");
    }

    /// <summary>The rental members to store, numbered from 1 in order; empty slots are left out.</summary>
    public static List<ChampionshipMemberRow> ExtraMembers(ProtoChampionshipUserTeamMemberData?[]? records, MemoryDatabase master)
    {
        var members = (records ?? []).Select(r => r ?? new ProtoChampionshipUserTeamMemberData()).ToList();
        foreach (var empty in members.Where(m => m.UnitId == 0))
        {
            if (Equipment(empty).Any(id => id != 0) || empty.PassiveSkillId1 != 0 || empty.PassiveSkillId2 != 0) throw Refused("An empty member slot carries nothing.");
        }
        var placed = members.Where(m => m.UnitId != 0).ToList();
        if (placed.Count > TeamCheck.MemberMax) throw Refused($"A team has at most {TeamCheck.MemberMax} members.");
        if (placed.Any(m => m.Position is < 0 or >= Squares)) throw Refused("Every member stands on a square 0 to 8.");
        if (placed.Select(m => m.Position).Distinct().Count() < placed.Count) throw Refused("Two members stand on one square.");
        if (placed.Select(m => m.UnitId).Distinct().Count() < placed.Count) throw Refused("A rental unit is in the team once.");
        return [.. placed.Select((m, i) => ExtraMember(m, i + 1, master))];
    }

    /// <summary>The limited members to store: the rules of the player's own teams (a skill card may sit on several members, as in them).</summary>
    public static List<ChampionshipMemberRow> LimitedMembers(ProtoUserTeamMemberData?[]? records, Holdings holdings, MemoryDatabase master)
    {
        var members = TeamCheck.Members(records, holdings, master);
        return [.. members.Select(m => new ChampionshipMemberRow(m.MemberId, m.Position, m.Unit, m.Weapon, m.Charms, m.Cards, [0, 0]))];
    }

    private static ChampionshipMemberRow ExtraMember(ProtoChampionshipUserTeamMemberData m, int memberId, MemoryDatabase master)
    {
        if (!master.ChampionshipUnitBaseMasterTable.TryFindByChampionshipUnitBaseId(m.UnitId, out var unitBase)
            || !master.UnitMasterTable.TryFindByUnitId(unitBase.UnitId, out var unit))
        {
            throw Refused($"Rental unit {m.UnitId} is not in the rental table.");
        }
        if (m.WeaponId != 0)
        {
            var weapon = Rental(master, m.WeaponId, ChampionshipEquipType.Weapon);
            if (!master.WeaponMasterTable.TryFindByWeaponId(weapon, out var row) || row.UnitClass != unit.UnitClass) throw Refused($"Rental weapon {m.WeaponId} is not of the class of rental unit {m.UnitId}.");
        }
        long[] charms = [m.CharmId1, m.CharmId2, m.CharmId3];
        for (var slot = 0; slot < charms.Length; slot++)
        {
            if (charms[slot] == 0) continue;
            var charm = Rental(master, (int)charms[slot], ChampionshipEquipType.Charm);
            if (!master.CharmMasterTable.TryFindByCharmId(charm, out var row) || (int)row.CharmKind != slot + 1) throw Refused($"Rental charm {charms[slot]} does not fit charm slot {slot + 1}.");
        }
        long[] cards = [m.SkillCardId1, m.SkillCardId2, m.SkillCardId3, m.SkillCardId4];
        foreach (var id in cards.Where(id => id != 0))
        {
            var card = Rental(master, (int)id, ChampionshipEquipType.Skill);
            if (!master.SkillCardMasterTable.TryFindBySkillCardId(card, out var row) || row.UnitClass != unit.UnitClass) throw Refused($"Rental skill card {id} is not of the class of rental unit {m.UnitId}.");
        }
        var held = cards.Where(id => id != 0).ToList();
        if (held.Distinct().Count() < held.Count) throw Refused("A member carries a skill card once.");
        int[] passives = [m.PassiveSkillId1, m.PassiveSkillId2];
        if (passives.Any(id => id != 0 && !master.ChampionshipPassiveBaseMasterTable.TryFindByChampionshipPassiveBaseId(id, out _))) throw Refused("A passive is not in the rental passive table.");
        if (passives[0] != 0 && passives[0] == passives[1]) throw Refused("A member carries two different passives.");
        return new ChampionshipMemberRow(memberId, m.Position, m.UnitId, m.WeaponId, charms, cards, passives);
    }

    /// <summary>The equipment master id of a rental row of that kind.</summary>
    private static int Rental(MemoryDatabase master, int baseId, ChampionshipEquipType type) =>
        master.ChampionshipEquipmentBaseMasterTable.TryFindByChampionshipEquipmentBaseId(baseId, out var row) && row.Type == (int)type
            ? row.EquipmentId
            : throw Refused($"Rental item {baseId} is not a rental {type}.");

    private static IEnumerable<long> Equipment(ProtoChampionshipUserTeamMemberData m) =>
        [m.WeaponId, m.CharmId1, m.CharmId2, m.CharmId3, m.SkillCardId1, m.SkillCardId2, m.SkillCardId3, m.SkillCardId4];

    private static GameApiException Refused(string message) => new(Grpc.Core.StatusCode.InvalidArgument, "Team not saved", message);
}

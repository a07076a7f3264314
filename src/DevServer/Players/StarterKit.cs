using Quorin.DevServer.Hosting;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Players;

/// <summary>
/// What a new player starts with: the units of one computer deck preset of the master data, each
/// with the weapon, charms, skill cards, passives and special card of its equipment group, as one
/// team in the preset's formation, two smaller sample teams of the same units (the first two, only
/// the first equipped, on other squares; the third alone and unequipped), and the items of the settings. Every id is checked against
/// the master data when the kit is made, so a bad setting stops the server at start, not a player.
/// </summary>
internal sealed class StarterKit
{
    // Categories of the equipment rows.
    private const int WeaponCategory = 2;
    private const int CharmCategory = 3;
    private const int PassiveCategory = 4;
    private const int SkillCardCategory = 5;
    private const int SpecialCardCategory = 6;

    private const int StarterTeamId = 1;
    private const int PairTeamId = 2;
    private const int SoloTeamId = 3;
    private const string PairTeamName = "Pair";
    private const string SoloTeamName = "Solo";

    private readonly IReadOnlyList<StarterUnit> _units;
    private readonly IReadOnlyList<(int ItemId, int Count)> _items;
    private readonly string _teamName;

    private StarterKit(IReadOnlyList<StarterUnit> units, IReadOnlyList<(int, int)> items, string teamName, int profileIconId)
    {
        _units = units;
        _items = items;
        _teamName = teamName;
        ProfileIconId = profileIconId;
    }

    /// <summary>The profile icon a new player shows: the first of the master data.</summary>
    public int ProfileIconId { get; }

    /// <exception cref="InvalidDataException">The settings name a preset or item the master data lacks.</exception>
    public static StarterKit From(MemoryDatabase master, ServerSettings settings)
    {
        var presets = master.DeckUnitSettingMasterTable.FindByDeckGroupId(settings.StarterDeckGroupId).OrderBy(p => p.DeckFormation).ToList();
        if (presets.Count == 0) throw new InvalidDataException($"The master data has no deck preset {settings.StarterDeckGroupId} for the starter units.");
        var units = presets.Select(p => UnitOf(master, p.UnitId, p.UnitLevel, p.EquipmentGroupId, p.DeckFormation)).ToList();
        foreach (var itemId in settings.StarterItems.Keys)
        {
            if (!master.ItemMasterTable.TryFindByItemId(itemId, out _)) throw new InvalidDataException($"The starter item {itemId} is not in the master data.");
        }
        var icon = master.ProfileIconMasterTable.All.FirstOrDefault()
            ?? throw new InvalidDataException("The master data has no profile icon for new players.");
        return new StarterKit(units, [.. settings.StarterItems.Select(i => (i.Key, i.Value)).OrderBy(i => i.Key)], settings.StarterTeamName, icon.ProfileIconId);
    }

    /// <summary>Gives the kit to a new player.</summary>
    public void GrantTo(Holdings holdings, Teams teams)
    {
        var members = new List<TeamMemberRow>();
        foreach (var unit in _units)
        {
            var ownedUnit = holdings.AddUnit(unit.UnitId, unit.Level, unit.SpecialCardId, unit.SpecialLevel, unit.Passives);
            var weapon = unit.WeaponId is { } weaponId ? holdings.AddEquipment(Holdings.EquipmentKind.Weapon, weaponId, 1) : 0;
            var charms = unit.CharmIds.Select(id => holdings.AddEquipment(Holdings.EquipmentKind.Charm, id, 1)).ToList();
            var cards = unit.Cards.Select(c => holdings.AddSkillCard(c.Id, c.Level)).ToList();
            members.Add(new TeamMemberRow(members.Count + 1, unit.Position, ownedUnit, weapon, Slots(charms, TeamMemberRow.CharmSlots), Slots(cards, TeamMemberRow.CardSlots)));
        }
        foreach (var (itemId, count) in _items) holdings.AddItem(itemId, count);
        teams.Save(new TeamRow(StarterTeamId, _teamName, members));
        SaveSampleTeams(teams, members);
    }

    /// <summary>A pair on the middle line, the first with its equipment and the second with none, and the last unit alone in the middle.</summary>
    private static void SaveSampleTeams(Teams teams, List<TeamMemberRow> members)
    {
        static TeamMemberRow Bare(TeamMemberRow member, int memberId, int position) =>
            new(memberId, position, member.Unit, 0, Slots([], TeamMemberRow.CharmSlots), Slots([], TeamMemberRow.CardSlots));
        if (members.Count >= 2)
        {
            teams.Save(new TeamRow(PairTeamId, PairTeamName, [members[0] with { MemberId = 1, Position = 3 }, Bare(members[1], 2, 5)]));
        }
        if (members.Count >= 3) teams.Save(new TeamRow(SoloTeamId, SoloTeamName, [Bare(members[2], 1, 4)]));
    }

    private static StarterUnit UnitOf(MemoryDatabase master, int unitId, int level, int equipmentGroupId, int position)
    {
        if (!master.UnitMasterTable.TryFindByUnitId(unitId, out var unit)) throw new InvalidDataException($"The starter unit {unitId} is not in the master data.");
        var rows = master.UnitEquipmentMasterTable.FindByEquipmentGroupId(equipmentGroupId).ToList();
        int[] Ids(int category) => [.. rows.Where(r => r.PrizeCategoryId == category).Select(r => r.PrizeValue)];
        var weapons = Ids(WeaponCategory);
        var charms = Ids(CharmCategory);
        var cards = rows.Where(r => r.PrizeCategoryId == SkillCardCategory).Select(r => (r.PrizeValue, Math.Max(r.SkillLevel, 1))).ToArray();
        if (weapons.Length > 1 || charms.Length > TeamMemberRow.CharmSlots || cards.Length > TeamMemberRow.CardSlots)
        {
            throw new InvalidDataException($"The equipment group {equipmentGroupId} of starter unit {unitId} holds more than a unit can carry.");
        }
        foreach (var id in weapons) Require(master.WeaponMasterTable.TryFindByWeaponId(id, out _), "weapon", id);
        foreach (var id in charms) Require(master.CharmMasterTable.TryFindByCharmId(id, out _), "charm", id);
        foreach (var (id, _) in cards) Require(master.SkillCardMasterTable.TryFindBySkillCardId(id, out _), "skill card", id);
        var passives = rows.Where(r => r.PrizeCategoryId == PassiveCategory).Select(r => new PassiveRow(r.PrizeValue, Math.Max(r.SkillLevel, 1), 0)).ToArray();
        foreach (var passive in passives) Require(master.PassiveMasterTable.TryFindByPassiveId((int)passive.Id, out _), "passive", (int)passive.Id);
        var special = rows.FirstOrDefault(r => r.PrizeCategoryId == SpecialCardCategory);
        var specialCardId = special?.PrizeValue ?? UnitGrants.DefaultSpecialCard(master, unit);
        if (specialCardId != 0) Require(master.SkillCardMasterTable.TryFindBySkillCardId(specialCardId, out _), "special card", specialCardId);
        return new StarterUnit(unitId, Math.Max(level, 1), position, weapons.Length == 1 ? weapons[0] : null, charms, cards,
            specialCardId, Math.Max(special?.SkillLevel ?? 1, 1), passives);
    }

    private static void Require(bool found, string kind, int id)
    {
        if (!found) throw new InvalidDataException($"The starter {kind} {id} is not in the master data.");
    }

    private static long[] Slots(IReadOnlyList<long> ids, int count) => [.. ids, .. Enumerable.Repeat(0L, count - ids.Count)];

    private sealed record StarterUnit(int UnitId, int Level, int Position, int? WeaponId, int[] CharmIds, (int Id, int Level)[] Cards,
        int SpecialCardId, int SpecialLevel, PassiveRow[] Passives);
}

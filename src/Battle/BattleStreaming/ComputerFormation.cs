using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One equipment row of a computer unit: its prize category, the id it names and the skill level.</summary>
public readonly record struct ComputerEquipment(int PrizeCategoryId, int PrizeValue, int SkillLevel);

/// <summary>
/// A computer player's unit as the deck setting tables describe it: the unit at its level on its cell,
/// equipped by its rows: the first weapon (level 1), every charm (level 1), every passive, every skill
/// card and the first special card (at the row's skill level). Other categories are ignored; a
/// missing weapon or special is the empty record.
/// </summary>
public static class ComputerFormation
{
    private const int WeaponCategory = 2;
    private const int CharmCategory = 3;
    private const int PassiveCategory = 4;
    private const int CardCategory = 5;
    private const int SpecialCategory = 6;

    /// <param name="passivesByValue">Passives ordered by their id, equal ids keeping table order (quest units); else table order.</param>
    /// <param name="withCards">Skill card rows become the cards; without, the formation's cards are left empty for the caller.</param>
    public static BattleFormationParameter Create(
        int unitId, int unitLevel, int cell, IReadOnlyList<ComputerEquipment> rows, bool passivesByValue, bool withCards)
    {
        var passives = rows.Where(r => r.PrizeCategoryId == PassiveCategory);
        if (passivesByValue) passives = passives.OrderBy(r => r.PrizeValue);
        return new BattleFormationParameter
        {
            Unit = new UnitParameter { UnitId = unitId, Lv = unitLevel, PassiveIds = [.. passives.Select(r => new PassiveParameter(r.PrizeValue, r.SkillLevel))] },
            Cell = cell,
            Weapon = First(rows, WeaponCategory) is { } weapon ? new WeaponParameter(weapon.PrizeValue, 1) : new WeaponParameter(),
            Charms = [.. Of(rows, CharmCategory).Select(r => new CharmParameter(r.PrizeValue, 1))],
            Cards = withCards ? [.. Of(rows, CardCategory).Select(r => new CardParameter(r.PrizeValue, r.SkillLevel))] : [],
            Special = First(rows, SpecialCategory) is { } special ? new CardParameter(special.PrizeValue, special.SkillLevel) : new CardParameter(),
        };
    }

    /// <summary>The arena computer deck of a deck setting group, without a reserve unit.</summary>
    public static BattleTeamParameter ArenaTeam(IBattleMasterManager master, int deckGroupId)
    {
        var group = master.GetDeckSettingGroupMaster(deckGroupId);
        return new BattleTeamParameter
        {
            Formations = [.. master.GetDeckUnitSettingMaster(group.DeckGroupId).Select(u => Create(u.UnitId, u.UnitLevel, u.DeckFormation,
                [.. master.GetUnitEquipmentMaster(u.EquipmentGroupId).Select(e => new ComputerEquipment(e.PrizeCategoryId, e.PrizeValue, e.SkillLevel))],
                passivesByValue: false, withCards: true))],
        };
    }

    private static IEnumerable<ComputerEquipment> Of(IReadOnlyList<ComputerEquipment> rows, int category) => rows.Where(r => r.PrizeCategoryId == category);

    private static ComputerEquipment? First(IReadOnlyList<ComputerEquipment> rows, int category) =>
        Of(rows, category).Select(r => (ComputerEquipment?)r).FirstOrDefault();
}

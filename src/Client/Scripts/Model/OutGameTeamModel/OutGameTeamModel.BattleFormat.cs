using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin;

// The team as the battle rules take it. It needs a unit and four held skill cards in every member,
// which the battle screens make sure of with CheckBattleStart before they start a battle.
public sealed partial class OutGameTeamModel
{
    /// <summary>One formation per member in list order: the unit with its passives, its cell, cards, special card, weapon and charms.</summary>
    public BattleTeamParameter GetBattleLogicFormat()
    {
        var store = UserDataManager.Ins;
        return new BattleTeamParameter
        {
            Formations = [.. TeamMemberList.Select(member => Formation(store, member))],
        };
    }

    private static BattleFormationParameter Formation(UserDataManager store, OutGameTeamMemberModel member)
    {
        var unit = member.GetUnitModel();
        var weapon = store.GetWeaponFromUniqueId(member.EquipNftWeaponId);
        return new BattleFormationParameter
        {
            Unit = unit is null
                ? null
                : new UnitParameter(unit.NftUnitId, unit.UnitId, unit.Level, unit.GetBodyPartsBattleLogicFormat(),
                    [.. (unit.PassiveSkills ?? []).Select(p => new PassiveParameter(unchecked((int)(p?.PassiveSkillId ?? 0)), p?.ParameterLv ?? 0))]),
            Cell = member.Position,
            Cards = [.. member.EquipSkillCardIdList.Select(id => store.GetSkillCardFromUniqueId(id) is { } card ? new CardParameter(card.SkillCardId, card.Level) : new CardParameter())],
            Special = unit is null ? null : new CardParameter(unit.SpecialCardId, unit.SpecialLevel),
            Weapon = weapon is null ? null : new WeaponParameter { WeaponId = weapon.WeaponId, Lv = weapon.Level },
            Charms = [.. member.EquipNftCharmIdList.Select(id => store.GetCharmFromUniqueId(id) is { } charm ? new CharmParameter(charm.CharmId, charm.Level) : new CharmParameter(0, 1))],
        };
    }
}

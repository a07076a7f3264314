using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Players;

/// <summary>
/// The pieces of the player's that a team names, read by their owned ids alone rather than with everything
/// the player holds: units, weapons, charms and skill cards, each by owned id. An id the player does not
/// hold (another player's, or one gone) is not among them.
/// </summary>
internal sealed record TeamPieces(
    IReadOnlyDictionary<long, UnitRow> Units,
    IReadOnlyDictionary<long, EquipmentRow> Weapons,
    IReadOnlyDictionary<long, EquipmentRow> Charms,
    IReadOnlyDictionary<long, SkillCardRow> Cards)
{
    public static TeamPieces Named(Holdings holdings, IEnumerable<ProtoUserTeamMemberData> members)
    {
        ArgumentNullException.ThrowIfNull(holdings);
        var named = members.ToList();
        return new TeamPieces(
            holdings.UnitsAmong(named.Select(m => m.UserNftUnitId)),
            holdings.EquipmentAmong(Holdings.EquipmentKind.Weapon, named.Select(m => m.UserNftWeaponId)),
            holdings.EquipmentAmong(Holdings.EquipmentKind.Charm, named.SelectMany(CharmIds)),
            holdings.SkillCardsAmong(named.SelectMany(CardIds)));
    }

    /// <summary>The charms a member carries, empty slots (0) included.</summary>
    public static IEnumerable<long> CharmIds(ProtoUserTeamMemberData m) => [m.UserNftCharmId1, m.UserNftCharmId2, m.UserNftCharmId3];

    /// <summary>The skill cards a member carries, empty slots (0) included.</summary>
    public static IEnumerable<long> CardIds(ProtoUserTeamMemberData m) => [m.UserSkillCardId1, m.UserSkillCardId2, m.UserSkillCardId3, m.UserSkillCardId4];
}

using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using BattleBodyParts = Velloran.Quorin.Api.BattleStreaming.Shared.BattleUnitBodyPartsData;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One unit of a ghost team with its equipment.</summary>
[MessagePackObject]
public sealed class ProtoBattleUnitFormation
{
    [Key(0)] public ProtoBattleUnitStatus? UnitStatus { get; set; }
    [Key(1)] public int Cell { get; set; }
    [Key(2)] public ProtoBattleCardStatus?[]? Cards { get; set; }
    [Key(3)] public ProtoBattleCardStatus? SpecialCard { get; set; }
    [Key(4)] public ProtoBattleWeaponStatus? Weapon { get; set; }
    [Key(5)] public ProtoBattleCharmStatus?[]? Charms { get; set; }

    /// <summary>
    /// The battle team of a ghost deck: one formation per unit, in list order, and no reserve unit. Absent
    /// elements are passed over, and a part that a formation lacks reads as empty.
    /// </summary>
    public static BattleTeamParameter ToBattleTeam(ProtoBattleUnitFormation?[]? unitList) => new()
    {
        Formations = [.. Present(unitList).Select(f => f.ToFormation())],
        ReserveUnit = null,
    };

    /// <summary>
    /// This unit as a battle formation. The owner's unit id and the five status values stay behind: the
    /// battle rules derive the status themselves.
    /// </summary>
    public BattleFormationParameter ToFormation()
    {
        var status = UnitStatus ?? new ProtoBattleUnitStatus();
        return new BattleFormationParameter
        {
            Unit = new UnitParameter(
                0,
                status.UnitId,
                status.Lv,
                BodyParts(status.BodyPartsData ?? new BattleUnitBodyPartsData()),
                [.. Present(status.PassiveSkills).Select(p => new PassiveParameter(p.SkillId, p.Lv))]),
            Cell = Cell,
            Cards = [.. Present(Cards).Select(c => new CardParameter(c.CardId, c.Lv))],
            Special = SpecialCard is null ? new CardParameter() : new CardParameter(SpecialCard.CardId, SpecialCard.Lv),
            Weapon = Weapon is { WeaponId: not 0 } weapon ? new WeaponParameter(weapon.WeaponId, weapon.Lv) : new WeaponParameter(),
            Charms = [.. Present(Charms).Select(c => new CharmParameter(c.CharmId, c.Lv))],
        };
    }

    private static BattleBodyParts BodyParts(BattleUnitBodyPartsData b) => new(
        b.Special, b.BodyBase, b.BodyBaseColor, b.BodyPattern, b.BodyPatternColor, b.Accessory1, b.Accessory1Color,
        b.Accessory2, b.Accessory2Color, b.Shoes, b.ShoesColor, b.ShoesPattern, b.ShoesPatternColor);

    private static IEnumerable<T> Present<T>(T?[]? list)
        where T : class => (list ?? []).OfType<T>();
}

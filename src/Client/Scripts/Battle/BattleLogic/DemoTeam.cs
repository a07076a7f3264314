using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The demo opponent: the template team's units at the player's strength. Its units take the mean
/// level of the player's first three units, its first four cards the median level of all the
/// player's cards; a unit has a weapon and charms of the kinds the player's unit at the same index has.
/// </summary>
internal static class DemoTeam
{
    private const int CardsPerUnit = 4;
    private const int UnitsForLevel = 3;

    // Fewer than three player units: their mean level; no units or no cards: level 1.
    public static BattleTeamParameter Create(BattleTeamParameter template, BattleTeamParameter playerTeam)
    {
        var player = playerTeam.Formations ?? [];
        var levels = player.Take(UnitsForLevel).Select(f => f.Unit?.Lv ?? 0).ToList();
        var unitLevel = levels.Count == 0 ? 1 : levels.Sum() / levels.Count;
        var cardLevels = player.SelectMany(f => f.Cards ?? []).Select(c => c.Lv).Order().ToList();
        var cardLevel = cardLevels.Count == 0 ? 1 : cardLevels[cardLevels.Count / 2];
        var formations = (template.Formations ?? []).Select((t, i) =>
            Formation(t, i < player.Length ? player[i] : null, unitLevel, cardLevel));
        return new BattleTeamParameter { Formations = [.. formations] };
    }

    private static BattleFormationParameter Formation(BattleFormationParameter t, BattleFormationParameter? own, int unitLevel, int cardLevel)
    {
        var unitId = t.Unit?.UnitId ?? 0;
        return new BattleFormationParameter
        {
            Unit = new UnitParameter(0, unitId, unitLevel, t.Unit?.BodyPartsData, t.Unit?.PassiveIds),
            Cell = t.Cell,
            Cards = [.. (t.Cards ?? []).Take(CardsPerUnit).Select(c => new CardParameter(c.CardId, cardLevel))],
            Special = new CardParameter(t.Special?.CardId ?? 0, SpecialLevel(unitId, unitLevel)),
            Weapon = own?.Weapon is { WeaponId: not 0 } && t.Weapon is { } weapon ? weapon : new WeaponParameter(),
            Charms = own?.Charms is { Length: > 0 } charms ? [.. MatchingCharms(charms, t.Charms ?? [])] : [],
        };
    }

    /// <summary>The highest special level the unit's special growth unlocks at the demo unit's level; 1 without a unit record.</summary>
    private static int SpecialLevel(int unitId, int unitLevel) =>
        MasterDataManager.GetUnitMaster(unitId) is { } unit ? MasterDataManager.GetUnitSpecialLevelCap(unit.SpecialGrowthGroupId, unitLevel) : 1;

    /// <summary>For each of the player's charms, the first template charm of the same kind (one may be taken twice).</summary>
    private static IEnumerable<CharmParameter> MatchingCharms(CharmParameter[] own, CharmParameter[] template)
    {
        foreach (var charm in own)
        {
            if (charm is not { CharmId: > 0 } || MasterDataManager.GetCharmMaster(charm.CharmId) is not { } record) continue;
            var match = template.FirstOrDefault(c => c is { CharmId: > 0 } && MasterDataManager.GetCharmMaster(c.CharmId)?.CharmKind == record.CharmKind);
            if (match is not null) yield return match;
        }
    }
}

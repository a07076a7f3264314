using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

public static partial class BattleMasterDataUtil
{
    /// <summary>The fixed passives of a weapon with their levels.</summary>
    public static IEnumerable<PassiveParameter> GetWeaponPassives(IBattleMasterManager mm, int weaponId)
    {
        if (weaponId < 1)
            yield break;
        foreach (var row in mm.GetWeaponFixPassiveMasters(weaponId))
        {
            if (row is not null)
                yield return new PassiveParameter(row.PassiveId, row.PassiveLv);
        }
    }

    /// <summary>
    /// The passives a charm carries: those of every charm of its series and kind up to its own
    /// rarity whose passive counts for the series, lowest rarity first, each at level 1.
    /// </summary>
    public static IEnumerable<PassiveParameter> GetCharmPassives(IBattleMasterManager mm, int charmId)
    {
        var charm = mm.GetCharmMaster(charmId);
        if (charm is null)
            yield break;

        // OrderBy is stable: charms of one rarity keep the master manager's order.
        var series = mm.GetCharmInSeriesMaster(charm.CharmSetId, charm.CharmKind)
            .Where(row => row.Rarity <= charm.Rarity && row.CheckPassiveEff)
            .OrderBy(row => row.Rarity);
        foreach (var row in series)
        {
            if (row.PassiveId > 0)
                yield return new PassiveParameter(row.PassiveId, 1);
        }
    }
}

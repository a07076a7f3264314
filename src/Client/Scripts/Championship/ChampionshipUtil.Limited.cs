using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

// The rarity above which a limited championship's equipment counts as limited.
public static partial class ChampionshipUtil
{
    public static Rarity LimitedEquipRarity => (Rarity)BattleLogicDefine.ChampionshipLimitedRarity;

    public static bool IsLimited(EquipModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return model.Rarity > LimitedEquipRarity;
    }

    /// <summary>
    /// The charm a limited championship deck plays in the place of this one: the piece of the same
    /// rarity-up line at the limited rarity when this one is above it, else the charm itself; none when
    /// the line has no piece at that rarity.
    /// </summary>
    public static CharmModel? GetLimitedModel(CharmModel charm)
    {
        ArgumentNullException.ThrowIfNull(charm);
        if (!IsLimited(charm)) return charm;
        var capped = MasterData.MasterDataManager.GetCharmMastersByRarityUpGroup(charm.RarityUpGroup).FirstOrDefault(m => (Rarity)m.Rarity == LimitedEquipRarity);
        return capped is null ? null : new CharmModel(capped.CharmId);
    }
}

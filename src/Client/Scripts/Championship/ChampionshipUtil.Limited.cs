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
}

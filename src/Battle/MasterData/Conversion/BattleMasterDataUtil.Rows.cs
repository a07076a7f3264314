using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public static partial class BattleMasterDataUtil
{
    /// <summary>
    /// Master rows as a list to read by index: the rows themselves when the tables hand out a list
    /// (the indexed tables do), else a copy. Master data does not change during a battle; the
    /// list is never changed.
    /// </summary>
    public static IReadOnlyList<T> Rows<T>(IEnumerable<T> rows) => rows as IReadOnlyList<T> ?? [.. rows];

    /// <summary>The effect rows of a card variation, in table order.</summary>
    public static IReadOnlyList<ISkillCardEffMaster> EffectRows(IBattleMasterManager mm, int cardVariationId) =>
        Rows(mm.GetSkillCardEffMaster(cardVariationId));

    /// <summary>Whether some effect row of the card variation has the effect type.</summary>
    public static bool HasEffect(IBattleMasterManager mm, int cardVariationId, BattleLogicDefine.EffectType type)
    {
        var effects = EffectRows(mm, cardVariationId);
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].EffectType == type)
                return true;
        }

        return false;
    }

    /// <summary>Whether some effect row of the card variation corrects its value by the kind.</summary>
    public static bool HasCorrection(IBattleMasterManager mm, int cardVariationId, BattleLogicDefine.EffectValueType type)
    {
        var effects = EffectRows(mm, cardVariationId);
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].CorrectionParamType == type)
                return true;
        }

        return false;
    }
}

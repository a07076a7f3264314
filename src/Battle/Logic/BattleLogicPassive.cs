using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

/// <summary>The passive skills of the units: their buffs at battle start and their card enhancements.</summary>
public static partial class BattleLogicPassive
{
    /// <summary>The card enhancement row of a passive of kind <c>CardEnhance</c>; null for any other passive.</summary>
    public static IPassiveCardEnhanceMaster? GetCardEnhances(IBattleMasterManager masters, int passiveId)
    {
        if (passiveId <= 0)
            return null;
        return masters.GetPassiveMaster(passiveId)?.Kind == BattleLogicDefine.PassiveKind.CardEnhance
            ? masters.GetPassiveCardEnhanceMaster(passiveId)
            : null;
    }
}

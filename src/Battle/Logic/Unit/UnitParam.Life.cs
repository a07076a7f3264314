namespace Velloran.Quorin.Logic;

public sealed partial class UnitParam
{
    /// <summary>The current maximum life: the base life changed by buffs.</summary>
    public int MaxLife => BattleUnitParamFunctions.GetCurrentMaxLife(this);

    /// <summary>The damage the unit took from each activated card this turn, keyed by the activation record itself.</summary>
    public Dictionary<BattleLogicExecuteCard.CardCalcInfo, int> DamageSourceCardsTable => Fluctuance.DamageSourceCardsTable;
}

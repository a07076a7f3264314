using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public static partial class BuffTermsMasterTable
{
    /// <summary>
    /// The status value a term reads for its main unit (whose team is the question's team), the
    /// second unit's cell as the place to compare with, the card, the buff stack and the card
    /// effect; 0 for no term.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The term's status cannot be read from what is given.</exception>
    public static int GetStatus(
        BuffTermsMaster? self, IBattleRulesRoom logic, UnitParam? unit, UnitParam? other,
        ISkillCardVariationMaster? skillCard, IBuffStackMaster? buff, ISkillCardEffMaster? effectParam)
    {
        if (self is null)
            return 0;
        var calculation = logic.CalculationParam;
        var param = calculation.UseParam();
        param.OwnerUnit = unit;
        param.SkillCard = skillCard;
        param.BuffStack = buff;
        param.SpecifyTeam = unit?.CurrentTeam ?? BattleLogicDefine.eTeam.Player;
        if (other is not null)
            param.SpecifyLocation = BattleLogicCalculationParam.GetUnitCellBit(other);
        param.SkillEffect = effectParam;
        param.Kind = self.CalcStatus;
        var value = calculation.GetStatusValue(param);
        calculation.UnuseParam(param);
        return value;
    }

    /// <summary>Whether the test holds for some effect record of the card; false without a test or a card.</summary>
    public static bool IsSkillCardEff(IBattleRulesRoom logic, ISkillCardVariationMaster? card, Func<ISkillCardEffMaster, bool>? test)
    {
        if (test is null || card is null)
            return false;
        return logic.MasterManager.GetSkillCardEffMaster(card.SkillCardVariationId).Where(effect => effect is not null).Any(test);
    }
}

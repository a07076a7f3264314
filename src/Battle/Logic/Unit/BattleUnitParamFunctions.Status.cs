using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>Operations on one unit's state.</summary>
public static partial class BattleUnitParamFunctions
{
    /// <summary>The unit's status with its buffs: the base status of the kind changed by every status buff; 0 without a unit.</summary>
    public static int GetParamValue(UnitParam? unit, UnitBattleStatusKind kind)
    {
        if (unit?.InitStatus is not { } status || unit.Fluctuance is null)
            return 0;
        var baseValue = kind switch
        {
            UnitBattleStatusKind.HP => status.Hp,
            UnitBattleStatusKind.ATK => status.Attack,
            UnitBattleStatusKind.SPD => status.Spd,
            _ => 0,
        };
        return unit.Buffs.GetTotalStatus(unit, kind, baseValue);
    }

    /// <summary>The unit's maximum life with its buffs.</summary>
    public static int GetCurrentMaxLife(UnitParam? unit) => GetParamValue(unit, UnitBattleStatusKind.HP);

    /// <summary>The card of a summoned unit's automatic action: its first initial card; none without one.</summary>
    public static BattleCardParameter? GetActionSkillCard(UnitParam unit) => unit.FirstInitialCard();
}

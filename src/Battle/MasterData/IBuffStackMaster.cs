/*
 * Exposes one buff definition through getters only, with its behaviour, target tag, target class
 * and offset typed by the enums of the battle rules; the texts and the icon name may be null, so
 * readers have to handle that.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "buff_stack_m".</summary>
public interface IBuffStackMaster
{
    int BuffStackId { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    string? PopTextJp { get; }
    string? PopTextEn { get; }
    string? PopTextKey { get; }
    string? PopAdditional { get; }
    string? IconName { get; }
    int Unit1stack { get; }
    BattleLogicDefine.BuffBehavior BehaviorId { get; }
    int ConditionParam { get; }
    int TargetBuffId { get; }
    BattleLogicDefine.BuffTag TargetBuffTag { get; }
    BattleLogicDefine.UnitClass TargetUnitClass { get; }
    int AdditionalParam { get; }
    int SkillCardId { get; }
    int PassiveId { get; }
    BattleLogicDefine.BuffOffsetKind EffectOffset { get; }
    int CalcOrder { get; }
    /// <summary>
    /// An int and not a bool, so callers compare it with a number.
    /// </summary>
    int BuffClearEnable { get; }
}

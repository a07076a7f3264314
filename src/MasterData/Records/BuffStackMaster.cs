/*
 * Describes one kind of buff as an immutable row: display texts, an icon name, a behaviour, and
 * the parameters and targets that go with it. The row takes no part in applying the buff; logic
 * reads the values and acts on them. Enum members have their types from BattleLogicDefine, which
 * ties this record to the battle logic.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One kind of buff that can sit on a unit; buffs of one id on a unit form a stack.</summary>
[MessagePackFormatter(typeof(BuffStackMasterFormatter))]
public sealed class BuffStackMaster : IBuffStackMaster
{
    /// <summary>
    /// Stores everything unchecked. A C# enum variable can hold a number that has no named member,
    /// so an unknown behaviour, tag, class or offset would be kept as it is rather than refused
    /// here.
    /// </summary>
    public BuffStackMaster(
        int buffStackId,
        string? nameJp,
        string? nameEn,
        string? popTextJp,
        string? popTextEn,
        string? popTextKey,
        string? popAdditional,
        string? iconName,
        int unit1stack,
        BattleLogicDefine.BuffBehavior behaviorId,
        int conditionParam,
        int targetBuffId,
        BattleLogicDefine.BuffTag targetBuffTag,
        BattleLogicDefine.UnitClass targetUnitClass,
        int additionalParam,
        int skillCardId,
        int passiveId,
        BattleLogicDefine.BuffOffsetKind effectOffset,
        int calcOrder,
        int buffClearEnable)
    {
        BuffStackId = buffStackId;
        NameJp = nameJp;
        NameEn = nameEn;
        PopTextJp = popTextJp;
        PopTextEn = popTextEn;
        PopTextKey = popTextKey;
        PopAdditional = popAdditional;
        IconName = iconName;
        Unit1stack = unit1stack;
        BehaviorId = behaviorId;
        ConditionParam = conditionParam;
        TargetBuffId = targetBuffId;
        TargetBuffTag = targetBuffTag;
        TargetUnitClass = targetUnitClass;
        AdditionalParam = additionalParam;
        SkillCardId = skillCardId;
        PassiveId = passiveId;
        EffectOffset = effectOffset;
        CalcOrder = calcOrder;
        BuffClearEnable = buffClearEnable;
    }

    public int BuffStackId { get; }

    /// <summary>
    /// The names have no key beside them, whereas the pop text comes as Jp, En and key; each of
    /// these may be null.
    /// </summary>
    public string? NameJp { get; }

    public string? NameEn { get; }

    public string? PopTextJp { get; }

    public string? PopTextEn { get; }

    public string? PopTextKey { get; }

    public string? PopAdditional { get; }

    public string? IconName { get; }

    public int Unit1stack { get; }

    public BattleLogicDefine.BuffBehavior BehaviorId { get; }

    public int ConditionParam { get; }

    /// <summary>
    /// The buff id, buff tag and unit class targets are three separate values; nothing here makes
    /// them exclusive or consistent, so a row may fill more than one.
    /// </summary>
    public int TargetBuffId { get; }

    public BattleLogicDefine.BuffTag TargetBuffTag { get; }

    public BattleLogicDefine.UnitClass TargetUnitClass { get; }

    public int AdditionalParam { get; }

    /// <summary>A variation id whose effect rows the buff brings into play; 0 for none.</summary>
    public int SkillCardId { get; }

    public int PassiveId { get; }

    public BattleLogicDefine.BuffOffsetKind EffectOffset { get; }

    public int CalcOrder { get; }

    /// <summary>
    /// An integer rather than a bool, so it cannot be used directly as a condition, and values
    /// other than 0 and 1 are not ruled out here.
    /// </summary>
    public int BuffClearEnable { get; }
}

/*
 * Holds one growth row as an immutable object: the constructor copies its six numbers into
 * getter-only properties, and the attribute tells MessagePack to use
 * SkillCardGrowthMasterFormatter for this type.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One card level step: its upgrade cost and the multiplier of per-level values.</summary>
[MessagePackFormatter(typeof(SkillCardGrowthMasterFormatter))]
public sealed class SkillCardGrowthMaster : ISkillCardGrowthMaster
{
    /// <summary>
    /// All six parameters are int, so two arguments in the wrong order still compile; match them by
    /// name.
    /// </summary>
    public SkillCardGrowthMaster(
        int skillCardGrowthId,
        int groupId,
        int level,
        int cardLvTableId,
        int num,
        int gold)
    {
        SkillCardGrowthId = skillCardGrowthId;
        GroupId = groupId;
        Level = level;
        CardLvTableId = cardLvTableId;
        Num = num;
        Gold = gold;
    }

    public int SkillCardGrowthId { get; }

    public int GroupId { get; }

    public int Level { get; }

    public int CardLvTableId { get; }

    public int Num { get; }

    public int Gold { get; }
}

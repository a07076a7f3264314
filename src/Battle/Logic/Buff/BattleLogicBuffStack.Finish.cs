using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// Applies a finish condition to a group: one stack or every buff (passive ones too) goes when the
    /// behaviour ends on <paramref name="cond"/>; true when the group is now empty.
    /// </summary>
    public static bool CheckRemove(BattleUnitBuffStatus.Stacks head, BuffInfo buffInfo, BuffFinishCondition cond, UnitParam? owner)
    {
        if (buffInfo.Behavior?.FinishInfo is not { } finish || finish.Condition != cond)
            return false;
        if (cond == BuffFinishCondition.TargetBuffCondition
            && (owner?.Buffs.GetBuffTotalStrength(buffInfo.Stack!.TargetBuffId) ?? 0) != buffInfo.Stack!.ConditionParam)
            return false;
        switch (finish.Type)
        {
            case BuffFinishType.EachStack:
                head.Remove1Stack(buffInfo, false);
                break;
            case BuffFinishType.AllStack:
                head.RemoveAll(false);
                break;
        }

        return head.Empty;
    }
}

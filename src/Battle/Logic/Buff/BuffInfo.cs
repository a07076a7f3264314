using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The short-lived view of a buff stack id: its downloaded stack row and its built-in behaviour.
/// Made per query, as a value that allocates nothing; the rows are looked up once, as the master
/// data does not change in a battle.
/// </summary>
public readonly struct BuffInfo
{
    private BuffInfo(IBuffStackMaster? stack)
    {
        Stack = stack;
        Behavior = stack is null ? null : BuffBehaviorMasterTable.GetBehavior(stack.BehaviorId);
    }

    public IBuffStackMaster? Stack { get; }

    public BuffBehaviorMaster? Behavior { get; }

    /// <summary>The stack row or its behaviour is missing; every query then answers false or 0.</summary>
    public bool IsNull => Stack is null || Behavior is null;

    /// <summary>A view through the room's master data; without a room the view is null.</summary>
    public static BuffInfo Init(IBattleLogic? logic, int buffStackId) => new(logic?.MasterManager.GetBuffStackMaster(buffStackId));

    public static BuffInfo Init(IBuffStackMaster stack) => new(stack);

    public bool IsBehaviorKind(BuffBehaviorKind kind) => Behavior is not null && Behavior.Kind == kind;

    public bool IsBehaviorDecreaseTiming(BattleTimingType timing) => Behavior is not null && Behavior.DecreaseTiming == timing;

    /// <summary>Behaviours carried out when a buff action lands and never stored on the unit.</summary>
    public bool IsImmediatelyEffect =>
        !IsNull && Behavior!.Kind is BuffBehaviorKind.AddSelfBuffs or BuffBehaviorKind.AddSelfStatusDownBuffs or BuffBehaviorKind.Drain_BuffTag;

    /// <summary>The view shows the remaining turns on these icons.</summary>
    public bool IsDisplayRemainingTurnBuff =>
        !IsNull && Behavior!.BuffBehaviorId is BuffBehavior.Invisibled or BuffBehavior.Stun or BuffBehavior.Silence
            or BuffBehavior.Frozen or BuffBehavior.Shock or BuffBehavior.Darkness or BuffBehavior.Marking;

    /// <summary>The view shows the strength on these icons.</summary>
    public bool IsDisplayStrengthBuff => !IsNull && Behavior!.BuffBehaviorId is BuffBehavior.Poison or BuffBehavior.Burn;

    /// <summary>
    /// The strength one stack stands for: the row's whole percent as thousandths for percent
    /// behaviours, the row's amount for fixed ones.
    /// </summary>
    public int GetStackStrength()
    {
        if (IsNull)
            return 0;
        return Behavior!.ValueType == BuffValueType.Percent ? unchecked(Stack!.Unit1stack * 10) : Stack!.Unit1stack;
    }
}

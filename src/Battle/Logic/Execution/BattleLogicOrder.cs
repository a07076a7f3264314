using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>The battle's current action order, rebuilt at every turn begin and turn end.</summary>
public sealed class BattleLogicOrder(BattleLogicParameters parent)
{
    public BattleLogicParameters Parent { get; } = parent;

    /// <summary>The order entries, first actor first; null until the order is first built.</summary>
    public List<OrderData>? CurrentUnitOrder { get; set; }

    public IBattleLogicRoom RootBattleLogic => Parent.BattleLogic;
}

using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Fixtures;

/// <summary>Helpers for the effect, buff engine and facade tests over a <see cref="RulesTestRoom"/>.</summary>
public static class EffectsFixture
{
    public static TargetCell CellOf(UnitParam unit) => new(unit.CurrentTeam, unit.CurrentCell!.Index, unit);

    /// <summary>Adds a buff stack row naming a built-in behaviour and returns its id.</summary>
    public static int AddStack(this RulesTestRoom room, int id, BuffBehavior behavior, int unit1Stack = 1, Func<BuffStackRow, BuffStackRow>? with = null)
    {
        var row = new BuffStackRow { BuffStackId = id, BehaviorId = behavior, Unit1stack = unit1Stack };
        room.Masters.BuffStacks.Add(with is null ? row : with(row));
        return id;
    }
}

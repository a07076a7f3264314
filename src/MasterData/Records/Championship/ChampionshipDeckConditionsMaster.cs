/*
 * Carries one deck condition as an immutable row: the constructor copies its five arguments into
 * get-only properties, and readers can work through IChampionshipDeckConditionsMaster. The
 * MessagePackFormatter attribute hands serialisation to ChampionshipDeckConditionsMasterFormatter,
 * so the wire layout is decided there.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One condition a championship deck must meet.</summary>
[MessagePackFormatter(typeof(ChampionshipDeckConditionsMasterFormatter))]
public sealed class ChampionshipDeckConditionsMaster : IChampionshipDeckConditionsMaster
{
    public ChampionshipDeckConditionsMaster(
        int championshipDeckConditionsId,
        int groupId,
        int conditionsType,
        int conditionsValue,
        BattleLogicDefine.UnitClass unitClass)
    {
        ChampionshipDeckConditionsId = championshipDeckConditionsId;
        GroupId = groupId;
        ConditionsType = conditionsType;
        ConditionsValue = conditionsValue;
        UnitClass = unitClass;
    }

    public int ChampionshipDeckConditionsId { get; }

    /// <summary>
    /// Separate from the row's own id, so several conditions can share one group.
    /// </summary>
    public int GroupId { get; }

    /// <summary>1 class condition, 2 unit condition, 3 same-class cap.</summary>
    public int ConditionsType { get; }

    public int ConditionsValue { get; }

    public BattleLogicDefine.UnitClass UnitClass { get; }
}

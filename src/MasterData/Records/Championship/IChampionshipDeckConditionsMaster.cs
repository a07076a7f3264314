/*
 * Lets callers read a deck condition without depending on the concrete
 * ChampionshipDeckConditionsMaster, which supplies all five values.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "championship_deck_conditions_m".</summary>
public interface IChampionshipDeckConditionsMaster
{
    int ChampionshipDeckConditionsId { get; }
    int GroupId { get; }
    int ConditionsType { get; }
    int ConditionsValue { get; }
    BattleLogicDefine.UnitClass UnitClass { get; }
}

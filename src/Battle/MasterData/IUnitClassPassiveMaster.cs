using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "unit_class_passive_m".</summary>
public interface IUnitClassPassiveMaster
{
    int UnitClassPassiveId { get; }
    BattleLogicDefine.UnitClass UnitClass { get; }
    int PassiveId { get; }
}

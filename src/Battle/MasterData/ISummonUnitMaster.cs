namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "summon_unit_m".</summary>
public interface ISummonUnitMaster
{
    int SummonUnitId { get; }
    int UnitId { get; }
    int PassiveId { get; }
    int ActiveSkillIId { get; }
}

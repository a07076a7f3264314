namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "unit_class_m".</summary>
public interface IUnitClassMaster
{
    int UnitClassId { get; }
}

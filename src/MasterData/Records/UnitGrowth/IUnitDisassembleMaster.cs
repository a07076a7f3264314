namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "unit_disassemble_m".</summary>
public interface IUnitDisassembleMaster
{
    int UnitDisassembleId { get; }
    int Level { get; }
    int GroupId { get; }
    int ItemId { get; }
    int ItemNum { get; }
    int Priority { get; }
}

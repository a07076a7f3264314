namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "cpu_cosme_preset_m"; it exposes the key alone.</summary>
public interface ICpuCosmePresetMaster
{
    int CpuCosmePresetId { get; }
}

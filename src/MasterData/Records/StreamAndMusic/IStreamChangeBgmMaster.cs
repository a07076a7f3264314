namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "stream_change_bgm_m"; it leaves out ToBgmName.</summary>
public interface IStreamChangeBgmMaster
{
    int StreamChangeBgmId { get; }
    string? FromBgmName { get; }
}

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "bgm_aboard_m"; it exposes the key alone.</summary>
public interface IBgmAboardMaster
{
    int BgmAboardId { get; }
}

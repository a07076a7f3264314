using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The arena's collaboration with computer players: its background, music and period.</summary>
public sealed class ArenaCpuCollaboModel
{
    private ArenaCpuCollaboResponse? _arenaCpuCollaboResponse;

    public int BgId => _arenaCpuCollaboResponse?.BgId ?? 0;

    public string BgmName => _arenaCpuCollaboResponse?.BgmName ?? "";

    public DateTime OpenDateTime => _arenaCpuCollaboResponse?.OpenDateTime ?? default;

    public DateTime CloseDateTime => _arenaCpuCollaboResponse?.CloseDateTime ?? default;

    /// <summary>Both times are set; the current time is not compared.</summary>
    public bool IsOpen => OpenDateTime != default && CloseDateTime != default;

    public void UpdateData(ArenaCpuCollaboResponse? response)
    {
        if (response is not null) _arenaCpuCollaboResponse = response;
    }
}

using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The coin pool of the current and the previous season, as the header shows them.</summary>
public sealed class GCoinPoolModel
{
    private GCoinPoolResponse? _data;

    public GCoinPoolModel()
    {
    }

    public GCoinPoolModel(GCoinPoolResponse? data) => UpdateData(data);

    public int NowSeasonId => _data?.ThisSeasonData?.SeasonId ?? 0;

    public decimal NowTokenPool => _data?.ThisSeasonData?.TokenPool ?? 0m;

    public int PrevSeasonId => _data?.PrevSeasonData?.SeasonId ?? 0;

    public decimal PrevTokenPool => _data?.PrevSeasonData?.TokenPool ?? 0m;

    public bool IsInterval => _data?.IsInterval ?? false;

    public void UpdateData(GCoinPoolResponse? data)
    {
        if (data is not null) _data = data;
    }
}

using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The last final result of a championship: the rankers' rows and the player's own; shown once, then cleared.</summary>
public sealed class ChampionshipResultModel
{
    private ProtoChampionshipResult? _protoChampionshipResult;

    public ChampionshipResultModel(ProtoChampionshipResult? record = null) => _protoChampionshipResult = record;

    public bool IsEmpty => _protoChampionshipResult is null;

    public bool HasRankerResultList => _protoChampionshipResult?.RankerResultList is not null;

    public bool HasSelfResult => _protoChampionshipResult?.SelfResult is not null;

    public int ChampionshipId => _protoChampionshipResult?.ChampionshipId ?? 0;

    public List<ChampionshipResultDetailModel> RankerResultList =>
        [.. (_protoChampionshipResult?.RankerResultList ?? []).OfType<ProtoChampionshipResultDetail>().Select(row => new ChampionshipResultDetailModel(row))];

    public ChampionshipResultDetailModel? SelfResult =>
        _protoChampionshipResult?.SelfResult is { } self ? new ChampionshipResultDetailModel(self) : null;

    public void UpdateData(ProtoChampionshipResult? record) => _protoChampionshipResult = record;

    /// <summary>Removes the rows from the record and drops it: the result is empty afterwards.</summary>
    public void Clear()
    {
        if (_protoChampionshipResult is { } record)
        {
            record.SelfResult = null;
            record.RankerResultList = null;
        }
        _protoChampionshipResult = null;
    }
}

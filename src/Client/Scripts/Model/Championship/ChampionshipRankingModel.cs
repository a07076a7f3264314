/*
 * Keeps one ranking answer and builds row models from it on each read, so rows fetched before an
 * UpdateData still show the earlier answer.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The last championship ranking answer: the player's own row and the top rows.</summary>
public sealed class ChampionshipRankingModel
{
    private ProtoChampionshipRanking? _protoChampionshipRanking;

    public ChampionshipRankingModel(ProtoChampionshipRanking? record = null) => _protoChampionshipRanking = record;

    public bool IsEmpty => _protoChampionshipRanking is null;

    public bool HasMyRanking => _protoChampionshipRanking?.MyRanking is not null;

    /// <summary>A top list is present, perhaps empty.</summary>
    public bool HasTopRanking => _protoChampionshipRanking?.TopRankingList is not null;

    /// <summary>
    /// Null both without an answer and when the answer has no row for the player.
    /// </summary>
    public ChampionshipRankingDetailModel? MyRanking =>
        _protoChampionshipRanking?.MyRanking is { } mine ? new ChampionshipRankingDetailModel(mine) : null;

    /// <summary>
    /// A missing list gives an empty one, and OfType drops null rows: [a, null, b] yields two
    /// models, so positions can differ from the record's.
    /// </summary>
    public List<ChampionshipRankingDetailModel> TopRankingList =>
        [.. (_protoChampionshipRanking?.TopRankingList ?? []).OfType<ProtoChampionshipRankingDetail>().Select(row => new ChampionshipRankingDetailModel(row))];

    public void UpdateData(ProtoChampionshipRanking? record) => _protoChampionshipRanking = record;
}

/*
 * Wraps one nullable result record and reads through it on access, with an empty name and zeros
 * when it is absent. UpdateData and Reset only change which record is held, so the record itself
 * stays intact for any other holder.
 */
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One row of a championship's final result.</summary>
public sealed class ChampionshipResultDetailModel
{
    private ProtoChampionshipResultDetail? _protoChampionshipResultDetail;

    public ChampionshipResultDetailModel(ProtoChampionshipResultDetail? record) => _protoChampionshipResultDetail = record;

    public string Name => _protoChampionshipResultDetail?.Name ?? "";

    public long UserId => _protoChampionshipResultDetail?.UserId ?? 0;

    public int ProfileIconId => _protoChampionshipResultDetail?.ProfileIconId ?? 0;

    public int ProfileIconFrameId => _protoChampionshipResultDetail?.ProfileIconFrameId ?? 0;

    /// <summary>
    /// A rank of 0 may mean that no record is held.
    /// </summary>
    public long Rank => _protoChampionshipResultDetail?.Rank ?? 0;

    /// <summary>The unit shown for the row; none when the row names none.</summary>
    public ChampionshipResultMemberModel? ResultMember =>
        _protoChampionshipResultDetail?.ResultMember is { } member ? new ChampionshipResultMemberModel(member) : null;

    public void UpdateData(ProtoChampionshipResultDetail? record) => _protoChampionshipResultDetail = record;

    /// <summary>
    /// Has the same effect as UpdateData(null).
    /// </summary>
    public void Reset() => _protoChampionshipResultDetail = null;
}

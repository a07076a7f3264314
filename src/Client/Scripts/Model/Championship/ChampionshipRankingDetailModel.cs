/*
 * Wraps one nullable server record and reads each property from it on access, so UpdateData
 * changes the whole row at once and nothing is cached. Without a record the name is empty and the
 * numbers are 0. The two static factories build sample records from the signed-in player's status
 * and pass them through the same constructor.
 */
using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One row of a championship ranking.</summary>
public sealed class ChampionshipRankingDetailModel
{
    private const int SampleFrameId = 1;

    private ProtoChampionshipRankingDetail? _protoChampionshipRankingDetail;

    public ChampionshipRankingDetailModel(ProtoChampionshipRankingDetail? record) => _protoChampionshipRankingDetail = record;

    public ProtoChampionshipRankingDetail? ProtoChampionshipRankingDetail => _protoChampionshipRankingDetail;

    /// <summary>
    /// The only way to tell a missing record from one whose fields are 0, since both read as 0
    /// through the number properties.
    /// </summary>
    public bool IsEmpty => _protoChampionshipRankingDetail is null;

    public string Name => _protoChampionshipRankingDetail?.Name ?? "";

    public int ProfileIconId => _protoChampionshipRankingDetail?.ProfileIconId ?? 0;

    public long WinTotal => _protoChampionshipRankingDetail?.WinTotal ?? 0;

    public long Rank => _protoChampionshipRankingDetail?.Rank ?? 0;

    public int ProfileIconFrameId => _protoChampionshipRankingDetail?.ProfileIconFrameId ?? 0;

    public long UserId => _protoChampionshipRankingDetail?.UserId ?? 0;

    /// <summary>
    /// Swaps the reference without copying fields; null makes the row empty again.
    /// </summary>
    public void UpdateData(ProtoChampionshipRankingDetail? record) => _protoChampionshipRankingDetail = record;

    /// <summary>A developer's sample row of a rank: icons 1 to 4 in turn, "UserName_{rank}", 1000 wins less ten per rank.</summary>
    public static ChampionshipRankingDetailModel DummyModel(int rank) => new(new ProtoChampionshipRankingDetail
    {
        Rank = rank,
        ProfileIconId = (rank % 4) + 1,
        Name = string.Format(CultureInfo.InvariantCulture, "UserName_{0}", rank),
        WinTotal = 1000 - (10 * rank),
        ProfileIconFrameId = SampleFrameId,
        UserId = UserDataManager.Ins.Status.UserId,
    });

    /// <summary>A developer's sample row of the player: 5 wins at rank 9999.</summary>
    public static ChampionshipRankingDetailModel DummyUserModel()
    {
        var status = UserDataManager.Ins.Status;
        // The win count is a literal because DummyModel's formula would give 1000 - 99990 = -98990
        // at rank 9999.
        return new(new ProtoChampionshipRankingDetail
        {
            ProfileIconId = status.ProfileIconId,
            Name = status.UserName,
            UserId = status.UserId,
            ProfileIconFrameId = SampleFrameId,
            WinTotal = 5,
            Rank = 9999,
        });
    }
}

namespace Velloran.Quorin.MasterData;

// The user ranks: every row, one row, and the ranks above or up to a rank.
public static partial class MasterDataManager
{
    /// <summary>Every rank row in id order, as a new list.</summary>
    public static List<UserRankMaster> GetUserRankMasterList() => [.. Db.UserRankMasterTable.All];

    public static UserRankMaster? GetUserRankMaster(int userRankId) =>
        Found(Db.UserRankMasterTable.TryFindByUserRankId(userRankId, out var row), row, "user_rank_m", "userRankId", userRankId);

    /// <summary>The rows of ranks still ahead of <paramref name="rank"/>; null (reported) for a rank of 0 or below.</summary>
    public static List<UserRankMaster>? UpperRankMasters(int rank)
    {
        if (rank <= 0)
        {
            ReportMissFormat("user_rank_mに{0} < rankのデータがない", rank);
            return null;
        }
        return GetUserRankMasterList().FindAll(r => r.Rank > rank);
    }

    /// <summary>The rows of the ranks arrived at, up to <paramref name="rank"/>; null (reported) for a rank of 0 or below.</summary>
    public static List<UserRankMaster>? ArriveRankMasters(int rank)
    {
        if (rank <= 0)
        {
            ReportMissFormat("user_rank_mにRank <= {0}のデータがない", rank);
            return null;
        }
        return GetUserRankMasterList().FindAll(r => r.Rank <= rank);
    }
}

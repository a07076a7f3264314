using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>The player's chests in the answer's order: ordinary chests, and capsules (opened with a hammer) apart.</summary>
public sealed class TreasureChestListModel
{
    private static readonly TimeSpan OneDay = TimeSpan.FromDays(1);

    public List<TreasureChestModel> List { get; } = [];

    public List<TreasureChestModel> CapsuleList { get; } = [];

    /// <summary>Refills both lists; a chest whose opening item is a hammer goes to the capsules.</summary>
    public void UpdateData(ProtoUserTreasureChestData?[]? records)
    {
        List.Clear();
        CapsuleList.Clear();
        foreach (var record in records ?? [])
        {
            var chest = new TreasureChestModel(record);
            var isCapsule = record?.NeedItem is { } item && new ItemModel(item).IsHammer;
            (isCapsule ? CapsuleList : List).Add(chest);
        }
    }

    /// <summary>The chests that expire within one day from now (and have not yet).</summary>
    public int GetCountFromExpiredWithinOneDay() => ExpiringWithinOneDay().Count;

    /// <summary>
    /// The home screen's expiry notice: the number of chests expiring within a day when one of them
    /// has not been warned about yet (its id is then remembered), else 0.
    /// </summary>
    public int CheckCountFromExpiredWithinOneDay()
    {
        var expiring = ExpiringWithinOneDay();
        var warned = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.NFT_BOX_EXPIRE_LIST).Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        var fresh = expiring.Select(c => c.UserTreasureChestId.ToString(CultureInfo.InvariantCulture)).Where(id => !warned.Contains(id)).ToList();
        if (fresh.Count == 0) return 0;
        warned.AddRange(fresh);
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.NFT_BOX_EXPIRE_LIST, string.Join(",", warned), immediate: true);
        return expiring.Count;
    }

    private List<TreasureChestModel> ExpiringWithinOneDay() =>
        List.FindAll(c => c.ExpireRemainingTime is var left && left > TimeSpan.Zero && left <= OneDay);
}

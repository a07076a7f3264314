/*
 * Makes trophy arena reward contents searchable by TrophyArenaRewardContentId. Whichever
 * constructor is used, the base receives the same PrimaryKey, so the lookups behave alike for rows
 * from an array and rows from MasterRows. The key belongs to the content row itself, not to the
 * reward in TrophyArenaRewardMasterTable, so ids of the two tables must not be mixed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class TrophyArenaRewardContentMasterTable : MasterTable<TrophyArenaRewardContentMaster>, IMasterTableOf<TrophyArenaRewardContentMaster, TrophyArenaRewardContentMasterTable>
{
    /// <summary>
    /// The static lambda captures nothing, and the static field lets table instances share one key
    /// object.
    /// </summary>
    private static readonly MasterKey<TrophyArenaRewardContentMaster, int> PrimaryKey =
        new(nameof(TrophyArenaRewardContentMaster.TrophyArenaRewardContentId), static row => row.TrophyArenaRewardContentId);

    public TrophyArenaRewardContentMasterTable(TrophyArenaRewardContentMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal TrophyArenaRewardContentMasterTable(MasterRows<TrophyArenaRewardContentMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static TrophyArenaRewardContentMasterTable IMasterTableOf<TrophyArenaRewardContentMaster, TrophyArenaRewardContentMasterTable>.Create(MasterRows<TrophyArenaRewardContentMaster> rows) => new(rows);

    public TrophyArenaRewardContentMaster FindByTrophyArenaRewardContentId(int key) => FindByPrimaryKey(key);

    public bool TryFindByTrophyArenaRewardContentId(int key, [MaybeNullWhen(false)] out TrophyArenaRewardContentMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public TrophyArenaRewardContentMaster? FindClosestByTrophyArenaRewardContentId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<TrophyArenaRewardContentMaster> FindRangeByTrophyArenaRewardContentId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<TrophyArenaRewardContentMaster, TrophyArenaRewardContentMasterTable>(PrimaryKey);
}

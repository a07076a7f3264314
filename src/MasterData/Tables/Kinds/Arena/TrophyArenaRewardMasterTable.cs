/*
 * Finds trophy arena rewards by TrophyArenaRewardId through the searches inherited from
 * MasterTable. The constructors differ in where the rows come from, not in the key, and the static
 * members let generic code create and describe the table without an instance.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class TrophyArenaRewardMasterTable : MasterTable<TrophyArenaRewardMaster>, IMasterTableOf<TrophyArenaRewardMaster, TrophyArenaRewardMasterTable>
{
    private static readonly MasterKey<TrophyArenaRewardMaster, int> PrimaryKey =
        new(nameof(TrophyArenaRewardMaster.TrophyArenaRewardId), static row => row.TrophyArenaRewardId);

    /// <summary>
    /// Rows must already be ordered by TrophyArenaRewardId, as key searches rely on order and
    /// nothing here sorts them.
    /// </summary>
    public TrophyArenaRewardMasterTable(TrophyArenaRewardMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal TrophyArenaRewardMasterTable(MasterRows<TrophyArenaRewardMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static TrophyArenaRewardMasterTable IMasterTableOf<TrophyArenaRewardMaster, TrophyArenaRewardMasterTable>.Create(MasterRows<TrophyArenaRewardMaster> rows) => new(rows);

    public TrophyArenaRewardMaster FindByTrophyArenaRewardId(int key) => FindByPrimaryKey(key);

    public bool TryFindByTrophyArenaRewardId(int key, [MaybeNullWhen(false)] out TrophyArenaRewardMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public TrophyArenaRewardMaster? FindClosestByTrophyArenaRewardId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<TrophyArenaRewardMaster> FindRangeByTrophyArenaRewardId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<TrophyArenaRewardMaster, TrophyArenaRewardMasterTable>(PrimaryKey);
}

/*
 * Serves TreasureChestMaster rows by TreasureChestId. Lookups pass through to the MasterTable base
 * using the key given at construction, while the static members let generic code create and
 * describe the table without an existing instance.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class TreasureChestMasterTable : MasterTable<TreasureChestMaster>, IMasterTableOf<TreasureChestMaster, TreasureChestMasterTable>
{
    private static readonly MasterKey<TreasureChestMaster, int> PrimaryKey =
        new(nameof(TreasureChestMaster.TreasureChestId), static row => row.TreasureChestId);

    public TreasureChestMasterTable(TreasureChestMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal TreasureChestMasterTable(MasterRows<TreasureChestMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static TreasureChestMasterTable IMasterTableOf<TreasureChestMaster, TreasureChestMasterTable>.Create(MasterRows<TreasureChestMaster> rows) => new(rows);

    public TreasureChestMaster FindByTreasureChestId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// Reports a miss through the return value instead of through the row, so callers can branch on
    /// it; result may be null when the return is false.
    /// </summary>
    public bool TryFindByTreasureChestId(int key, [MaybeNullWhen(false)] out TreasureChestMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public TreasureChestMaster? FindClosestByTreasureChestId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<TreasureChestMaster> FindRangeByTreasureChestId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<TreasureChestMaster, TreasureChestMasterTable>(PrimaryKey);
}

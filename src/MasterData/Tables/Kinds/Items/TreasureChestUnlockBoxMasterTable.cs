/*
 * Makes TreasureChestUnlockBoxMaster rows searchable by TreasureChestUnlockBoxId. The class
 * contributes the key and the typed method names, and the MasterTable base does the lookups over
 * the rows it was constructed with.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class TreasureChestUnlockBoxMasterTable : MasterTable<TreasureChestUnlockBoxMaster>, IMasterTableOf<TreasureChestUnlockBoxMaster, TreasureChestUnlockBoxMasterTable>
{
    /// <summary>
    /// nameof keeps the column name in step with a rename of the property, while the static lambda
    /// captures nothing.
    /// </summary>
    private static readonly MasterKey<TreasureChestUnlockBoxMaster, int> PrimaryKey =
        new(nameof(TreasureChestUnlockBoxMaster.TreasureChestUnlockBoxId), static row => row.TreasureChestUnlockBoxId);

    public TreasureChestUnlockBoxMasterTable(TreasureChestUnlockBoxMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal TreasureChestUnlockBoxMasterTable(MasterRows<TreasureChestUnlockBoxMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static TreasureChestUnlockBoxMasterTable IMasterTableOf<TreasureChestUnlockBoxMaster, TreasureChestUnlockBoxMasterTable>.Create(MasterRows<TreasureChestUnlockBoxMaster> rows) => new(rows);

    public TreasureChestUnlockBoxMaster FindByTreasureChestUnlockBoxId(int key) => FindByPrimaryKey(key);

    public bool TryFindByTreasureChestUnlockBoxId(int key, [MaybeNullWhen(false)] out TreasureChestUnlockBoxMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public TreasureChestUnlockBoxMaster? FindClosestByTreasureChestUnlockBoxId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<TreasureChestUnlockBoxMaster> FindRangeByTreasureChestUnlockBoxId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Needs no rows: the description is built from the two type arguments and the key alone, so it
    /// can be called before a table exists.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<TreasureChestUnlockBoxMaster, TreasureChestUnlockBoxMasterTable>(PrimaryKey);
}

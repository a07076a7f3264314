/*
 * Looks up ItemMaster rows by their int ItemId, leaving the search itself to the MasterTable base
 * that receives PrimaryKey from both constructors.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ItemMasterTable : MasterTable<ItemMaster>, IMasterTableOf<ItemMaster, ItemMasterTable>
{
    /// <summary>
    /// Static, so it is ready before a constructor passes it to the base, and one instance is
    /// shared by every table and by CreateMetaTable.
    /// </summary>
    private static readonly MasterKey<ItemMaster, int> PrimaryKey =
        new(nameof(ItemMaster.ItemId), static row => row.ItemId);

    public ItemMasterTable(ItemMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ItemMasterTable(MasterRows<ItemMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ItemMasterTable IMasterTableOf<ItemMaster, ItemMasterTable>.Create(MasterRows<ItemMaster> rows) => new(rows);

    public ItemMaster FindByItemId(int key) => FindByPrimaryKey(key);

    public bool TryFindByItemId(int key, [MaybeNullWhen(false)] out ItemMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// The return type is nullable, unlike FindByItemId, so callers must handle null.
    /// </summary>
    public ItemMaster? FindClosestByItemId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ItemMaster> FindRangeByItemId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ItemMaster, ItemMasterTable>(PrimaryKey);
}

/*
 * Provides typed access to TreasureChestSettingMaster rows through TreasureChestSettingId. The
 * constructors differ only in how the rows arrive, as an array or as MasterRows; both hand them to
 * the MasterTable base with the same key, and the queries then forward there.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class TreasureChestSettingMasterTable : MasterTable<TreasureChestSettingMaster>, IMasterTableOf<TreasureChestSettingMaster, TreasureChestSettingMasterTable>
{
    private static readonly MasterKey<TreasureChestSettingMaster, int> PrimaryKey =
        new(nameof(TreasureChestSettingMaster.TreasureChestSettingId), static row => row.TreasureChestSettingId);

    /// <summary>
    /// Rows are neither reordered nor checked for repeated ids before they reach the base, so a
    /// caller building the table from an array is responsible for its order.
    /// </summary>
    public TreasureChestSettingMasterTable(TreasureChestSettingMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal TreasureChestSettingMasterTable(MasterRows<TreasureChestSettingMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static TreasureChestSettingMasterTable IMasterTableOf<TreasureChestSettingMaster, TreasureChestSettingMasterTable>.Create(MasterRows<TreasureChestSettingMaster> rows) => new(rows);

    public TreasureChestSettingMaster FindByTreasureChestSettingId(int key) => FindByPrimaryKey(key);

    public bool TryFindByTreasureChestSettingId(int key, [MaybeNullWhen(false)] out TreasureChestSettingMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public TreasureChestSettingMaster? FindClosestByTreasureChestSettingId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<TreasureChestSettingMaster> FindRangeByTreasureChestSettingId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<TreasureChestSettingMaster, TreasureChestSettingMasterTable>(PrimaryKey);
}

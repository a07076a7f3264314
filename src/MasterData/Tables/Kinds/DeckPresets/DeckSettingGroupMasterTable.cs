/*
 * Offers DeckSettingGroupMaster rows by DeckSettingGroupId, with the MasterTable base holding the
 * rows and doing the searches. This table has a primary key only, so it uses the base with a
 * single type argument.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class DeckSettingGroupMasterTable : MasterTable<DeckSettingGroupMaster>, IMasterTableOf<DeckSettingGroupMaster, DeckSettingGroupMasterTable>
{
    private static readonly MasterKey<DeckSettingGroupMaster, int> PrimaryKey =
        new(nameof(DeckSettingGroupMaster.DeckSettingGroupId), static row => row.DeckSettingGroupId);

    /// <summary>
    /// The array must already be in order; it reaches the base without being sorted here.
    /// </summary>
    public DeckSettingGroupMasterTable(DeckSettingGroupMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal DeckSettingGroupMasterTable(MasterRows<DeckSettingGroupMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Callable only through a type parameter constrained to the interface, which is how generic
    /// code can create the table.
    /// </summary>
    static DeckSettingGroupMasterTable IMasterTableOf<DeckSettingGroupMaster, DeckSettingGroupMasterTable>.Create(MasterRows<DeckSettingGroupMaster> rows) => new(rows);

    public DeckSettingGroupMaster FindByDeckSettingGroupId(int key) => FindByPrimaryKey(key);

    public bool TryFindByDeckSettingGroupId(int key, [MaybeNullWhen(false)] out DeckSettingGroupMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public DeckSettingGroupMaster? FindClosestByDeckSettingGroupId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<DeckSettingGroupMaster> FindRangeByDeckSettingGroupId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Reuses the lookup key, so the description follows any change to it.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<DeckSettingGroupMaster, DeckSettingGroupMasterTable>(PrimaryKey);
}

/*
 * Serves DeckUnitSettingMaster rows by unique-style lookups on DeckUnitSettingId and by group
 * lookups on DeckGroupId. Two static key objects drive it: both constructors hand them to the base
 * table, which runs the searches, and the public methods only give those searches typed names.
 * CreateMetaTable describes the table from the same two keys.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class DeckUnitSettingMasterTable : MasterTable<DeckUnitSettingMaster, int>, IMasterTableOf<DeckUnitSettingMaster, DeckUnitSettingMasterTable>
{
    private static readonly MasterKey<DeckUnitSettingMaster, int> PrimaryKey =
        new(nameof(DeckUnitSettingMaster.DeckUnitSettingId), static row => row.DeckUnitSettingId);

    /// <summary>
    /// DeckGroupId lookups return a RangeView rather than one row, so several rows may share a
    /// group.
    /// </summary>
    private static readonly MasterKey<DeckUnitSettingMaster, int> SecondaryKey =
        new(nameof(DeckUnitSettingMaster.DeckGroupId), static row => row.DeckGroupId);

    /// <summary>
    /// Nothing here sorts or checks the array; the parameter name puts that duty on the caller.
    /// </summary>
    public DeckUnitSettingMasterTable(DeckUnitSettingMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal DeckUnitSettingMasterTable(MasterRows<DeckUnitSettingMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    /// <summary>
    /// Explicit static interface member, so generic code reaches it only through a type parameter
    /// constrained to IMasterTableOf.
    /// </summary>
    static DeckUnitSettingMasterTable IMasterTableOf<DeckUnitSettingMaster, DeckUnitSettingMasterTable>.Create(MasterRows<DeckUnitSettingMaster> rows) => new(rows);

    public DeckUnitSettingMaster FindByDeckUnitSettingId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// On false, result may be null; test the return value first.
    /// </summary>
    public bool TryFindByDeckUnitSettingId(int key, [MaybeNullWhen(false)] out DeckUnitSettingMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public DeckUnitSettingMaster? FindClosestByDeckUnitSettingId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<DeckUnitSettingMaster> FindRangeByDeckUnitSettingId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<DeckUnitSettingMaster> SortByDeckGroupId() => SortBySecondaryKey();

    public RangeView<DeckUnitSettingMaster> FindByDeckGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<DeckUnitSettingMaster> FindClosestByDeckGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<DeckUnitSettingMaster> FindRangeByDeckGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<DeckUnitSettingMaster, DeckUnitSettingMasterTable, int>(PrimaryKey, SecondaryKey);
}

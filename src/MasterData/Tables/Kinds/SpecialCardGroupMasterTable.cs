/*
 * Typed lookups over SpecialCardGroupMaster rows by their int SpecialCardGroupId, and by GroupId
 * as a secondary key. The two names are close but address different columns: the first identifies
 * a row, the second gathers rows. Both keys go to the MasterTable base, which does the searching.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class SpecialCardGroupMasterTable : MasterTable<SpecialCardGroupMaster, int>, IMasterTableOf<SpecialCardGroupMaster, SpecialCardGroupMasterTable>
{
    private static readonly MasterKey<SpecialCardGroupMaster, int> PrimaryKey =
        new(nameof(SpecialCardGroupMaster.SpecialCardGroupId), static row => row.SpecialCardGroupId);

    private static readonly MasterKey<SpecialCardGroupMaster, int> SecondaryKey =
        new(nameof(SpecialCardGroupMaster.GroupId), static row => row.GroupId);

    public SpecialCardGroupMasterTable(SpecialCardGroupMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal SpecialCardGroupMasterTable(MasterRows<SpecialCardGroupMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static SpecialCardGroupMasterTable IMasterTableOf<SpecialCardGroupMaster, SpecialCardGroupMasterTable>.Create(MasterRows<SpecialCardGroupMaster> rows) => new(rows);

    /// <summary>
    /// Searches by the row's own id; to get the rows of a group use FindByGroupId, which also takes
    /// an int, so the compiler will not catch a mixed-up argument.
    /// </summary>
    public SpecialCardGroupMaster FindBySpecialCardGroupId(int key) => FindByPrimaryKey(key);

    public bool TryFindBySpecialCardGroupId(int key, [MaybeNullWhen(false)] out SpecialCardGroupMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public SpecialCardGroupMaster? FindClosestBySpecialCardGroupId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<SpecialCardGroupMaster> FindRangeBySpecialCardGroupId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<SpecialCardGroupMaster> SortByGroupId() => SortBySecondaryKey();

    public RangeView<SpecialCardGroupMaster> FindByGroupId(int key) => FindBySecondaryKey(key);

    public RangeView<SpecialCardGroupMaster> FindClosestByGroupId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    /// <summary>
    /// Ranges over GroupId values, not over row positions or SpecialCardGroupId; the bounds reach
    /// the base unchanged.
    /// </summary>
    public RangeView<SpecialCardGroupMaster> FindRangeByGroupId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<SpecialCardGroupMaster, SpecialCardGroupMasterTable, int>(PrimaryKey, SecondaryKey);
}

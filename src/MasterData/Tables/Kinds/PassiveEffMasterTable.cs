/*
 * Holds PassiveEffMaster rows under two int keys, PassiveEffId and BindPassiveId. Methods named
 * after the first forward to the base's primary-key searches and those named after the second to
 * its secondary-key searches, all over the rows passed at construction.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class PassiveEffMasterTable : MasterTable<PassiveEffMaster, int>, IMasterTableOf<PassiveEffMaster, PassiveEffMasterTable>
{
    private static readonly MasterKey<PassiveEffMaster, int> PrimaryKey =
        new(nameof(PassiveEffMaster.PassiveEffId), static row => row.PassiveEffId);

    private static readonly MasterKey<PassiveEffMaster, int> SecondaryKey =
        new(nameof(PassiveEffMaster.BindPassiveId), static row => row.BindPassiveId);

    /// <summary>
    /// The base gets the array untouched. Key order matters: primary first, secondary second, and
    /// the compiler cannot catch a swap because the types are identical.
    /// </summary>
    public PassiveEffMasterTable(PassiveEffMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal PassiveEffMasterTable(MasterRows<PassiveEffMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static PassiveEffMasterTable IMasterTableOf<PassiveEffMaster, PassiveEffMasterTable>.Create(MasterRows<PassiveEffMaster> rows) => new(rows);

    public PassiveEffMaster FindByPassiveEffId(int key) => FindByPrimaryKey(key);

    public bool TryFindByPassiveEffId(int key, [MaybeNullWhen(false)] out PassiveEffMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public PassiveEffMaster? FindClosestByPassiveEffId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<PassiveEffMaster> FindRangeByPassiveEffId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<PassiveEffMaster> SortByBindPassiveId() => SortBySecondaryKey();

    public RangeView<PassiveEffMaster> FindByBindPassiveId(int key) => FindBySecondaryKey(key);

    /// <summary>
    /// Unlike FindClosestByPassiveEffId, which yields one nullable row, this yields a view, since
    /// BindPassiveId can match more than one row.
    /// </summary>
    public RangeView<PassiveEffMaster> FindClosestByBindPassiveId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<PassiveEffMaster> FindRangeByBindPassiveId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<PassiveEffMaster, PassiveEffMasterTable, int>(PrimaryKey, SecondaryKey);
}

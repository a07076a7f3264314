/*
 * Indexes PassiveCardEnhanceMaster rows two ways: by PassiveCardEnhanceId as primary key and by
 * BindPassiveId as secondary key. Primary lookups give a single row, while secondary ones give a
 * RangeView. The two-key MasterTable base receives both keys in each constructor and does the
 * searching.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class PassiveCardEnhanceMasterTable : MasterTable<PassiveCardEnhanceMaster, int>, IMasterTableOf<PassiveCardEnhanceMaster, PassiveCardEnhanceMasterTable>
{
    private static readonly MasterKey<PassiveCardEnhanceMaster, int> PrimaryKey =
        new(nameof(PassiveCardEnhanceMaster.PassiveCardEnhanceId), static row => row.PassiveCardEnhanceId);

    /// <summary>
    /// The second type argument of the MasterTable base, int, matches this key's value type;
    /// changing one means changing the other, along with the CreateMetaTable type arguments.
    /// </summary>
    private static readonly MasterKey<PassiveCardEnhanceMaster, int> SecondaryKey =
        new(nameof(PassiveCardEnhanceMaster.BindPassiveId), static row => row.BindPassiveId);

    public PassiveCardEnhanceMasterTable(PassiveCardEnhanceMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    /// <summary>
    /// Both keys have the same type, so swapping them here would still compile but would make the
    /// id lookups search BindPassiveId.
    /// </summary>
    internal PassiveCardEnhanceMasterTable(MasterRows<PassiveCardEnhanceMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static PassiveCardEnhanceMasterTable IMasterTableOf<PassiveCardEnhanceMaster, PassiveCardEnhanceMasterTable>.Create(MasterRows<PassiveCardEnhanceMaster> rows) => new(rows);

    public PassiveCardEnhanceMaster FindByPassiveCardEnhanceId(int key) => FindByPrimaryKey(key);

    public bool TryFindByPassiveCardEnhanceId(int key, [MaybeNullWhen(false)] out PassiveCardEnhanceMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public PassiveCardEnhanceMaster? FindClosestByPassiveCardEnhanceId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<PassiveCardEnhanceMaster> FindRangeByPassiveCardEnhanceId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<PassiveCardEnhanceMaster> SortByBindPassiveId() => SortBySecondaryKey();

    /// <summary>
    /// Returns a view instead of one row, so several rows may share a BindPassiveId.
    /// </summary>
    public RangeView<PassiveCardEnhanceMaster> FindByBindPassiveId(int key) => FindBySecondaryKey(key);

    public RangeView<PassiveCardEnhanceMaster> FindClosestByBindPassiveId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<PassiveCardEnhanceMaster> FindRangeByBindPassiveId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<PassiveCardEnhanceMaster, PassiveCardEnhanceMasterTable, int>(PrimaryKey, SecondaryKey);
}

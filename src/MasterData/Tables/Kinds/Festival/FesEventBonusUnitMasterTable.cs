/*
 * Provides FesEventBonusUnitMaster lookups by FesEventBonusUnitId, with the base table searching
 * through the one static key that both constructors pass to it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class FesEventBonusUnitMasterTable : MasterTable<FesEventBonusUnitMaster>, IMasterTableOf<FesEventBonusUnitMaster, FesEventBonusUnitMasterTable>
{
    /// <summary>
    /// Only this column is keyed, so finding rows by another property means scanning them or adding
    /// a secondary key.
    /// </summary>
    private static readonly MasterKey<FesEventBonusUnitMaster, int> PrimaryKey =
        new(nameof(FesEventBonusUnitMaster.FesEventBonusUnitId), static row => row.FesEventBonusUnitId);

    public FesEventBonusUnitMasterTable(FesEventBonusUnitMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal FesEventBonusUnitMasterTable(MasterRows<FesEventBonusUnitMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Lets a generic caller that knows only the interface turn MasterRows into this concrete
    /// table.
    /// </summary>
    static FesEventBonusUnitMasterTable IMasterTableOf<FesEventBonusUnitMaster, FesEventBonusUnitMasterTable>.Create(MasterRows<FesEventBonusUnitMaster> rows) => new(rows);

    public FesEventBonusUnitMaster FindByFesEventBonusUnitId(int key) => FindByPrimaryKey(key);

    public bool TryFindByFesEventBonusUnitId(int key, [MaybeNullWhen(false)] out FesEventBonusUnitMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// May yield null, so callers must check; selectLower is passed to the base search unchanged.
    /// </summary>
    public FesEventBonusUnitMaster? FindClosestByFesEventBonusUnitId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<FesEventBonusUnitMaster> FindRangeByFesEventBonusUnitId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<FesEventBonusUnitMaster, FesEventBonusUnitMasterTable>(PrimaryKey);
}

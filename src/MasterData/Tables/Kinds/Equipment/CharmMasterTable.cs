/*
 * Provides CharmMaster lookups by CharmId, each a typed front for a primary-key search in the base
 * table.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class CharmMasterTable : MasterTable<CharmMaster>, IMasterTableOf<CharmMaster, CharmMasterTable>
{
    /// <summary>
    /// The static lambda captures nothing, so this single key object can serve all instances of the
    /// table.
    /// </summary>
    private static readonly MasterKey<CharmMaster, int> PrimaryKey =
        new(nameof(CharmMaster.CharmId), static row => row.CharmId);

    public CharmMasterTable(CharmMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal CharmMasterTable(MasterRows<CharmMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Callable only via a type parameter constrained to the interface, since the implementation is
    /// explicit.
    /// </summary>
    static CharmMasterTable IMasterTableOf<CharmMaster, CharmMasterTable>.Create(MasterRows<CharmMaster> rows) => new(rows);

    public CharmMaster FindByCharmId(int key) => FindByPrimaryKey(key);

    public bool TryFindByCharmId(int key, [MaybeNullWhen(false)] out CharmMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Check for null before use; the return type allows for no row being found.
    /// </summary>
    public CharmMaster? FindClosestByCharmId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<CharmMaster> FindRangeByCharmId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<CharmMaster, CharmMasterTable>(PrimaryKey);
}

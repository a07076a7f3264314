/*
 * Indexes CpuCosmePresetMaster rows by two integer columns, CpuCosmePresetId and ArenaClassId.
 * Both keys go to the two-parameter MasterTable base, whose second type argument is the secondary
 * key's type. Primary lookups give one row, secondary ones a RangeView.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class CpuCosmePresetMasterTable : MasterTable<CpuCosmePresetMaster, int>, IMasterTableOf<CpuCosmePresetMaster, CpuCosmePresetMasterTable>
{
    private static readonly MasterKey<CpuCosmePresetMaster, int> PrimaryKey =
        new(nameof(CpuCosmePresetMaster.CpuCosmePresetId), static row => row.CpuCosmePresetId);

    /// <summary>
    /// Has the same type as PrimaryKey, so the compiler cannot catch the two being swapped; keep
    /// primary first in both constructors and in CreateMetaTable.
    /// </summary>
    private static readonly MasterKey<CpuCosmePresetMaster, int> SecondaryKey =
        new(nameof(CpuCosmePresetMaster.ArenaClassId), static row => row.ArenaClassId);

    public CpuCosmePresetMasterTable(CpuCosmePresetMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal CpuCosmePresetMasterTable(MasterRows<CpuCosmePresetMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    static CpuCosmePresetMasterTable IMasterTableOf<CpuCosmePresetMaster, CpuCosmePresetMasterTable>.Create(MasterRows<CpuCosmePresetMaster> rows) => new(rows);

    public CpuCosmePresetMaster FindByCpuCosmePresetId(int key) => FindByPrimaryKey(key);

    public bool TryFindByCpuCosmePresetId(int key, [MaybeNullWhen(false)] out CpuCosmePresetMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public CpuCosmePresetMaster? FindClosestByCpuCosmePresetId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<CpuCosmePresetMaster> FindRangeByCpuCosmePresetId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<CpuCosmePresetMaster> SortByArenaClassId() => SortBySecondaryKey();

    /// <summary>
    /// Returns a view because several presets can share one ArenaClassId.
    /// </summary>
    public RangeView<CpuCosmePresetMaster> FindByArenaClassId(int key) => FindBySecondaryKey(key);

    /// <summary>
    /// Unlike the primary-key version, this returns a non-nullable view, not a nullable row.
    /// </summary>
    public RangeView<CpuCosmePresetMaster> FindClosestByArenaClassId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<CpuCosmePresetMaster> FindRangeByArenaClassId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    /// <summary>
    /// The extra int argument matches the secondary key's type.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<CpuCosmePresetMaster, CpuCosmePresetMasterTable, int>(PrimaryKey, SecondaryKey);
}

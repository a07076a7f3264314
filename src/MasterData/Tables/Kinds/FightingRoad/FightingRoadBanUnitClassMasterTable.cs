/*
 * Provides FightingRoadBanUnitClassMaster lookups by FightingRoadBanUnitClassId, the table's own
 * row id, by forwarding to the base table's primary-key searches.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class FightingRoadBanUnitClassMasterTable : MasterTable<FightingRoadBanUnitClassMaster>, IMasterTableOf<FightingRoadBanUnitClassMaster, FightingRoadBanUnitClassMasterTable>
{
    /// <summary>
    /// The lambda reads the row id, so keys passed to the lookups must be
    /// FightingRoadBanUnitClassId values, not ids of some other table; both are plain ints and the
    /// compiler cannot tell them apart.
    /// </summary>
    private static readonly MasterKey<FightingRoadBanUnitClassMaster, int> PrimaryKey =
        new(nameof(FightingRoadBanUnitClassMaster.FightingRoadBanUnitClassId), static row => row.FightingRoadBanUnitClassId);

    /// <summary>
    /// The caller must have sorted the array, as nothing here does so.
    /// </summary>
    public FightingRoadBanUnitClassMasterTable(FightingRoadBanUnitClassMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal FightingRoadBanUnitClassMasterTable(MasterRows<FightingRoadBanUnitClassMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static FightingRoadBanUnitClassMasterTable IMasterTableOf<FightingRoadBanUnitClassMaster, FightingRoadBanUnitClassMasterTable>.Create(MasterRows<FightingRoadBanUnitClassMaster> rows) => new(rows);

    public FightingRoadBanUnitClassMaster FindByFightingRoadBanUnitClassId(int key) => FindByPrimaryKey(key);

    public bool TryFindByFightingRoadBanUnitClassId(int key, [MaybeNullWhen(false)] out FightingRoadBanUnitClassMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public FightingRoadBanUnitClassMaster? FindClosestByFightingRoadBanUnitClassId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// min and max are key values rather than row indexes.
    /// </summary>
    public RangeView<FightingRoadBanUnitClassMaster> FindRangeByFightingRoadBanUnitClassId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<FightingRoadBanUnitClassMaster, FightingRoadBanUnitClassMasterTable>(PrimaryKey);
}

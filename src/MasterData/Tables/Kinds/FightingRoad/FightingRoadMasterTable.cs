/*
 * Provides FightingRoadMaster lookups by FightingRoadId, built from either an array or MasterRows
 * with the same static key.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class FightingRoadMasterTable : MasterTable<FightingRoadMaster>, IMasterTableOf<FightingRoadMaster, FightingRoadMasterTable>
{
    /// <summary>
    /// Changing the column here changes lookups and metadata together, since both use this one
    /// object.
    /// </summary>
    private static readonly MasterKey<FightingRoadMaster, int> PrimaryKey =
        new(nameof(FightingRoadMaster.FightingRoadId), static row => row.FightingRoadId);

    public FightingRoadMasterTable(FightingRoadMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal FightingRoadMasterTable(MasterRows<FightingRoadMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Gives generic code a constructor-like entry point, which an interface cannot declare as a
    /// constructor.
    /// </summary>
    static FightingRoadMasterTable IMasterTableOf<FightingRoadMaster, FightingRoadMasterTable>.Create(MasterRows<FightingRoadMaster> rows) => new(rows);

    public FightingRoadMaster FindByFightingRoadId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// Signals a missing id through the bool, with result possibly null in that case.
    /// </summary>
    public bool TryFindByFightingRoadId(int key, [MaybeNullWhen(false)] out FightingRoadMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public FightingRoadMaster? FindClosestByFightingRoadId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<FightingRoadMaster> FindRangeByFightingRoadId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<FightingRoadMaster, FightingRoadMasterTable>(PrimaryKey);
}

/*
 * Exposes FightingRoadStagePrizeMaster rows by FightingRoadStagePrizeId. Each query forwards to
 * the MasterTable base, which was handed PrimaryKey by whichever constructor ran, so this class
 * holds no row state of its own.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class FightingRoadStagePrizeMasterTable : MasterTable<FightingRoadStagePrizeMaster>, IMasterTableOf<FightingRoadStagePrizeMaster, FightingRoadStagePrizeMasterTable>
{
    private static readonly MasterKey<FightingRoadStagePrizeMaster, int> PrimaryKey =
        new(nameof(FightingRoadStagePrizeMaster.FightingRoadStagePrizeId), static row => row.FightingRoadStagePrizeId);

    /// <summary>
    /// The array goes to the base as it is, with no sorting or checking here; the parameter name
    /// leaves the ordering to the caller.
    /// </summary>
    public FightingRoadStagePrizeMasterTable(FightingRoadStagePrizeMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal FightingRoadStagePrizeMasterTable(MasterRows<FightingRoadStagePrizeMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static FightingRoadStagePrizeMasterTable IMasterTableOf<FightingRoadStagePrizeMaster, FightingRoadStagePrizeMasterTable>.Create(MasterRows<FightingRoadStagePrizeMaster> rows) => new(rows);

    public FightingRoadStagePrizeMaster FindByFightingRoadStagePrizeId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// Result may be null when this returns false, which the attribute tells the compiler, so read
    /// it only after a true return.
    /// </summary>
    public bool TryFindByFightingRoadStagePrizeId(int key, [MaybeNullWhen(false)] out FightingRoadStagePrizeMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public FightingRoadStagePrizeMaster? FindClosestByFightingRoadStagePrizeId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<FightingRoadStagePrizeMaster> FindRangeByFightingRoadStagePrizeId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<FightingRoadStagePrizeMaster, FightingRoadStagePrizeMasterTable>(PrimaryKey);
}

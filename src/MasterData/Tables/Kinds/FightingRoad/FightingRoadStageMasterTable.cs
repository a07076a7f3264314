/*
 * Provides FightingRoadStageMaster lookups by FightingRoadStageId, with the base table doing the
 * searching and one static key telling it which column to read.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class FightingRoadStageMasterTable : MasterTable<FightingRoadStageMaster>, IMasterTableOf<FightingRoadStageMaster, FightingRoadStageMasterTable>
{
    private static readonly MasterKey<FightingRoadStageMaster, int> PrimaryKey =
        new(nameof(FightingRoadStageMaster.FightingRoadStageId), static row => row.FightingRoadStageId);

    /// <summary>
    /// Passes the array on as received, so its order is the caller's responsibility.
    /// </summary>
    public FightingRoadStageMasterTable(FightingRoadStageMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal FightingRoadStageMasterTable(MasterRows<FightingRoadStageMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static FightingRoadStageMasterTable IMasterTableOf<FightingRoadStageMaster, FightingRoadStageMasterTable>.Create(MasterRows<FightingRoadStageMaster> rows) => new(rows);

    public FightingRoadStageMaster FindByFightingRoadStageId(int key) => FindByPrimaryKey(key);

    public bool TryFindByFightingRoadStageId(int key, [MaybeNullWhen(false)] out FightingRoadStageMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Returns a nullable row, so check it before use; FindRangeByFightingRoadStageId gives a view
    /// instead.
    /// </summary>
    public FightingRoadStageMaster? FindClosestByFightingRoadStageId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<FightingRoadStageMaster> FindRangeByFightingRoadStageId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Uses the Create overload without a secondary key type, matching the single-key base class;
    /// adding a secondary key would mean changing both.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<FightingRoadStageMaster, FightingRoadStageMasterTable>(PrimaryKey);
}

/*
 * Gives typed, int-keyed lookups over FightingRoadStageMasteratchMaster rows. The class only
 * supplies the key, FightingRoadStageMatchId, and names the query methods after it; storage and
 * searching are left to the MasterTable base. Rows arrive through either constructor, and the same
 * key object serves both the queries and the table description.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class FightingRoadStageMasteratchMasterTable : MasterTable<FightingRoadStageMasteratchMaster>, IMasterTableOf<FightingRoadStageMasteratchMaster, FightingRoadStageMasteratchMasterTable>
{
    /// <summary>
    /// Pairs the column name with the selector that reads it. Both must point at the same property,
    /// or the description would name a different column from the one searched.
    /// </summary>
    private static readonly MasterKey<FightingRoadStageMasteratchMaster, int> PrimaryKey =
        new(nameof(FightingRoadStageMasteratchMaster.FightingRoadStageMatchId), static row => row.FightingRoadStageMatchId);

    public FightingRoadStageMasteratchMasterTable(FightingRoadStageMasteratchMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    /// <summary>
    /// Takes rows already wrapped in MasterRows; Create reaches the table through this overload.
    /// </summary>
    internal FightingRoadStageMasteratchMasterTable(MasterRows<FightingRoadStageMasteratchMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static FightingRoadStageMasteratchMasterTable IMasterTableOf<FightingRoadStageMasteratchMaster, FightingRoadStageMasteratchMasterTable>.Create(MasterRows<FightingRoadStageMasteratchMaster> rows) => new(rows);

    public FightingRoadStageMasteratchMaster FindByFightingRoadStageMatchId(int key) => FindByPrimaryKey(key);

    public bool TryFindByFightingRoadStageMatchId(int key, [MaybeNullWhen(false)] out FightingRoadStageMasteratchMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public FightingRoadStageMasteratchMaster? FindClosestByFightingRoadStageMatchId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<FightingRoadStageMasteratchMaster> FindRangeByFightingRoadStageMatchId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<FightingRoadStageMasteratchMaster, FightingRoadStageMasteratchMasterTable>(PrimaryKey);
}

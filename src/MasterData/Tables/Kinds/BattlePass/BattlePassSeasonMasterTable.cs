/*
 * Wraps BattlePassSeasonMaster rows in a table keyed by BattlePassSeasonId. The search work sits
 * in the MasterTable base; this class supplies the key and exposes the base methods under names
 * that state which id they take.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class BattlePassSeasonMasterTable : MasterTable<BattlePassSeasonMaster>, IMasterTableOf<BattlePassSeasonMaster, BattlePassSeasonMasterTable>
{
    /// <summary>
    /// The nameof gives the column name and the lambda reads its value; both must point at the same
    /// property, or the described key and the searched key would differ.
    /// </summary>
    private static readonly MasterKey<BattlePassSeasonMaster, int> PrimaryKey =
        new(nameof(BattlePassSeasonMaster.BattlePassSeasonId), static row => row.BattlePassSeasonId);

    public BattlePassSeasonMasterTable(BattlePassSeasonMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal BattlePassSeasonMasterTable(MasterRows<BattlePassSeasonMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static BattlePassSeasonMasterTable IMasterTableOf<BattlePassSeasonMaster, BattlePassSeasonMasterTable>.Create(MasterRows<BattlePassSeasonMaster> rows) => new(rows);

    public BattlePassSeasonMaster FindByBattlePassSeasonId(int key) => FindByPrimaryKey(key);

    public bool TryFindByBattlePassSeasonId(int key, [MaybeNullWhen(false)] out BattlePassSeasonMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// The nullable return means a caller must handle null, unlike FindByBattlePassSeasonId, whose
    /// return type is not nullable.
    /// </summary>
    public BattlePassSeasonMaster? FindClosestByBattlePassSeasonId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<BattlePassSeasonMaster> FindRangeByBattlePassSeasonId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<BattlePassSeasonMaster, BattlePassSeasonMasterTable>(PrimaryKey);
}

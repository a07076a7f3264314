/*
 * Serves battle result reward details by their own BattleResultRewardDetailId. The public methods
 * are typed names for the key searches of MasterTable, and the one static PrimaryKey is shared by
 * both constructors and the description. The class declares no lookup by another field, so finding
 * rows by anything else needs a further key.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class BattleResultRewardDetailMasterTable : MasterTable<BattleResultRewardDetailMaster>, IMasterTableOf<BattleResultRewardDetailMaster, BattleResultRewardDetailMasterTable>
{
    private static readonly MasterKey<BattleResultRewardDetailMaster, int> PrimaryKey =
        new(nameof(BattleResultRewardDetailMaster.BattleResultRewardDetailId), static row => row.BattleResultRewardDetailId);

    /// <summary>
    /// Expects the array already in BattleResultRewardDetailId order; this constructor passes it on
    /// without sorting.
    /// </summary>
    public BattleResultRewardDetailMasterTable(BattleResultRewardDetailMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal BattleResultRewardDetailMasterTable(MasterRows<BattleResultRewardDetailMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static BattleResultRewardDetailMasterTable IMasterTableOf<BattleResultRewardDetailMaster, BattleResultRewardDetailMasterTable>.Create(MasterRows<BattleResultRewardDetailMaster> rows) => new(rows);

    public BattleResultRewardDetailMaster FindByBattleResultRewardDetailId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// On false the result may be null, which the attribute tells the compiler, so test the return
    /// value before using the row.
    /// </summary>
    public bool TryFindByBattleResultRewardDetailId(int key, [MaybeNullWhen(false)] out BattleResultRewardDetailMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public BattleResultRewardDetailMaster? FindClosestByBattleResultRewardDetailId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<BattleResultRewardDetailMaster> FindRangeByBattleResultRewardDetailId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<BattleResultRewardDetailMaster, BattleResultRewardDetailMasterTable>(PrimaryKey);
}

/*
 * Gives typed access to battle result rewards by BattleResultRewardId, forwarding each search to
 * MasterTable. PrimaryKey ties the parts together: the constructors pass it to the base, and
 * CreateMetaTable describes it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class BattleResultRewardMasterTable : MasterTable<BattleResultRewardMaster>, IMasterTableOf<BattleResultRewardMaster, BattleResultRewardMasterTable>
{
    private static readonly MasterKey<BattleResultRewardMaster, int> PrimaryKey =
        new(nameof(BattleResultRewardMaster.BattleResultRewardId), static row => row.BattleResultRewardId);

    public BattleResultRewardMasterTable(BattleResultRewardMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal BattleResultRewardMasterTable(MasterRows<BattleResultRewardMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// An explicit static interface member cannot be called on the class by name; generic code
    /// reaches it as TTable.Create through the IMasterTableOf constraint.
    /// </summary>
    static BattleResultRewardMasterTable IMasterTableOf<BattleResultRewardMaster, BattleResultRewardMasterTable>.Create(MasterRows<BattleResultRewardMaster> rows) => new(rows);

    public BattleResultRewardMaster FindByBattleResultRewardId(int key) => FindByPrimaryKey(key);

    public bool TryFindByBattleResultRewardId(int key, [MaybeNullWhen(false)] out BattleResultRewardMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// The result is nullable, so callers must handle the case of no row, even though the search
    /// accepts keys that are not present.
    /// </summary>
    public BattleResultRewardMaster? FindClosestByBattleResultRewardId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<BattleResultRewardMaster> FindRangeByBattleResultRewardId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<BattleResultRewardMaster, BattleResultRewardMasterTable>(PrimaryKey);
}

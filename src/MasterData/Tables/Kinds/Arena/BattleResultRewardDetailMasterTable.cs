using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class BattleResultRewardDetailMasterTable : MasterTable<BattleResultRewardDetailMaster>
{
    private static readonly MasterKey<BattleResultRewardDetailMaster, int> PrimaryKey =
        new(nameof(BattleResultRewardDetailMaster.BattleResultRewardDetailId), static row => row.BattleResultRewardDetailId);

    public BattleResultRewardDetailMasterTable(BattleResultRewardDetailMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal BattleResultRewardDetailMasterTable(MasterRows<BattleResultRewardDetailMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    public BattleResultRewardDetailMaster FindByBattleResultRewardDetailId(int key) => FindByPrimaryKey(key);

    public bool TryFindByBattleResultRewardDetailId(int key, [MaybeNullWhen(false)] out BattleResultRewardDetailMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public BattleResultRewardDetailMaster? FindClosestByBattleResultRewardDetailId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<BattleResultRewardDetailMaster> FindRangeByBattleResultRewardDetailId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<BattleResultRewardDetailMaster, BattleResultRewardDetailMasterTable>(PrimaryKey);
}

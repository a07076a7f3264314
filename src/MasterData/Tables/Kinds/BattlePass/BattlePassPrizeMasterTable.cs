/*
 * Gives typed, id-keyed access to BattlePassPrizeMaster rows on top of the generic MasterTable
 * base. Both constructors hand their rows and the one static PrimaryKey to the base, and the
 * lookups only forward to its primary-key methods.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class BattlePassPrizeMasterTable : MasterTable<BattlePassPrizeMaster>, IMasterTableOf<BattlePassPrizeMaster, BattlePassPrizeMasterTable>
{
    /// <summary>
    /// Static because a base(...) initializer cannot read instance members, and because
    /// CreateMetaTable needs the key without a table instance.
    /// </summary>
    private static readonly MasterKey<BattlePassPrizeMaster, int> PrimaryKey =
        new(nameof(BattlePassPrizeMaster.BattlePassPrizeId), static row => row.BattlePassPrizeId);

    public BattlePassPrizeMasterTable(BattlePassPrizeMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal BattlePassPrizeMasterTable(MasterRows<BattlePassPrizeMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static BattlePassPrizeMasterTable IMasterTableOf<BattlePassPrizeMaster, BattlePassPrizeMasterTable>.Create(MasterRows<BattlePassPrizeMaster> rows) => new(rows);

    public BattlePassPrizeMaster FindByBattlePassPrizeId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// On false, result may be null, so read it only after a true return.
    /// </summary>
    public bool TryFindByBattlePassPrizeId(int key, [MaybeNullWhen(false)] out BattlePassPrizeMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public BattlePassPrizeMaster? FindClosestByBattlePassPrizeId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<BattlePassPrizeMaster> FindRangeByBattlePassPrizeId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Passes the same PrimaryKey as the constructors, so the description and the lookups cannot
    /// name different key columns.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<BattlePassPrizeMaster, BattlePassPrizeMasterTable>(PrimaryKey);
}

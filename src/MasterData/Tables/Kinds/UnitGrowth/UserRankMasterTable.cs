/*
 * Exposes UserRankMaster rows through exact, nearest and range lookups on UserRankId, all carried
 * out by the base class on rows sorted by that id. There is no secondary key, so no second index
 * is built.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class UserRankMasterTable : MasterTable<UserRankMaster>, IMasterTableOf<UserRankMaster, UserRankMasterTable>
{
    private static readonly MasterKey<UserRankMaster, int> PrimaryKey =
        new(nameof(UserRankMaster.UserRankId), static row => row.UserRankId);

    public UserRankMasterTable(UserRankMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal UserRankMasterTable(MasterRows<UserRankMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static UserRankMasterTable IMasterTableOf<UserRankMaster, UserRankMasterTable>.Create(MasterRows<UserRankMaster> rows) => new(rows);

    public UserRankMaster FindByUserRankId(int key) => FindByPrimaryKey(key);

    public bool TryFindByUserRankId(int key, [MaybeNullWhen(false)] out UserRankMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// A key between two ids picks a neighbour according to selectLower: with ids 10 and 20, key 15
    /// gives 10 when it is true and 20 when false.
    /// </summary>
    public UserRankMaster? FindClosestByUserRankId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<UserRankMaster> FindRangeByUserRankId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<UserRankMaster, UserRankMasterTable>(PrimaryKey);
}

/*
 * Offers exact, closest and range lookups of PassiveFilterMaster rows by PassiveFilterId. All of
 * them delegate to the MasterTable base, whose rows and key are set once by the constructor that
 * ran.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class PassiveFilterMasterTable : MasterTable<PassiveFilterMaster>, IMasterTableOf<PassiveFilterMaster, PassiveFilterMasterTable>
{
    private static readonly MasterKey<PassiveFilterMaster, int> PrimaryKey =
        new(nameof(PassiveFilterMaster.PassiveFilterId), static row => row.PassiveFilterId);

    public PassiveFilterMasterTable(PassiveFilterMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal PassiveFilterMasterTable(MasterRows<PassiveFilterMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Gives generic loading code one uniform way to turn MasterRows into this table. Being
    /// explicit, it stays off the class's own public surface and forwards to the internal
    /// constructor.
    /// </summary>
    static PassiveFilterMasterTable IMasterTableOf<PassiveFilterMaster, PassiveFilterMasterTable>.Create(MasterRows<PassiveFilterMaster> rows) => new(rows);

    public PassiveFilterMaster FindByPassiveFilterId(int key) => FindByPrimaryKey(key);

    public bool TryFindByPassiveFilterId(int key, [MaybeNullWhen(false)] out PassiveFilterMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public PassiveFilterMaster? FindClosestByPassiveFilterId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<PassiveFilterMaster> FindRangeByPassiveFilterId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<PassiveFilterMaster, PassiveFilterMasterTable>(PrimaryKey);
}

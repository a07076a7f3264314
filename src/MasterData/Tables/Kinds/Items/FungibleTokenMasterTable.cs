/*
 * Wraps FungibleTokenMaster rows in a table searched by FungibleTokenId. Exact, closest and range
 * queries are thin typed forwards to the MasterTable base, and CreateMetaTable describes the table
 * from the same PrimaryKey that drives them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class FungibleTokenMasterTable : MasterTable<FungibleTokenMaster>, IMasterTableOf<FungibleTokenMaster, FungibleTokenMasterTable>
{
    private static readonly MasterKey<FungibleTokenMaster, int> PrimaryKey =
        new(nameof(FungibleTokenMaster.FungibleTokenId), static row => row.FungibleTokenId);

    public FungibleTokenMasterTable(FungibleTokenMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal FungibleTokenMasterTable(MasterRows<FungibleTokenMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Explicit interface implementation, so it is called through a type parameter constrained to
    /// IMasterTableOf, not as FungibleTokenMasterTable.Create. That lets generic code build the
    /// table although the constructor used is internal.
    /// </summary>
    static FungibleTokenMasterTable IMasterTableOf<FungibleTokenMaster, FungibleTokenMasterTable>.Create(MasterRows<FungibleTokenMaster> rows) => new(rows);

    public FungibleTokenMaster FindByFungibleTokenId(int key) => FindByPrimaryKey(key);

    public bool TryFindByFungibleTokenId(int key, [MaybeNullWhen(false)] out FungibleTokenMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public FungibleTokenMaster? FindClosestByFungibleTokenId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<FungibleTokenMaster> FindRangeByFungibleTokenId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<FungibleTokenMaster, FungibleTokenMasterTable>(PrimaryKey);
}

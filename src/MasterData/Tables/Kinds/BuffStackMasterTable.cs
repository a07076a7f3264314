/*
 * Binds the generic MasterTable base to BuffStackMaster rows with BuffStackId as the key. Rows
 * arrive through a constructor, and each lookup passes its arguments unchanged to the base.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class BuffStackMasterTable : MasterTable<BuffStackMaster>, IMasterTableOf<BuffStackMaster, BuffStackMasterTable>
{
    private static readonly MasterKey<BuffStackMaster, int> PrimaryKey =
        new(nameof(BuffStackMaster.BuffStackId), static row => row.BuffStackId);

    /// <summary>
    /// Nothing here sorts or checks the array; as the parameter name says, the caller must supply
    /// it already sorted, which for this key means by BuffStackId.
    /// </summary>
    public BuffStackMasterTable(BuffStackMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal BuffStackMasterTable(MasterRows<BuffStackMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    /// <summary>
    /// Explicit static interface member: generic code reaches it through a type parameter
    /// constrained to IMasterTableOf, not through the class name.
    /// </summary>
    static BuffStackMasterTable IMasterTableOf<BuffStackMaster, BuffStackMasterTable>.Create(MasterRows<BuffStackMaster> rows) => new(rows);

    public BuffStackMaster FindByBuffStackId(int key) => FindByPrimaryKey(key);

    public bool TryFindByBuffStackId(int key, [MaybeNullWhen(false)] out BuffStackMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public BuffStackMaster? FindClosestByBuffStackId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<BuffStackMaster> FindRangeByBuffStackId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<BuffStackMaster, BuffStackMasterTable>(PrimaryKey);
}

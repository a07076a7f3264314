/*
 * Keys PassiveMaster rows by PassiveId and forwards typed queries to the MasterTable base.
 * Construction supplies the rows together with PrimaryKey, which CreateMetaTable also uses to
 * describe the table.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class PassiveMasterTable : MasterTable<PassiveMaster>, IMasterTableOf<PassiveMaster, PassiveMasterTable>
{
    private static readonly MasterKey<PassiveMaster, int> PrimaryKey =
        new(nameof(PassiveMaster.PassiveId), static row => row.PassiveId);

    public PassiveMasterTable(PassiveMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal PassiveMasterTable(MasterRows<PassiveMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static PassiveMasterTable IMasterTableOf<PassiveMaster, PassiveMasterTable>.Create(MasterRows<PassiveMaster> rows) => new(rows);

    /// <summary>
    /// The return type is non-nullable and carries no found flag; use TryFindByPassiveId when the
    /// id may be absent.
    /// </summary>
    public PassiveMaster FindByPassiveId(int key) => FindByPrimaryKey(key);

    public bool TryFindByPassiveId(int key, [MaybeNullWhen(false)] out PassiveMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public PassiveMaster? FindClosestByPassiveId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<PassiveMaster> FindRangeByPassiveId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<PassiveMaster, PassiveMasterTable>(PrimaryKey);
}

/*
 * Provides WeaponMaster lookups by WeaponId, handing the base table one static key that also feeds
 * the table description.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class WeaponMasterTable : MasterTable<WeaponMaster>, IMasterTableOf<WeaponMaster, WeaponMasterTable>
{
    private static readonly MasterKey<WeaponMaster, int> PrimaryKey =
        new(nameof(WeaponMaster.WeaponId), static row => row.WeaponId);

    /// <summary>
    /// Expects rows already sorted; they go to the base untouched.
    /// </summary>
    public WeaponMasterTable(WeaponMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal WeaponMasterTable(MasterRows<WeaponMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static WeaponMasterTable IMasterTableOf<WeaponMaster, WeaponMasterTable>.Create(MasterRows<WeaponMaster> rows) => new(rows);

    /// <summary>
    /// Returns one WeaponMaster, typed non-nullable; for an id that may not exist,
    /// TryFindByWeaponId reports the outcome as a bool instead.
    /// </summary>
    public WeaponMaster FindByWeaponId(int key) => FindByPrimaryKey(key);

    public bool TryFindByWeaponId(int key, [MaybeNullWhen(false)] out WeaponMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public WeaponMaster? FindClosestByWeaponId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<WeaponMaster> FindRangeByWeaponId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<WeaponMaster, WeaponMasterTable>(PrimaryKey);
}

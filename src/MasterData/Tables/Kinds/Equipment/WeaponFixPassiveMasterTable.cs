/*
 * Serves WeaponFixPassiveMaster rows by their own WeaponFixPassiveId and by the WeaponId they
 * refer to. Both constructors give the base table the two static keys, and the typed methods pick
 * between its primary and secondary searches. The description returned by CreateMetaTable comes
 * from the same keys.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class WeaponFixPassiveMasterTable : MasterTable<WeaponFixPassiveMaster, int>, IMasterTableOf<WeaponFixPassiveMaster, WeaponFixPassiveMasterTable>
{
    private static readonly MasterKey<WeaponFixPassiveMaster, int> PrimaryKey =
        new(nameof(WeaponFixPassiveMaster.WeaponFixPassiveId), static row => row.WeaponFixPassiveId);

    /// <summary>
    /// In this table WeaponId is the secondary key, so FindByWeaponId returns a view of rows; in
    /// WeaponMasterTable it is the primary key and the method of that name returns a single row.
    /// </summary>
    private static readonly MasterKey<WeaponFixPassiveMaster, int> SecondaryKey =
        new(nameof(WeaponFixPassiveMaster.WeaponId), static row => row.WeaponId);

    public WeaponFixPassiveMasterTable(WeaponFixPassiveMaster[] sortedData)
        : base(sortedData, PrimaryKey, SecondaryKey)
    {
    }

    internal WeaponFixPassiveMasterTable(MasterRows<WeaponFixPassiveMaster> rows)
        : base(rows, PrimaryKey, SecondaryKey)
    {
    }

    /// <summary>
    /// Target-typed new picks the internal constructor because rows is a MasterRows, not an array.
    /// </summary>
    static WeaponFixPassiveMasterTable IMasterTableOf<WeaponFixPassiveMaster, WeaponFixPassiveMasterTable>.Create(MasterRows<WeaponFixPassiveMaster> rows) => new(rows);

    public WeaponFixPassiveMaster FindByWeaponFixPassiveId(int key) => FindByPrimaryKey(key);

    public bool TryFindByWeaponFixPassiveId(int key, [MaybeNullWhen(false)] out WeaponFixPassiveMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public WeaponFixPassiveMaster? FindClosestByWeaponFixPassiveId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<WeaponFixPassiveMaster> FindRangeByWeaponFixPassiveId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public RangeView<WeaponFixPassiveMaster> SortByWeaponId() => SortBySecondaryKey();

    public RangeView<WeaponFixPassiveMaster> FindByWeaponId(int key) => FindBySecondaryKey(key);

    public RangeView<WeaponFixPassiveMaster> FindClosestByWeaponId(int key, bool selectLower) => FindClosestBySecondaryKey(key, selectLower);

    public RangeView<WeaponFixPassiveMaster> FindRangeByWeaponId(int min, int max, bool ascendant) =>
        FindRangeBySecondaryKey(min, max, ascendant);

    /// <summary>
    /// The trailing int type argument is the secondary key's type and has to agree with
    /// SecondaryKey.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<WeaponFixPassiveMaster, WeaponFixPassiveMasterTable, int>(PrimaryKey, SecondaryKey);
}

/*
 * Answers queries for ProfileBgMaster rows by ProfileBgId. Each instance method passes its
 * arguments unchanged to the MasterTable base, which works from the key and rows received at
 * construction.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ProfileBgMasterTable : MasterTable<ProfileBgMaster>, IMasterTableOf<ProfileBgMaster, ProfileBgMasterTable>
{
    private static readonly MasterKey<ProfileBgMaster, int> PrimaryKey =
        new(nameof(ProfileBgMaster.ProfileBgId), static row => row.ProfileBgId);

    public ProfileBgMasterTable(ProfileBgMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ProfileBgMasterTable(MasterRows<ProfileBgMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ProfileBgMasterTable IMasterTableOf<ProfileBgMaster, ProfileBgMasterTable>.Create(MasterRows<ProfileBgMaster> rows) => new(rows);

    public ProfileBgMaster FindByProfileBgId(int key) => FindByPrimaryKey(key);

    public bool TryFindByProfileBgId(int key, [MaybeNullWhen(false)] out ProfileBgMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ProfileBgMaster? FindClosestByProfileBgId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ProfileBgMaster> FindRangeByProfileBgId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    /// <summary>
    /// Passing the lookup key itself keeps the described key column the same as the searched one.
    /// The type arguments name the row type first and the table type second.
    /// </summary>
    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ProfileBgMaster, ProfileBgMasterTable>(PrimaryKey);
}

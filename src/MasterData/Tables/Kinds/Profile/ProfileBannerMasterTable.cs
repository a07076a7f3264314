/*
 * Provides ProfileBannerMaster lookups keyed on ProfileBannerId, with the MasterTable base holding
 * the rows and running the searches. Either constructor leads to the same state: the rows plus the
 * shared PrimaryKey.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ProfileBannerMasterTable : MasterTable<ProfileBannerMaster>, IMasterTableOf<ProfileBannerMaster, ProfileBannerMasterTable>
{
    private static readonly MasterKey<ProfileBannerMaster, int> PrimaryKey =
        new(nameof(ProfileBannerMaster.ProfileBannerId), static row => row.ProfileBannerId);

    /// <summary>
    /// Nothing here sorts the array, so it should already be ordered by ProfileBannerId, the column
    /// PrimaryKey reads, before it is passed in.
    /// </summary>
    public ProfileBannerMasterTable(ProfileBannerMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ProfileBannerMasterTable(MasterRows<ProfileBannerMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ProfileBannerMasterTable IMasterTableOf<ProfileBannerMaster, ProfileBannerMasterTable>.Create(MasterRows<ProfileBannerMaster> rows) => new(rows);

    public ProfileBannerMaster FindByProfileBannerId(int key) => FindByPrimaryKey(key);

    public bool TryFindByProfileBannerId(int key, [MaybeNullWhen(false)] out ProfileBannerMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ProfileBannerMaster? FindClosestByProfileBannerId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ProfileBannerMaster> FindRangeByProfileBannerId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ProfileBannerMaster, ProfileBannerMasterTable>(PrimaryKey);
}

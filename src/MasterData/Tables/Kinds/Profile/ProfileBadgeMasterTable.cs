/*
 * Finds ProfileBadgeMaster rows by ProfileBadgeId. The table adds only a key and typed names on
 * top of the MasterTable base, so a change in search behaviour belongs in the base, not here.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ProfileBadgeMasterTable : MasterTable<ProfileBadgeMaster>, IMasterTableOf<ProfileBadgeMaster, ProfileBadgeMasterTable>
{
    /// <summary>
    /// The selector defines what the base compares in each lookup. Pointing it at another property
    /// would also change the order the supplied rows must follow.
    /// </summary>
    private static readonly MasterKey<ProfileBadgeMaster, int> PrimaryKey =
        new(nameof(ProfileBadgeMaster.ProfileBadgeId), static row => row.ProfileBadgeId);

    public ProfileBadgeMasterTable(ProfileBadgeMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ProfileBadgeMasterTable(MasterRows<ProfileBadgeMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ProfileBadgeMasterTable IMasterTableOf<ProfileBadgeMaster, ProfileBadgeMasterTable>.Create(MasterRows<ProfileBadgeMaster> rows) => new(rows);

    public ProfileBadgeMaster FindByProfileBadgeId(int key) => FindByPrimaryKey(key);

    public bool TryFindByProfileBadgeId(int key, [MaybeNullWhen(false)] out ProfileBadgeMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ProfileBadgeMaster? FindClosestByProfileBadgeId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ProfileBadgeMaster> FindRangeByProfileBadgeId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ProfileBadgeMaster, ProfileBadgeMasterTable>(PrimaryKey);
}

/*
 * Gives typed access to ProfileIconMaster rows by ProfileIconId, delegating the searches to the
 * MasterTable base. Create and CreateMetaTable are static, so the table can be built and described
 * from generic code.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ProfileIconMasterTable : MasterTable<ProfileIconMaster>, IMasterTableOf<ProfileIconMaster, ProfileIconMasterTable>
{
    private static readonly MasterKey<ProfileIconMaster, int> PrimaryKey =
        new(nameof(ProfileIconMaster.ProfileIconId), static row => row.ProfileIconId);

    public ProfileIconMasterTable(ProfileIconMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal ProfileIconMasterTable(MasterRows<ProfileIconMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ProfileIconMasterTable IMasterTableOf<ProfileIconMaster, ProfileIconMasterTable>.Create(MasterRows<ProfileIconMaster> rows) => new(rows);

    public ProfileIconMaster FindByProfileIconId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// The attribute makes nullable analysis treat result as non-null only on the true path, so
    /// callers need no extra null check there.
    /// </summary>
    public bool TryFindByProfileIconId(int key, [MaybeNullWhen(false)] out ProfileIconMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public ProfileIconMaster? FindClosestByProfileIconId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ProfileIconMaster> FindRangeByProfileIconId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ProfileIconMaster, ProfileIconMasterTable>(PrimaryKey);
}

/*
 * Makes ProfileQuorinFrameMaster rows searchable by ProfileQuorinFrameId. The typed methods are
 * forwards to the MasterTable base, and one static key is used for construction, lookups and the
 * table description alike.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class ProfileQuorinFrameMasterTable : MasterTable<ProfileQuorinFrameMaster>, IMasterTableOf<ProfileQuorinFrameMaster, ProfileQuorinFrameMasterTable>
{
    private static readonly MasterKey<ProfileQuorinFrameMaster, int> PrimaryKey =
        new(nameof(ProfileQuorinFrameMaster.ProfileQuorinFrameId), static row => row.ProfileQuorinFrameId);

    public ProfileQuorinFrameMasterTable(ProfileQuorinFrameMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    /// <summary>
    /// Internal, so code in other assemblies builds the table from an array or through the
    /// interface's Create, which calls this overload.
    /// </summary>
    internal ProfileQuorinFrameMasterTable(MasterRows<ProfileQuorinFrameMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static ProfileQuorinFrameMasterTable IMasterTableOf<ProfileQuorinFrameMaster, ProfileQuorinFrameMasterTable>.Create(MasterRows<ProfileQuorinFrameMaster> rows) => new(rows);

    public ProfileQuorinFrameMaster FindByProfileQuorinFrameId(int key) => FindByPrimaryKey(key);

    public bool TryFindByProfileQuorinFrameId(int key, [MaybeNullWhen(false)] out ProfileQuorinFrameMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Null is a possible result here, so check it before use.
    /// </summary>
    public ProfileQuorinFrameMaster? FindClosestByProfileQuorinFrameId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<ProfileQuorinFrameMaster> FindRangeByProfileQuorinFrameId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<ProfileQuorinFrameMaster, ProfileQuorinFrameMasterTable>(PrimaryKey);
}

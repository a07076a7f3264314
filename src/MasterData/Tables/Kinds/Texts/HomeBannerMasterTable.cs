/*
 * Typed lookups over HomeBannerMaster rows by their int HomeBannerId, built on the MasterTable
 * base, which receives the rows and the key from either constructor.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class HomeBannerMasterTable : MasterTable<HomeBannerMaster>, IMasterTableOf<HomeBannerMaster, HomeBannerMasterTable>
{
    private static readonly MasterKey<HomeBannerMaster, int> PrimaryKey =
        new(nameof(HomeBannerMaster.HomeBannerId), static row => row.HomeBannerId);

    public HomeBannerMasterTable(HomeBannerMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    /// <summary>
    /// Internal, so code in other assemblies builds the table from an array or through the
    /// IMasterTableOf factory, which calls this overload.
    /// </summary>
    internal HomeBannerMasterTable(MasterRows<HomeBannerMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static HomeBannerMasterTable IMasterTableOf<HomeBannerMaster, HomeBannerMasterTable>.Create(MasterRows<HomeBannerMaster> rows) => new(rows);

    public HomeBannerMaster FindByHomeBannerId(int key) => FindByPrimaryKey(key);

    public bool TryFindByHomeBannerId(int key, [MaybeNullWhen(false)] out HomeBannerMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public HomeBannerMaster? FindClosestByHomeBannerId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    /// <summary>
    /// min and max are forwarded as given; this method does not reorder them if min is the larger.
    /// </summary>
    public RangeView<HomeBannerMaster> FindRangeByHomeBannerId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<HomeBannerMaster, HomeBannerMasterTable>(PrimaryKey);
}

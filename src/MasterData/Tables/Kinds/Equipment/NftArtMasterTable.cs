/*
 * Provides NftArtMaster lookups by NftArtId, delegating the searches to the base table through a
 * single static key.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class NftArtMasterTable : MasterTable<NftArtMaster>, IMasterTableOf<NftArtMaster, NftArtMasterTable>
{
    /// <summary>
    /// Holds both the column's name and its reader; they must refer to the same property, or the
    /// metadata would name a different column from the one searched.
    /// </summary>
    private static readonly MasterKey<NftArtMaster, int> PrimaryKey =
        new(nameof(NftArtMaster.NftArtId), static row => row.NftArtId);

    public NftArtMasterTable(NftArtMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal NftArtMasterTable(MasterRows<NftArtMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static NftArtMasterTable IMasterTableOf<NftArtMaster, NftArtMasterTable>.Create(MasterRows<NftArtMaster> rows) => new(rows);

    public NftArtMaster FindByNftArtId(int key) => FindByPrimaryKey(key);

    /// <summary>
    /// result may be null when this returns false, so read it only after a true return.
    /// </summary>
    public bool TryFindByNftArtId(int key, [MaybeNullWhen(false)] out NftArtMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public NftArtMaster? FindClosestByNftArtId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<NftArtMaster> FindRangeByNftArtId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<NftArtMaster, NftArtMasterTable>(PrimaryKey);
}

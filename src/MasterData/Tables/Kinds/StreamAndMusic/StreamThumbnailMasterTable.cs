/*
 * Typed lookups over StreamThumbnailMaster rows by their int StreamThumbnailId. The class supplies
 * the key and the method names; the MasterTable base, filled by either constructor, holds the rows
 * and does the searching.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class StreamThumbnailMasterTable : MasterTable<StreamThumbnailMaster>, IMasterTableOf<StreamThumbnailMaster, StreamThumbnailMasterTable>
{
    /// <summary>
    /// One object feeds both constructors and CreateMetaTable, so changing the selector here
    /// changes the lookups and the description together. Keep the nameof and the lambda on the same
    /// property.
    /// </summary>
    private static readonly MasterKey<StreamThumbnailMaster, int> PrimaryKey =
        new(nameof(StreamThumbnailMaster.StreamThumbnailId), static row => row.StreamThumbnailId);

    public StreamThumbnailMasterTable(StreamThumbnailMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal StreamThumbnailMasterTable(MasterRows<StreamThumbnailMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static StreamThumbnailMasterTable IMasterTableOf<StreamThumbnailMaster, StreamThumbnailMasterTable>.Create(MasterRows<StreamThumbnailMaster> rows) => new(rows);

    public StreamThumbnailMaster FindByStreamThumbnailId(int key) => FindByPrimaryKey(key);

    public bool TryFindByStreamThumbnailId(int key, [MaybeNullWhen(false)] out StreamThumbnailMaster result) =>
        TryFindByPrimaryKey(key, out result);

    public StreamThumbnailMaster? FindClosestByStreamThumbnailId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<StreamThumbnailMaster> FindRangeByStreamThumbnailId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<StreamThumbnailMaster, StreamThumbnailMasterTable>(PrimaryKey);
}

/*
 * Gives typed, read-only lookups by PlayingGuideId over PlayingGuideMaster rows, leaving storage
 * and searching to the MasterTable base. Rows arrive as an array or as MasterRows that decode on
 * first use, and must already ascend by id because the lookups use binary search. The one static
 * key serves both constructors and the metadata description.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velloran.Quorin.MasterData.Tables;

public sealed class PlayingGuideMasterTable : MasterTable<PlayingGuideMaster>, IMasterTableOf<PlayingGuideMaster, PlayingGuideMasterTable>
{
    private static readonly MasterKey<PlayingGuideMaster, int> PrimaryKey =
        new(nameof(PlayingGuideMaster.PlayingGuideId), static row => row.PlayingGuideId);

    public PlayingGuideMasterTable(PlayingGuideMaster[] sortedData)
        : base(sortedData, PrimaryKey)
    {
    }

    internal PlayingGuideMasterTable(MasterRows<PlayingGuideMaster> rows)
        : base(rows, PrimaryKey)
    {
    }

    static PlayingGuideMasterTable IMasterTableOf<PlayingGuideMaster, PlayingGuideMasterTable>.Create(MasterRows<PlayingGuideMaster> rows) => new(rows);

    public PlayingGuideMaster FindByPlayingGuideId(int key) => FindByPrimaryKey(key);

    public bool TryFindByPlayingGuideId(int key, [MaybeNullWhen(false)] out PlayingGuideMaster result) =>
        TryFindByPrimaryKey(key, out result);

    /// <summary>
    /// Null comes back when the search lands before the first row or past the last, so an empty
    /// table gives null.
    /// </summary>
    public PlayingGuideMaster? FindClosestByPlayingGuideId(int key, bool selectLower) => FindClosestByPrimaryKey(key, selectLower);

    public RangeView<PlayingGuideMaster> FindRangeByPlayingGuideId(int min, int max, bool ascendant) => FindRangeByPrimaryKey(min, max, ascendant);

    public static MasterTableDescription CreateMetaTable() =>
        MasterTableDescription.Create<PlayingGuideMaster, PlayingGuideMasterTable>(PrimaryKey);
}

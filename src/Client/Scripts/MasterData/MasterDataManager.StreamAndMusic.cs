using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// Live-stream thumbnails and music swaps, and the music played for players outside Japan.
public static partial class MasterDataManager
{
    public static RangeView<StreamThumbnailMaster> GetStreamThumbnailasters() => Db.StreamThumbnailMasterTable.All;

    public static StreamThumbnailMaster? GetStreamThumbnailMaster(int thumbId) =>
        Found(Db.StreamThumbnailMasterTable.TryFindByStreamThumbnailId(thumbId, out var row), row,
            "stream_thumbnail_m", "ThumbnailId", thumbId);

    /// <summary>The music played in place of <paramref name="fromBgmName"/> while streaming, or null.</summary>
    public static StreamChangeBgmMaster? GetStreamChangeBgmMaster(string fromBgmName) =>
        Db.StreamChangeBgmMasterTable.FindByFromBgmName(fromBgmName)
            .FirstOrDefault(m => string.Equals(m.FromBgmName, fromBgmName, StringComparison.Ordinal));

    /// <summary>The row of a music name played for players outside Japan, else a miss report and null.</summary>
    public static BgmAboardMaster? GetBgmAboartMaster(string bgmName)
    {
        var row = Db.BgmAboardMasterTable.All.FirstOrDefault(m => string.Equals(m.BgmName, bgmName, StringComparison.Ordinal));
        if (row is null)
        {
            CrashReportLog("bgm_aboart_mにbgmName=" + bgmName + "のデータがない");
        }
        return row;
    }
}

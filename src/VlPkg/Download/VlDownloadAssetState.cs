namespace VlPkg.Download;

/// <summary>Where one file of a download run stands.</summary>
public enum VlDownloadAssetState
{
    WAITING = 0,
    DOWNLOADING = 1,
    DOWNLOADING_FAIL = 2,
    DOWNLOADING_HASH_FAIL = 3,
    SAVE_TO_DISK = 4,
    EXTRACTING = 5,
    EXTRACTING_FAIL = 6,
    EXTRACTING_FINISH = 7,
    FINISH = 8,
    REQUIRES_RESTART = 9,
    CANCELED = 10,
}

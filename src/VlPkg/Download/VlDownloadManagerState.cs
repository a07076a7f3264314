namespace VlPkg.Download;

/// <summary>Where the download manager's run stands.</summary>
public enum VlDownloadManagerState
{
    NONE = 0,
    START = 1,
    WAIT_CONFIRM = 2,
    DOWNLOADING = 3,
}

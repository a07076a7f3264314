namespace VlPkg.Download;

/// <summary>The step one transfer is at.</summary>
public enum VlWebRequestState
{
    NONE = 0,
    DOWNLOADING = 1,
    UNZIPWAIT = 2,
    UNZIP = 3,
    ENCRYPT = 4,
}

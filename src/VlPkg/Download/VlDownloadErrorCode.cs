namespace VlPkg.Download;

/// <summary>How a file's transfer ended.</summary>
public enum VlDownloadErrorCode
{
    NONE = 0,
    NETWORK_ERROR = 1,
    HASH_ERROR = 2,
    ENCRYPT_ERROR = 3,
    UNZIP_ERROR = 4,
    ENDACTION_ERROR = 5,
    FILE_IO_ERROR = 6,
}

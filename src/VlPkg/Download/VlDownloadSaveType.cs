namespace VlPkg.Download;

/// <summary>How a downloaded file is treated after its transfer.</summary>
public enum VlDownloadSaveType
{
    NONE = 0,
    ASSET = 1,
    ENCRYPTEDASSET = 2,
    IMAGE = 3,
    ZIPASSET = 4,
    ZIPASSET_RESTART = 5,
    ASSET_EXTENSION = 6,
}

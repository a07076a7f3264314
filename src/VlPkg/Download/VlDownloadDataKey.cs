namespace VlPkg.Download;

/// <summary>The data registry key under which the host registers its <see cref="IVlDownloadSettings"/>.</summary>
public enum VlDownloadDataKey
{
    Setting = 0,
}

namespace VlPkg.Download;

/// <summary>What the package reports to its host (<see cref="IVlDownloadSettings.OnReport"/>).</summary>
public enum ReportCode
{
    HashFail = 0,
}

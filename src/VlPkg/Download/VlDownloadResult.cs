namespace VlPkg.Download;

/// <summary>How one file's transfer ended, with a text that says why.</summary>
public record struct VlDownloadResult(VlDownloadErrorCode Code, string Message);

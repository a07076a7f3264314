namespace VlPkg.Download;

/// <summary>
/// How one file's transfer ended, with a text that says why, and whether the file was accepted
/// although its hash did not match (such a file is not recorded, so that it is fetched again; this
/// package's transfers never accept one).
/// </summary>
public record struct VlDownloadResult(VlDownloadErrorCode Code, string Message, bool wasHashFailForceThrough = false);

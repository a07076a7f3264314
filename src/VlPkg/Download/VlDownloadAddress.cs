namespace VlPkg.Download;

/// <summary>
/// Which addresses a file may come from: http or https on the scheme, host and port of the
/// configured prefix, without user information, and plain http only on a loopback host.
/// </summary>
public static class VlDownloadAddress
{
    public static bool IsAllowed(string url, string prefix)
    {
        if (!Uri.TryCreate(prefix, UriKind.Absolute, out var home) || !Uri.TryCreate(url, UriKind.Absolute, out var target)) return false;
        if (target.Scheme != Uri.UriSchemeHttps && !(target.Scheme == Uri.UriSchemeHttp && target.IsLoopback)) return false;
        return target.Scheme == home.Scheme
            && string.Equals(target.IdnHost, home.IdnHost, StringComparison.OrdinalIgnoreCase)
            && target.Port == home.Port
            && target.UserInfo.Length == 0;
    }
}

using Quorin.Engine.Platform;

/// <summary>The application as the whole client sees it: opening external links and quitting.</summary>
public static class VlApplication
{
    /// <summary>Hands the link to the system's opener, which opens web addresses only.</summary>
    public static void OpenURL(string url) => UrlOpener.OpenUrl(url);

    public static bool IsValidURL(string? url) =>
        url is not null && (url.StartsWith("http://", StringComparison.Ordinal)
            || url.StartsWith("https://", StringComparison.Ordinal)
            || url.StartsWith("mailto:", StringComparison.Ordinal));

    public static void Quit() => Quorin.Engine.Application.Quit();
}

namespace Quorin.Engine.Platform.WebView;

/// <summary>A page to fetch: its address, the headers to send with it and the user agent.</summary>
public sealed record PageRequest(Uri Url, IReadOnlyDictionary<string, string> Headers, string UserAgent);

/// <summary>A fetched page: its status and text, or where it redirects to.</summary>
public sealed record PageResponse(int Status, string Body, Uri? Redirect = null);

namespace Quorin.Engine.Assets;

/// <summary>A bundle download that the server answered with a failure status.</summary>
public sealed class AssetDownloadException(string url, int statusCode)
    : Exception($"The download of {url} failed with the HTTP status {statusCode}.")
{
    public string Url { get; } = url;

    public int StatusCode { get; } = statusCode;
}

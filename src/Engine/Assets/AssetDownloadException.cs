namespace Quorin.Engine.Assets;

/// <summary>
/// A bundle download that failed on the way: the server answered with a failure status, no answer
/// came (status 0), or the body was cut short (the status it was answered with).
/// </summary>
public sealed class AssetDownloadException : Exception
{
    public AssetDownloadException(string url, int statusCode)
        : this(url, statusCode, $"The download of {url} failed with the HTTP status {statusCode}.", null)
    {
    }

    public AssetDownloadException(string url, int statusCode, string message, Exception? innerException)
        : base(message, innerException) =>
        Result = new WebRequestResult(url, statusCode, message);

    public WebRequestResult Result { get; }

    public string Url => Result.Url;

    public int StatusCode => Result.ResponseCode;
}

using System.Net.Http.Headers;
using System.Text;
using Quorin.Engine.Networking;
using VlPkg.Util;

namespace VlPkg.Api;

/// <summary>
/// Carries one plain HTTPS call (login and web servers): builds the request from the group's
/// parameter, sends it, and ends with one settings hook and its callback. Every failed transfer
/// ends with <see cref="VlApiStatusCode.Unknown"/>; a success hands the answer body to the success
/// callback as "text". A retry of the error policy calls <see cref="Send"/> again.
/// </summary>
public sealed class VlHttpWorker : IVlApiWorker
{
    /// <summary>The name of the answer body among the success callback's values.</summary>
    public const string TextKey = "text";

    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public int TryCount { get; private set; }

    public VlApiStatusCode StatusCode { get; private set; }

    public string? ErrorMessage { get; private set; }

    /// <summary>Never set: plain HTTPS answers carry no detail text.</summary>
    public string? DetailMessage { get; private set; }

    public IVlApiRequestGroup? RequestGroup { get; private set; }

    public IVlCallback? SuccessCb { get; private set; }

    public IVlCallback? ErrorCb { get; private set; }

    public IHttpParameters? RequestParams { get; private set; }

    public bool Active { get; private set; } = true;

    /// <summary>How long one transfer may take, answer body included, before it fails.</summary>
    public static TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Whether the device has no network; a loopback address is reachable all the same. Tests replace it.</summary>
    internal static Func<bool> IsNetworkDead { get; set; } = static () => VlUtil.IsNetworkDead;

    private static IVlApiSetting? Setting => VlApiManager.Setting;

    public async Task BeginSend(IVlApiRequestGroup? request, object? param, IVlCallback? successCb, IVlCallback? errorCb)
    {
        Reset();
        RequestGroup = request;
        SuccessCb = successCb;
        ErrorCb = errorCb;
        try
        {
            request?.SetRequest(this, param);
        }
#pragma warning disable CA1031 // a group that fails to build its request ends the call with 13
        catch (Exception error)
#pragma warning restore CA1031
        {
            // Refused before any send: the worker stays in the running list, as a game call's does.
            ErrorMessage = error.Message;
            StatusCode = VlApiStatusCode.Internal;
            ErrorCb?.SetMainData(StatusCode);
            Setting?.OnApiException(this, ErrorCb);
            return;
        }
        await Send();
    }

    public async Task Send()
    {
        if (!Active) return;
        ErrorMessage = null;
        TryCount++;
        StatusCode = VlApiStatusCode.OK;
        Setting?.OnApiBegin(this);
        if (!IsLoopback(RequestParams?.Url) && IsNetworkDead())
        {
            ErrorMessage = "No Network";
            Fail(VlApiStatusCode.Unavailable);
            return;
        }
        if (RequestParams is not (VlPostRequestGroup.Parameter or VlGetRequestGroup.Parameter))
        {
            ErrorMessage = "Unrecognized Request Type";
            Fail(VlApiStatusCode.Internal);
            return;
        }
        var body = await Transfer(RequestParams);
        End(body);
    }

    /// <summary>Takes an HTTP parameter as the request of the call (a later one replaces an earlier one); anything else is ignored.</summary>
    public void AddRequest(object? request)
    {
        if (request is IHttpParameters parameters) RequestParams = parameters;
    }

    public void Disable() => Active = false;

    private void Reset()
    {
        RequestGroup = null;
        SuccessCb = null;
        ErrorCb = null;
        RequestParams = null;
        ErrorMessage = null;
        DetailMessage = null;
        TryCount = 0;
        StatusCode = VlApiStatusCode.OK;
    }

    // The answer body, or none with the status and message of the failure set. The engine's web request
    // carries the transfer; the call waits for it through the web request awaiter.
    private async Task<string?> Transfer(IHttpParameters parameters)
    {
        try
        {
            using var request = new WebRequest(BuildRequest(parameters), Client) { Timeout = RequestTimeout };
            await request.Send();
            if (request.Error is null) return request.Text ?? "";
            ErrorMessage = request.Error;
        }
#pragma warning disable CA1031 // every failure of the transfer ends the call with 2
        catch (Exception error)
#pragma warning restore CA1031
        {
            ErrorMessage = error.Message;
        }
        StatusCode = VlApiStatusCode.Unknown;
        return null;
    }

    private static HttpRequestMessage BuildRequest(IHttpParameters parameters)
    {
        var uri = new Uri(parameters.Url, UriKind.Absolute);
        // The login and web servers receive the token request key and the access token.
        if (uri.Scheme != Uri.UriSchemeHttps && !uri.IsLoopback) throw new InvalidOperationException("Refused: " + uri.Scheme + " to a remote host");
        var request = parameters is VlPostRequestGroup.Parameter post
            ? new HttpRequestMessage(HttpMethod.Post, uri) { Content = PostContent(post) }
            : new HttpRequestMessage(HttpMethod.Get, uri);
        foreach (var (name, value) in parameters.Headers ?? [])
        {
            if (string.IsNullOrEmpty(name)) continue;
            request.Headers.Remove(name);
            if (request.Headers.TryAddWithoutValidation(name, value) || request.Content is null) continue;
            request.Content.Headers.Remove(name);
            request.Content.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    private static HttpContent PostContent(VlPostRequestGroup.Parameter post)
    {
        if (post.FormData is { Count: > 0 } form)
        {
            var multipart = new MultipartFormDataContent();
            foreach (var section in form) multipart.Add(new StringContent(section.Value, Encoding.UTF8), section.Name);
            return multipart;
        }
        if (!string.IsNullOrEmpty(post.Json)) return new ByteArrayContent(Encoding.UTF8.GetBytes(post.Json));
        var urlEncoded = new ByteArrayContent(Encoding.UTF8.GetBytes(post.PostData));
        urlEncoded.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
        return urlEncoded;
    }

    private static bool IsLoopback(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback;

    // A send refused before its transfer: no network or a parameter of no known kind.
    private void Fail(VlApiStatusCode status)
    {
        VlApiManager.RemoveWorker(this);
        StatusCode = status;
        ErrorCb?.SetMainData(status);
        Setting?.OnApiException(this, ErrorCb);
    }

    private void End(string? body)
    {
        if (!Active) return;
        try
        {
            VlApiManager.RemoveWorker(this);
            if (StatusCode != VlApiStatusCode.OK)
            {
                ErrorCb?.SetMainData(StatusCode);
                Setting?.OnApiException(this, ErrorCb);
            }
            else
            {
                SuccessCb?.SetMainData(VlApiStatusCode.OK);
                SuccessCb?.SetData(TextKey, body ?? "");
                Setting?.OnApiComplete(this, SuccessCb);
            }
        }
#pragma warning disable CA1031 // a failing hook or callback is logged; the call ends all the same
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("Api callback Exception: " + error.Message + error.StackTrace);
        }
    }
}

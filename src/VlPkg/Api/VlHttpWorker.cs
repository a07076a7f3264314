using System.Net.Http.Headers;
using System.Text;
using Quorin.Engine;
using Quorin.Engine.Networking;
using VlPkg.Util;

namespace VlPkg.Api;

/// <summary>
/// Carries one plain HTTPS call (login and web servers): builds the request from the group's
/// parameter, sends it, and ends with one settings hook and its callback. Every failed transfer
/// ends with <see cref="VlApiStatusCode.Unknown"/>; a success hands the answer body to the success
/// callback as "text". A retry of the error policy calls <see cref="Send"/> again.
/// </summary>
public sealed class VlHttpWorker : VlApiWorker
{
    /// <summary>The name of the answer body among the success callback's values.</summary>
    public const string TextKey = "text";

    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private string? _body;

    public IHttpParameters? RequestParams { get; private set; }

    private static readonly Ambient<TimeSpan> RequestTimeoutSlot = new(static () => TimeSpan.FromSeconds(30));

    /// <summary>How long one transfer may take, answer body included, before it fails.</summary>
    public static TimeSpan RequestTimeout
    {
        get => RequestTimeoutSlot.Value;
        set => RequestTimeoutSlot.Value = value;
    }

    private static readonly Ambient<Func<bool>> IsNetworkDeadSlot = new(static () => static () => VlUtil.IsNetworkDead);

    /// <summary>Whether the device has no network; a loopback address is reachable all the same. Tests replace it.</summary>
    internal static Func<bool> IsNetworkDead
    {
        get => IsNetworkDeadSlot.Value;
        set => IsNetworkDeadSlot.Value = value;
    }

    /// <summary>Takes an HTTP parameter as the request of the call (a later one replaces an earlier one); anything else is ignored.</summary>
    public override void AddRequest(object? request)
    {
        if (request is IHttpParameters parameters) RequestParams = parameters;
    }

    protected override void ClearRequest()
    {
        RequestParams = null;
        _body = null;
    }

    protected override async Task<bool> Carry()
    {
        Setting?.OnApiBegin(this);
        if (!IsLoopback(RequestParams?.Url) && IsNetworkDead())
        {
            Refuse(VlApiStatusCode.Unavailable, "No Network");
            return false;
        }
        if (RequestParams is not (VlPostRequestGroup.Parameter or VlGetRequestGroup.Parameter))
        {
            Refuse(VlApiStatusCode.Internal, "Unrecognized Request Type");
            return false;
        }
        _body = await Transfer(RequestParams);
        return true;
    }

    protected override void SetSuccessData(IVlCallback successCb) => successCb.SetData(TextKey, _body ?? "");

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
}

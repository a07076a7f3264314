using System.Globalization;
using System.Text;

namespace Velloran.Quorin;

/// <summary>
/// Posts a text to the developer's chat webhook: a multipart form of the channel, the poster's name,
/// its emoji and the body, to "/api/ChatMessageApi" of the configured host with the access code in the
/// query. Only to that host, only over https (plain http only to this machine); with no host, code or
/// channel configured nothing is sent.
/// </summary>
public sealed class ChatWebhook(DeveloperSettings settings, HttpClient http)
{
    public const string PathName = "/api/ChatMessageApi";
    public const string UserName = "実機エラーログ";
    public const string Emoji = ":iphone:";

    /// <summary>The endpoint, access code included; null when the settings name none or an unsafe one.</summary>
    public Uri? Endpoint
    {
        get
        {
            if (settings.WebhookCode.Length == 0 || settings.WebhookChannel.Length == 0) return null;
            if (!Uri.TryCreate(settings.WebhookHost, UriKind.Absolute, out var host) || host.AbsolutePath != "/" || host.Query.Length > 0) return null;
            if (host.Scheme != Uri.UriSchemeHttps && !(host.Scheme == Uri.UriSchemeHttp && host.IsLoopback)) return null;
            return new Uri(host, PathName + "?code=" + Uri.EscapeDataString(settings.WebhookCode));
        }
    }

    /// <summary>The header line of a post: version, user id and code, and the user's shard.</summary>
    public static string Header(string version, long userId, string? userCode) =>
        string.Format(CultureInfo.InvariantCulture, "環境: {0} / userId: {1} / code: {2} / shard: {3:D2}", version, userId, userCode, Shard(userId));

    /// <summary>The shard of a user: the remainder of its id by 8, or 8 for none.</summary>
    public static long Shard(long userId) => userId % 8 is var rest && rest == 0 ? 8 : rest;

    /// <summary>The message of a post: the header, a blank line and the body fenced as code, with the access token masked.</summary>
    public static string Message(string header, string body, string token)
    {
        var text = new StringBuilder(header).Append("\n\n```").Append(body).Append("```").ToString();
        return token.Length > 0 ? text.Replace(token, "****", StringComparison.Ordinal) : text;
    }

    /// <summary>The form of a post, its four fields in order.</summary>
    public MultipartFormDataContent Form(string message) => new()
    {
        { new StringContent(settings.WebhookChannel), "channel" },
        { new StringContent(UserName), "username" },
        { new StringContent(Emoji), "emoji" },
        { new StringContent(message), "body" },
    };

    /// <summary>Posts the message; the error text of a failed post (never naming the endpoint), empty on success.</summary>
    public async Task<string> PostAsync(string message)
    {
        if (Endpoint is not { } endpoint) return "no chat webhook is configured";
        using var form = Form(message);
        try
        {
            using var response = await http.PostAsync(endpoint, form).ConfigureAwait(true);
            return response.IsSuccessStatusCode ? "" : "HTTP " + (int)response.StatusCode;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            // The failure's own text may carry the address, and so the access code.
            return failure.GetType().Name;
        }
    }
}

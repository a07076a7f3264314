using Microsoft.AspNetCore.Http;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Login;

/// <summary>The player of the access token in a request's "Authorization" header ("Bearer " and the token, or the token alone).</summary>
internal static class BearerToken
{
    private const string Prefix = "Bearer ";
    private const int MaxLength = 128;

    /// <summary>The player of a valid, unexpired token; none otherwise.</summary>
    public static long? PlayerOf(HttpRequest request, SqlSession sql, ServerContext server)
    {
        var header = request.Headers.Authorization.ToString();
        var token = header.StartsWith(Prefix, StringComparison.Ordinal) ? header[Prefix.Length..] : header;
        if (token.Length is 0 or > MaxLength) return null;
        var stored = new AccessTokens(sql).Find(token);
        return stored is not null && stored.ExpiresAt > server.Time.GetUtcNow().ToUnixTimeSeconds() ? stored.UserId : null;
    }
}

/*
 * Registers the login server's account routes, which read a player's profile and social network
 * links and add or remove a link. Map gives each working route a small handler, and MapAccount
 * wraps it in the shared path: read the form, open a database session, match token and
 * installation, run the handler, commit. Handlers therefore receive a checked player and must do
 * their database work through the session they are handed, before they return. The two routes that
 * need a verified social account bypass this path and answer 501 without reading form or token.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;

namespace Quorin.DevServer.Login;

/// <summary>
/// The login server's account endpoints, multipart forms like the token request. Each acts on the
/// player of the access token in the "Authorization" header, and only when the form's "uuid" is
/// that player's installation. Moving a player to another installation by a social network
/// account ("/v1/snsdatalink") and custom tokens for a social network sign-in ("/v1/getcustomtoken")
/// need the network to vouch for the account, which no network does for this server: both are refused.
/// </summary>
internal static class AccountEndpoints
{
    private const int MaxSnsUserIdLength = 128;
    private const int HighestSnsId = 4;

    public static void Map(IEndpointRouteBuilder routes, ServerContext server)
    {
        MapAccount(routes, server, "/v1/getuser", (sql, player, _) => LoginAnswers.Json(new()
        {
            ["status"] = "1",
            ["userId"] = player.UserId.ToString(CultureInfo.InvariantCulture),
            ["userCode"] = player.UserCode,
            ["name"] = player.Name,
        }));
        // The links are a nested list, which the text-only dictionary of LoginAnswers.Json cannot
        // hold, so this answer is serialized here; ids are still written as texts.
        MapAccount(routes, server, "/v1/getusersnsinfo", (sql, player, _) => Results.Text(JsonSerializer.Serialize(new
        {
            status = "1",
            sns = new SnsLinks(sql).Of(player.UserId).Select(l => new { snsId = l.SnsId.ToString(CultureInfo.InvariantCulture), snsUserId = l.SnsUserId }),
        }), "application/json"));
        MapAccount(routes, server, "/v1/snsregist", (sql, player, form) =>
        {
            if (SnsOf(form) is not { } sns) return LoginAnswers.Refused(StatusCodes.Status400BadRequest, "The form names no social network account.");
            // A false from Link becomes a 409.
            return new SnsLinks(sql).Link(player.UserId, sns.Id, sns.UserId)
                ? LoginAnswers.Json(new() { ["status"] = "1" })
                : LoginAnswers.Refused(StatusCodes.Status409Conflict, "The social network account is linked to another player.");
        });
        MapAccount(routes, server, "/v1/snsrelease", (sql, player, form) =>
        {
            if (SnsOf(form) is not { } sns) return LoginAnswers.Refused(StatusCodes.Status400BadRequest, "The form names no social network account.");
            new SnsLinks(sql).Release(player.UserId, sns.Id);
            return LoginAnswers.Json(new() { ["status"] = "1" });
        });
        foreach (var path in new[] { "/v1/snsdatalink", "/v1/getcustomtoken" })
        {
            routes.MapPost(path, () => LoginAnswers.Refused(StatusCodes.Status501NotImplemented,
                "The development server cannot verify a social network account."));
        }
    }

    private static void MapAccount(IEndpointRouteBuilder routes, ServerContext server, string path, Func<SqlSession, PlayerRow, IFormCollection, IResult> answer) =>
        routes.MapPost(path, async (HttpRequest request) =>
        {
            if (!request.HasFormContentType) return LoginAnswers.Refused(StatusCodes.Status400BadRequest, "The request is a multipart form.");
            if (await FormBodies.ReadAsync(request).ConfigureAwait(false) is not { } form) return LoginAnswers.Refused(StatusCodes.Status400BadRequest, "The request is not a readable form.");
            // The session opens only after the whole form has been read, so a slow upload does not
            // hold it.
            using var sql = await server.Database.BeginAsync(request.HttpContext.RequestAborted).ConfigureAwait(false);
            var accounts = new Accounts(sql);
            var player = BearerToken.PlayerOf(request, sql, server) is { } userId ? accounts.Find(userId) : null;
            // Parsing and reformatting gives the lower-case hyphenated form under which
            // TokenEndpoint stores installations, so an id sent in capitals still matches. An
            // unknown installation yields null, which differs from the player's id and is refused.
            if (player is null || !Guid.TryParseExact(form["uuid"].ToString(), "D", out var install) || accounts.FindByInstall(install.ToString("D"))?.UserId != player.UserId)
            {
                return LoginAnswers.Refused(StatusCodes.Status401Unauthorized, "The request carries no access token of this installation.");
            }
            // The commit follows whatever result the handler returns, a refusal included, so a
            // handler must refuse before it writes. An exception skips the commit.
            var result = answer(sql, player, form);
            sql.Commit();
            return result;
        });

    private static (int Id, string UserId)? SnsOf(IFormCollection form)
    {
        var userId = form["snsUserId"].ToString();
        // NumberStyles.None admits digits only: "4" passes, while "+1", " 1", "0", "5" and a
        // missing field give null.
        if (!int.TryParse(form["snsId"], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id is < 1 or > HighestSnsId) return null;
        return userId.Length is 0 or > MaxSnsUserIdLength ? null : (id, userId);
    }
}

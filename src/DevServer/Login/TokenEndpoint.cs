using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Quorin.DevServer.Content;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Login;

/// <summary>
/// The login server's "/v1/token": a multipart form with the game's token request key and the
/// installation's id gets an access token of the installation's player, made with the starter
/// kit when the installation is new. The answer is a JSON object of texts, as the client reads it; its
/// "auth" is "true" once the account was linked on the web account page.
/// </summary>
internal static class TokenEndpoint
{
    public const string Path = "/v1/token";

    private const string SubDomain = "Develop";

    public static void Map(IEndpointRouteBuilder routes, ServerContext server) =>
        routes.MapPost(Path, async (HttpRequest request) =>
        {
            if (!request.HasFormContentType) return LoginAnswers.Refused(StatusCodes.Status400BadRequest, "The token request is a multipart form.");
            if (await FormBodies.ReadAsync(request).ConfigureAwait(false) is not { } form) return LoginAnswers.Refused(StatusCodes.Status400BadRequest, "The token request is not a readable form.");
            if (!KeyMatches(form["key"], server.Settings.TokenRequestKey))
            {
                return LoginAnswers.Refused(StatusCodes.Status403Forbidden, "The token request key does not match.");
            }
            if (!Guid.TryParseExact(form["uuid"].ToString(), "D", out var install))
            {
                return LoginAnswers.Refused(StatusCodes.Status400BadRequest, "The installation id is not a UUID.");
            }
            if (server.Options.Maintenance is { } notice) return LoginAnswers.Json(new() { ["token"] = "", ["status"] = "102", ["message"] = notice });
            var now = server.Time.GetUtcNow();
            var (player, token, expiresAt, linked) = await server.Database.WriteAsync(sql =>
            {
                var granted = Grant(sql, server, install.ToString("D"), now);
                sql.Commit();
                return granted;
            }, request.HttpContext.RequestAborted).ConfigureAwait(false);
            return LoginAnswers.Json(new()
            {
                ["token"] = token,
                ["expire"] = expiresAt.ToString(CultureInfo.InvariantCulture),
                ["path"] = SubDomain,
                ["status"] = "1",
                ["message"] = "",
                ["auth"] = linked ? "true" : "false",
                ["userCode"] = player.UserCode,
            });
        });

    /// <summary>The installation's player, made with the starter kit when the installation is new, a new token of it, and whether its account is linked.</summary>
    internal static (PlayerRow Player, string Token, long ExpiresAt, bool Linked) Grant(SqlSession sql, ServerContext server, string install, DateTimeOffset now)
    {
        var player = PlayerOf(sql, server, install, now);
        var (token, expiresAt) = new AccessTokens(sql).Issue(player.UserId, now, server.Options.TokenLifetime);
        return (player, token, expiresAt, new Accounts(sql).IsLinked(player.UserId));
    }

    private static PlayerRow PlayerOf(SqlSession sql, ServerContext server, string install, DateTimeOffset now)
    {
        var accounts = new Accounts(sql);
        if (accounts.FindByInstall(install) is { } known) return known;
        var tutorial = (int)(server.Options.NewPlayersInTutorial ? TutorialRequest.STATUS.Title : TutorialRequest.STATUS.Finish);
        var player = accounts.Create(install, tutorial, server.StarterKit.ProfileIconId, now.ToUnixTimeSeconds());
        var holdings = new Holdings(sql, player.UserId);
        server.StarterKit.GrantTo(holdings, new Teams(sql, player.UserId));
        SampleCollection.GrantTo(holdings, server.Content.Master);
        SampleCollection.GrantEarnings(new TokenRecords(sql), holdings, server.Content.Master, player.UserId);
        GrowthSamples.GrantTo(holdings, server.Content.Master);
        EquipmentGrowthSamples.GrantTo(holdings, server.Content.Master);
        new Profiles(sql, player.UserId).GrantSamples(server.Content.Master);
        // The sample boxes and gifts a player gets on the first look at them, given now: the first home batch then only reads.
        new NftBoxRecords(sql, player.UserId).Unopened(now);
        var gifts = new Gifts(sql, player.UserId);
        SampleGifts.FillOnce(gifts, SampleGifts.OwnBox, server.Content.Master, now);
        SampleGifts.FillOnce(gifts, SampleGifts.GuildBox, server.Content.Master, now);
        if (server.Options.NewPlayersArenaClass is { } arenaClass) accounts.SetTrophies(player.UserId, SeedTrophies(server.Content.Master.ArenaClassSettingMasterTable.All.Select(c => (c.ClassId, c.MinRate)), arenaClass));
        if (server.Options.SampleBattles) Content.SampleBattles.PlayFor(sql, server, player.UserId, now);
        Game.Rankings.SeasonAnswer.Enter(sql, server, player.UserId, now);
        return player;
    }

    /// <summary>
    /// Trophies half-way into the class, so that a lost battle keeps the player in it: half-way to the
    /// next class's floor, or for the top class as far above its floor as half the span below it. A
    /// class the content does not have gives none.
    /// </summary>
    internal static int SeedTrophies(IEnumerable<(int ClassId, int MinRate)> classes, int arenaClass)
    {
        var floors = classes.OrderBy(c => c.MinRate).ToList();
        var index = floors.FindIndex(c => c.ClassId == arenaClass);
        if (index < 0) return 0;
        var floor = floors[index].MinRate;
        if (index + 1 < floors.Count) return floor + (floors[index + 1].MinRate - floor) / 2;
        return index > 0 ? floor + (floor - floors[index - 1].MinRate) / 2 : floor;
    }

    private static bool KeyMatches(string? given, string expected) =>
        given is not null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));
}

/*
 * Follows one account from locked to linked over plain HTTP, with a second player signed in as the
 * control. Get fetches the web pages with an optional bearer token, and ArenaErrorCode asks for a
 * match and reads the refusal code. The order matters: the locked state is checked first, because
 * fetching the link page with a token changes the account.
 */
using System.Net;
using System.Text.Json;
using Quorin.DevServer.Battle;
using Quorin.DevServer.Hosting;
using Quorin.DevServer.Web;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The web account page's link, standing in for the external one: a player still in the tutorial has the arena
/// shut until the account is linked; the link sets the account's login flag, which the token answer reports.
/// </summary>
public sealed class WalletLinkTests : ServerTest
{
    protected override DevServerOptions Configure(DevServerOptions options) => options with { NewPlayersInTutorial = true };

    [Fact]
    public async Task TheLinkPageLinksTheTokensAccountAndOpensTheArena()
    {
        var other = await Client.SignInAsync();
        Assert.Equal("false", (await Client.TokenAsync(Player.Install))["auth"]);
        Assert.Equal(ArenaRefusal.Locked, await ArenaErrorCode(Client, Player.Token));

        var page = await Get(Client, "/common/data_linkage", Player.Token);
        Assert.Contains($"href=\"{WebPages.LinkPath}\"", await page.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        // Without a token the page answers 401; the same GET with Player's token is what links the
        // account.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Get(Client, WebPages.LinkPath, null)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Get(Client, WebPages.LinkPath, Player.Token)).StatusCode);

        Assert.Equal("true", (await Client.TokenAsync(Player.Install))["auth"]);
        Assert.Equal(0, await ArenaErrorCode(Client, Player.Token));
        // Another player's account stays as it was.
        Assert.Equal("false", (await Client.TokenAsync(other.Install))["auth"]);
        Assert.Equal(ArenaRefusal.Locked, await ArenaErrorCode(Client, other.Token));
    }

    /// <summary>
    /// Awaits the send before returning, so the request is not disposed while still in use. The
    /// caller owns the response.
    /// </summary>
    internal static async Task<HttpResponseMessage> Get(GameClient client, string path, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        if (token is not null) request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        return await client.Http.SendAsync(request);
    }

    /// <summary>
    /// Returns 0 when the match request is accepted. A refusal also comes with HTTP status 200, so
    /// only the code in the body tells them apart.
    /// </summary>
    internal static async Task<int> ArenaErrorCode(GameClient client, string token)
    {
        using var form = new MultipartFormDataContent
        {
            { new StringContent("0"), "battleType" },
            { new StringContent("1"), "teamId" },
            { new StringContent("False"), "isCpuBattle" },
            { new StringContent("0"), "rematchCount" },
        };
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v1/match") { Content = form };
        request.Headers.TryAddWithoutValidation("auth-token", "Bearer " + token);
        request.Headers.TryAddWithoutValidation("device-id", GameClient.DeviceId);
        using var answer = await client.Http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        using var outer = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        var inner = outer.RootElement.GetProperty("body");
        // The body may be an object or a string holding JSON: {"errorCode":0} gives 0 in either
        // form.
        using var body = JsonDocument.Parse(inner.ValueKind == JsonValueKind.String ? inner.GetString()! : inner.GetRawText());
        return body.RootElement.GetProperty("errorCode").GetInt32();
    }
}

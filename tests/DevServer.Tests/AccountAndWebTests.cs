/*
 * Drives the login server's account endpoints and HTML pages with raw HTTP requests and checks the
 * status codes and bodies that come back. The account tests go through Post, which builds the
 * multipart form and returns the status with the parsed JSON, while the page tests use Client.Http
 * directly. Player is the signed-in account inherited from ServerTest; a test that needs a second
 * player signs one in through Client.SignInAsync.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Quorin.DevServer.Tests;

/// <summary>The login server's account endpoints and the web pages.</summary>
public sealed class AccountAndWebTests : ServerTest
{

    [Fact]
    public async Task AnAccountEndpointAnswersThePlayerOfTheTokenAndTheInstallation()
    {
        var (status, user) = await Post("/v1/getuser", Player.Token, Player.Install);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(Player.UserCode, user.GetProperty("userCode").GetString());
    }

    [Fact]
    public async Task AnAccountEndpointRefusesAMissingTokenOrAnotherPlayersInstallation()
    {
        var other = await Client.SignInAsync();

        // Each call spoils one half of the pair: the first has the right installation but no
        // token, the second a valid token with another player's installation. Two 401s therefore
        // show that neither half is enough by itself.
        var (withoutToken, _) = await Post("/v1/getuser", token: null, Player.Install);
        var (otherInstall, _) = await Post("/v1/getuser", Player.Token, other.Install);

        Assert.Equal((HttpStatusCode.Unauthorized, HttpStatusCode.Unauthorized), (withoutToken, otherInstall));
    }

    [Fact]
    public async Task ASocialNetworkAccountLinksToOnePlayerAndCanBeReleased()
    {
        var other = await Client.SignInAsync();
        var account = new Dictionary<string, string> { ["snsId"] = "1", ["snsUserId"] = "g-12345" };

        // The order is the test: Player takes the account, the other player is refused while it is
        // held, Player releases it, and the same form then succeeds for the other. The info must
        // be read before the release, while the link still exists.
        var (linked, _) = await Post("/v1/snsregist", Player.Token, Player.Install, account);
        var (taken, _) = await Post("/v1/snsregist", other.Token, other.Install, account);
        var (_, info) = await Post("/v1/getusersnsinfo", Player.Token, Player.Install);
        await Post("/v1/snsrelease", Player.Token, Player.Install, account);
        var (free, _) = await Post("/v1/snsregist", other.Token, other.Install, account);
        var (dataLink, _) = await Post("/v1/snsdatalink", other.Token, other.Install, account);

        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.Conflict, HttpStatusCode.OK), (linked, taken, free));
        Assert.Equal("g-12345", Assert.Single(info.GetProperty("sns").EnumerateArray()).GetProperty("snsUserId").GetString());
        Assert.Equal(HttpStatusCode.NotImplemented, dataLink);
    }

    [Theory]
    [InlineData("/policy", null, HttpStatusCode.OK)]
    [InlineData("/treasure/prize", null, HttpStatusCode.OK)]
    [InlineData("/common/data_linkage", null, HttpStatusCode.Unauthorized)]
    [InlineData("/common/data_linkage", "token", HttpStatusCode.OK)]
    [InlineData("/common/login_mail", "Bearer token", HttpStatusCode.OK)]
    [InlineData("/nosuchpage", null, HttpStatusCode.NotFound)]
    public async Task AWebPageOpensAndAnAccountPageOnlyWithTheToken(string path, string? authorization, HttpStatusCode expected)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        // The word "token" in the row is replaced by the real token, so one row sends it bare and
        // another after "Bearer "; both must open the page.
        if (authorization is not null) request.Headers.TryAddWithoutValidation("Authorization", authorization.Replace("token", Player.Token, StringComparison.Ordinal));

        using var response = await Client.Http.SendAsync(request);

        Assert.Equal(expected, response.StatusCode);
        if (expected == HttpStatusCode.OK) Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
    }

    [Theory]
    [InlineData("/information?id=1010000&v=0", "Terms of use")]
    [InlineData("/information?id=1000000&v=0", "Privacy policy")]
    [InlineData("/information?id=3&v=1", "Maintenance notice")]
    [InlineData("/information?id=42&v=0", "Notice")]
    [InlineData("/information?id=terms", "Notice")]
    public async Task AnInformationPageIsHeadedByWhatItsIdNames(string path, string title)
    {
        // GetStringAsync throws on a status outside 2xx, so even the id that is not a number must
        // be answered with a page.
        var page = await Client.Http.GetStringAsync(new Uri(path, UriKind.Relative));

        Assert.Contains($"<h1>{title}</h1>", page, StringComparison.Ordinal);
    }

    /// <summary>
    /// Sends uuid and os-type with each call and adds the given fields after them. A null token
    /// leaves the Authorization header out altogether.
    /// </summary>
    private async Task<(HttpStatusCode Status, JsonElement Body)> Post(string path, string? token, string install, Dictionary<string, string>? fields = null)
    {
        using var form = new MultipartFormDataContent { { new StringContent(install), "uuid" }, { new StringContent("2"), "os-type" } };
        foreach (var (name, value) in fields ?? []) form.Add(new StringContent(value), name);
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = form };
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await Client.Http.SendAsync(request);
        // The body is parsed whatever the status, so refusals such as 401 and 409 must carry JSON
        // too, or the test fails here. Clone makes the returned element independent of its
        // JsonDocument.
        return (response.StatusCode, JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone());
    }
}

/*
 * Requests tokens from the login endpoint and checks the form's refusals, the expiry and which
 * player a token belongs to. The installation id decides the player, so tests that need a player
 * of their own make a random one. TokenAsync sends the form and gives the status with the answer's
 * fields; one test posts a raw body instead, and another uses the tokens on the game API.
 */
using System.Globalization;
using System.Net;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>The login server's token request.</summary>
public sealed class TokenTests : ServerTest
{
    /// <summary>
    /// Sets the lifetime that the expected expiry is computed from.
    /// </summary>
    protected override DevServerOptions Configure(DevServerOptions options) => options with { TokenLifetime = TimeSpan.FromHours(2) };

    [Fact]
    public async Task AnInstallationGetsTokensOfOneAndTheSamePlayer()
    {
        var install = Guid.NewGuid().ToString("D");

        var first = await Client.TokenAsync(install);
        // The same id in capitals must find the same player, so ids are compared without regard to
        // case.
        var second = await Client.TokenAsync(install.ToUpperInvariant());
        var other = await Client.TokenAsync(Guid.NewGuid().ToString("D"));

        Assert.Equal((HttpStatusCode.OK, "1", "false", "Develop"), (first.Status, first["status"], first["auth"], first["path"]));
        // The server runs on a manual clock, so the expiry is exact: a start at 12:00 plus two
        // hours gives 14:00 UTC, in Unix seconds.
        Assert.Equal(TestServer.Start.AddHours(2).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture), first["expire"]);
        Assert.Matches("^[A-Z2-9]{10}$", first["userCode"]);
        Assert.Equal(first["userCode"], second["userCode"]);
        Assert.NotEqual(first["token"], second["token"]);
        Assert.NotEqual(first["userCode"], other["userCode"]);
        // Both tokens of the installation stay valid.
        foreach (var token in new[] { first["token"], second["token"] })
        {
            var status = await Client.AnswerAsync<UserStatusResponse>(token, new UserStatusRequest { RequestBf = 1 });
            Assert.Equal(first["userCode"], status.UserStatus!.UserCode);
        }
    }

    [Theory]
    [InlineData("0000000000000000000000000000000000000000000000000000000000000000", "1b4e28ba-2fa1-11d2-883f-0016d3cca427", HttpStatusCode.Forbidden)]
    [InlineData("", "1b4e28ba-2fa1-11d2-883f-0016d3cca427", HttpStatusCode.Forbidden)]
    [InlineData(null, "not-a-uuid", HttpStatusCode.BadRequest)]
    [InlineData(null, "", HttpStatusCode.BadRequest)]
    public async Task AFormWithoutTheGameKeyOrAnInstallationIdGetsNoToken(string? key, string install, HttpStatusCode expected)
    {
        // The rows with a bad key carry a well-formed id, so the key alone brings the 403.
        var answer = await Client.TokenAsync(install, key);

        Assert.Equal(expected, answer.Status);
        Assert.Equal("", answer["token"]);
    }

    [Fact]
    public async Task ARequestThatIsNoFormGetsNoToken()
    {
        // StringContent is sent as plain text, so even the right key in the body does not count as
        // a form field.
        using var response = await Client.Http.PostAsync("/v1/token", new StringContent("key=" + TestServer.TokenKey));

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Fact]
    public async Task ConcurrentFirstRequestsOfOneInstallationMakeOnePlayer()
    {
        var install = Guid.NewGuid().ToString("D");

        // Eight requests race to create the player; a lookup and insert that are not atomic could
        // yield several user codes.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Client.TokenAsync(install)));

        Assert.Single(answers.Select(a => a["userCode"]).Distinct());
    }
}

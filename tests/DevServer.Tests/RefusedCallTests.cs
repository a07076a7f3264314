using Grpc.Core;
using MessagePack;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>Calls the server refuses: each ends with an error status and no answer, and the server goes on serving.</summary>
public sealed class RefusedCallTests : ServerTest
{

    public static TheoryData<string, int> Bodies => new()
    {
        // Not MessagePack at all.
        { "48656c6c6f", 3 },
        // A batch whose list holds a map instead of a union element.
        { "9191" + "80", 3 },
        // A whole batch with one empty list, then a stray byte.
        { "9190" + "c0", 3 },
        // The union key 999 is no request type.
        { "9191" + "92d2000003e790", 3 },
        // Key 3 is the auction request, which this server does not answer.
        { "9191" + "92d20000000390", 12 },
        // A shop exchange (flag 4) of an entry the shop does not hold.
        { "9191" + "92d200000002" + "950004000000", 3 },
        // A tutorial that goes back from finished (10) to the title (0).
        { "9191" + "92d200000015" + "940200c000", 3 },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public async Task ABodyThatIsNotABatchTheServerAnswersEndsWithAnErrorStatus(string hex, int status)
    {
        var failure = await Assert.ThrowsAsync<RpcException>(() => Client.CallRawAsync(Convert.FromHexString(hex), GameClient.Headers(Player.Token)));

        Assert.Equal(status, (int)failure.StatusCode);
        Assert.Contains("@@", failure.Status.Detail, StringComparison.Ordinal);
        await StillServes();
    }

    // A token this server does not hold (one of a player database moved away, or a forged one) is answered as
    // expired, so the game fetches a new one; it was refused as unauthenticated, which the game meets as a
    // network error after every retry.
    [Theory]
    [InlineData("", StatusCode.Unauthenticated)]
    [InlineData("forged-token-that-was-never-issued", (StatusCode)106)]
    public async Task ACallWithoutATokenOfThisServerGetsNoDataAndOneItDoesNotHoldAsksForANewToken(string token, StatusCode status)
    {
        var failure = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(token, StartUpRoadTests.Home()));

        Assert.Equal(status, failure.StatusCode);
        Assert.DoesNotContain(Player.UserCode, failure.Status.Detail, StringComparison.Ordinal);
        await StillServes();
    }

    [Fact]
    public async Task AnExpiredTokenAsksTheClientToRefreshIt()
    {
        Server.Clock.Advance(TimeSpan.FromHours(24));

        var failure = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token, new UserStatusRequest { RequestBf = 1 }));

        Assert.Equal(106, (int)failure.StatusCode);
        var fresh = await Client.TokenAsync(Player.Install);
        var status = await Client.AnswerAsync<UserStatusResponse>(fresh["token"], new UserStatusRequest { RequestBf = 1 });
        Assert.Equal(Player.UserCode, status.UserStatus!.UserCode);
    }

    [Fact]
    public async Task ATokenFirstUsedOnOneDeviceIsRefusedOnAnother()
    {
        await Client.CallAsync(Player.Token, new UserStatusRequest { RequestBf = 1 });
        var body = MessagePackSerializer.Serialize(new ApiRequest { ReqList = [new UserStatusRequest { RequestBf = 1 }] }, ApiMessagePackOptions.Default);

        var failure = await Assert.ThrowsAsync<RpcException>(() => Client.CallRawAsync(body, GameClient.Headers(Player.Token, deviceId: "ffeeddcc")));

        Assert.Equal(StatusCode.Unauthenticated, failure.StatusCode);
        await StillServes();
    }

    [Fact]
    public async Task AClientWhoseAssetListIsOfOtherContentIsSentToReadItAgain()
    {
        var body = MessagePackSerializer.Serialize(new ApiRequest { ReqList = [StartUpRoadTests.Home()] }, ApiMessagePackOptions.Default);
        var headers = GameClient.Headers(Player.Token);
        headers.Add("commit-version", "0123456789abcdef");

        var failure = await Assert.ThrowsAsync<RpcException>(() => Client.CallRawAsync(body, headers));

        Assert.Equal(109, (int)failure.StatusCode);
    }

    [Fact]
    public async Task ARefusedRequestUndoesTheRequestsBeforeItInTheSameBatch()
    {
        var failure = await Assert.ThrowsAsync<RpcException>(() => Client.CallAsync(Player.Token,
            new TutorialRequest { RequestBf = 8, GuidBf = 1 },
            new TutorialRequest { RequestBf = 8, GuidBf = 1 << 20 }));

        Assert.Equal(StatusCode.InvalidArgument, failure.StatusCode);
        var state = await Client.AnswerAsync<TutorialResponse>(Player.Token, new TutorialRequest { RequestBf = 1 });
        Assert.Equal(0, state.TutorialGuideBit);
    }

    private async Task StillServes()
    {
        var status = await Client.AnswerAsync<UserStatusResponse>(Player.Token, new UserStatusRequest { RequestBf = 1 });
        Assert.Equal(Player.UserCode, status.UserStatus!.UserCode);
    }
}
